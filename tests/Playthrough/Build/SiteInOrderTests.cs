/*
 * Two sessions tap the same site one level apart, at 9 and at 10. The first listens to the message
 * hub as well as the screen, so it can tell both that the warning was shown and that nothing else
 * was. The second builds the site through both its stages with planks and bricks in store.
 */
using Brindor.Design.Shipped.Stages;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.Feedback.TextUserFeedback;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Build;

/// <summary>
/// The oil mill's site stands in the village from the start: tapped before the level that allows an oil mill it
/// names that level, and from that level on it opens its building stages.
/// </summary>
public sealed class SiteInOrderTests
{
    /// <summary>
    /// Compared in full with the text on screen and with the published event, so any change in
    /// wording fails the first test.
    /// </summary>
    private const string Warning = "Oil Mill unlocks at level 10.";

    [Fact]
    public void Before_level_ten_a_tap_on_the_oil_mill_site_names_the_level_and_opens_nothing()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(9, 2000, 50));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        // Subscribed before the tap so that the list holds every notification the tap causes.
        var toasts = new List<string>();
        player.Game.Main.MessageHub.Subscribe<ShowNotificationTextEvent>(
            t => toasts.Add(t.Text),
            this
        );

        player.Tap(player.WorldObjectOf(ShippedIds.OilMillSite).SceneObject);
        player.WaitUntil(
            () =>
                Finding.Shown<TextUserFeedbackView>()?.ActiveTexts.Any(t => t.Text == Warning)
                == true,
            "the site to name its level"
        );
        // Extra steps give a late screen or a repeated warning time to turn up; checked at once,
        // their absence would prove little.
        player.Step(30);
        Assert.Null(ScreenFinder.Find<Game.Modes.BuildingStages.BuildingStagesScreen>());
        // Matches the whole list, so a second toast or a different one fails as well.
        Assert.Equal([Warning], toasts);
        player.ThrowIfErrors();
    }

    [Fact]
    public void At_level_ten_the_oil_mill_site_opens_its_stages_and_is_built()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(10, 2000, 50, Of(Key.Planks, 10), Of(Key.Bricks, 10))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        player.BuildStages(ShippedIds.OilMillSite, 2);

        var stage = player.Game.Main.ZoneInfoService.Stage!;
        // Two stages complete the site, and it keeps its id from building site to finished mill.
        Assert.False(stage.Construction.IsUnderConstruction(ShippedIds.OilMillSite));
        player.ThrowIfErrors();
    }
}
