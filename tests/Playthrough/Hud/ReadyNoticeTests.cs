using Brindor.Game.Hud.NotificationSlider;
using Brindor.Playthrough.Driver;
using static Brindor.Playthrough.Produce.Producing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Hud;

/// <summary>A "Ready to collect!" notice goes once what it announces is collected, shown or still waiting.</summary>
public sealed class ReadyNoticeTests
{
    // A little past the bread's minute in the oven.
    private const int BakingSeconds = 65;

    // Frames for a notice that would come out after the screen closed to come in.
    private const int NoticeFrames = 120;

    [Fact]
    public void Bread_collected_by_its_open_screen_leaves_no_notice_once_the_screen_closes()
    {
        using var player = Playing();
        var screen = OpenProductionScreen(player, Bakery(player));
        BuyWheatAndBake(player, screen);

        // The screen open collects the bread as it is done; the notice of it waits behind the screen.
        player.Host.Step(BakingSeconds, 1);
        player.WaitUntil(() => Storage(player, Key.Bread) == 1, "the bread to arrive");
        CloseProductionScreen(player, screen);
        player.Step(NoticeFrames);

        Assert.Empty(Shown(player));
        player.ThrowIfErrors();
    }

    private static List<NotificationSliderView> Shown(HeadlessPlayer player) =>
        [
            .. player
                .Await(
                    () => HeadlessPlayer.Shown<NotificationSliderContainerView>(),
                    "the notice strip"
                )
                .ActiveSliders.Where(s => s.SceneObject.ActiveInHierarchy),
        ];
}
