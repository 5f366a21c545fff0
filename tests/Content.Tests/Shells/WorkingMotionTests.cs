/*
 * Drives a wishing well's visual through production, overheating and idle, and reads the model's
 * vertical scale after each frame. Heights gathers the samples and Crossings counts passes through
 * the rest scale of 1, which turns "faster" into a number that can be compared. The states follow
 * one another on the same visual, so each starts from where the last one left the model.
 */
using Brindor.Content.Models.Buildings;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells;
using Brindor.Content.Shells.Visuals;
using Brindor.Content.Tests.Support;
using Brindor.Engine.Hosting;
using Brindor.Game.World.Templates;

namespace Brindor.Content.Tests.Shells;

/// <summary>A working building's visual breathes, faster when overheating, and settles back to rest when idle.</summary>
[Collection(EngineStatics.Name)]
public sealed class WorkingMotionTests : IDisposable
{
    /// <summary>
    /// Frames counted as one second; Heights samples two of them, 60 frames.
    /// </summary>
    private const int Second = 30;

    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_working_well_breathes_and_an_idle_one_comes_back_to_rest()
    {
        var kit = new VisualKit(
            new ModelMaterials(),
            new ShellServices { Dependencies = new BaseStateChartDependencies() }
        );
        var well = kit.Working(Yard.WishingWell());
        var motion = well.GetComponent<WorkingMotion>()!;
        var model = well.Children[0].Transform;
        _host.Step();

        motion.SetInProduction();
        var heights = Heights(model);
        Assert.True(heights.Max() - heights.Min() > 0.02f, "the working well stood still");

        motion.SetOverheating();
        // Both lists hold 60 samples, so their counts compare directly. A step from 0.98 to 1.03
        // gives -0.02 * 0.03, below zero, and counts as one crossing.
        Assert.True(Crossings(Heights(model)) > Crossings(heights), "overheating is no faster");

        motion.SetIdle();
        _host.Step(2 * Second);
        Assert.Equal(1, model.LocalScale.Y, 0.005f);
    }

    private List<float> Heights(Engine.Scenes.Transform model)
    {
        var heights = new List<float>();
        for (var frame = 0; frame < 2 * Second; frame++)
        {
            // Steps before reading, so the first sample already shows the state set just before
            // the call.
            _host.Step();
            heights.Add(model.LocalScale.Y);
        }
        return heights;
    }

    /// <summary>How often the height passes through rest: twice a beat.</summary>
    private static int Crossings(List<float> heights) =>
        heights.Zip(heights.Skip(1)).Count(pair => (pair.First - 1) * (pair.Second - 1) < 0);

    public void Dispose() => _host.Dispose();
}
