/*
 * Runs fade-in and fade-out charts on a world object whose visual has two mesh renderers, then
 * steps frames and reads the opacity from the fade view on that visual. The child charts write to
 * Journal when they start, which shows when a fade let its child run. Object builds the shell and
 * sets the visual before the first Step, so the chart finds a loaded view when it begins.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.ZoneSimulation.Modules.World;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Fading;

/// <summary>Objects fading in and out through the fade view on their loaded visual.</summary>
public sealed class FadeTests : WorldFixture
{
    // A second of frames at the headless rate, more than any fade here takes.
    private const int FadeFrames = 70;

    private static readonly FadeObjectStateChartConfig HalfSecond = new()
    {
        FadeToFullyVisibleDuration = 0.5f,
        FadeOutDuration = 0.5f,
    };

    private (
        WorldObjectComponent Shell,
        WorldObjectStateChart Chart,
        MeshRenderer[] Renderers
    ) Object(Func<SceneObject, BaseStateChart> root, bool hidden)
    {
        var (worldObject, chart) = Shell(Key.OakTree, 7, root, destroyOnExit: false);
        var visual = new SceneObject("Visual", worldObject.SceneObject);
        var renderers = new[]
        {
            new SceneObject("Trunk", visual).AddComponent<MeshRenderer>(),
            new SceneObject("Crown", visual).AddComponent<MeshRenderer>(),
        };
        // Hides just the crown: one disabled renderer out of two is enough for a fade-in to treat
        // the visual as hidden.
        renderers[1].Enabled = !hidden;
        worldObject.SetLoadedView(visual);
        return (worldObject, chart, renderers);
    }

    private FadeInStateChart FadeIn(SceneObject shell)
    {
        var fade = shell.AddComponent<FadeInStateChart>();
        fade.Config = HalfSecond;
        // The child waits, so the chart rests in its visible state until the test triggers Finish.
        fade.FullyVisibleStateChart = Template(shell, "visible", waits: true);
        return fade;
    }

    /// <summary>
    /// Object adds no fade view itself, so call this after a Step has let the fade chart run.
    /// </summary>
    private static FadeObjectView View(WorldObjectComponent shell) =>
        shell.LoadedView!.GetComponent<FadeObjectView>()!;

    private static Vector4 FadeParams(MeshRenderer renderer) =>
        renderer.PropertyBlock!.GetVector(FadeObjectView.FadeParamsId);

    [Fact]
    public void A_shown_visual_keeps_full_opacity_and_clears_its_fog_on_the_first_fade_in()
    {
        var (shell, _, renderers) = Object(FadeIn, hidden: false);
        Step();
        // Already at full opacity after one frame, with the child started: a visual that was
        // showing does not flash out first. The fade parameters still need the following frames to
        // settle at (1, 0, 0, 0).
        Assert.Equal(1f, View(shell).GetOpacity());
        Assert.Contains("init visible", Journal);

        Step(FadeFrames);

        Assert.All(renderers, r => Assert.Equal(new Vector4(1, 0, 0, 0), FadeParams(r)));
        // Both renderers share one property block, so a single write reaches the whole visual.
        Assert.Same(renderers[0].PropertyBlock, renderers[1].PropertyBlock);
    }

    [Fact]
    public void A_visual_with_a_hidden_renderer_starts_invisible_and_fades_in_again_on_every_run()
    {
        var (shell, chart, renderers) = Object(FadeIn, hidden: true);
        Step();
        // The fade-in enables the renderer itself, at low opacity, so the crown does not pop in
        // fully drawn.
        Assert.True(renderers[1].Enabled);
        Assert.InRange(View(shell).GetOpacity(), 0f, 0.5f);
        Step(FadeFrames);
        Assert.Equal(1f, View(shell).GetOpacity());

        // Hiding the crown again and finishing the child sends the chart through another run,
        // which must start from low opacity although the previous one ended at 1.
        renderers[1].Enabled = false;
        chart.StateChart!.Trigger(JournalTemplate.Finish);
        Step(2);
        Assert.InRange(View(shell).GetOpacity(), 0f, 0.5f);
        Step(FadeFrames);

        Assert.Equal(1f, View(shell).GetOpacity());
    }

    private FadeOutStateChart FadeOut(SceneObject shell)
    {
        var fade = shell.AddComponent<FadeOutStateChart>();
        fade.Config = HalfSecond;
        fade.FadedOutStateChart = Template(shell, "gone", waits: true);
        return fade;
    }

    [Fact]
    public void A_fade_out_runs_its_child_once_invisible_and_ends_when_the_object_is_removed()
    {
        var (shell, _, renderers) = Object(FadeOut, hidden: false);
        Step();
        Assert.DoesNotContain("init gone", Journal);

        Step(FadeFrames);
        Assert.Equal(0f, View(shell).GetOpacity());
        Assert.Contains("init gone", Journal);
        // Invisible here means opacity 0; the renderers themselves stay enabled.
        Assert.True(renderers[0].Enabled);

        // The child is still waiting, so it is the removal event for this entity that ends the
        // chart, and it ends as a success.
        Hub.Publish(new WorldObjectRemovedEvent(shell.EntityId));
        Step();
        Assert.True(shell.SceneObject.GetComponent<FadeOutStateChart>()!.WasSuccessful());
    }

    [Fact]
    public void A_fade_out_of_no_duration_is_done_at_once_and_a_template_without_timings_uses_the_defaults()
    {
        var (shell, _, _) = Object(
            s =>
            {
                var fade = FadeOut(s);
                // Replaces the half-second timings before the chart runs. With a duration of 0,
                // one frame reaches opacity 0 and starts the child.
                fade.Config = new FadeObjectStateChartConfig { FadeOutDuration = 0 };
                return fade;
            },
            hidden: false
        );
        Step();
        Assert.Equal(0f, View(shell).GetOpacity());
        Assert.Contains("init gone", Journal);

        var untimed = new SceneObject("Untimed").AddComponent<FadeInStateChart>();
        // No config was assigned, so Initialize supplies one, with a fade-in duration of 1 instead
        // of the 0.5 used above.
        untimed.Initialize();
        Assert.Equal(1f, untimed.Config!.FadeToFullyVisibleDuration);
    }
}
