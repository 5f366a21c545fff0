/*
 * Checks the player's figure in a real window, on the profile and on the two level-up screens. The
 * profile test works on pixels: it finds the figure's frame on screen once, counts what is drawn
 * there, and compares pairs of screenshots after a drag and after a change of gender, with
 * thresholds scaled to that first count. The level-up test queues one level-up of each kind,
 * returns to the HUD, and follows the two screens in turn, reading the animators of the models as
 * well as taking pictures. Failed looks are gathered as faults, so one run can report several,
 * while a wait guards each change of screen.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Characters.Player;
using Brindor.Game.Friendship;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The player opens the profile and finds the character standing in its frame, turns it by dragging across it,
/// and sees it change as the other gender is chosen.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class PlayerPreviewWindowTests
{
    private const string Title = "Brindor preview";
    private const int Width = 1280;
    private const int Height = 720;

    // How far a pixel's channels must move to count as changed, above the idle's gentle sway.
    private const int Tolerance = 40;

    // Time into the figure's cheer, and past it.
    private static readonly TimeSpan Cheer = TimeSpan.FromSeconds(0.4);
    /// <summary>
    /// Counted from after the cheer's picture and the figure's check, so the second picture falls
    /// well over three seconds into the screen.
    /// </summary>
    private static readonly TimeSpan Cheered = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Compared with the animator's integer parameter in Figure, which reports any other value as a
    /// fault.
    /// </summary>
    private const int IdleActivity = 1;

    // Pixels of drag that turn the figure by about 90 degrees.
    private const float QuarterDrag = 90;

    // The well behind the figure.
    private static readonly (byte, byte, byte) Well = (0xEE, 0xDB, 0xB2);

    [SkippableFact]
    public void The_profile_shows_the_character_as_a_figure_that_turns_and_changes_with_the_chosen_gender() =>
        LooksWindow.Run(
            Width,
            Height,
            Title,
            (loop, screen, window) =>
            {
                // Checks add to this list and go on, so a figure that fails to turn does not keep
                // the gender check from running.
                var faults = new List<string>();
                var hand = new WindowHand(loop, screen, window, Height);
                RectTransform? Named(string name, Component? within) =>
                    HeadlessPlayer.FindOnScreen(name, within?.SceneObject);
                // Settles before taking the picture, so a tap or drag just made has reached the
                // screen when two shots are compared.
                Screenshot Shot(string name)
                {
                    loop.Settle();
                    return Screenshot.Take(screen, window, $"preview-{name}-{Width}x{Height}");
                }

                hand.Tap(() => Named("Profile", Finding.Shown<HudProfileView>()), "the profile");
                loop.WaitUntil(_ => Finding.Shown<ProfileScreenView>() is not null, "the profile");
                // The canvases are brought up to date first, so the rectangle is the laid-out one.
                // It is read once and serves every count below, which holds only while the frame
                // keeps its place on screen.
                var stage = loop.Read(_ =>
                {
                    Canvas.ForceUpdateCanvases();
                    return Finding
                        .Shown<ProfileScreenView>()!
                        .PlayerVisualization!.SceneObject.FindChild("Figures")!
                        .GetRect()
                        .WorldRect;
                });
                var standing = Shot("standing");
                // Whatever differs from the well's colour counts as figure. The result is also the
                // yardstick for the later checks, so it is taken before anything is turned or
                // changed.
                var drawn = Count(
                    standing,
                    stage,
                    (x, y) => !Screenshot.IsNear(standing[x, y], Well, Tolerance)
                );
                // A tenth of the frame must be covered: a frame of 200 by 300 pixels needs at
                // least 6000.
                if (drawn < stage.Width * stage.Height / 10)
                    faults.Add($"The frame shows only {drawn} pixels of a figure");

                // The drag runs from 45 pixels left of the centre to 45 right of it, so it begins
                // and ends around the figure's middle.
                var middle = stage.Center;
                // About a quarter turn, so the figure shows its side.
                hand.Drag(
                    middle - new Vector2(QuarterDrag / 2, 0),
                    middle + new Vector2(QuarterDrag / 2, 0)
                );
                var turned = Shot("turned");
                var turning = Changed(standing, turned, stage);
                // Pixels the figure left and pixels it newly covers both count as changed. With
                // 6000 drawn, at least 1000 must change.
                if (turning < drawn / 6)
                    faults.Add(
                        $"Dragging across the figure changed only {turning} of its {drawn} pixels"
                    );

                hand.Tap(
                    () => Named("Customize", Finding.Shown<ProfileScreenView>()),
                    "Change look"
                );
                // Read from the player's data before any choice is made: it decides which button
                // is the other gender, and it is what the figure must return to after Cancel.
                var female = loop.Read(g =>
                    g.Game.Main.ZoneInfoService.Player!.Customization.IsFemale
                );
                // A new starting picture is needed because the figure has been turned and the look
                // panel opened since the last one; compared with that, those changes would pass
                // for a change of gender.
                var before = Shot("look");
                hand.Tap(
                    () => Named(female ? "Male" : "Female", Finding.Shown<ProfileScreenView>()),
                    "the other gender"
                );
                var after = Shot("other-gender");
                var changing = Changed(before, after, stage);
                if (changing < drawn / 10)
                    faults.Add(
                        $"Choosing the other gender changed only {changing} of {drawn} pixels"
                    );

                hand.Tap(() => Named("Cancel", Finding.Shown<ProfileScreenView>()), "Cancel");
                // A missing profile or panel gives null, which is not equal to false, so the wait
                // ends only when the profile is still shown and its panel is inactive.
                loop.WaitUntil(
                    _ =>
                        Finding
                            .Shown<ProfileScreenView>()
                            ?.CustomizePopupPanel?.SceneObject.ActiveSelf == false,
                    "the look panel to close"
                );
                // The female model's own active flag tells which figure is chosen. For a player
                // who began as male, it was switched on by the tap on Female and must be off again
                // here.
                var back = loop.Read(_ =>
                    Finding
                        .Shown<ProfileScreenView>()!
                        .PlayerVisualization!.FemalePlayer!.SceneObject.ActiveSelf
                );
                if (back != female)
                    faults.Add("Cancelling left the unsaved gender on the figure");
                return faults;
            }
        );

    /// <summary>
    /// Both level-ups are queued before the profile is opened and closed, so the HUD finds them
    /// together on return; the player's level-up is expected first and the friendship one after it.
    /// </summary>
    [SkippableFact]
    public void The_level_up_screens_show_the_figure_cheering() =>
        LooksWindow.Run(
            Width,
            Height,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);
                // The zone's answer is not awaited: the screens only read what is queued.
                looks.Do(g =>
                {
                    var player = g.Game.Main.ZoneInfoService.Player!;
                    player.LevelXp.UnconfirmedLevelUps.Add(2);
                    player.Friendship.UnconfirmedFriendshipLevelUps.Add(
                        new() { NpcType = Key.BakeryNPC, Level = 2 }
                    );
                });

                // The HUD shows what is queued as the player comes back to it.
                looks.Open(screens.ProfileScreenUi!);
                looks.Hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "Close",
                            Finding.Shown<ProfileScreenView>()?.SceneObject
                        ),
                    "the profile's Close"
                );
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<LevelUpScreenView>() is not null,
                    "the level-up screen"
                );
                // The screen can be shown before its figure is active, so this second wait makes
                // the time to the cheer's picture count from the figure's entry.
                looks.Loop.WaitUntil(
                    _ =>
                        Finding
                            .Shown<LevelUpScreenView>()
                            ?.PlayerVisualization?.SceneObject.ActiveInHierarchy == true,
                    "the figure to step in"
                );
                looks.Picture<GameUiView>("levelup-cheer", Cheer);
                Figure(looks, Finding.Shown<LevelUpScreenView>()?.PlayerVisualization, "level-up");
                looks.Picture<GameUiView>("levelup", Cheered);
                // The queue is emptied before the view closes, in one step, so that only the
                // friendship level-up is left to be shown next.
                looks.Do(g =>
                {
                    g.Game.Main.ZoneInfoService.Player!.LevelXp.UnconfirmedLevelUps.Clear();
                    Finding.Shown<LevelUpScreenView>()!.CloseView();
                });

                looks.Loop.WaitUntil(
                    _ => Finding.Shown<FriendshipLevelUpScreen>() is not null,
                    "the friendship level-up screen"
                );
                looks.Picture<GameUiView>("friendship-levelup", Cheer);
                Figure(
                    looks,
                    Finding.Shown<FriendshipLevelUpScreen>()?.PlayerPortrait,
                    "friendship"
                );
                Villager(
                    looks,
                    Finding.Shown<FriendshipLevelUpScreen>()?.NpcPortrait,
                    "friendship level-up"
                );
                // Emptied before closing here too, so nothing queued is left to bring the screen
                // back.
                looks.Do(g =>
                {
                    g.Game.Main.ZoneInfoService.Player!.Friendship.UnconfirmedFriendshipLevelUps.Clear();
                    Finding.Shown<FriendshipLevelUpScreen>()!.CloseView();
                });
                looks.Gone<FriendshipLevelUpScreen>(
                    "the friendship level-up to close",
                    TimeSpan.Zero
                );
            }
        );

    // The figure stands shown, and its animator went on to the idle after the cheer.
    private static void Figure(ScreenLooks looks, PlayerVisualizationView? view, string screen)
    {
        // The parameter is read, not the state being played. A missing view or animator gives
        // false for shown, and that is reported alone, without a second fault about the activity.
        var (shown, activity) = looks.Loop.Read(_ =>
        {
            var animator = view?.SceneObject.GetComponentInChildren<Animator>();
            return (
                view?.SceneObject.ActiveInHierarchy == true && animator is not null,
                animator?.GetInteger(PlayerVisualizationView.ActivityParameter)
            );
        });
        if (!shown)
            looks.Faults.Add($"The {screen} screen shows no figure");
        else if (activity != IdleActivity)
            looks.Faults.Add($"The {screen} figure is on activity {activity}, not the idle");
    }

    // The friend stands beside the player as the same live model that walks the island.
    internal static void Villager(ScreenLooks looks, ZoneType3dUI? portrait, string screen)
    {
        // A loaded model must be active in the scene and carry an animator somewhere beneath it; a
        // missing portrait or one with nothing loaded counts as not shown.
        var shown = looks.Loop.Read(_ =>
            portrait?.LoadedView is { ActiveInHierarchy: true } model
            && model.GetComponentInChildren<Animator>() is not null
        );
        if (!shown)
            looks.Faults.Add($"The {screen} screen shows no villager model");
    }

    /// <summary>
    /// Each position is tested once in both pictures. The row is worked out from the first one's
    /// height, so the two must be of the same size.
    /// </summary>
    private static int Changed(Screenshot a, Screenshot b, Rect area) =>
        Count(a, area, (x, y) => !Screenshot.IsNear(a[x, y], b[x, y], Tolerance));

    // Pixels of the area, given from the lower left, that pass the test; the shot counts rows from the top.
    private static int Count(Screenshot shot, Rect area, Func<int, int, bool> passes)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)area.YMax; y++)
        {
            for (var x = (int)area.X; x < (int)area.XMax; x++)
            {
                // Turns the row over: in a shot 720 high, y 0 reads row 719 and y 719 reads row 0.
                // Nothing is clipped, so the area must lie within the shot.
                if (passes(x, shot.Height - 1 - y))
                    count++;
            }
        }
        return count;
    }
}
