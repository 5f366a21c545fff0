/*
 * Fills a market page with the offers view and the pieces it works with. Build adds
 * MarketBuyingView to the given page, lays out the slot row, timer line, progress bar and refresh
 * button from the top down, and assigns each to the view. Slot and Sold make patterns of equal
 * size that sit inactive on the page, outside the row that is the view's SlotsParent. The page
 * itself is returned switched off, so the caller has to show it.
 */
using System.Numerics;
using Brindor.Content.Screens.Building;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Market;
using Brindor.Game.UI.Widgets;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.Market.MarketParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Market;

/// <summary>The offers page: a row of slot cards, then the time to new offers with its bar and the refresh button.</summary>
internal static class MarketBuyingTemplate
{
    private static readonly Vector2 SlotSize = new(250, 330);
    private static readonly Vector2 RowSize = new(1300, 340);
    private static readonly Vector2 BarSize = new(560, 44);

    // The refresh button says what it does above its price, both below the shine along a button's top: taller
    // than a plain button, so that the two lines fit there.
    private const float ButtonShine = 24;
    /// <summary>
    /// The caption's centre is derived from this and ButtonShine: 24 + 20 = 44 below the button's
    /// top, so the line takes the space from 24 to 64.
    /// </summary>
    private const float RefreshCaptionHeight = 40;
    private const float RefreshPriceBelow = 24;
    private static readonly Vector2 RefreshButton = new(340, Theme.Theme.ButtonHeight * 1.3f);
    private const float SlotIcon = 130;
    private const float CoinIcon = 48;
    private const float RowTop = 110;
    /// <summary>
    /// Comes to 510, 60 below the foot of the row at 110 + 340 = 450. The timer line, bar and
    /// refresh button are all placed from it, so they move together with RowTop.
    /// </summary>
    private const float TimerTop = RowTop + 400;

    public static MarketBuyingView Build(UiKit kit, SceneObject page)
    {
        var view = page.AddComponent<MarketBuyingView>();

        var row = Row(page, "Slots", RowSize, Theme.Theme.Spacing * 1.5f);
        FromTop(row, RowTop);
        view.SlotsParent = row;
        view.SlotTemplate = Slot(kit, page);
        view.SoldMarkerTemplate = Sold(kit, page);
        // Unlike the patterns, this card is a child of the row itself, so once switched on it
        // takes its place among the slots; it has their size to match.
        var add = BuildParts.Premium(kit, row.SceneObject, "AddSlot", SlotSize);
        var addCaption = Caption(
            add.SceneObject,
            "NewSlot",
            MarketTexts.NewSlot,
            new Vector2(SlotSize.X - 30, 60),
            Theme.Theme.BodySize,
            Theme.Theme.OnGreen
        );
        Mid(addCaption.SceneObject.GetRect(), 0, 60);
        add.SceneObject.SetActive(false);
        view.AddSlotButton = add;

        var next = Caption(page, "NextOffers", MarketTexts.NextOffers, new Vector2(360, 56));
        // The two labels meet at a seam: this one is right-aligned and ends at -380 + 180 = -200,
        // the time is left-aligned and starts at -90 - 100 = -190. However long either text is,
        // the gap between them stays 10.
        next.Alignment = TextAnchor.MiddleRight;
        Mid(next.SceneObject.GetRect(), -380, TimerTop);
        var left = Value(page, "TimeLeft", new Vector2(200, 56));
        left.Alignment = TextAnchor.MiddleLeft;
        Mid(left.SceneObject.GetRect(), -90, TimerTop);
        view.RefreshTimeLeft = left;

        var well = UiObjects.CreateRect("RefreshBar", page, BarSize);
        Mid(well, -200, TimerTop + 70);
        kit.Sliced(well.SceneObject, ThemeImages.Well).RaycastTarget = false;
        // The full bar is 548 by 32, which leaves a rim of 6 inside the well on each side.
        var fill = UiObjects.CreateRect(
            "Fill",
            well.SceneObject,
            new Vector2(BarSize.X - 12, BarSize.Y - 12)
        );
        // Anchor and pivot are both on the left edge, so a change of width moves only the right
        // end and the bar grows from left to right.
        fill.AnchorMin = fill.AnchorMax = new Vector2(0, 0.5f);
        fill.Pivot = new Vector2(0, 0.5f);
        fill.AnchoredPosition = new Vector2(6, 0);
        kit.Sliced(fill.SceneObject, ThemeImages.GreenButton).RaycastTarget = false;
        view.RefreshProgressBar = fill;

        var refresh = BuildParts.Premium(kit, page, "RefreshNow", RefreshButton);
        // Halfway between the timer line at 510 and the bar at 580, so the button stands level
        // with the pair. Its left edge at 330 - 170 = 160 clears the bar, which ends at 80.
        Mid(refresh.SceneObject.GetRect(), 330, TimerTop + 35);
        var refreshCaption = Caption(
            refresh.SceneObject,
            "Caption",
            MarketTexts.RefreshNow,
            new Vector2(RefreshButton.X - 60, RefreshCaptionHeight),
            Theme.Theme.BodySize * 0.7f,
            Theme.Theme.OnGreen
        );
        Mid(refreshCaption.SceneObject.GetRect(), 10, ButtonShine + RefreshCaptionHeight / 2);
        // The price is moved down from its anchor to leave the upper part of the button to the
        // caption, and takes the same 10 to the right so the two lines stay in one column.
        refresh.PremiumPriceText!.SceneObject.GetRect().AnchoredPosition = new Vector2(
            10,
            -RefreshPriceBelow
        );
        view.ForceRefreshButton = refresh;
        page.SetActive(false);
        return view;
    }

    /// <summary>
    /// Heights count down from the card's top to each part's centre: the icon spans 30 to 160, the
    /// amount 162 to 218 and the price plate 240 to 310, leaving 20 at the foot. A larger SlotIcon
    /// pushes the amount towards the plate, which is placed from the foot.
    /// </summary>
    private static TextIconPanel Slot(UiKit kit, SceneObject parent)
    {
        var rect = UiObjects.CreateRect("Offer", parent, SlotSize);
        var background = kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var slot = rect.SceneObject.AddComponent<TextIconPanel>();
        var button = rect.SceneObject.AddComponent<Button>();
        // The card's background is the graphic the button acts on, so the whole card answers as
        // one button.
        button.TargetGraphic = background;
        slot.Button = button;
        slot.Icon = ZoneIcon(rect.SceneObject, "Icon", SlotIcon);
        Mid(slot.Icon.SceneObject.GetRect(), 0, 30 + SlotIcon / 2);
        slot.MainNameStyledText = Value(
            rect.SceneObject,
            "Amount",
            new Vector2(SlotSize.X - 20, 56)
        );
        Mid(slot.MainNameStyledText.SceneObject.GetRect(), 0, 60 + SlotIcon);
        var price = UiObjects.CreateRect(
            "Price",
            rect.SceneObject,
            new Vector2(SlotSize.X - 40, 70)
        );
        Mid(price, 0, SlotSize.Y - 55);
        kit.Sliced(price.SceneObject, ThemeImages.GoldButton).RaycastTarget = false;
        var coin = ZoneIcon(price.SceneObject, "Coin", CoinIcon);
        // No particular entity is given, only the zone type's name, so the icon stands for the
        // soft currency in general.
        coin.SetEntityIdOrZoneType(default, ZoneTypeNames.Key.SoftCurrency);
        // The coin covers -79 to -31 and the value -25 to 85, so the pair sits about the middle of
        // the 210 wide plate.
        coin.SceneObject.GetRect().AnchoredPosition = new Vector2(-55, 2);
        slot.NumberValue = Value(price.SceneObject, "Value", new Vector2(110, 60));
        slot.NumberValue.SceneObject.GetRect().AnchoredPosition = new Vector2(30, 2);
        // The pattern's own flag is off, not that of a holder, so a copy has to be switched on
        // before it shows.
        rect.SceneObject.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Shares SlotSize with the offers, so a sold marker fills exactly the room of a slot. None of
    /// its images take presses, and it carries no button.
    /// </summary>
    private static SceneObject Sold(UiKit kit, SceneObject parent)
    {
        var rect = UiObjects.CreateRect("Sold", parent, SlotSize);
        var card = kit.Sliced(rect.SceneObject, ThemeImages.Well);
        card.RaycastTarget = false;
        var stamp = kit.Icon(rect.SceneObject, Icons.TradeIcons.Check, SlotIcon * 0.8f);
        stamp.RaycastTarget = false;
        // The check is 104 wide, so 40 plus half of that leaves 40 above it; it ends at 144, well
        // over the text, which starts at 240 - 30 = 210.
        Mid(stamp.SceneObject.GetRect(), 0, 40 + SlotIcon * 0.4f);
        var text = Caption(
            rect.SceneObject,
            "SoldText",
            MarketTexts.Sold,
            new Vector2(SlotSize.X - 30, 60),
            Theme.Theme.TitleSize * 0.8f,
            Theme.Theme.InkSoft
        );
        Mid(text.SceneObject.GetRect(), 0, SlotSize.Y - 90);
        rect.SceneObject.SetActive(false);
        return rect.SceneObject;
    }
}
