using System.Diagnostics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Navigation;
using Brindor.Game.Zone.Info;

namespace Brindor.Game.AppFlow.Diagnostics;

/// <summary>A developer's timer for cutting the current stage's fog into rectangles; it logs the time and the count.</summary>
public sealed class GreedyFogAreaTester : Component
{
    private List<MaskArea> _areas = [];

    public IInfoService? InfoService { get; set; }

    /// <summary>The rectangles of the last cut.</summary>
    public IReadOnlyList<MaskArea> Areas => _areas;

    protected override void OnEnable()
    {
        var watch = Stopwatch.StartNew();
        HandleWholeStage();
        watch.Stop();
        EngineLog.Log("took " + watch.ElapsedMilliseconds + " ms");
        EngineLog.Log($"{_areas.Count} areas");
    }

    public void HandleWholeStage()
    {
        var info =
            InfoService
            ?? throw new InvalidOperationException("The fog tester has no zone to read");
        var stageId =
            info.Stage?.Location.CurrentStage
            ?? throw new InvalidOperationException("The zone has no current stage");
        var stage =
            info.GameDesign?.StageConfigs.Get(stageId)
            ?? throw new InvalidOperationException("The zone has no game design");
        _areas = FogAreas.Find(info, stage);
    }
}
