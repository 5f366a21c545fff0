/*
 * Tests the breathing motion of a producing building, using the bee hive. The view is switched
 * into production and Heights samples the model's vertical scale step by step, which must visibly
 * vary. After production is reported complete, the scale has to return to 1 within two seconds.
 */
using Brindor.Content.Models.Buildings;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Visuals;
using Brindor.Engine.Hosting;
using Brindor.Game.Production.Shells;
using Brindor.Game.World.Templates;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Tests.Shells;

/// <summary>A working factory's visual breathes and settles back to rest when idle.</summary>
public sealed class ResourceFactoryVisualTests : IDisposable
{
    /// <summary>
    /// Host steps counted as one second; the sampling and the settling each run for 60.
    /// </summary>
    private const int Second = 30;

    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_working_hive_breathes_and_an_idle_one_comes_back_to_rest()
    {
        var kit = new VisualKit(
            new ModelMaterials(),
            new ShellServices { Dependencies = new BaseStateChartDependencies() }
        );
        var hive = kit.ResourceFactory(Yard.BeeHive(), ResourceFactoryParts.HiveMaking);
        var view = hive.GetComponent<ResourceFactoryBuildingView>()!;
        // The breathing is read from the hive's first child, not from the hive's own transform.
        var model = hive.Children[0].Transform;
        _host.Step();

        view.SetInProduction(Key.Honeycomb);
        var heights = Heights(model);
        // Compares the highest with the lowest sample, so the result does not depend on the phase
        // at which sampling starts.
        Assert.True(heights.Max() - heights.Min() > 0.02f, "the working hive stood still");

        // Idle never ends production: the comb made does.
        view.SetProductionComplete(EntityId.Invalid);
        _host.Step(2 * Second);
        // Close to 1 is enough, since the check is for settling within 0.005 and not for an exact
        // reset.
        Assert.Equal(1, model.LocalScale.Y, 0.005f);
    }

    /// <summary>
    /// Advances the host as it samples, so calling it also moves the scene on by 60 steps; each
    /// value is read after its step.
    /// </summary>
    private List<float> Heights(Engine.Scenes.Transform model)
    {
        var heights = new List<float>();
        for (var frame = 0; frame < 2 * Second; frame++)
        {
            _host.Step();
            heights.Add(model.LocalScale.Y);
        }
        return heights;
    }

    public void Dispose() => _host.Dispose();
}
