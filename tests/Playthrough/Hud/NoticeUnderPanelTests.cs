using Brindor.Game.Hud.NotificationSlider;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Market;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>A notice never stands under a window the player opened over the world.</summary>
public sealed class NoticeUnderPanelTests
{
    // Long enough for a notice to slide out, and far shorter than its time on screen.
    private const int MakeWayFrames = 45;

    [Fact]
    public void Notices_make_way_for_the_market_panel_and_come_back_once_it_closes()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(7, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // While the way to the chest is cleared, the settled island's workshops finish their goods.
        PastureChest.ClearTheWayAndOpen(player);
        player.WaitUntil(() => Shown().Count > 0, "a notice");

        MarketVisit.Open(player);
        player.Step(MakeWayFrames);
        // Neither the shown notices nor those still waiting come in over the world under the panel.
        for (var frame = 0; frame < MakeWayFrames * 4; frame++)
        {
            Assert.Empty(Shown());
            player.Step(1);
        }

        player.Press(Engine.Desktop.Input.Key.Escape);
        MarketVisit.WaitClosed(player, "MarketScreen", "the market to close");
        player.WaitUntil(() => Shown().Count > 0, "the waiting notices to come back");
        player.ThrowIfErrors();
    }

    private static List<NotificationSliderView> Shown() =>
        [
            .. HeadlessPlayer
                .AllShown<NotificationSliderView>()
                .Where(slider => slider.SceneObject.ActiveInHierarchy),
        ];
}
