/*
 * Checks that two settings survive a restart of the game: the music switch and the graphics
 * slider. The test changes both through the settings screen, compares them with what the audio and
 * tuning services report, restarts by publishing an event, and reads the screen and the tuning
 * service again. Open and Shown find the visible settings view, PointOnTrack turns a slider value
 * into a place to tap, and Close finds the button that ends the test.
 */
using Brindor.Engine.Desktop.Input;
using Brindor.Engine.UI;
using Brindor.Game.Audio;
using Brindor.Game.Network.Events;
using Brindor.Game.Settings;
using Brindor.Playthrough.Driver;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Playthrough.Settings;

/// <summary>A new player, whose game starts quiet, turns the music on and the graphics down, and finds both so after a restart.</summary>
public sealed class SettingsTests
{
    [Fact]
    public void Music_on_and_the_fastest_graphics_are_kept_after_a_restart()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var settings = Open(player);
        // Collects the muted flag of each change event. Subscribed before the tap, so that the one
        // change it causes is not missed.
        var muted = new List<bool>();
        player.Game.Main.MessageHub.Subscribe<MusicSettingChangedEvent>(
            changed => muted.Add(changed.IsMusicMutedNow),
            this
        );

        Assert.False(settings.ButtonToggleMusic!.IsOn, "A new player's music is already on");
        player.Tap(settings.ButtonToggleMusic.SceneObject.GetRect());
        var track = settings.GraphicsQualitySlider!.SceneObject.GetRect();
        // The fastest level sits one step left of the right end, which hands the choice to automatic tuning.
        var fastest = settings.AutomaticValue - 1;
        // The tap needs a screen point, so the slider value is converted first. With an automatic
        // value of 4, for example, the tap aims at 3.
        player.Tap(PointOnTrack(track, settings.GraphicsQualitySlider, fastest));
        player.Press(Key.Escape);
        player.WaitUntil(() => Shown() is null, "Escape to close the settings");

        // One entry, false, means the tap raised a single event and that it said unmuted; a double
        // toggle would leave two entries.
        Assert.Equal([false], muted);
        // The event only announces the change, so the channel's loudness is checked too.
        Assert.NotEqual(
            AudioService.MinLoudnessLevel,
            player.Game.Main.AudioService.GetLoudness(AudioChannel.Music)
        );
        // Remembered for comparison after the restart. That automatic tuning is off shows the tap
        // did not land on the slider's right end.
        var level = player.Game.Main.PerformanceTuningService.GetPerformanceLevel();
        Assert.False(
            player.Game.Main.PerformanceTuningService.IsAutomaticPerformanceTuningEnabled()
        );

        player.Game.Main.MessageHub.Publish(new RestartGameEvent());
        // The first start already counted as one, so only a count of two shows that the restarted
        // game is ready.
        player.WaitUntil(() => player.Playable.TimesPlayable == 2, "the game to be playable again");
        // The HUD takes a moment after the loading screen before it opens screens.
        player.Step(30);

        // Looked up again, so that the checks read the view opened after the restart and not the
        // one held from before.
        settings = Open(player);
        Assert.True(settings.ButtonToggleMusic!.IsOn, "The music went off again after the restart");
        Assert.Equal(fastest, settings.GraphicsQualitySlider!.Value);
        Assert.Equal(level, player.Game.Main.PerformanceTuningService.GetPerformanceLevel());
        player.Tap(Close(settings));
        player.WaitUntil(() => Shown() is null, "the close button to close the settings");
    }

    // The HUD's settings button publishes this; until the HUD has its look the test asks the same way.
    private static SettingsView Open(HeadlessPlayer player)
    {
        player.Game.Main.MessageHub.Publish(
            new OpenUiCommand(player.Game.Screens.SettingsScreenUi!)
        );
        // Publishing only asks for the screen. Waiting for an active view is what lets the next
        // line return it as not null.
        player.WaitUntil(() => Shown() is not null, "the settings to open");
        return Shown()!;
    }

    private static RectTransform Close(SettingsView settings) =>
        settings
            .SceneObject.GetComponentsInChildren<Button>()
            .First(b => b.SceneObject.Name == "Close")
            .SceneObject.GetRect();

    /// <summary>
    /// Maps a value linearly onto the track's width, at mid height. On a slider from 0 to 4 whose
    /// track starts at x 100 and is 200 wide, value 3 gives the fraction 0.75 and x 250. The
    /// slider's two bounds must differ, as their distance is the divisor.
    /// </summary>
    private static System.Numerics.Vector2 PointOnTrack(
        RectTransform track,
        Slider slider,
        int value
    )
    {
        // Brings pending layout up to date before the track's rectangle is read; a stale one would
        // put the tap in the wrong place.
        Canvas.ForceUpdateCanvases();
        var rect = track.WorldRect;
        var fraction = (value - slider.MinValue) / (slider.MaxValue - slider.MinValue);
        return new System.Numerics.Vector2(rect.X + rect.Width * fraction, rect.Center.Y);
    }

    /// <summary>
    /// Searches the roots of the loaded scenes and skips inactive views, so null means closed even
    /// if a hidden view still exists.
    /// </summary>
    private static SettingsView? Shown() =>
        Brindor
            .Engine.Scenes.SceneLoader.LoadedScenes.SelectMany(scene => scene.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<SettingsView>())
            .FirstOrDefault(view => view.SceneObject.ActiveInHierarchy);
}
