/*
 * Plays the quest's whole route at two window sizes, from sailing to the woods to claiming the
 * reward, on the save that WoodsCrate.Islander describes. Pointer and key input goes through the
 * hand of the looks object and game state is read through its loop, with waits that let one step
 * finish before the next depends on it. Quests, Crate and Boulder look their object up again on
 * each call, so a wait sees it change or vanish.
 */
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Quests;

/// <summary>
/// The dynamite quest in a real window, as a player without gems meets it: sailing to the woods by the map opens it
/// before the free crate can be spent, and that crate, aimed at the boulder and confirmed by pointer, finishes it.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class RockInTheWayWindowTests
{
    private const string Title = "Brindor rock in the way";

    /// <summary>
    /// Both sizes are 16:9, 1024 by 576 being four fifths of 1280 by 720, so the second run repeats
    /// the route in a smaller window of the same shape.
    /// </summary>
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void Opened_on_arrival_in_the_woods_it_is_finished_with_the_free_crate_and_no_gems(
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
                looks.Visit(ShippedIds.Woods);
                loop.WaitUntil(
                    g => Quests(g).IsQuestStarted(Story.RockInTheWay),
                    "the dynamite quest to open on arrival"
                );
                looks.ComeTo(g => Crate(g)!);
                looks.Hand.TapWorldUntil(Crate, "the dynamite crate", g => Crate(g) is null);

                PutAwayTheChosenCard(looks);
                looks.Hand.Tap(
                    () => Finding.Shown<DynamiteHudView>()?.Button?.SceneObject.GetRect(),
                    "the HUD's dynamite button"
                );
                loop.WaitUntil(_ => Finding.Shown<ConfirmPanelView>() is not null, "the charge");
                // This step only aims: it ends once the boulder's id is among the effected
                // objects, and the blast waits for Confirm below.
                looks.Hand.TapWorldUntil(
                    Boulder,
                    "the boulder",
                    g =>
                        g.Game.Main.PlaceDynamiteState.CurrentEffectedObjects.Any(hit =>
                            hit.EntityId == ShippedIds.FirstWoodsBoulder
                        )
                );
                looks.Hand.Tap(
                    () => ScreenFinder.Button(Finding.Shown<ConfirmPanelView>(), "Confirm"),
                    "Confirm"
                );
                loop.WaitUntil(g => Boulder(g) is null, "the boulder to be blasted away");
                // Read after the blast but before Claim, so a reward could not mix with the count:
                // Islander starts with 0 gems and must still hold 0.
                Assert.Equal(
                    0,
                    loop.Read(g => g.Game.Main.ZoneInfoService.Player!.HardCurrency.GetAmount())
                );

                looks.Hand.Tap(
                    () => HeadlessPlayer.FindOnScreen("QuestsButton"),
                    "the quest log's button"
                );
                // Claim is looked for inside this quest's own card, since Islander also has
                // ForestMemory in progress. The lambda gives null while the log is not shown or
                // lists no such card.
                looks.Hand.Tap(
                    () =>
                        Finding
                            .Shown<QuestOverviewView>()
                            ?.ActiveItems.FirstOrDefault(card => card.QuestId == Story.RockInTheWay)
                            is { } card
                            ? HeadlessPlayer.FindOnScreen("Claim", card.SceneObject)
                            : null,
                    "the dynamite quest's Claim"
                );
                loop.WaitUntil(
                    g => Quests(g).IsQuestCompleted(Story.RockInTheWay),
                    "the dynamite quest to be handed in"
                );
            },
            WoodsCrate.Islander
        );

    // The crate's find points out the boulder with its card; a player puts the card away to reach the HUD.
    private static void PutAwayTheChosenCard(ScreenLooks looks)
    {
        // With nothing selected there is no card to put away, so no key is pressed.
        if (
            !looks.Loop.Read(g =>
                g.Game.Main.WorldObjectSelectionService.GetSelectedObject().IsValid
            )
        )
            return;
        looks.Hand.Key("Escape");
        looks.Loop.WaitUntil(
            g => !g.Game.Main.WorldObjectSelectionService.GetSelectedObject().IsValid,
            "the chosen object's card to be put away"
        );
    }

    private static ZoneSimulation.Modules.Quests.IZoneQuestsInfo Quests(WindowGame game) =>
        game.Game.Main.ZoneInfoService.Player!.QuestsInfo;

    /// <summary>
    /// Null once the crate has left the world, which the test takes as picked up; Boulder reads a
    /// blasted boulder the same way.
    /// </summary>
    private static Engine.Scenes.SceneObject? Crate(WindowGame game) =>
        game.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.WoodsCrate);

    private static Engine.Scenes.SceneObject? Boulder(WindowGame game) =>
        game.Game.Main.WorldAssetService.GetWorldObject(ShippedIds.FirstWoodsBoulder);
}
