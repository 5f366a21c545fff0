using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Views;
using Brindor.Game.WorldObjects.SelectionViews;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.Woods;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The card of what the player selects stands clear of the HUD's bottom-left buttons, so that the dynamite, the
/// quests and the map take a press while it shows: the boulder the woods' crate points out, and a tree at home
/// while the player holds dynamite.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class InfoPanelClearOfHudWindowTests
{
    private const string Title = "Brindor info panel";

    // The buttons of the bottom-left corner, by the names a player reads on them.
    private static readonly string[] CornerButtons = ["Map", "QuestsButton", "Dynamite"];

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_boulders_card_leaves_the_dynamite_free(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                DynamiteCrateLooksWindowTests.PickUpTheCrate(looks);
                AssertClear(looks, "boulder-card");
            },
            DynamiteCrateLooksWindowTests.Islander
        );

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_trees_card_leaves_the_dynamite_free_while_the_player_holds_some(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.ComeTo(game => Oak(game)!);
                looks.Hand.TapWorldUntil(Oak, "the oak", _ => Card() is not null);
                AssertClear(looks, "tree-card");
            },
            new SettledIslander(5, 200, 10, Of(Key.DynamiteRegular, 1))
        );

    private static void AssertClear(ScreenLooks looks, string picture)
    {
        looks.Loop.WaitUntil(_ => Card() is not null, "the selected object's card");
        looks.Picture<GameUiView>(picture);
        var (card, buttons) = looks.Loop.Read(_ =>
            (
                Card()!.WorldRect,
                CornerButtons.Select(name => (name, Box: Button(name)?.WorldRect)).ToList()
            )
        );
        foreach (var (name, box) in buttons)
        {
            Assert.True(box is not null, $"The HUD shows no {name} button beside the card");
            Assert.False(
                card.Overlaps(box!.Value),
                $"The card at {card} lies over the {name} button at {box}"
            );
        }
    }

    private static SceneObject? Oak(WindowGame game) =>
        game.Game.Main.GameWorldReferenceService.TryGetWorldReference(
            ShippedIds.FirstTree,
            out var oak
        )
            ? oak.SceneObject
            : null;

    // The framed card itself, not the full-window root it stands on.
    private static RectTransform? Card() =>
        Finding.Shown<CollectableInfoPanelView>()?.SceneObject.Children is [var card, ..]
            ? card.GetRect()
            : null;

    private static RectTransform? Button(string name) =>
        Finding
            .AllObjects()
            .FirstOrDefault(o =>
                o.ActiveInHierarchy && o.Name == name && o.GetComponent<Selectable>() is not null
            )
            ?.GetRect();
}
