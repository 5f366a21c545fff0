using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Scenes;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The window in the background: a fight pauses behind its pause panel when another window takes the focus, and a
/// minimised game plays on at a few frames a second without drawing until it is shown again.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class FocusWindowTests
{
    private const string Title = "Brindor focus";
    private const int Width = 1280;
    private const int Height = 720;

    // Long enough for a minimised window to run a few of its sparse frames.
    private static readonly TimeSpan Unseen = TimeSpan.FromSeconds(2);

    [SkippableFact]
    public void A_fight_pauses_behind_its_pause_panel_when_another_window_takes_the_focus() =>
        LooksWindow.Run(
            Width,
            Height,
            Title,
            looks =>
            {
                // The player's window has the focus until they turn to another.
                Tool.Run(looks.Screen.Display, "xdotool", "windowfocus", "--sync", looks.Window);
                looks.Loop.WaitUntil(
                    _ => ApplicationState.HasFocus,
                    "the window to have the focus"
                );
                WolvesWindow.Enter(looks);
                WolvesWindow.Place(looks, [Key.BAC_PL_Swordsmen, Key.BAC_PL_Archers]);
                WolvesWindow.Fight(looks);
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<BattleUiPanelPresenter>() is not null && !IsHalted(),
                    "the fight to run"
                );
                WindowManagerStandIn.FocusAway(looks.Screen.Display);

                looks.Loop.WaitUntil(
                    _ => Finding.Shown<BattlePausePanelPresenter>() is not null,
                    "the pause panel"
                );
                looks.Picture<BattlePausePanelPresenter>("battle-focus-lost");
                Assert.True(
                    looks.Loop.Read(_ => IsHalted()),
                    "The fight ran on behind its pause panel"
                );
            }
        );

    [SkippableFact]
    public void A_minimised_game_plays_on_unseen_at_a_few_frames_a_second_and_draws_again_once_shown() =>
        LooksWindow.Run(
            Width,
            Height,
            Title,
            looks =>
            {
                WindowManagerStandIn.Minimise(looks.Screen.Display, looks.Window);
                looks.Loop.WaitUntil(
                    _ => ApplicationState.IsPaused,
                    "the game to see the window minimised"
                );
                var before = looks.Loop.Frames;
                Thread.Sleep(Unseen);
                var frames = looks.Loop.Frames - before;
                // Well below the game's own rate, with room for a busy machine's timing.
                Assert.InRange(
                    frames,
                    1,
                    (int)(Unseen.TotalSeconds * DesktopWindow.MinimisedFrameRate * 2)
                );

                WindowManagerStandIn.Restore(looks.Screen.Display, looks.Window);
                looks.Loop.WaitUntil(
                    _ => !ApplicationState.IsPaused,
                    "the game to see the window shown"
                );
                looks.Picture<Game.UI.Views.GameUiView>("shown-again");
            }
        );

    private static bool IsHalted() =>
        BattleSceneLookup.Find<BattleSimulationHost>()?.Controller.IsHalted ?? true;
}
