/*
 * Builds the scene trees of the trader panel and of its offer tooltip, and hands the parts that
 * change to their view components. Panel lays out a left column for portrait and words, then calls
 * Offer for each request and Slot for each progress pip, all under the one panel body. Offer links
 * its card to the tooltip by screen type through a TooltipSource, so the two trees never refer to
 * each other directly. Several parts share one spot or are stacked in build order, so both the
 * positions and the order of creation matter.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.Trader;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Boat.BoatParts;
using static Brindor.Content.Screens.Building.BuildParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Trader;

/// <summary>
/// The trader panel: the trader's portrait and words on the left, an offer card per request, the progress row
/// with the bonus for finishing, and the claim button once all is done; and the tooltip that sells.
/// </summary>
internal static class TraderTemplates
{
    /// <summary>
    /// Sets the number of cards and of pips together: three cards, two plain pips and the gold one.
    /// The cards' layout in Offer takes index 1 as the middle, so another count would leave the row
    /// off centre.
    /// </summary>
    public const int Offers = 3;
    private const float OfferGap = 330;

    // The progress pips: one size for all, the last one in gold.
    private const float PipSize = 64;
    /// <summary>
    /// From the middle of one pip to the middle of the next, so pips of 64 stand 16 apart.
    /// </summary>
    private const float PipGap = 80;
    private static readonly Vector2 PanelSize = new(1560, 840);
    private static readonly Vector2 OfferSize = new(300, 340);

    // The panel stands this much below the window's middle, so that its frame clears the counters along the top.
    private const float BelowCounters = 30;

    // Below the body's top: the offers' top edge, the hint's middle and the progress row's middle.
    private const float OffersTop = 100;
    /// <summary>
    /// The rows are stacked by hand: offers reach from 100 to 440 below the top, the hint from 445
    /// to 495, and the progress row from 495 to 615. Changing one height means moving the rows
    /// beneath it.
    /// </summary>
    private const float HintY = 470;
    private const float ProgressY = 555;
    private static readonly Vector2 TooltipSize = new(460, 480);

    public static SceneObject Panel(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<TraderPanelView>("TraderPanel");
        var root = view.SceneObject;
        Backdrop(root, Dim);
        var panel = kit.Panel(root, PanelSize);
        panel.Rect.AnchoredPosition = new Vector2(0, -BelowCounters);
        // The title starts with no text; the LocalizedPlainText added to its object is what the
        // view receives as its headline.
        var title = kit.Title(panel, string.Empty).SceneObject.AddComponent<LocalizedPlainText>();
        view.Headline = title;
        var body = panel.Body.SceneObject;

        var portrait = UiObjects.CreateRect("Portrait", body, new Vector2(260));
        Place(portrait, new Vector2(0, 1), new Vector2(150, -230));
        Card(kit, portrait.SceneObject, Theme.Theme.CreamShade);
        Icon(portrait.SceneObject, 200, "Face")
            .SetZoneTypeAndCategory(
                ZoneSimulation.Catalogue.ZoneTypeNames.Key.Peddler,
                Game.Assets.Database.AssetCategory.Icon
            );
        // The left column is stacked around a middle 150 from the left edge: the portrait ends 360
        // below the top, the task runs from 365 to 565 and the flavour text from 575 to 745.
        view.TaskDescription = Words(body, "Task", new Vector2(280, 200), -465, Theme.Theme.Ink);
        view.FlavourText = Words(body, "Flavour", new Vector2(280, 170), -660, Theme.Theme.InkSoft);

        // The position in this list is the index that places the card, so the requests run from
        // left to right.
        view.TradeRequests =
        [
            .. Enumerable.Range(0, Offers).Select(i => Offer(kit, screens, body, i)),
        ];
        var hint = Text(body, "Hint", TraderTexts.Hold, new Vector2(900, 50), 30);
        hint.SceneObject.GetComponent<Label>()!.Color = Theme.Theme.InkSoft;
        Place(hint.SceneObject.GetRect(), Top, new Vector2(170, -HintY));

        var progress = UiObjects.CreateRect("Progress", body, new Vector2(980, 120));
        Place(progress, Top, new Vector2(170, -ProgressY));
        Card(kit, progress.SceneObject, Theme.Theme.CreamShade);
        view.TradeProgressContainer = progress.SceneObject;
        // The plain pips stand at -420 and -340 from the row's middle. The final one continues the
        // same steps to -260 but goes to the view in a field of its own, so this list is one
        // shorter than the list of requests.
        view.TradeRequestOverview =
        [
            .. Enumerable
                .Range(0, Offers - 1)
                .Select(k =>
                    Slot(kit, progress.SceneObject, "Slot" + k, PipSize, -420 + k * PipGap)
                ),
        ];
        // The last pip is the one that brings the bonus: as large as the others, in gold.
        view.SpecialTradeRequestSlot = Slot(
            kit,
            progress.SceneObject,
            "FinalSlot",
            PipSize,
            -420 + (Offers - 1) * PipGap,
            Theme.Theme.Gold
        );
        var bonus = Text(
            progress.SceneObject,
            "Bonus",
            TraderTexts.Bonus,
            new Vector2(220, 60),
            face: FontStyle.Bold
        );
        Place(bonus.SceneObject.GetRect(), Middle, new Vector2(60, 0));
        view.BonusReward1 = Amount(progress.SceneObject, "Bonus1", 64);
        Place(view.BonusReward1.SceneObject.GetRect(), Middle, new Vector2(250, 0));
        view.BonusReward2 = Amount(progress.SceneObject, "Bonus2", 64);
        Place(view.BonusReward2.SceneObject.GetRect(), Middle, new Vector2(370, 0));

        // Stands on the same middle as the progress row and is built after it, so the two overlap
        // whenever both are active. The view holds both, the row as TradeProgressContainer, and
        // can switch between them.
        view.ClaimRewardButton = Button(
            kit,
            body,
            "Claim",
            TraderTexts.Claim,
            ButtonStyle.Green,
            new Vector2(420, Theme.Theme.ButtonHeight)
        );
        Place(view.ClaimRewardButton.SceneObject.GetRect(), Top, new Vector2(170, -ProgressY));
        view.CloseButton = Foot(kit, body, "Close", TraderTexts.Close, ButtonStyle.Gold, 0.5f);
        return root;
    }

    // Words in the left column, their middle this far below the body's top.
    private static LocalizedPlainText Words(
        SceneObject body,
        string name,
        Vector2 size,
        float middle,
        System.Drawing.Color colour
    )
    {
        // Built with an empty key, since the words depend on the trade and reach the text through
        // the view.
        var text = Text(body, name, string.Empty, size, 30, colour: colour);
        Place(text.SceneObject.GetRect(), new Vector2(0, 1), new Vector2(150, middle));
        return text;
    }

    /// <summary>
    /// Builds one progress pip: a small card with a tick on it. The tick's object goes to the
    /// widget as Checkmark, so that it can be shown apart from the card beneath.
    /// </summary>
    private static TradeOverviewWidget Slot(
        UiKit kit,
        SceneObject parent,
        string name,
        float size,
        float across,
        System.Drawing.Color? colour = null
    )
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(size));
        Place(rect, Middle, new Vector2(across, 0));
        Card(kit, rect.SceneObject, colour ?? Theme.Theme.WoodLight);
        var slot = rect.SceneObject.AddComponent<TradeOverviewWidget>();
        // The tick takes four fifths of the pip, 51.2 of 64, which leaves the card's colour
        // visible around it.
        var tick = kit.Icon(rect.SceneObject, TradeIcons.Check, size * 0.8f);
        tick.RaycastTarget = false;
        slot.Checkmark = tick.SceneObject;
        return slot;
    }

    /// <summary>
    /// Builds one request card with three layers under a common root: the ping at the back, then
    /// the open face, then the closed face. The widget gets each layer as an object of its own, so
    /// each can be switched without touching the others.
    /// </summary>
    private static TradeWidget Offer(UiKit kit, UiDefinitions screens, SceneObject body, int index)
    {
        var rect = UiObjects.CreateRect("Offer" + index, body, OfferSize);
        // Index 0, 1 and 2 give middles at -160, 170 and 500, which centres the row on 170 like
        // the hint and the progress row. OffersTop is a top edge, so half the card's height is
        // added to reach its middle: 100 + 170 = 270 down.
        Place(rect, Top, new Vector2(170 + (index - 1) * OfferGap, -OffersTop - OfferSize.Y / 2));
        var widget = rect.SceneObject.AddComponent<TradeWidget>();
        widget.DisabledOfferColor = Theme.Theme.InkSoft;
        // Green only for a request the player can fill at once; some held shows in gold.
        widget.EnabledOfferColor = Theme.Theme.GoldDark;
        widget.FullOfferColor = Theme.Theme.GreenDark;

        // Sixteen larger than the card both ways and built first, so it lies behind and shows as a
        // gold rim 8 wide on each side.
        var ping = UiObjects.CreateRect("Ping", rect.SceneObject, OfferSize + new Vector2(16));
        Card(kit, ping.SceneObject, Theme.Theme.Gold);
        widget.Ping = ping.SceneObject;
        // The zero size does not matter, because Stretch makes the rect follow its parent, the
        // offer's root.
        var open = UiObjects.CreateRect("Open", rect.SceneObject, Vector2.Zero);
        open.Stretch();
        var card = kit.Sliced(open.SceneObject, ThemeImages.Card);
        widget.OpenCrateContainer = open.SceneObject;
        widget.TradeIcon = Icon(open.SceneObject, 130, "Wanted");
        Place(widget.TradeIcon.SceneObject.GetRect(), Top, new Vector2(0, -100));
        widget.AmountText = Plain(
            open.SceneObject,
            "Amount",
            new Vector2(260, 60),
            Theme.Theme.TitleSize * 0.8f
        );
        Place(widget.AmountText.SceneObject.GetRect(), Top, new Vector2(0, -205));
        widget.Reward1 = Amount(open.SceneObject, "Reward1", 60);
        Place(widget.Reward1.SceneObject.GetRect(), new Vector2(0.5f, 0), new Vector2(-60, 75));
        widget.Reward2 = Amount(open.SceneObject, "Reward2", 60);
        Place(widget.Reward2.SceneObject.GetRect(), new Vector2(0.5f, 0), new Vector2(60, 75));
        // Sits on the open face, not on the root, so a request whose open face is switched off
        // offers no tooltip. The type is looked up from the same key that TraderScreens registers
        // OfferTooltip under.
        var source = open.SceneObject.AddComponent<TooltipSource>();
        source.TooltipView = screens.TypeOf(Game.Trader.TraderScreens.OfferTooltip);
        source.IsPersistent = true;
        widget.TooltipSource = source;
        // The card's image has to catch the pointer, as it is the surface that the TooltipSource
        // on the same object works from.
        card.RaycastTarget = true;

        // Built last, so it covers the open face if both are active.
        var closed = UiObjects.CreateRect("Closed", rect.SceneObject, Vector2.Zero);
        closed.Stretch();
        Card(kit, closed.SceneObject, Theme.Theme.GreenLight);
        var tick = kit.Icon(closed.SceneObject, TradeIcons.Check, 120);
        tick.RaycastTarget = false;
        Place(tick.SceneObject.GetRect(), Middle, new Vector2(0, 30));
        var done = Text(
            closed.SceneObject,
            "Done",
            TraderTexts.Done,
            new Vector2(240, 60),
            face: FontStyle.Bold
        );
        Place(done.SceneObject.GetRect(), new Vector2(0.5f, 0), new Vector2(0, 70));
        widget.ClosedCrateContainer = closed.SceneObject;
        return widget;
    }

    /// <summary>
    /// Builds the tooltip with two alternative contents, SellPanel and InfoPanel, for the view to
    /// choose from.
    /// </summary>
    public static SceneObject OfferTooltip(UiKit kit)
    {
        var view = ScreenRoot<TradeOfferTooltipView>("TradeOfferTooltip");
        var panel = kit.Panel(view.SceneObject, TooltipSize);
        view.Panel = panel.Rect;
        // The offers stand side by side, closer than the panel is wide: beside its own card it would cover the next.
        view.DisableDynamicOffset = true;
        var body = panel.Body.SceneObject;

        // Both contents stretch over the whole body, so they would be drawn across each other if
        // both were active; neither is switched off here.
        var sell = UiObjects.CreateRect("SellPanel", body, Vector2.Zero);
        sell.Stretch();
        view.SellPanel = sell.SceneObject;
        view.ItemToBeSold = Amount(sell.SceneObject, "Selling", 80);
        Place(view.ItemToBeSold.SceneObject.GetRect(), Top, new Vector2(0, -65));
        var sellFor = Text(sell.SceneObject, "For", TraderTexts.SellFor, new Vector2(200, 44), 30);
        Place(sellFor.SceneObject.GetRect(), Top, new Vector2(0, -145));
        view.SellPrice1 = Amount(sell.SceneObject, "Price1", 60);
        Place(view.SellPrice1.SceneObject.GetRect(), Top, new Vector2(-60, -205));
        view.SellPrice2 = Amount(sell.SceneObject, "Price2", 60);
        Place(view.SellPrice2.SceneObject.GetRect(), Top, new Vector2(60, -205));
        view.SellButton = Button(
            kit,
            sell.SceneObject,
            "Sell",
            TraderTexts.Sell,
            ButtonStyle.Green,
            new Vector2(300, 90)
        );
        Place(view.SellButton.SceneObject.GetRect(), new Vector2(0.5f, 0), new Vector2(0, 45));

        // The counterpart for when there is nothing to sell: the item and a line saying that none
        // is held, with no price and no button.
        var info = UiObjects.CreateRect("InfoPanel", body, Vector2.Zero);
        info.Stretch();
        view.InfoPanel = info.SceneObject;
        view.ItemInfo = Amount(info.SceneObject, "Held", 90);
        Place(view.ItemInfo.SceneObject.GetRect(), Top, new Vector2(0, -100));
        var none = Text(info.SceneObject, "None", TraderTexts.NoneHeld, new Vector2(380, 100));
        Place(none.SceneObject.GetRect(), Top, new Vector2(0, -250));
        return view.SceneObject;
    }
}
