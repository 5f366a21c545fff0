using Brindor.Engine.UI;
using Brindor.Game.Hud.NotificationSlider;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.UI.PlayerControls;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>
/// The orchard's apples that ripened while the player was away are told once, not once an apple, and a press on the
/// notice is the notice's: the world under it hears nothing.
/// </summary>
public sealed class NoticeOnceTests
{
    // Long enough for every notice of the moment to come in and the first to leave.
    private const int NoticesFrames = 600;

    [Fact]
    public void Goods_ready_at_once_in_one_place_are_told_once_and_a_press_on_the_notice_stays_off_the_world()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(7, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var hub = player.Game.Main.MessageHub;
        var told = new List<ShowNotificationSliderEvent>();
        hub.Subscribe<ShowNotificationSliderEvent>(told.Add, this);
        // While the way to the chest is cleared, the settled island's orchard ripens several apples at once.
        PastureChest.ClearTheWayAndOpen(player);
        var cameIn = new List<string>();
        var standing = new HashSet<NotificationSliderView>();
        for (var frame = 0; frame < NoticesFrames; frame++)
        {
            var now = Shown();
            cameIn.AddRange(now.Where(slider => !standing.Contains(slider)).Select(Says));
            standing = [.. now];
            player.Step();
        }
        Assert.True(
            told.Count > told.Distinct().Count(),
            "No notice was told twice, so there is nothing to show once"
        );
        Assert.NotEmpty(cameIn);
        Assert.Equal(cameIn.Distinct().Count(), cameIn.Count);

        var world = new List<PointerEvent>();
        hub.Subscribe<PointerEvent>(world.Add, this);
        hub.Publish(told[0]);
        var pressed = player.Await(
            () => Shown().FirstOrDefault(slider => !slider.IsMoving),
            "a notice standing still"
        );
        player.Tap(pressed.SceneObject.GetRect());
        player.WaitUntil(() => !pressed.SceneObject.ActiveInHierarchy, "the pressed notice to go");
        Assert.Empty(world);
        player.ThrowIfErrors();
    }

    // What a player reads off a notice, and what it stands for.
    private static string Says(NotificationSliderView slider) =>
        $"{slider.GuidanceTarget} from {slider.Source}: {string.Join(" ", slider.SceneObject.GetComponentsInChildren<Label>().Select(label => label.Text))}";

    private static List<NotificationSliderView> Shown() =>
        [
            .. HeadlessPlayer
                .AllShown<NotificationSliderView>()
                .Where(slider => slider.SceneObject.ActiveInHierarchy),
        ];
}
