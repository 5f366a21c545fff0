/*
 * Builds five tooltip screens for goods, recipes and gifts, and wires their labels, icons and
 * buttons into the views. Each builder takes a view and body from Tooltip, computes the usable
 * width with Inner, places its parts and returns the view's scene object. Unlike the name, which
 * hangs from the top edge, the other parts are placed from the body's centre, so the vertical
 * offsets start from half the panel's height. Only the selling tooltip takes presses, as the
 * others have no buttons. Amounts, times and pictures are left for the views to fill.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Friendship;
using Brindor.Game.Production;
using Brindor.Game.Storage;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Widgets;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;
using static Brindor.Content.Screens.Tooltips.TooltipParts;

namespace Brindor.Content.Screens.Tooltips;

/// <summary>The tooltips of one item or recipe: what it is, what it takes, when it opens, and selling it from storage.</summary>
internal static class ItemTooltipTemplates
{
    private const float ItemIcon = 96;
    private const float RowIcon = 56;
    private const float SmallIcon = 44;
    /// <summary>
    /// The number of ingredient rows built, and so the number of entries in RequiredGoods; the
    /// recipe panel's height has to hold them.
    /// </summary>
    private const int IngredientRows = 3;
    private const float RowStep = 64;
    private const float DescriptionHeight = 90;

    private static readonly Vector2 ResourceSize = new(600, 330);
    private static readonly Vector2 RecipeSize = new(620, 520);
    private static readonly Vector2 LockedSize = new(560, 220);
    private static readonly Vector2 SellSize = new(640, 520);
    private static readonly Vector2 GiftSize = new(600, 320);
    private static readonly Vector2 StepButton = new(84, 84);
    private static readonly Vector2 SellButton = new(260, Theme.Theme.ButtonHeight);

    /// <summary>Name across the top, the item's icon and stock on the left, its description on the right.</summary>
    public static SceneObject Resource(UiKit kit)
    {
        var (view, body) = Tooltip<ResourceTooltipView>(kit, "ResourceTooltip", ResourceSize);
        var width = Inner(ResourceSize);
        view.GoodName = Name(body, width);
        // Half the icon's size is added to the left edge because positions refer to centres; the
        // icon ends up flush with the left of the usable width.
        view.ResourceLocationIcon = At(
            ZoneIcon(body, "Icon", ItemIcon),
            -width / 2 + ItemIcon / 2,
            10
        );
        // The text takes what the icon and one spacing leave over. Shifting it right by half of
        // that taken width brings its right edge exactly to width / 2.
        view.Description = At(
            PlainText(
                body,
                "Description",
                new Vector2(width - ItemIcon - Theme.Theme.Spacing, 120),
                SmallSize,
                alignment: TextAnchor.MiddleLeft
            ),
            (ItemIcon + Theme.Theme.Spacing) / 2,
            10
        );
        // The stock line sits 90 above the panel's foot: -330 / 2 + 90 = -75.
        Stock(kit, body, width, -ResourceSize.Y / 2 + 90, out var amount);
        view.StorageAmount = amount;
        return view.SceneObject;
    }

    /// <summary>The product with its stock and time, a row per ingredient, and where it is made.</summary>
    public static SceneObject Recipe(UiKit kit)
    {
        var (view, body) = Tooltip<RecipeTooltipView>(kit, "RecipeTooltip", RecipeSize);
        var width = Inner(RecipeSize);
        view.Label = Name(body, width);
        // The centre of the icon's row, below the name: 520 / 2 - 64 - 96 / 2 - 40 = 108. The
        // caption, stock, time and ingredient rows are all placed from it.
        var top = RecipeSize.Y / 2 - NameHeight - ItemIcon / 2 - 40;
        view.RecipeIcon = At(ZoneIcon(body, "Icon", ItemIcon), -width / 2 + ItemIcon / 2, top);
        // This is the left edge of the column beside the icon, not a centre, which is why side.X /
        // 2 is added wherever it is used.
        var x = -width / 2 + ItemIcon + Theme.Theme.Spacing;
        var side = new Vector2(width / 2 - ItemIcon, 44);
        Caption(body, "StockCaption", TooltipsTexts.InStorage, side, x + side.X / 2, top + 24);
        view.StorageAmount = Line(kit, body, "Stock", side, x + side.X / 2, top - 24);
        view.Timer = Line(
            kit,
            body,
            "Time",
            new Vector2(width / 2 - 20, 50),
            width / 4,
            top,
            alignment: TextAnchor.MiddleRight
        );

        // The first ingredient's centre: 108 - 48 - 32 - 10 = 18. With a step of 64 the rows stand
        // at 18, -46 and -110, and their height of 56 leaves 8 between them.
        var rows = top - ItemIcon / 2 - RowStep / 2 - 10;
        for (var i = 0; i < IngredientRows; i++)
        {
            var row = UiObjects.CreateRect($"Ingredient{i}", body, new Vector2(width, RowStep - 8));
            row.AnchoredPosition = new Vector2(0, rows - i * RowStep);
            kit.Sliced(row.SceneObject, ThemeImages.Well).RaycastTarget = false;
            var good = row.SceneObject.AddComponent<TooltipGoodView>();
            good.Image = At(
                ZoneIcon(row.SceneObject, "Icon", RowIcon - 12),
                -width / 2 + RowIcon,
                0
            );
            good.Amount = Line(
                kit,
                row.SceneObject,
                "Amount",
                new Vector2(width / 2, RowStep - 12),
                0,
                0,
                SmallSize + 4,
                TextAnchor.MiddleCenter
            );
            // Added from the top down, so an entry's index in the list is also its row on the
            // panel.
            view.RequiredGoods.Add(good);
        }
        view.ProductionDescription = At(
            PlainText(body, "MadeIn", new Vector2(width, 50), SmallSize),
            0,
            -RecipeSize.Y / 2 + 70
        );
        // The null-forgiving mark makes no check at run time: this relies on PlainText having put
        // a Label on the same object and throws if there is none.
        view.ProductionDescription.SceneObject.GetComponent<Label>()!.Color = Theme.Theme.InkSoft;
        return view.SceneObject;
    }

    /// <summary>The product's name and the level that opens it.</summary>
    public static SceneObject Locked(UiKit kit)
    {
        var (view, body) = Tooltip<LockedRecipeTooltipView>(kit, "LockedRecipeTooltip", LockedSize);
        var width = Inner(LockedSize);
        view.CropName = Name(body, width);
        var lockIcon = kit.Icon(body, SocialIcons.Lock, SmallIcon);
        At(lockIcon, -width / 2 + SmallIcon, -20);
        // The text is narrowed by two icon sizes and 20, then shifted right by half an icon. Its
        // left edge falls at -width / 2 + 76, which is 10 past the padlock's right edge at -width
        // / 2 + 66.
        view.UnlockLevel = At(
            PlainText(
                body,
                "UnlockLevel",
                new Vector2(width - 2 * SmallIcon - 20, 60),
                SmallSize + 4
            ),
            SmallIcon / 2,
            -20
        );
        return view.SceneObject;
    }

    /// <summary>The item, an amount to pick with minus and plus, the coins it brings and the sell button.</summary>
    public static SceneObject StorageSell(UiKit kit)
    {
        var (view, body) = Tooltip<StorageSellTooltipView>(
            kit,
            "StorageSellTooltip",
            SellSize,
            takesPresses: true
        );
        var width = Inner(SellSize);
        view.Headline = Name(body, width);
        view.Description = Description(body, SellSize, DescriptionHeight);
        // One height for the item and both step buttons keeps them in a row. The description above
        // ends at 66, while the item's upper edge is at -10 + 48 = 38.
        var pickY = -10f;
        var item = UiObjects.CreateRect("Item", body, new Vector2(220, ItemIcon));
        item.AnchoredPosition = new Vector2(0, pickY);
        var panel = item.SceneObject.AddComponent<TextIconPanel>();
        panel.Icon = At(ZoneIcon(item.SceneObject, "Icon", ItemIcon - 10), -50, 0);
        panel.NumberValue = Line(kit, item.SceneObject, "Amount", new Vector2(110, 60), 60, 0);
        view.ItemComponent = panel;
        view.MinusButton = Button(
            kit,
            body,
            "Minus",
            TooltipsTexts.Minus,
            ButtonStyle.Gold,
            StepButton
        );
        // Minus and plus mirror each other, each with its outer edge 20 inside the usable width.
        At(view.MinusButton, -width / 2 + StepButton.X / 2 + 20, pickY);
        view.PlusButton = Button(
            kit,
            body,
            "Plus",
            TooltipsTexts.Plus,
            ButtonStyle.Gold,
            StepButton
        );
        At(view.PlusButton, width / 2 - StepButton.X / 2 - 20, pickY);

        // Adding half the button's height makes this a centre, with the button's lower edge 40
        // above the panel's foot. The coin and price share it.
        var bottom = -SellSize.Y / 2 + SellButton.Y / 2 + 40;
        var coins = kit.Icon(body, GameIcons.Coin, SmallIcon + 8);
        At(coins, -width / 2 + SmallIcon, bottom);
        // The price starts 6 to the right of the coin, at -width / 2 + 76, and ends 12 left of the
        // middle, leaving the right half to the sell button.
        view.OverallPriceText = Line(
            kit,
            body,
            "Price",
            new Vector2(width / 2 - SmallIcon * 2, 60),
            -width / 4 + SmallIcon / 2 + 10,
            bottom
        );
        view.SellButton = Button(
            kit,
            body,
            "Sell",
            TooltipsTexts.Sell,
            ButtonStyle.Green,
            SellButton
        );
        // Half the button's width is taken off so that its right edge meets the edge of the usable
        // width.
        At(view.SellButton, width / 2 - SellButton.X / 2, bottom);
        return view.SceneObject;
    }

    /// <summary>The gift's name and description and the friendship it brings.</summary>
    public static SceneObject Gift(UiKit kit)
    {
        var (view, body) = Tooltip<FriendshipGiftTooltipView>(
            kit,
            "FriendshipGiftTooltip",
            GiftSize
        );
        var width = Inner(GiftSize);
        view.ResourceName = Name(body, width);
        view.ResourceDescription = Description(body, GiftSize, DescriptionHeight);
        var bottom = -GiftSize.Y / 2 + 80;
        // The icon is asked for by the key's text, so the icon's name has to match what ToString
        // returns here.
        var heart = kit.Icon(body, ZoneTypeNames.Key.FriendshipPoints.ToString(), SmallIcon + 8);
        At(heart, -40, bottom);
        view.FriendshipPointAmount = Line(kit, body, "Points", new Vector2(140, 60), 50, bottom);
        return view.SceneObject;
    }

    // "In storage" over the number, side by side with the number.
    private static void Stock(UiKit kit, SceneObject body, float width, float y, out Label amount)
    {
        // Each half gives up 10 at the middle, leaving a gap of 20. The caption ends at -10 and is
        // aligned right, the number starts at 10 and is aligned left, so the two read as a pair at
        // any width.
        var half = new Vector2(width / 2 - 10, 50);
        Caption(
            body,
            "StockCaption",
            TooltipsTexts.InStorage,
            half,
            -half.X / 2 - 10,
            y,
            TextAnchor.MiddleRight
        );
        amount = Line(kit, body, "Stock", half, half.X / 2 + 10, y);
    }
}
