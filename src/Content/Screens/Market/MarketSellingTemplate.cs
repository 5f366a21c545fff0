/*
 * Builds the sell page and hands back its MarketSellingView with the controls wired into it. Build
 * goes from left to right: the tabs and goods list, then the storage bar through StorageBar, and
 * last the sale card through Side. The view is the shared state, as every helper either fills its
 * fields or returns a control for one. Positions are fixed numbers measured from the page's or
 * card's top, so the layout constants depend on one another. The page, the row template and the
 * selling panel are all left inactive.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Market;
using Brindor.Game.Storage;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Scrolling;
using Brindor.Game.UI.Toggles;
using Brindor.Game.UI.Tooltips;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Market.MarketParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Market;

/// <summary>The sell page: two storage tabs over a grid of goods on the left, the chosen good's sale on the right.</summary>
internal static class MarketSellingTemplate
{
    private static readonly Vector2 TabSize = new(230, 90);
    private static readonly Vector2 ListSize = new(760, 520);
    private static readonly Vector2 CellSize = new(168, 168);
    private static readonly Vector2 SidePanel = new(560, 620);
    private static readonly Vector2 StepButton = new(110, 110);
    private static readonly Vector2 StorageBarSize = new(190, 44);
    /// <summary>
    /// Its height also gives the line on which the bubble's contents are centred.
    /// </summary>
    private static readonly Vector2 PrizeBubbleSize = new(500, 100);
    private const float PrizeBubbleBelow = 390;
    private const float StorageBarInset = 6;
    private const float TabPlateInset = 14;
    private const float CellPlateInset = 12;
    private const float CellIcon = 92;
    private const float TabIcon = 60;
    private const float ListLeft = 40;
    private const float TabsTop = 110;
    /// <summary>
    /// Comes to 180, which is where the tabs' lower edge lies, so the list joins the tabs without a
    /// gap.
    /// </summary>
    private const float ListTop = TabsTop + 70;
    /// <summary>
    /// This is the card's centre, not its edge: with a width of 560 it spans 810 to 1370, just
    /// right of the list, which ends at 40 + 760 = 800.
    /// </summary>
    private const float SideX = 1090;
    private const float SideTop = 90;

    public static MarketSellingView Build(UiKit kit, UiDefinitions screens, SceneObject page)
    {
        var view = page.AddComponent<MarketSellingView>();
        // The page sells by itself; its goods' tooltips only explain them.
        view.StorageResourceTooltip = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Resource);
        // Crops use the same tooltip screen as resources; only recipes have a different one.
        view.StorageCropTooltip = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Resource);
        view.StorageRecipeTooltip = screens.TypeOf(Game.Production.ProductionScreens.RecipeTooltip);

        var tabs = UiObjects.CreateRect("Tabs", page, Vector2.Zero);
        tabs.Stretch();
        // Both tabs join this one group, so choosing one releases the other.
        var group = tabs.SceneObject.AddComponent<ToggleGroup>();
        view.SiloToggle = Tab(kit, tabs.SceneObject, group, MarketTexts.Silo, 0);
        view.BarnToggle = Tab(kit, tabs.SceneObject, group, MarketTexts.Barn, 1);
        view.StorageTabs = tabs.SceneObject.AddComponent<ToggleGroupView>();

        // One pointer scrolls the goods; a second one pressing meanwhile does not tug at them.
        var list = kit.ScrollList<CustomScrollRect>(page, ListSize, "Goods");
        list.Rect.AnchorMin = list.Rect.AnchorMax = new Vector2(0, 1);
        // The pivot is the top left corner here, so ListLeft and ListTop are the list's edges,
        // whereas At and Mid take a centre.
        list.Rect.Pivot = new Vector2(0, 1);
        list.Rect.AnchoredPosition = new Vector2(ListLeft, -ListTop);
        var content = list.Content.SceneObject;
        list.LayOutAsGrid(CellSize);
        // The page fills its goods as it shows; the grid measures itself again at the end of that frame.
        content.AddComponent<ContentFitterRefresh>();
        view.ItemScrollRect = list.Scroll;
        view.StorageListToggleGroup = content.AddComponent<ToggleGroup>();
        // Lets the list have no good chosen at all, which is the case the side card's hint is for.
        view.StorageListToggleGroup.AllowSwitchOff = true;
        // The template is a child of the page and not of the list's content, so the grid does not
        // lay it out as one of the goods.
        view.RowTemplate = Row(kit, page);
        // Stands on the list's frame and not in its content, so it neither scrolls nor takes up a
        // cell.
        var empty = Caption(
            list.Rect.SceneObject,
            "NothingToSell",
            MarketTexts.NothingToSell,
            new Vector2(ListSize.X - 80, 160)
        );
        empty.FontStyle = Theme.Theme.BodyFace;
        empty.Color = Theme.Theme.InkSoft;
        view.EmptyHint = empty.SceneObject;

        StorageBar(kit, page, view);
        Side(kit, screens, page, view);
        // Switched off only after everything is built; the page stays hidden until it is
        // activated.
        page.SetActive(false);
        return view;
    }

    // The tab is named and given its storage's icon by the tab row.
    private static Toggle Tab(
        UiKit kit,
        SceneObject parent,
        ToggleGroup group,
        string key,
        int index
    )
    {
        var rect = UiObjects.CreateRect("Tab", parent, TabSize);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        // The pivot lies on the left edge at half height, so x below is the tab's left edge while
        // y is its centre.
        rect.Pivot = new Vector2(0, 0.5f);
        // Tab 0 starts at 40, and tab 1 starts at 270 plus the spacing. The centre lies at 110 +
        // 45 - 20 = 135 below the top, so a tab spans 90 to 180.
        rect.AnchoredPosition = new Vector2(
            ListLeft + index * (TabSize.X + Theme.Theme.Spacing),
            -TabsTop - TabSize.Y / 2 + 20
        );
        var tab = ZoneTab(kit, rect.SceneObject, group, TabPlateInset, TabIcon);
        // Measured from the tab's centre: -115 + 30 + 16 = -69, which leaves 16 between the tab's
        // left edge and the icon.
        tab.Image!.SceneObject.GetRect().AnchoredPosition = new Vector2(
            -TabSize.X / 2 + TabIcon / 2 + 16,
            0
        );
        var caption = Caption(
            rect.SceneObject,
            "Caption",
            key,
            new Vector2(TabSize.X - TabIcon - 40, 60)
        );
        // Shifted right to make room for the icon. The caption is 230 - 60 - 40 = 130 wide and
        // centred at 38, so it runs from -27 to 103 while the icon ends at -39.
        caption.SceneObject.GetRect().AnchoredPosition = new Vector2(TabIcon / 2 + 8, 0);
        return tab.Toggle!;
    }

    // The tab's storage beside the tabs, with its bar.
    private static void StorageBar(UiKit kit, SceneObject page, MarketSellingView view)
    {
        // The place where a third tab would start; another tab would need the factor 2 raised.
        var left = ListLeft + 2 * (TabSize.X + Theme.Theme.Spacing);
        // Gives 135, the same centre line as the tabs, written as a positive distance because At
        // negates it.
        var below = TabsTop + TabSize.Y / 2 - 20;
        view.StorageIcon = ZoneIcon(page, "StorageIcon", TabIcon);
        At(view.StorageIcon.SceneObject.GetRect(), left + TabIcon / 2, below);
        var track = UiObjects.CreateRect("StorageBar", page, StorageBarSize);
        // Icon, spacing and half the bar's width are added up, as At places the bar by its centre.
        At(track, left + TabIcon + Theme.Theme.Spacing + StorageBarSize.X / 2, below);
        view.StorageProgressbar = kit.GoldBar(track, StorageBarInset);
        var text = Value(
            track.SceneObject,
            "StorageBarText",
            StorageBarSize,
            Theme.Theme.BodySize * 0.8f
        );
        text.RaycastTarget = false;
        view.StorageProgessbarText = text;
    }

    /// <summary>
    /// Builds the cell for one good and leaves it inactive, so the template itself never shows
    /// among the goods.
    /// </summary>
    private static StorageItemInMarketSellingView Row(UiKit kit, SceneObject parent)
    {
        var rect = UiObjects.CreateRect("Row", parent, CellSize);
        var background = kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var row = rect.SceneObject.AddComponent<StorageItemInMarketSellingView>();
        var toggle = GoldToggle(kit, rect.SceneObject, background, CellPlateInset);
        // Makes the toggle's graphic the first child, so the icon and amount are drawn over it and
        // stay readable while the good is chosen.
        toggle.Graphic!.SiblingIndex = 0;
        row.Toggle = toggle;
        var reference = rect.SceneObject.AddComponent<Game.UI.Hud.UiDynamicReferenceComponent>();
        row.UiReferenceComponent = reference;
        row.TooltipSource = rect.SceneObject.AddComponent<Game.UI.GameWidgets.TooltipSource>();
        row.Image = ZoneIcon(rect.SceneObject, "Icon", CellIcon);
        // Raised by 18 to leave room for the amount: the icon spans -28 to 64 around the cell's
        // centre and the amount -76 to -32.
        row.Image.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 18);
        row.Text = Value(
            rect.SceneObject,
            "Amount",
            new Vector2(CellSize.X - 16, 44),
            Theme.Theme.BodySize * 0.85f
        );
        row.Text.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -CellSize.Y / 2 + 30);
        rect.SceneObject.SetActive(false);
        return row;
    }

    // The chosen good with minus, amount and plus, the coins it brings, and the sell button; a hint while none is chosen.
    private static void Side(
        UiKit kit,
        UiDefinitions screens,
        SceneObject page,
        MarketSellingView view
    )
    {
        var side = UiObjects.CreateRect("Sale", page, SidePanel);
        // Half the height is added to turn the top edge into a centre: 90 + 310 = 400.
        At(side, SideX, SideTop + SidePanel.Y / 2);
        kit.Sliced(side.SceneObject, ThemeImages.Card).RaycastTarget = false;

        var hint = Caption(
            side.SceneObject,
            "PickItem",
            MarketTexts.PickItem,
            new Vector2(SidePanel.X - 60, 200)
        );
        hint.FontStyle = Theme.Theme.BodyFace;
        hint.Color = Theme.Theme.InkSoft;
        // The hint and the selling panel share the same card and overlap, so only one of them
        // should be active at a time. As built, the hint is.
        view.SelectionHintPanel = hint.SceneObject;

        // Grouping the sale's controls under one stretched page lets the view show or hide them
        // with a single object.
        var panel = Page(side.SceneObject, "Selling");
        view.SellingPanel = panel;
        view.SellItemIcon = ZoneIcon(panel, "Item", 130);
        Mid(view.SellItemIcon.SceneObject.GetRect(), 0, 110);

        // The steps stand 170 either side of the middle. At 110 wide, their inner edges lie at
        // 115, which clears the amount's half width of 100.
        view.MinusButton = Step(kit, panel, "Minus", "-", -170);
        view.PlusButton = Step(kit, panel, "Plus", "+", 170);
        view.SellAmountText = Value(
            panel,
            "SellAmount",
            new Vector2(200, 90),
            Theme.Theme.TitleSize
        );
        Mid(view.SellAmountText.SceneObject.GetRect(), 0, 270);

        // The prize bubble holds what the sale brings; it closes as the goods sell and opens on the new price.
        var bubble = UiObjects.CreateRect("PrizeBubble", panel, PrizeBubbleSize);
        Mid(bubble, 0, PrizeBubbleBelow);
        var backdrop = kit.Sliced(bubble.SceneObject, ThemeImages.Card);
        backdrop.Color = Theme.Theme.CreamShade;
        backdrop.RaycastTarget = false;
        // The animator sits on the bubble itself, so its scale carries the backdrop, caption, icon
        // and amount along.
        view.PrizeBubble = bubble.SceneObject.AddComponent<Animator>();
        view.PrizeBubble.Controller = MarketSellingAnimations.PrizeBubble();
        // Placed on the same object as the animator, as this component has the method that the
        // closing clip's event names; the view is handed over for it to work on.
        bubble.SceneObject.AddComponent<PrizeBubbleEvents>().SellingView = view;
        var middle = PrizeBubbleSize.Y / 2;
        var youGet = Caption(
            bubble.SceneObject,
            "YouGet",
            MarketTexts.YouGet,
            new Vector2(220, 60)
        );
        youGet.Alignment = TextAnchor.MiddleRight;
        // The three parts stand side by side around the middle: the caption spans -210 to 10, the
        // icon 20 to 80 and the amount 90 to 230, within the bubble's half width of 250.
        Mid(youGet.SceneObject.GetRect(), -100, middle);
        view.GainItemIcon = ZoneIcon(bubble.SceneObject, "GainIcon", 60);
        // The icon is set by zone type with a default entity id, and is fixed here because a sale
        // pays in this currency whatever the good.
        view.GainItemIcon.SetEntityIdOrZoneType(default, ZoneTypeNames.Key.SoftCurrency);
        Mid(view.GainItemIcon.SceneObject.GetRect(), 50, middle);
        var gain = Value(bubble.SceneObject, "Gain", new Vector2(140, 60));
        gain.Alignment = TextAnchor.MiddleLeft;
        gain.RichText = true;
        Mid(gain.SceneObject.GetRect(), 160, middle);
        view.GainAmountText = gain.SceneObject.AddComponent<BoostAmountView>();
        view.GainAmountText.ResourceIcon = view.GainItemIcon;
        view.GainAmountText.AmountLabel = gain;
        view.GainAmountText.BoostedColor = Theme.Theme.GreenDark;
        // Holding the coins tells what the market pays.
        if (view.GainItemIcon.Image is { } coins)
        {
            // The image must catch pointers for the tooltip source on it to be held. Without an
            // image, the amount view is given no tooltip source.
            coins.RaycastTarget = true;
            var source = coins.SceneObject.AddComponent<Game.UI.GameWidgets.TooltipSource>();
            source.TooltipView = screens.TypeOf(Game.Market.MarketScreens.BoostedTooltip);
            view.GainAmountText.TooltipSource = source;
        }

        view.SellButton = Button(
            kit,
            panel,
            "SellButton",
            MarketTexts.SellButton,
            ButtonStyle.Green,
            new Vector2(300, Theme.Theme.ButtonHeight)
        );
        // Gives 620 - 90 = 530, below the bubble, which ends at 440.
        Mid(view.SellButton.SceneObject.GetRect(), 0, SidePanel.Y - 90);
        panel.SetActive(false);
    }

    /// <summary>
    /// Builds a plus or minus button and the view that switches between its active and inactive
    /// looks.
    /// </summary>
    private static TabSelectorView Step(
        UiKit kit,
        SceneObject parent,
        string name,
        string sign,
        float across
    )
    {
        var button = kit.Button(parent, name, ButtonStyle.Gold, () => { }, StepButton);
        // Drops the empty action handed over a line above, so the button starts without listeners.
        button.OnClick.RemoveAllListeners();
        // Relies on the kit naming the button's label "Caption"; under another name this line
        // would throw.
        var label = button.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        label.Text = sign;
        label.FontSize = Theme.Theme.TitleSize;
        Mid(button.SceneObject.GetRect(), across, 270);
        var view = button.SceneObject.AddComponent<TabSelectorView>();
        view.Button = button;
        // Dimmed while a step would leave the stock; a press still answers.
        var inactive = UiObjects.CreateRect("Inactive", button.SceneObject, StepButton);
        var shade = inactive.SceneObject.AddComponent<Image>();
        // The first value is the opacity, 0x70 of 0xFF or about 44 percent, so the sign stays
        // visible through the shade.
        shade.Color = System.Drawing.Color.FromArgb(0x70, 0xFB, 0xF1, 0xD8);
        // Lets a press pass through the shade to the button, which must answer even when dimmed.
        shade.RaycastTarget = false;
        // An empty object without size or image: the view gets something to switch on for the
        // active look, and nothing is drawn over the button.
        var active = UiObjects.CreateRect("Active", button.SceneObject, Vector2.Zero);
        view.Active = active.SceneObject;
        view.Inactive = inactive.SceneObject;
        return view;
    }
}
