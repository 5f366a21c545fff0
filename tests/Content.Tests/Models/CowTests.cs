/*
 * Plays the cow's idle animations in a headless engine and checks that the idles come up and that
 * the joints swing far enough. The test wires the figure to its controller, steps the host through
 * simulated time and samples the current state and joint angles after each step. Running extremes
 * are kept along the way and asserted once the loop has ended.
 */
using Brindor.Content.Models.Animals;
using Brindor.Content.Models.Placement;
using Brindor.Content.Shells.Kinds;
using Brindor.Content.Tests.Support;
using Brindor.Engine.Animation;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Content.Tests.Models;

[Collection(EngineStatics.Name)]
public sealed class CowTests : IDisposable
{
    private const float StepSeconds = 0.1f;
    /// <summary>
    /// 1200 steps of 0.1 s make two simulated minutes, the time in which the four idles must turn
    /// up.
    /// </summary>
    private const int Steps = 1200;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Between_spells_of_standing_the_cow_grazes_swishes_its_tail_and_looks_round()
    {
        var cow = CowFigure.Build(new ModelMaterials());
        var animator = cow.AddComponent<Animator>();
        // The fixed seed gives the same random draws on each run, so the outcome does not vary.
        animator.Controller = CharacterAnimals.CowController(new Random(3));
        var head = cow.FindChild(CowFigure.HeadPath)!.Transform;
        var tail = cow.FindChild(CowFigure.TailPath)!.Transform;
        var seen = new HashSet<string>();
        var (lowestNose, widestLook, widestSwish) = (0f, 0f, 0f);

        for (var i = 0; i < Steps; i++)
        {
            _host.Step(1, StepSeconds);
            seen.Add(animator.GetCurrentStateInfo(0).State?.Name ?? "");
            lowestNose = MathF.Min(lowestNose, Signed(head.LocalEulerAngles.X));
            widestLook = MathF.Max(widestLook, MathF.Abs(Signed(head.LocalEulerAngles.Y)));
            widestSwish = MathF.Max(widestSwish, MathF.Abs(Signed(tail.LocalEulerAngles.Z)));
        }

        // The first set must lie within the second: further states may be seen, but none of these
        // four may be missing.
        Assert.Superset(
            new HashSet<string>
            {
                CowClips.StandName,
                CowClips.GrazeName,
                CowClips.SwishName,
                CowClips.LookName,
            },
            seen
        );
        Assert.True(lowestNose < -30, $"the nose went down to {lowestNose}");
        Assert.True(widestLook > 30, $"the head turned {widestLook}");
        Assert.True(widestSwish > 25, $"the tail swished {widestSwish}");
    }

    /// <summary>
    /// Takes an angle from 0 to 360 into -180 to 180, so 330 becomes -30. Without it a lowered nose
    /// would read as a large positive turn and the minimum would stay at 0.
    /// </summary>
    private static float Signed(float degrees) => degrees > 180 ? degrees - 360 : degrees;
}
