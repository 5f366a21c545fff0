using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Animation.Skinning;
using Brindor.Game.Network.Events;
using Brindor.Game.Settings;
using Brindor.Game.Settings.Performance;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Switch = Brindor.Game.Settings.Performance.PerformanceSettingsOptions;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The graphics options' single switches, pressed one after another in a real window over the island: each changes
/// the picture at once, and after a restart the same switches are in force and the island looks as it was left.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class PerformanceSwitchesWindowTests
{
    private const string Title = "Brindor graphics switches";
    private const int Width = 1280;
    private const int Height = 720;

    // For a switch to reach the picture: a new shadow map, the grass's patches, a smaller world picture.
    private static readonly TimeSpan Switched = TimeSpan.FromSeconds(0.7);

    // What a switch must change beyond what the moving water and clouds change on their own meanwhile.
    private const double LeastChange = 0.002;

    // A restart shows the island as it was left, give or take what moves on its own.
    private const double MostChangeOverRestart = 0.25;

    // The switches whose change shows in the picture from the one before, in the order they are pressed: from the
    // level a new player starts at (soft shadows on a medium map, reflections, grass, full resolution).
    private static readonly string[] Seen =
    [
        Switch.ShadowsOff,
        Switch.HardShadows,
        Switch.ShadowsVeryHigh,
        Switch.SoftShadows,
        Switch.ShadowsLow,
        Switch.ShadowsHigh,
        Switch.ShadowsMedium,
        Switch.Reflections,
        Switch.MicroVegetation,
        Switch.ReplaceWater,
        Switch.ReplaceTerrain,
        Switch.ResolutionHalf,
        Switch.ResolutionQuarter,
        Switch.ResolutionFull,
        Switch.HideAllSkinnedMeshes,
        Switch.ShowAllSkinnedMeshes,
        Switch.OptimizeSkinnedMeshes,
    ];

    [SkippableFact]
    public void Each_switch_changes_the_picture_at_once_and_is_kept_after_a_restart()
    {
        LooksWindow.Run(
            Width,
            Height,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);
                // The player looks around until their character stands clear of the settings and the options.
                looks.Hand.Drag(
                    new Vector2(Width * 0.1f, Height * 0.5f),
                    new Vector2(Width * 0.65f, Height * 0.5f)
                );
                looks.Loop.Settle();
                OpenOptions(looks, screens);
                looks.Picture<PerformanceSettingsScreenView>("graphics-switches");
                // A level of their own first, so that automatic tuning changes nothing while they look.
                Press(looks, Switch.LevelName(1));

                foreach (var name in Seen)
                {
                    var before = Shot(looks, $"switch-{name}-before");
                    looks.Loop.Settle(Switched);
                    var still = Shot(looks, $"switch-{name}-still");
                    Press(looks, name);
                    var after = Shot(looks, $"switch-{name}");
                    looks.Loop.Settle(Switched);
                    var afterStill = Shot(looks, $"switch-{name}-after-still");
                    var noise = Pictures.Difference(before, still);
                    var change = Pictures.Difference(still, after);
                    // On a busy machine the world moves more between two pictures; what changed where nothing
                    // moved shows the switch all the same.
                    var beyond = Pictures.ChangeBeyondMotion(before, still, after, afterStill);
                    if (change < noise + LeastChange && beyond < LeastChange)
                        looks.Faults.Add(
                            $"{name} changed {change:P2} of the picture, its own motion {noise:P2}, "
                                + $"where nothing moved {beyond:P2}"
                        );
                    // A toggle turns off what the level had on; every other switch is marked as chosen.
                    var toggle = name is Switch.Reflections or Switch.MicroVegetation;
                    if (InForce(looks, name) == toggle)
                        looks.Faults.Add($"{name} is not shown as it stands once pressed");
                }

                // Villagers alone hide: the player's own figure stays.
                Press(looks, Switch.HideNpcSkinnedMeshes);
                var (npcShown, othersShown) = looks.Loop.Read(_ => SkinnedMeshesShown());
                Assert.Equal(0, npcShown);
                Assert.True(othersShown > 0, "the player's own figure hid with the villagers");
                Press(looks, Switch.ShowAllSkinnedMeshes);
                Press(looks, Switch.DisableAnimators);
                Assert.True(looks.Loop.Read(_ => AnimatorsRunning()) == 0, "an animator runs on");
                Press(looks, Switch.EnableAnimators);
                Assert.True(looks.Loop.Read(_ => AnimatorsRunning()) > 0, "no animator runs again");
                Press(looks, Switch.DisableAnimators);

                var inForce = InForceNames(looks);
                looks.Hand.Tap(
                    () => Finding.Element<PerformanceSettingsScreenView>("Close"),
                    "Close"
                );
                looks.Gone<PerformanceSettingsScreenView>("the options to close");
                looks.Hand.Tap(() => Finding.Element<SettingsView>("Close"), "the settings' Close");
                looks.Gone<SettingsView>("the settings to close");
                var left = Shot(looks, "switches-left");

                // Preferences outlive the process through the window's file store; the game restarts in place.
                looks.Do(g => g.Game.Main.MessageHub.Publish(new RestartGameEvent()));
                looks.Loop.WaitUntil(g => g.Playable.TimesPlayable == 2, "the game to start again");
                looks.Loop.Settle();
                looks.Hand.Drag(
                    new Vector2(Width * 0.1f, Height * 0.5f),
                    new Vector2(Width * 0.65f, Height * 0.5f)
                );
                looks.Loop.Settle();
                var again = Shot(looks, "switches-after-restart");
                var over = Pictures.Difference(left, again);
                Assert.True(
                    over < MostChangeOverRestart,
                    $"after a restart {over:P1} of the picture differs from how it was left"
                );
                Assert.True(
                    looks.Loop.Read(_ => AnimatorsRunning()) == 0,
                    "animators run after a restart"
                );
                OpenOptions(looks, screens);
                Assert.Equal(inForce, InForceNames(looks));
            },
            quality: null
        );
    }

    private static void OpenOptions(ScreenLooks looks, Game.UI.Catalogue.UiDefinitions screens)
    {
        looks.Hand.Tap(() => HudButtons.Of(screens.SettingsScreenUi), "the HUD's settings button");
        looks.Hand.Tap(() => Finding.Element<SettingsView>("Performance"), "the graphics button");
        looks.Loop.WaitUntil(
            _ => Finding.Shown<PerformanceSettingsScreenView>() is { Buttons.Count: > 0 },
            "the graphics options"
        );
        looks.Loop.Settle();
    }

    private static void Press(ScreenLooks looks, string name)
    {
        looks.Hand.Tap(() => Finding.Element<PerformanceSettingsScreenView>(name), name);
        looks.Loop.Settle(Switched);
    }

    private static Screenshot Shot(ScreenLooks looks, string name) =>
        Screenshot.Take(looks.Screen, looks.Window, name);

    private static bool InForce(ScreenLooks looks, string name) =>
        looks.Loop.Read(_ =>
            Finding.Shown<PerformanceSettingsScreenView>()?.Options?.IsInForce(name) == true
        );

    private static List<string> InForceNames(ScreenLooks looks) =>
        looks.Loop.Read(_ =>
        {
            var options = Finding.Shown<PerformanceSettingsScreenView>()!.Options!;
            return options.Names.Where(options.IsInForce).ToList();
        });

    private static (int Npcs, int Others) SkinnedMeshesShown()
    {
        var shown = Finding
            .AllObjects()
            .Select(o => o.GetComponent<SkinnedMeshRenderer>())
            .Where(r => r is { Enabled: true, SceneObject.ActiveInHierarchy: true })
            .ToList();
        var npcs = shown.Count(r =>
            r!.SceneObject.GetComponentInParent<Game.World.Objects.WorldObjectComponent>(true)
                is { } world
            && ZoneSimulation.Catalogue.ZoneKeyLookUp.IsInGroup(
                world.ZoneType,
                ZoneSimulation.Catalogue.ZoneTypeNames.Group.NPC
            )
        );
        return (npcs, shown.Count - npcs);
    }

    private static int AnimatorsRunning() =>
        Finding
            .AllObjects()
            .Select(o => o.GetComponent<Animator>())
            .Count(a => a is { Enabled: true, SceneObject.ActiveInHierarchy: true });
}
