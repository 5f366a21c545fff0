using System.Numerics;
using Brindor.Engine.Desktop.Input;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.Settings;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>On the desktop, the exit dialog's leave button ends the game as the window's close button does.</summary>
[Collection(RealWindows.Name)]
public sealed class ExitDialogWindowTests
{
    // Guards against a hang only.
    private static readonly TimeSpan ExitGuard = TimeSpan.FromSeconds(30);

    // The dialog grows into place before its buttons take clicks.
    private static readonly TimeSpan DialogOpening = TimeSpan.FromSeconds(1.5);

    [SkippableFact]
    public void Escape_then_take_a_break_quits_the_game_with_exit_code_0()
    {
        var (leave, size) = LeaveButton();
        using var player = WindowPlayer.StartTaught();
        Assert.Equal(size, (player.WindowWidth, player.WindowHeight));
        player.WaitUntil(
            () => player.TimesSaid(PlayableWatch.Line) == 1,
            "the game to say it is playable"
        );

        player.Press(Key.Escape);
        Thread.Sleep(DialogOpening);
        player.Tap(leave);

        Assert.Equal(0, player.WaitForExit(ExitGuard));
        player.ThrowIfErrors();
    }

    // Where the dialog's leave button stands, found by opening it in a headless game of the window's first size.
    private static (Vector2 Point, (int, int) Size) LeaveButton()
    {
        using var probe = HeadlessPlayer.StartFresh();
        probe.WaitUntil(() => probe.Playable.IsPlayable, "the game to become playable");
        probe.Press(Key.Escape);
        var leave = probe.Await(
            () => Finding.Element<ExitGameView>("Leave"),
            "the exit dialog's leave button"
        );
        probe.WaitUntil(() => HeadlessPlayer.TakesTaps(leave), "the dialog to open");
        return (HeadlessPlayer.ScreenPointOf(leave), (probe.WindowWidth, probe.WindowHeight));
    }
}
