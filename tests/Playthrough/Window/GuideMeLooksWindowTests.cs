/*
 * Drives the game in a real window along the ways a player asks to be led somewhere. Each test
 * hands LooksWindow.Run a script, and some also hand it an islander whose level and quests decide
 * what the goal can lead to. The script works through ScreenLooks: its hand taps, its loop waits
 * on the game's state, and its look calls name the view expected on screen. PressGo is the shared
 * path from the HUD to one goal's Go button, and OpenThePasture readies the one target that has to
 * be uncovered first.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Engine.UI;
using Brindor.Game.Guidance;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Quests;
using Brindor.Game.WorldObjects.Construction;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// A quest goal's Go button, the marker over the oak it leads to, and the card that says in words where to go when
/// nothing can be led to, drawn in a real window.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class GuideMeLooksWindowTests
{
    private const string Title = "Brindor guide me";

    // Enough for the marker to be drawn, well short of the five seconds of play it stands.
    private static readonly TimeSpan Marker = TimeSpan.FromSeconds(0.2);

    /// <summary>
    /// No islander is given, so the quest and its goal come from the default start of
    /// LooksWindow.Run. The steps therefore ask for the quest card and the Guide button by name,
    /// without a quest id or a goal number.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720)]
    public void The_go_button_sits_in_its_goal_row_and_the_oak_it_leads_to_carries_a_marker(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                var hand = looks.Hand;
                hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestsButton"), "the quests button");
                loop.WaitUntil(_ => Finding.Shown<QuestsView>() is not null, "the quest log");
                hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestCard"), "the first quest");
                // The goal's row has to be looked at before Go is pressed, because the press
                // closes the quest log.
                looks.LookAtAll<QuestDetailsView>("guide-goal");
                hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "Guide",
                            Finding.Shown<QuestDetailsView>()?.SceneObject
                        ),
                    "the goal's Go button"
                );
                // No settling: the marker goes after five seconds of play, which a slow window spends settling.
                looks.Gone<QuestsView>("the quest log to close", TimeSpan.Zero);
                looks.LookAtAll<PositionMarkerView>("guide-oak", Marker);
            }
        );

    // The woods' chest while the woods are not open yet: nothing to lead to, and a long hint.
    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void A_goal_that_leads_nowhere_says_where_to_go_in_the_guidance_tooltip_at_its_go_button(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                // PressGo can find this card only because the islander passed below has
                // FriendAlong in progress.
                PressGo(looks, Story.FriendAlong, 0);
                // The tooltip stands at the Go button itself, so this test does not wait for the
                // quest log to close as the marker tests do.
                looks.Look<GenericGuidanceTooltipView>("guide-nowhere-FriendAlong");
            },
            new SettledIslander(7, 100, 10) { QuestsInProgress = [Story.FriendAlong] }
        );

    // A skill opens the friends screen, coins the market; Hanne's wish marks the board, a coupon the boat.
    [SkippableTheory]
    [InlineData(1024, 576, nameof(Story.OskarsCraft), 0, 7)]
    [InlineData(1280, 720, nameof(Story.OskarsCraft), 0, 7)]
    [InlineData(1920, 1080, nameof(Story.OskarsCraft), 0, 7)]
    [InlineData(1024, 576, nameof(Story.MarketDay), 0, 7)]
    [InlineData(1280, 720, nameof(Story.MarketDay), 0, 7)]
    [InlineData(1920, 1080, nameof(Story.MarketDay), 0, 7)]
    [InlineData(1024, 576, nameof(Story.AGiftForHanne), 1, 6)]
    [InlineData(1280, 720, nameof(Story.AGiftForHanne), 1, 6)]
    [InlineData(1920, 1080, nameof(Story.AGiftForHanne), 1, 6)]
    [InlineData(1024, 576, nameof(Story.CargoForTheMainland), 0, 7)]
    [InlineData(1280, 720, nameof(Story.CargoForTheMainland), 0, 7)]
    [InlineData(1920, 1080, nameof(Story.CargoForTheMainland), 0, 7)]
    public void A_goals_go_shows_the_screen_or_marks_the_place_its_hint_names(
        int width,
        int height,
        string quest,
        int goal,
        int level
    )
    {
        // Attribute arguments must be constants, so each row carries the name of a field of Story
        // and the id is read here by reflection: "MarketDay" gives the value of Story.MarketDay.
        // GetField finds public fields only, and the null passed to GetValue means the field is
        // static. A quest held in a property would give no field and the test would throw.
        var id = (ZoneSimulation.Ids.EntityId)typeof(Story).GetField(quest)!.GetValue(null)!;
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                // This comes before Go is pressed, since it returns only once the boat is in the
                // world and can be marked.
                if (id == Story.CargoForTheMainland)
                    OpenThePasture(looks);
                PressGo(looks, id, goal);
                // The zero settling matters to the quests that end in a marker, whose five seconds
                // are already running.
                looks.Gone<QuestsView>("the quest log to close", TimeSpan.Zero);
                var name = $"guide-lead-{quest}";
                // Two quests open a screen of their own; the gift and the cargo fall through to
                // the marker. A quest added to the rows above is expected to mark a place unless
                // it gets a branch here.
                if (quest is nameof(Story.OskarsCraft))
                    looks.Look<Game.Friendship.FriendshipOverviewScreen>(name);
                else if (quest is nameof(Story.MarketDay))
                    looks.Look<Game.Market.MarketScreenView>(name);
                else
                    looks.LookAtAll<PositionMarkerView>(name, Marker);
            },
            // By the cargo's quest the boat is mended.
            new SettledIslander(level, 100, 10)
            {
                QuestsInProgress = [id],
                CompletedQuests = id == Story.CargoForTheMainland ? [Story.MendTheBoat] : [],
            }
        );
    }

    // The pasture, where the boat lies, opens once its trees and bush are cleared, as by then they are.
    private static void OpenThePasture(ScreenLooks looks)
    {
        // The obstacles are cleared by publishing collect actions, one for each Do and in the
        // order listed, so no tap in the world is needed.
        foreach (
            var obstacle in new[]
            {
                Brindor.Design.Shipped.Stages.ShippedIds.FirstTree,
                Brindor.Design.Shipped.Stages.ShippedIds.Bush,
                Brindor.Design.Shipped.Stages.ShippedIds.SecondTree,
            }
        )
            looks.Do(game =>
                game.Game.Main.MessageHub.Publish(
                    new ZoneSimulation.Actions.ZoneCollectAction { Id = obstacle }
                )
            );
        // Publishing the actions does not show that the pasture has opened, so the wait is for its
        // effect: the boat's id resolves to an object in the world. The object itself is not
        // needed.
        looks.Loop.WaitUntil(
            g =>
                g.Game.Main.GameWorldReferenceService.TryGetWorldReference(
                    Brindor.Design.Shipped.Stages.ShippedIds.Boat,
                    out _
                ),
            "the boat at the jetty"
        );
    }

    /// <summary>
    /// Starts from the HUD with the quests button on screen, and needs the quest to be in progress.
    /// The goal counts from zero, as the rows are named: 1 presses the Go button in the row Goal1.
    /// What follows the press is left to the caller.
    /// </summary>
    private static void PressGo(ScreenLooks looks, ZoneSimulation.Ids.EntityId quest, int goal)
    {
        var hand = looks.Hand;
        hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestsButton"), "the quests button");
        looks.Loop.WaitUntil(_ => Finding.Shown<QuestsView>() is not null, "the quest log");
        // The card is matched by quest id, so it does not matter how many quests are active or in
        // what order they stand. The lookup gives null while the overview is not shown or holds no
        // such quest.
        hand.Tap(
            () =>
                Finding
                    .Shown<QuestOverviewView>()
                    ?.ActiveItems.FirstOrDefault(item => item.QuestId == quest)
                    ?.SceneObject.GetRect(),
            $"the card of {quest}"
        );
        // The inner lookup finds the goal's row and the outer one searches for Guide inside it, so
        // that the press lands on this goal's button and not on another row's.
        hand.Tap(
            () =>
                HeadlessPlayer.FindOnScreen(
                    "Guide",
                    HeadlessPlayer
                        .FindOnScreen($"Goal{goal}", Finding.Shown<QuestDetailsView>()?.SceneObject)
                        ?.SceneObject
                ),
            "the goal's Go button"
        );
    }

    [SkippableTheory]
    [InlineData(1280, 720)]
    public void A_site_on_another_stage_shows_its_card_whose_travel_button_sails_there_and_marks_it(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var home = Brindor.Design.Shipped.Stages.ShippedIds.Home;
                var vane = Brindor.Design.Shipped.Stages.ShippedIds.WeatherVane;
                // The vane's site is at home, so the player must first be on another stage for the
                // card with the travel button to come up.
                looks.Visit(Brindor.Design.Shipped.Stages.ShippedIds.Woods);
                // As a guide-me button asks for the vane, from the quests button's place.
                looks.Do(game =>
                    game.Game.Main.DeepLinkGuidanceService.GuideMeTo(
                        Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key.WeatherVane,
                        HeadlessPlayer.FindOnScreen("QuestsButton")!.Transform
                    )
                );
                // The card is looked at before its button is pressed, as the press leaves this
                // stage.
                looks.Look<GuidanceConstructionTooltipView>("guide-site");
                looks.Hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "EnterStage",
                            Finding.Shown<GuidanceConstructionTooltipView>()?.SceneObject
                        ),
                    "the card's travel button"
                );
                // Both conditions are needed: arriving home does not yet mean that the vane is
                // marked. While no stage is loaded the comparison is false and the wait goes on.
                looks.Loop.WaitUntil(
                    g =>
                        g.Game.Main.ZoneInfoService.Stage?.Location.CurrentStage == home
                        && g.Game.Main.UiHighlightService.IsHighlighted(vane),
                    "home, with the vane marked"
                );
                // The wait above asks the highlight service; this looks at the marker view that is
                // drawn for it.
                looks.LookAtAll<PositionMarkerView>("guide-site-home", Marker);
            }
        );
}
