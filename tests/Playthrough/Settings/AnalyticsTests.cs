using Brindor.Engine.Desktop.Input;
using Brindor.Engine.UI;
using Brindor.Game.Settings;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.Protocol;

namespace Brindor.Playthrough.Settings;

/// <summary>
/// What the backend hears of a player's play: the island becoming ready once, with the player's situation, and the
/// music switched in the settings; and an event that fails while the backend is away, sent once it is back.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class AnalyticsTests
{
    private const string ReadyToPlay = "ready-to-play";
    private const string SettingChanged = "change-player-setting";

    [Fact]
    public void Reaching_the_island_reports_ready_to_play_once_and_switching_the_music_reports_the_setting()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.WaitUntil(() => Named(player, ReadyToPlay).Count > 0, "the ready-to-play event");

        var settings = OpenSettings(player);
        player.Tap(settings.ButtonToggleMusic!.SceneObject.GetRect());
        player.WaitUntil(() => Named(player, SettingChanged).Count > 0, "the setting's event");
        player.Tap(settings.ButtonToggleMusic.SceneObject.GetRect());
        player.WaitUntil(
            () => Named(player, SettingChanged).Count > 1,
            "the second setting's event"
        );
        player.Step(30);

        var ready = Assert.Single(Named(player, ReadyToPlay));
        Assert.Equal(("activity", "user"), (ready.EventType, ready.EventScope));
        Assert.Equal("standard", ready.Payload.Fields["login_type"].StringValue);
        var context = ready.Context.Fields;
        var zone = player.Game.Main.ZoneInfoService.Player!;
        Assert.Equal(zone.LevelXp.Level, (int)context["level"].NumberValue);
        // A new player has spent no energy yet, so it stands full, as it still does.
        Assert.Equal(
            zone.Energy.GetCurrentEnergy(player.Game.Main.TimeService.GetDateTimeNow()),
            (int)context["energy"].NumberValue
        );
        Assert.NotEmpty(context["items_storage"].ListValue.Values);
        Assert.All(
            context["items_storage"].ListValue.Values,
            item =>
                Assert.Equal(
                    ["amount", "category", "name"],
                    item.StructValue.Fields.Keys.Order(StringComparer.Ordinal)
                )
        );
        // A new player's music is off: the first tap turns it on, the second off again.
        Assert.Equal(
            [("MusicMuted", "False"), ("MusicMuted", "True")],
            Named(player, SettingChanged).Select(Setting)
        );
    }

    [Fact]
    public void An_event_that_fails_while_the_backend_is_away_leaves_play_alone_and_is_sent_later()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.WaitUntil(() => Named(player, ReadyToPlay).Count > 0, "the ready-to-play event");

        player.StopBackend();
        var settings = OpenSettings(player);
        player.Tap(settings.ButtonToggleMusic!.SceneObject.GetRect());
        player.WaitUntil(
            () =>
                player.Game.Main.ClientTrackingService.UnsentEvents.Any(kept =>
                    kept.EventName == SettingChanged
                ),
            "the setting's event to fail and be kept"
        );
        player.Press(Key.Escape);
        player.WaitUntil(
            () => HeadlessPlayer.Shown<SettingsView>() is null,
            "the settings to close"
        );
        player.Step(60);
        Assert.True(player.Playable.IsPlayable, "A failed event stopped play");
        Assert.Empty(Named(player, SettingChanged));

        player.StartBackend();
        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable again");
        player.WaitUntil(
            () => Named(player, SettingChanged).Count > 0,
            "the kept event to be sent"
        );
        player.Step(30);

        Assert.Equal([("MusicMuted", "False")], Named(player, SettingChanged).Select(Setting));
        Assert.Equal(2, Named(player, ReadyToPlay).Count);
        Assert.Empty(player.Game.Main.ClientTrackingService.UnsentEvents);
    }

    private static SettingsView OpenSettings(HeadlessPlayer player)
    {
        player.TapHudButton(player.Game.Screens.SettingsScreenUi);
        return player.Await(HeadlessPlayer.Shown<SettingsView>, "the settings to open");
    }

    private static List<ReqDataTrackingEvent> Named(HeadlessPlayer player, string name) =>
        [.. player.TrackedEvents.Where(tracked => tracked.EventName == name)];

    private static (string, string) Setting(ReqDataTrackingEvent changed)
    {
        var change = Assert.Single(changed.Payload.Fields["setting_change"].ListValue.Values);
        return (
            change.StructValue.Fields["setting_name"].StringValue,
            change.StructValue.Fields["setting_value"].StringValue
        );
    }
}
