/*
 * Builds two object trees: the collections screen, through Build, and the popup for a completed
 * collection, through BuildPopup, which the screen group registers separately. Build makes a fixed
 * set of shelves inside a scroll list, and Shelf in turn makes a fixed set of item and reward
 * slots, so the views get filled-in arrays and need not create objects. Each helper attaches its
 * view component, sets the references on it and returns it to the caller. Positions within a shelf
 * are worked out from the slot counts, so counts and sizes must be changed together.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Collections;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Market.MarketParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Collections;

/// <summary>
/// The collections: a scrolling list of shelves, each with its pieces, its rewards and a claim button; the
/// number ready to claim above. And the popup that announces a completed collection.
/// </summary>
internal sealed class CollectionsTemplate : ScreenTemplate
{
    /// <summary>Shelves the screen holds; the design's collections must not outnumber them.</summary>
    public const int ShelfCount = 6;

    /// <summary>
    /// The shelf is full with these counts: the last of three rewards ends at 1030 and the claim
    /// button starts at 1040. One more item slot moves the rewards 140 to the right, under the
    /// button.
    /// </summary>
    private const int ItemSlots = 4;
    private const int RewardSlots = 3;
    /// <summary>
    /// Each shelf has 20 to spare on either side, and two shelves of 250 fit in the height of 560;
    /// the others are reached by scrolling.
    /// </summary>
    private static readonly Vector2 ListSize = new(1340, 560);
    private static readonly Vector2 ShelfSize = new(1300, 250);
    private static readonly Vector2 ClaimButton = new(220, Theme.Theme.ButtonHeight);
    private static readonly Vector2 PopupSize = new(900, 560);
    private const float ItemIcon = 96;
    private const float RewardIcon = 64;
    private const float ListTop = 150;

    // An item not held shows as a pale shadow of itself.
    private static readonly Color NotHeld = Color.FromArgb(0x90, 0x9A, 0x8A, 0x7A);

    public override ScreenDeclaration Screen => CollectionsScreens.Collections;

    public override SceneObject Build(ScreenTemplateKit templateKit)
    {
        ArgumentNullException.ThrowIfNull(templateKit);
        var kit = templateKit.Kit;
        var view = ScreenRoot<CollectionsView>("Collections");
        var root = view.SceneObject;
        var body = FramedScreen(kit, root, PanelSize, CollectionTexts.Title);

        var ready = Caption(body, "Ready", CollectionTexts.Ready, new Vector2(320, 50));
        ready.Alignment = TextAnchor.MiddleRight;
        // The caption spans 220 to 540 and is right-aligned; the number spans 555 to 645 and is
        // left-aligned. The two therefore read as one line, however long the translated caption is
        // within its box.
        Mid(ready.SceneObject.GetRect(), 380, 110);
        view.ReadyToCollectAmount = Value(body, "ReadyAmount", new Vector2(90, 50));
        view.ReadyToCollectAmount.Alignment = TextAnchor.MiddleLeft;
        Mid(view.ReadyToCollectAmount.SceneObject.GetRect(), 600, 110);

        var list = kit.ScrollList(body, ListSize, "Shelves");
        FromTop(list.Rect, ListTop);
        view.ScrollRect = list.Scroll;
        view.Content = list.Content;
        // The spread runs the Select at once, so the shelves Shelf0 to Shelf5 exist, in index
        // order, before the screen is returned.
        view.CollectionShelves =
        [
            .. Enumerable.Range(0, ShelfCount).Select(i => Shelf(kit, list.Content.SceneObject, i)),
        ];
        view.CloseButton = Foot(kit, body, "Close", CollectionTexts.Close, ButtonStyle.Gold, 0.5f);
        return root;
    }

    public static SceneObject BuildPopup(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<CollectionCompleteView>("CollectionComplete");
        // The popup holds the screen's type, not an instance, so it can be built without the
        // collections screen existing.
        view.CollectionsView = screens.TypeOf(CollectionsScreens.Collections);
        var root = view.SceneObject;
        var body = FramedScreen(kit, root, PopupSize, CollectionTexts.CompleteTitle);
        var star = kit.Icon(body, HudIcons.Star, 120);
        star.RaycastTarget = false;
        Mid(star.SceneObject.GetRect(), 0, 160);
        var text = Caption(
            body,
            "Body",
            CollectionTexts.CompleteBody,
            new Vector2(PopupSize.X - 140, 160)
        );
        text.FontStyle = Theme.Theme.BodyFace;
        Mid(text.SceneObject.GetRect(), 0, 310);
        // Later gets 0 and Exchange 1, where the lone Close button of the collections screen gets
        // 0.5, so the two choices stand apart at the foot.
        view.CloseButton = Foot(kit, body, "Later", CollectionTexts.Later, ButtonStyle.Gold, 0);
        view.ExchangeButton = Foot(
            kit,
            body,
            "Exchange",
            CollectionTexts.Exchange,
            ButtonStyle.Green,
            1
        );
        return root;
    }

    private static CollectionShelfView Shelf(UiKit kit, SceneObject parent, int index)
    {
        var rect = UiObjects.CreateRect("Shelf" + index, parent, ShelfSize);
        // Gives the list's layout a height to reserve for the shelf.
        rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = ShelfSize.Y;
        kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var shelf = rect.SceneObject.AddComponent<CollectionShelfView>();

        var name = Caption(rect.SceneObject, "Name", string.Empty, new Vector2(520, 50));
        name.Alignment = TextAnchor.MiddleLeft;
        // Positions here are the middle of the element measured from the shelf's left edge: a
        // margin of 40 plus half the name's width of 520 gives 300.
        At(name.SceneObject.GetRect(), 40 + 260, 40);
        shelf.CollectionName = name.SceneObject.GetComponent<LocalizedPlainText>();

        shelf.Items =
        [
            .. Enumerable.Range(0, ItemSlots).Select(i => Item(kit, rect.SceneObject, i)),
        ];
        var arrow = Value(rect.SceneObject, "Arrow", new Vector2(60, 80), Theme.Theme.TitleSize);
        arrow.Text = ">";
        // The four item columns end at 40 + 560 = 600; the arrow's middle at 620 puts it between
        // them and the first reward, which starts at 680.
        At(arrow.SceneObject.GetRect(), 40 + ItemSlots * 140 + 20, 150);
        shelf.Rewards =
        [
            .. Enumerable.Range(0, RewardSlots).Select(i => Reward(rect.SceneObject, i)),
        ];

        shelf.ClaimButton = Button(
            kit,
            rect.SceneObject,
            "Claim",
            CollectionTexts.Claim,
            ButtonStyle.Green,
            ClaimButton
        );
        At(shelf.ClaimButton.SceneObject.GetRect(), ShelfSize.X - 40 - ClaimButton.X / 2, 150);
        // A shelf starts hidden, so slots beyond the number of collections stay out of sight
        // unless something turns them on.
        rect.SceneObject.SetActive(false);
        return shelf;
    }

    private static CollectionItemView Item(UiKit kit, SceneObject shelf, int index)
    {
        var rect = UiObjects.CreateRect("Item" + index, shelf, new Vector2(124, 160));
        // Items are 124 wide at a step of 140, so 16 parts them: the middles are 102, 242, 382 and
        // 522.
        At(rect, 40 + 62 + index * 140, 165);
        var item = rect.SceneObject.AddComponent<CollectionItemView>();
        var glow = UiObjects.CreateRect("Glow", rect.SceneObject, new Vector2(ItemIcon + 24));
        // The glow is 120 square, 12 wider than the icon on each side, and shares its offset of 20
        // so that they stay concentric. It is made first, ahead of the icon among the children.
        // Its top meets the top of the 160-high slot, and the amount's foot meets the bottom.
        glow.AnchoredPosition = new Vector2(0, 20);
        kit.Sliced(glow.SceneObject, ThemeImages.GoldButton).RaycastTarget = false;
        item.Glow = glow.SceneObject;
        item.Icon = ZoneIcon(rect.SceneObject, "Icon", ItemIcon);
        item.Icon.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 20);
        item.IconImage = item.Icon.SceneObject.GetComponent<Image>();
        item.Color = NotHeld;
        item.Amount = Value(
            rect.SceneObject,
            "Amount",
            new Vector2(120, 44),
            Theme.Theme.BodySize * 0.85f
        );
        item.Amount.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -58);
        return item;
    }

    private static CollectionItemRewardView Reward(SceneObject shelf, int index)
    {
        var rect = UiObjects.CreateRect("Reward" + index, shelf, new Vector2(110, 140));
        // The rewards start after the items and the arrow: the middles are 735, 855 and 975, with
        // 10 between slots of 110.
        At(rect, 40 + ItemSlots * 140 + 80 + 55 + index * 120, 165);
        var reward = rect.SceneObject.AddComponent<CollectionItemRewardView>();
        reward.Icon = ZoneIcon(rect.SceneObject, "Icon", RewardIcon);
        reward.Icon.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 18);
        reward.Amount = Value(
            rect.SceneObject,
            "Amount",
            new Vector2(110, 44),
            Theme.Theme.BodySize * 0.85f
        );
        reward.Amount.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -46);
        return reward;
    }
}
