using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Tooltips;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Tooltips;

/// <summary>What the tooltip playthroughs share: holding an element until its tooltip shows, and reading it.</summary>
internal static class Holding
{
    // Longer than any source's delay.
    private const int HoldFrames = 30;

    /// <summary>Presses the element and keeps the finger on it until <typeparamref name="T"/> shows; gives the point held.</summary>
    public static (T Tooltip, Vector2 Point) HoldFor<T>(
        this HeadlessPlayer player,
        RectTransform element
    )
        where T : TooltipView
    {
        player.WaitUntil(
            () => HeadlessPlayer.TakesTaps(element),
            $"{element.SceneObject.Name} to take presses"
        );
        var point = HeadlessPlayer.ScreenPointOf(element);
        player.PressAndHold(point, HoldFrames);
        var tooltip = player.Await(
            () => HeadlessPlayer.Shown<T>(),
            $"the tooltip of {element.SceneObject.Name}"
        );
        player.Step(3);
        return (tooltip, point);
    }

    /// <summary>Lifts the finger and waits until the tooltip has gone.</summary>
    public static void ReleaseUntilGone<T>(this HeadlessPlayer player, Vector2 point)
        where T : TooltipView
    {
        player.Release(point);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<T>() is null,
            "the tooltip to close as the finger lifts"
        );
    }

    /// <summary>The text the element of this name shows.</summary>
    public static string Text(Component screen, string name) =>
        HeadlessPlayer.Element(screen, name).SceneObject.GetComponent<Label>()!.Text;

    /// <summary>The tooltip's panel lies wholly on screen and off the finger.</summary>
    public static void StandsBeside(HeadlessPlayer player, TooltipView tooltip, Vector2 finger)
    {
        var rect = tooltip.Panel!.WorldRect;
        Assert.True(
            rect.X >= 0
                && rect.Y >= 0
                && rect.XMax <= player.WindowWidth
                && rect.YMax <= player.WindowHeight,
            $"The tooltip at {rect} leaves the screen"
        );
        Assert.False(rect.Contains(finger), "The tooltip covers the finger that holds it");
    }
}
