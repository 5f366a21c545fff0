using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.Design.Tests.Replay;

/// <summary>Sets a scene through the rules themselves, as the story would have by then; never uploaded.</summary>
internal sealed record Setup([property: JsonIgnore] Action<IZoneLocator> Rules) : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    public MainFeature FeatureMainType => MainFeature.Cheat;

    public string? FeatureSubType => "setup";

    public void ExecuteOn(IZoneLocator locator) => Rules(locator);
}
