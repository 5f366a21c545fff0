/*
 * Assembles the production screen as a tree of UI objects and wires its pieces into a
 * ProductionScreenView on the root. Build makes the panel, title, close button, help and gem
 * counter, then calls Recipes, Slots and Side, which each fill part of the body and store what
 * they made on the view. Texts that depend on the game start empty and several panels start
 * hidden, to be driven later through the view. Positions are offsets from the parent's middle
 * unless anchors are set, and constants pack the rows tightly, so resizing one means checking its
 * neighbours.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Hud;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Counters;
using Brindor.Game.Production;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Production.ProductionCards;
using static Brindor.Content.Screens.Production.ProductionParts;

namespace Brindor.Content.Screens.Production;

/// <summary>
/// The production screen, at the window's left beside the working building: the workshop's name and the workers
/// over its recipe cards, the slots beneath with the running one first, and the selected recipe's ingredients
/// at the foot.
/// </summary>
internal static class ProductionScreenTemplate
{
    private static readonly Color Faint = Color.FromArgb(0x40, 0x6A, 0x40, 0x22);
    private static readonly Color WaitingGlow = Color.FromArgb(0x90, 0x9C, 0xDA, 0x66);
    private const float PanelHeight = 1040;
    private static readonly Vector2 CardSize = new(170, 190);

    // The running slot is one card: its good in a square well on the left, its timer over its speed-up on the
    // right, so both read as its own and not as the waiting slots'.
    private static readonly Vector2 MainSlotSize = new(380, 250);
    private const float GoodWellWidth = 190;
    /// <summary>
    /// The running slot keeps 380 - 190 = 190 right of the good's well, so a button of 170 centred
    /// there has 10 free on either side.
    /// </summary>
    private static readonly Vector2 SpeedUpSize = new(170, 76);
    private static readonly Vector2 SlotSize = new(170, 170);
    /// <summary>
    /// The width here is the content width of the body: the card well, the slots and the workers'
    /// row are all laid out against 930, inside a panel of 1020.
    /// </summary>
    private static readonly Vector2 SideSize = new(930, 188);
    private static readonly Vector2 IngredientSize = new(300, 58);
    private static readonly Vector2 PortionsSize = new(300, 48);
    private const float PortionsAmountWidth = 60;
    /// <summary>
    /// The side columns' middles are 310 from the panel's, so a column covers 165 to 455. That
    /// clears the ingredients, which end at 150, and stays inside the panel's edge at 465.
    /// </summary>
    private const float ColumnWidth = 290;

    // The product's picture left of its name in that column, and the gap between them.
    private const float RecipePicture = 64;
    private const float RecipePictureGap = 6;
    private const float SmallestRecipeName = 30;

    // The middles of the recipe panel's side columns, from its own.
    private const float ColumnLeft = 310;

    // Rows of the body, top down, by their middles.
    private const float WorkersY = 343;
    /// <summary>
    /// The hint is 50 high and covers 248 to 298. The card well below it ends at 141 + 105 = 246
    /// and the workers' row above starts at 343 - 40 = 303, so there is little room to move any of
    /// the three.
    /// </summary>
    private const float HintY = 273;
    private const float RecipesY = 141;
    /// <summary>
    /// The slots are 250 high and cover 11 down to -239, between the card well's bottom at 36 and
    /// the recipe panel's top at -354 + 94 = -260.
    /// </summary>
    private const float SlotsY = -114;
    private const float SideY = -354;

    // Under the recipe's side panel, at the foot of the screen.
    private const float WorkersRuleY = -468;
    private static readonly Vector2 WorkersRuleSize = new(930, 28);
    private const float WorkersRuleFont = 22;
    private const int QueueSlots = 3;
    private const int CardsMade = 4;
    private const int IngredientRows = 3;
    private const float SlotGap = 10;

    // Between the running slot and the first waiting one.
    private const float QueueGap = 15;

    // Up and down from the running slot's middle: its timer, its speed-up, its good and its progress bar.
    private const float TimerUp = 45;
    private const float SpeedUpDown = -45;
    private const float GoodUp = 15;
    private const float ProgressDown = -95;
    private const float GemPillWidth = 210;

    // Left of the close button in the body's top-right corner.
    private const float GemPillRight = -345;

    // The title stands between the help button and the gem counter, whose gem juts out to its left.
    private const float TitleLeft = 100;
    /// <summary>
    /// Counted in from the right. The gem pill's middle is 345 in and the pill is 210 wide, so its
    /// left edge is at 450, which leaves 40 for the gem.
    /// </summary>
    private const float TitleRight = 490;

    // A long name shrinks this far to keep to its line.
    private const float SmallestTitle = Theme.Theme.TitleSize * 0.7f;
    private const float OpenStartScale = 0.9f;
    private const float OpenSeconds = 0.25f;
    private static readonly Vector2 OfferSize = new(400, 80);
    private static readonly Vector2 LockedBubble = new(ColumnWidth, 150);
    private static readonly Vector2 OfferButton = new(160, 68);

    // The workers' row: the free workers, the workshop's own, and the offer at the right end.
    private static readonly Vector2 WorkersSize = new(340, 80);
    private const float WorkersCaptionWidth = 180;
    private const float WorkerIconSize = 56;
    private const float WorkersCountWidth = 96;
    private const float WorkersGap = 12;
    private static readonly Vector2 HereSize = new(170, 80);
    private const float HereCountWidth = 44;
    private const float WorkersFont = 28;
    private const float WorkersCountFont = 34;
    /// <summary>
    /// A distance down from the hire button, negated where it is used. PriceButton by itself would
    /// put the question 160 above the button.
    /// </summary>
    private const float OfferQuestionDrop = 200;

    /// <summary>
    /// Returns the screen's root. The guidance tooltip is only stored on the view, while the other
    /// two go to ProductionTooltipSources.Attach together with the view. That call comes after
    /// Recipes, Slots and Side because the view holds its cards, slots and recipe panel only once
    /// they have run.
    /// </summary>
    public static SceneObject Build(
        UiKit kit,
        UiViewType? guidanceTooltip,
        UiViewType? lockedRecipeTooltip = null,
        UiViewType? ingredientTooltip = null
    )
    {
        var view = ScreenRoot<ProductionScreenView>("ProductionScreen");
        var root = view.SceneObject;
        view.IngredientGuidanceTooltip = guidanceTooltip;
        var icons = IconsOf(kit);

        var panel = BesidePanel(kit, root, PanelHeight);
        view.BuildingName = kit.Title(panel, string.Empty);
        var title = view.BuildingName.SceneObject.GetRect();
        // On a rect stretched across its parent, a negative width delta is an inset: the title is
        // 100 + 490 = 590 narrower than the parent. Moving its middle by (100 - 490) / 2 = -195
        // then splits that into 100 free on the left and 490 on the right.
        title.SizeDelta = new Vector2(-TitleLeft - TitleRight, title.SizeDelta.Y);
        title.AnchoredPosition = new Vector2(
            (TitleLeft - TitleRight) / 2,
            title.AnchoredPosition.Y
        );
        view.BuildingName.Wrap = false;
        view.BuildingName.AutoSize = true;
        view.BuildingName.MinFontSize = SmallestTitle;
        view.BuildingName.MaxFontSize = Theme.Theme.TitleSize;
        var body = panel.Body.SceneObject;

        var close = CloseButton(kit, body);
        view.CloseScreenButtons.Add(close);
        close.SceneObject.AddComponent<UiStaticReferenceComponent>().ZoneType = ZoneTypeNames
            .Key
            .UICloseButton;
        view.HelpPanelComponent = HelpPanel(kit, root, body, ProductionTexts.ProductionHelp);
        view.HardCurrencyView = GemCounter(kit, body);
        // Only the panel is animated. The backdrop, the help overlay and the blimp hang on the
        // root beside it, so they neither scale nor fade with it.
        view.OpenAnimation = OpenAnimation(panel.Rect);

        // Has to run before the loop below, which searches the RecipeContent that Recipes sets.
        // The search finds the template's draggable as well as those of the ready cards, and
        // inactive ones too, so each card made here gets the root as its parent for dragging.
        Recipes(kit, body, view, icons);
        // A dragged card rides over everything else on the screen, and goes home when let go.
        foreach (
            var card in view.RecipeContent!.GetComponentsInChildren<DraggableView>(
                includeInactive: true
            )
        )
            card.OptionalParent = root.Transform;
        Slots(kit, body, view, icons);
        Side(kit, body, view, icons);
        // Hung on the root and not on the body, so it is neither scaled nor faded with the panel.
        view.BlimpTemplate = Blimp(kit, root, icons);
        Tooltips.ProductionTooltipSources.Attach(kit, view, lockedRecipeTooltip, ingredientTooltip);
        return root;
    }

    private static void Recipes(
        UiKit kit,
        SceneObject body,
        ProductionScreenView view,
        ItemIcons icons
    )
    {
        var hint = Text(body, "Hint", ProductionTexts.Recipes, new Vector2(900, 50), 30);
        hint.SceneObject.GetRect().AnchoredPosition = new Vector2(0, HintY);
        // The well is 20 higher than a card, which is exactly the padding of 10 that CardWell puts
        // above and below its content. A taller card therefore grows the well by itself, but
        // RecipesY and the rows around it stay put.
        var row = CardWell(
            kit,
            body,
            "RecipeContent",
            new Vector2(SideSize.X, CardSize.Y + 20),
            new Vector2(0, RecipesY)
        );
        view.RecipeContent = row.SceneObject;
        // The template sits in the row as a full card, built by the same method as the others, so
        // a change to Card reaches both the template and the ready cards.
        view.RecipeTemplate = Card(kit, row.SceneObject, "RecipeTemplate", icons);
        // These come on top of the template, so the row holds five cards when Build returns. Their
        // views get no recipe here: the icon and the amount are still empty.
        for (var i = 0; i < CardsMade; i++)
            Card(kit, row.SceneObject, $"Recipe{i}", icons);
    }

    /// <summary>
    /// Takes the general draggable card from ProductionCards and adds what a recipe needs: a
    /// picture, an amount and the references on its view. Picture and amount are children of the
    /// face, so they move and grow with it during a drag, while the view itself sits on the outer
    /// rect that keeps the card's place in the row.
    /// </summary>
    private static ProductionRecipeView Card(
        UiKit kit,
        SceneObject parent,
        string name,
        ItemIcons icons
    )
    {
        var (card, face, draggable, selected) = ProductionCards.Card<ProductionRecipeView>(
            kit,
            parent,
            name,
            CardSize
        );
        card.Draggable = draggable;
        card.Reference = card.SceneObject.AddComponent<UiDynamicReferenceComponent>();
        card.SelectedState = selected;
        var icon = Picture(face, 120);
        icon.RaycastTarget = false;
        icon.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 15);
        card.Icon = icon;
        card.IconOf = icons;
        var amount = kit.RichLabel(face, string.Empty, 30, "Amount");
        amount.Alignment = TextAnchor.MiddleRight;
        amount.RaycastTarget = false;
        // The picture is 120 high and raised by 15, so it ends at -45. The amount is 40 high
        // around -65 and starts right there, ending at -85, inside the card's lower edge at -95.
        var amountRect = amount.SceneObject.GetRect();
        amountRect.SizeDelta = new Vector2(140, 40);
        amountRect.AnchoredPosition = new Vector2(0, -65);
        card.AmountText = amount;
        // ProductionCards.Card hands the frame over shown, so it is hidden here to let no card
        // start out selected.
        selected.SetActive(false);
        return card;
    }

    /// <summary>
    /// Builds the drop area with the running slot at its left and the waiting slots right of it.
    /// The area itself is the drag target and spans the full content width, so a card can be let go
    /// between the slots as well as over one.
    /// </summary>
    private static void Slots(
        UiKit kit,
        SceneObject body,
        ProductionScreenView view,
        ItemIcons icons
    )
    {
        var area = UiObjects.CreateRect("DropArea", body, new Vector2(SideSize.X, MainSlotSize.Y));
        area.AnchoredPosition = new Vector2(0, SlotsY);
        view.DragTargetRaycastTarget = area.SceneObject.AddComponent<NonDrawingGraphic>();
        view.DragTarget = area.SceneObject.AddComponent<DragTargetView>();

        var mainRect = UiObjects.CreateRect("MainSlot", area.SceneObject, MainSlotSize);
        // Puts the slot flush with the area's left edge: (380 - 930) / 2 = -275, so it covers -465
        // to -85.
        mainRect.AnchoredPosition = new Vector2((MainSlotSize.X - SideSize.X) / 2, 0);
        var slot = mainRect.SceneObject.AddComponent<ProductionMainSlotView>();
        // A drop over the running slot lands on its own well, so the tutorial frees that slot alone, not the
        // waiting slots' buy buttons beside it.
        mainRect.SceneObject.AddComponent<UiStaticReferenceComponent>().ZoneType = ZoneTypeNames
            .Key
            .UIProductionSlot;
        // The good's well is the card's left part; the rest of the card, right of it, holds the timer and speed-up.
        var goodX = (GoodWellWidth - MainSlotSize.X) / 2;
        // The good's well covers the left 190 of 380, with its middle at -95, and the remaining
        // part has its middle at 95.
        var restX = GoodWellWidth / 2;
        Dress(kit, slot, mainRect.SceneObject, MainSlotSize, icons, new Vector2(goodX, GoodUp));
        // The image exists only after Dress has put the well on this object, so this line has to
        // follow that call. Dress also turns the image's raycasts off, which leaves it to the view
        // to let the well catch drops.
        view.DropCatchers.Add(mainRect.SceneObject.GetComponent<Image>()!);
        var fillImage = ProgressFill(
            mainRect.SceneObject,
            new Vector2(GoodWellWidth - 20, 22),
            new Vector2(goodX, ProgressDown)
        );
        slot.SlotFillBackground = fillImage;
        var timer = kit.RichLabel(mainRect.SceneObject, string.Empty, 34, "Timer");
        timer.Alignment = TextAnchor.MiddleCenter;
        timer.SceneObject.GetRect().SizeDelta = new Vector2(SpeedUpSize.X, 50);
        // The timer is 50 high around 45 and ends at 20. The speed-up is 76 high around -45 and
        // starts at -7, so the two stay 27 apart.
        timer.SceneObject.GetRect().AnchoredPosition = new Vector2(restX, TimerUp);
        slot.TimerText = timer;
        slot.SpeedUpButton = PriceButton(
            kit,
            mainRect.SceneObject,
            "SpeedUp",
            ButtonStyle.Gold,
            SpeedUpSize
        );
        slot.SpeedUpButton.SceneObject.GetRect().AnchoredPosition = new Vector2(restX, SpeedUpDown);
        view.MainSlot = slot;
        // What belongs to a slot with something in it, gathered so that the view can switch it as
        // one. ProgressFill returns the inner fill, so its parent, the cream track, is listed:
        // hiding the fill alone would leave an empty track behind.
        slot.FilledState.AddRange([
            fillImage.SceneObject.Parent!,
            timer.SceneObject,
            slot.SpeedUpButton.SceneObject,
        ]);

        // The middle of the first waiting slot: from the running slot's middle at -275, half its
        // width, the gap and half a waiting slot give -275 + 190 + 15 + 85 = 15.
        var queueLeft =
            (MainSlotSize.X - SideSize.X) / 2 + MainSlotSize.X / 2 + QueueGap + SlotSize.X / 2;
        for (var k = 0; k < QueueSlots; k++)
        {
            var rect = UiObjects.CreateRect($"Slot{k}", area.SceneObject, SlotSize);
            // Steps of 180 put the three slots at 15, 195 and 375, so the last ends at 460, just
            // inside the area's edge at 465. A fourth would not fit. The shift up by (250 - 170) /
            // 2 = 40 lines their tops up with the running slot's.
            rect.AnchoredPosition = new Vector2(
                queueLeft + k * (SlotSize.X + SlotGap),
                (MainSlotSize.Y - SlotSize.Y) / 2
            );
            var queued = rect.SceneObject.AddComponent<ProductionSlotView>();
            Dress(kit, queued, rect.SceneObject, SlotSize, icons);
            // Covers the whole slot and is made after Dress, so it comes later among the slot's
            // children than the well's contents. The caption and the buy button are its children
            // and therefore show and hide with it.
            var locked = UiObjects.CreateRect("Locked", rect.SceneObject, SlotSize);
            var caption = Text(
                locked.SceneObject,
                "Caption",
                ProductionTexts.SlotForSale,
                new(SlotSize.X, 50),
                28
            );
            caption.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 40);
            queued.BuyButton = PriceButton(
                kit,
                locked.SceneObject,
                "Buy",
                ButtonStyle.Green,
                new Vector2(SlotSize.X - 16, 80)
            );
            queued.BuyButton.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -30);
            queued.LockedPanel = locked.SceneObject;
            // Added from left to right, so an index in this list is also the slot's place on the
            // screen.
            view.QueuedSlots.Add(queued);
        }
    }

    // A well with the good's icon, a faint mark while open and a glow while a card hovers over the slots.
    private static void Dress(
        UiKit kit,
        ProductionSlotView slot,
        SceneObject root,
        Vector2 size,
        ItemIcons icons,
        Vector2 goodAt = default
    )
    {
        // Shared by the running slot and the waiting ones. The well, the glow and the icon all
        // have raycasts off, so they don't stand between the pointer and the drop area behind
        // them.
        kit.Sliced(root, ThemeImages.Well).RaycastTarget = false;
        var glow = UiObjects.CreateRect("Waiting", root, size - new Vector2(16));
        var glowImage = glow.SceneObject.AddComponent<Image>();
        glowImage.Color = WaitingGlow;
        glowImage.RaycastTarget = false;
        slot.WaitingState = glow.SceneObject;
        // Mark and picture are sized from the shorter side, so they stay in proportion in a slot
        // that is not square. The running slot of 380 by 250 gets a picture of 150, and a waiting
        // slot of 170 gets one of 102.
        var side = Math.Min(size.X, size.Y);
        // A line of text stands taller than its font size.
        var empty = UiObjects.CreateRect("Empty", root, new Vector2(side / 3, side / 2));
        var plus = empty.SceneObject.AddComponent<Label>();
        plus.Text = "+";
        plus.FontSize = side / 3;
        plus.Color = Faint;
        plus.Alignment = TextAnchor.MiddleCenter;
        slot.EmptyState = empty.SceneObject;
        // Without goodAt the picture is centred. The running slot passes (-95, 15), which puts it
        // over its left part and leaves room for the progress bar beneath.
        var icon = Picture(root, side * 0.6f, goodAt);
        icon.RaycastTarget = false;
        slot.SlotImage = icon;
        slot.IconOf = icons;
    }

    // Where the ingredients and the purchase would be: a padlock and what opens the recipe, right of its name.
    // A tab on the card's top edge above the name, shown for a product that goes into an animal feed.
    private static void FeedingPortions(UiKit kit, ProductionTooltip tooltip, SceneObject side)
    {
        var tab = UiObjects.CreateRect("FeedingPortions", side, PortionsSize);
        // The tab's middle lies on the card's top edge, 188 / 2 = 94 up, so half of its height of
        // 48 stands above the card and half reaches into it.
        tab.AnchoredPosition = new Vector2(-ColumnLeft, SideSize.Y / 2);
        var plate = kit.Sliced(tab.SceneObject, ThemeImages.Card);
        plate.Color = Theme.Theme.CreamShade;
        plate.RaycastTarget = false;
        var caption = Text(
            tab.SceneObject,
            "Caption",
            ProductionTexts.FeedingPortions,
            new Vector2(PortionsSize.X - PortionsAmountWidth, PortionsSize.Y),
            26
        );
        // The number takes 60 of the tab's 300 at the right end. The caption's 240 therefore
        // shifts left by 30, and the number's middle comes to 120.
        caption.SceneObject.GetRect().AnchoredPosition = new Vector2(-PortionsAmountWidth / 2, 0);
        var amount = kit.RichLabel(tab.SceneObject, string.Empty, 30, "Portions");
        amount.FontStyle = Theme.Theme.TitleFace;
        amount.Alignment = TextAnchor.MiddleCenter;
        amount.SceneObject.GetRect().SizeDelta = new Vector2(PortionsAmountWidth, PortionsSize.Y);
        amount.SceneObject.GetRect().AnchoredPosition = new Vector2(
            (PortionsSize.X - PortionsAmountWidth) / 2,
            0
        );
        // Hidden until the tooltip shows it. The tab hangs on the card and not on RecipeItems, so
        // it has to be switched separately from the ingredients.
        tab.SceneObject.SetActive(false);
        tooltip.FeedingPortionsPanel = tab.SceneObject;
        tooltip.FeedingPortionAmount = amount;
        tooltip.FeedingPortionsCaption = caption;
    }

    /// <summary>
    /// Fills the middle and right columns with a padlock and a bubble. It shares that space with
    /// the ingredient rows and the purchase, so only one of the two sets can be readable at a time.
    /// It starts hidden, and the tooltip gets both the panel to show and the text to fill.
    /// </summary>
    private static void LockedRecipe(UiKit kit, ProductionTooltip tooltip, SceneObject side)
    {
        var panel = UiObjects.CreateRect("Locked", side, SideSize - new Vector2(40));
        var padlock = kit.Icon(panel.SceneObject, SocialIcons.Lock, 96);
        padlock.RaycastTarget = false;
        // What opens it, in a bubble titled as such right of the padlock.
        var bubble = UiObjects.CreateRect("Bubble", panel.SceneObject, LockedBubble);
        bubble.AnchoredPosition = new Vector2(ColumnLeft, 0);
        var back = kit.Sliced(bubble.SceneObject, ThemeImages.Card);
        back.Color = Theme.Theme.CreamShade;
        back.RaycastTarget = false;
        var title = Text(
            bubble.SceneObject,
            "Title",
            ProductionTexts.LockedHow,
            new Vector2(LockedBubble.X - 20, 40),
            26
        );
        // The title is 40 high around 150 / 2 - 30 = 45 and ends at 25. The description is 90 high
        // around -20 and starts at that same 25, so making either one taller makes them overlap.
        title.SceneObject.GetRect().AnchoredPosition = new Vector2(0, LockedBubble.Y / 2 - 30);
        var description = kit.RichLabel(bubble.SceneObject, string.Empty, 32, "Description");
        description.Alignment = TextAnchor.MiddleCenter;
        var text = description.SceneObject.GetRect();
        text.SizeDelta = new Vector2(LockedBubble.X - 20, LockedBubble.Y - 60);
        text.AnchoredPosition = new Vector2(0, -20);
        // The holder gets the bubble's own rect and the description's rect besides the title, so
        // it has both at hand when the text needs another size.
        var holder = bubble.SceneObject.AddComponent<ProductionTextBubble>();
        holder.Label = title;
        holder.DescriptionTextRect = text;
        holder.BackgroundRect = bubble;
        panel.SceneObject.SetActive(false);
        tooltip.LockedPanel = panel.SceneObject;
        tooltip.LockedDescription = description;
    }

    /// <summary>
    /// Builds two separate parts of the body: the recipe panel at the foot, whose contents go to a
    /// ProductionTooltip, and the workers' row under the title, whose contents go straight to the
    /// view.
    /// </summary>
    private static void Side(
        UiKit kit,
        SceneObject body,
        ProductionScreenView view,
        ItemIcons icons
    )
    {
        // The recipe's name and time, its ingredients and the purchase of what is missing, left to right.
        var side = UiObjects.CreateRect("Recipe", body, SideSize);
        side.AnchoredPosition = new Vector2(0, SideY);
        kit.Sliced(side.SceneObject, ThemeImages.Card);
        var tooltip = side.SceneObject.AddComponent<ProductionTooltip>();
        tooltip.IconOf = icons;
        tooltip.MissingTextColor = Color.Firebrick;
        tooltip.NeededTextColor = Theme.Theme.Ink;
        var name = kit.RichLabel(
            side.SceneObject,
            string.Empty,
            Theme.Theme.TitleSize * 0.7f,
            "Name"
        );
        name.FontStyle = Theme.Theme.TitleFace;
        name.Alignment = TextAnchor.MiddleCenter;
        // A name too long for two lines beside the picture takes a smaller face rather than a third line.
        name.AutoSize = true;
        // Reads the size that the label was just made with as the upper limit, so automatic sizing
        // can only shrink the name, down to SmallestRecipeName.
        name.MaxFontSize = name.FontSize;
        name.MinFontSize = SmallestRecipeName;
        // Room for a long name on two lines above the time, right of the product's picture.
        var nameWidth = ColumnWidth - RecipePicture - RecipePictureGap;
        name.SceneObject.GetRect().SizeDelta = new Vector2(nameWidth, 112);
        // Pushes the name to the right end of its column. It is 290 - 64 - 6 = 220 wide, so its
        // middle is -310 + 35 = -275 and it covers -385 to -165. The picture covers -455 to -391,
        // which leaves the gap of 6.
        var nameX = -ColumnLeft + (ColumnWidth - nameWidth) / 2;
        name.SceneObject.GetRect().AnchoredPosition = new Vector2(nameX, 28);
        tooltip.RecipeName = name;
        // A group stretched over the card for the picture, the time and the ingredient rows. The
        // name, the locked panel and the purchase hang on the card itself, so hiding this group
        // leaves them alone.
        var items = UiObjects.CreateRect("RecipeItems", side.SceneObject, Vector2.Zero);
        items.Stretch();
        tooltip.RecipeItems = items.SceneObject;
        tooltip.RecipeIcon = Picture(
            items.SceneObject,
            RecipePicture,
            new Vector2(-ColumnLeft - (ColumnWidth - RecipePicture) / 2, 28)
        );
        var time = kit.RichLabel(items.SceneObject, string.Empty, 30, "Time");
        time.Alignment = TextAnchor.MiddleCenter;
        time.SceneObject.GetRect().SizeDelta = new Vector2(nameWidth, 44);
        // The name is 112 high around 28 and ends at -28. The time is 44 high around -60 and
        // starts at -38, so a name on two lines stays clear of it.
        time.SceneObject.GetRect().AnchoredPosition = new Vector2(nameX, -60);
        tooltip.ProductionTime = time;
        FeedingPortions(kit, tooltip, side.SceneObject);
        for (var i = 0; i < IngredientRows; i++)
        {
            var row = UiObjects.CreateRect($"Ingredient{i}", items.SceneObject, IngredientSize);
            // Gives 58, 0 and -58 for the three rows, together 174 high within the card's 188. The
            // 1 is the index of the middle row, so another number of rows needs another formula to
            // stay centred.
            row.AnchoredPosition = new Vector2(0, (1 - i) * IngredientSize.Y);
            var icon = Picture(row.SceneObject, IngredientSize.Y - 4);
            icon.SceneObject.GetRect().AnchoredPosition = new Vector2(-110, 0);
            var amount = kit.RichLabel(row.SceneObject, string.Empty, 36, "Amount");
            amount.Alignment = TextAnchor.MiddleLeft;
            amount.SceneObject.GetRect().SizeDelta = new Vector2(180, IngredientSize.Y);
            // The picture ends at -83, the amount covers -70 to 110 and the mark takes the last 40
            // up to the row's edge at 150.
            amount.SceneObject.GetRect().AnchoredPosition = new Vector2(20, 0);
            var mark = UiObjects.CreateRect(
                "Short",
                row.SceneObject,
                new Vector2(40, IngredientSize.Y)
            );
            mark.AnchoredPosition = new Vector2(130, 0);
            var bang = mark.SceneObject.AddComponent<Label>();
            bang.Text = "!";
            bang.FontSize = 44;
            bang.FontStyle = Theme.Theme.TitleFace;
            bang.Color = Color.Firebrick;
            var rowView = row.SceneObject.AddComponent<IngredientRowView>();
            rowView.Icon = icon;
            rowView.Amount = amount;
            rowView.Short = mark.SceneObject;
            // Added from the top down, so the list's order is the order on the screen, and a
            // recipe has at most three rows to fill.
            tooltip.Ingredients.Add(rowView);
        }
        LockedRecipe(kit, tooltip, side.SceneObject);
        view.ProductionTooltip = tooltip;

        // Caption and button share this holder, so the view can hide the whole offer at once
        // through BuyMissingResources. The holder takes the right column, which the locked
        // recipe's bubble also uses.
        var buy = UiObjects.CreateRect(
            "BuyMissing",
            side.SceneObject,
            new Vector2(ColumnWidth, SideSize.Y - 20)
        );
        buy.AnchoredPosition = new Vector2(ColumnLeft, 0);
        Text(buy.SceneObject, "Caption", ProductionTexts.BuyMissing, new(ColumnWidth, 44), 28)
            .SceneObject.GetRect()
            .AnchoredPosition = new Vector2(0, 45);
        view.BuyMissingResourcesButton = PriceButton(
            kit,
            buy.SceneObject,
            "Buy",
            ButtonStyle.Green
        );
        view.BuyMissingResourcesButton.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -25);
        view.BuyMissingResources = buy.SceneObject;

        // Under the title: the island's free workers, then what this workshop needs or has at work, then the
        // offer to hire the missing ones.
        var left = -SideSize.X / 2;
        var workers = UiObjects.CreateRect("Workers", body, WorkersSize);
        workers.AnchoredPosition = new Vector2(left + WorkersSize.X / 2, WorkersY);
        Text(
            workers.SceneObject,
            "Caption",
            ProductionTexts.Workers,
            new(WorkersCaptionWidth, WorkersSize.Y),
            WorkersFont
        )
            .SceneObject.GetRect()
            .AnchoredPosition = new Vector2((WorkersCaptionWidth - WorkersSize.X) / 2, 0);
        // The caption fills the first 180 of the row's 340. The icon's middle comes to 180 + (56 -
        // 340) / 2 = 38, so it starts at 10, right where the caption ends.
        kit.Icon(workers.SceneObject, ZoneTypeNames.Key.BakeryNPC.ToString(), WorkerIconSize)
            .SceneObject.GetRect()
            .AnchoredPosition = new Vector2(
            WorkersCaptionWidth + (WorkerIconSize - WorkersSize.X) / 2,
            0
        );
        view.WorkersAmount = Count(kit, workers.SceneObject, "Amount", WorkersSize.X);

        // The row starts at -465. The free workers take 340, then a gap of 12 follows, and half of
        // this panel's 170 gives a middle of -28. It covers -113 to 57, and the hire offer starts
        // at 65.
        var here = left + WorkersSize.X + WorkersGap + HereSize.X / 2;
        view.IdleProductionWorkersPanel = HereWorkers(
            kit,
            body,
            view,
            "Needed",
            ProductionTexts.WorkersNeeded,
            here
        );
        // Built at the same place as the panel for the idle workshop. Both start hidden and are
        // meant to replace each other, since they would overlap if shown together.
        view.RunningProductionWorkersPanel = HereWorkers(
            kit,
            body,
            view,
            "AtWork",
            ProductionTexts.WorkersAtWork,
            here
        );
        view.PremiumWorkerView = PremiumWorkers(kit, body);
        // What the two numbers mean: one pool of workers that every workshop draws from.
        Text(
            body,
            "WorkersRule",
            ProductionTexts.WorkersRule,
            WorkersRuleSize,
            WorkersRuleFont,
            colour: Theme.Theme.InkSoft
        )
            .SceneObject.GetRect()
            .AnchoredPosition = new Vector2(0, WorkersRuleY);
        // PremiumWorkers builds the offer without placing it, so it is set here against the
        // content's right edge: 465 - 200 = 265.
        view.PremiumWorkerView.SceneObject.GetRect().AnchoredPosition = new Vector2(
            SideSize.X / 2 - OfferSize.X / 2,
            WorkersY
        );
    }

    // What the workshop needs to start, or has at work while it makes something: a caption and the number, one
    // of the view's needed-workers texts.
    private static SceneObject HereWorkers(
        UiKit kit,
        SceneObject body,
        ProductionScreenView view,
        string name,
        string caption,
        float x
    )
    {
        var panel = UiObjects.CreateRect(name, body, HereSize);
        panel.AnchoredPosition = new Vector2(x, WorkersY);
        Text(
            panel.SceneObject,
            "Caption",
            caption,
            new(HereSize.X - HereCountWidth, HereSize.Y),
            WorkersFont
        )
            .SceneObject.GetRect()
            .AnchoredPosition = new Vector2(-HereCountWidth / 2, 0);
        // Runs once for each of the two panels, so WorkersNeeded holds the idle workshop's number
        // first and the running one's second. Setting the whole list keeps both right, whichever
        // panel is showing.
        view.WorkersNeeded.Add(Count(kit, panel.SceneObject, "Count", HereSize.X, HereCountWidth));
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    // A number at the right end of a row of the given width.
    private static Label Count(
        UiKit kit,
        SceneObject parent,
        string name,
        float rowWidth,
        float width = WorkersCountWidth
    )
    {
        // The label sits at the row's right end but its text starts from the left, so the digits
        // stay close to the caption or icon before them whatever their count.
        var count = kit.RichLabel(parent, string.Empty, WorkersCountFont, name);
        count.Alignment = TextAnchor.MiddleLeft;
        // The height comes from WorkersSize for the narrower panels as well. This fits as long as
        // HereSize keeps the same height of 80.
        count.SceneObject.GetRect().SizeDelta = new Vector2(width, WorkersSize.Y);
        count.SceneObject.GetRect().AnchoredPosition = new Vector2((rowWidth - width) / 2, 0);
        return count;
    }

    // The HUD is hidden while the screen is open, so the screen shows the gems it may spend.
    private static HudHardCurrencyView GemCounter(UiKit kit, SceneObject body)
    {
        var holder = UiObjects.CreateRect(
            "Gems",
            body,
            new Vector2(GemPillWidth, HudParts.PillHeight)
        );
        holder.AnchorMin = holder.AnchorMax = Vector2.One;
        // With both anchors in the top-right corner this places the pill's middle, not its right
        // edge. The pill is 210 wide and so ends 345 - 105 = 240 from the corner, which leaves 20
        // beside the close button of 220. Its top is 4 below the body's.
        holder.AnchoredPosition = new Vector2(GemPillRight, -HudParts.PillHeight / 2 - 4);
        var view = holder.SceneObject.AddComponent<HudHardCurrencyView>();
        var (pill, icon, amount) = HudParts.Pill(
            kit,
            holder.SceneObject,
            "Pill",
            HudIcons.Gem,
            GemPillWidth
        );
        pill.Stretch();
        HudParts.Target(
            icon.SceneObject,
            FlyingResourceGroups.Of(ZoneTypeNames.Key.HardCurrency),
            ZoneTypeNames.Key.HardCurrency
        );
        // The counter writes into the pill's amount label, and the view reaches the number only
        // through this component.
        var counter = pill.SceneObject.AddComponent<DropTargetProgress>();
        counter.Text = amount;
        view.HardCurrencyPanelProgress = counter;
        return view;
    }

    // The panel grows into place and fades in.
    private static SimpleUiAnimation OpenAnimation(RectTransform panel)
    {
        // The fade works through this group, which covers everything under the panel, so the parts
        // need no alpha of their own. Scale and alpha both have to be named in Channels, and the
        // scale runs from 0.9 over a quarter of a second.
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var animation = panel.SceneObject.AddComponent<SimpleUiAnimation>();
        animation.Target = panel;
        animation.CanvasGroup = group;
        animation.Channels = SimpleUiAnimation.Support.Scale | SimpleUiAnimation.Support.Alpha;
        animation.StartScaleX = animation.StartScaleY = OpenStartScale;
        animation.Duration = OpenSeconds;
        return animation;
    }

    /// <summary>
    /// Builds the offer to hire the missing workers with gems: a text on the left and a price
    /// button on the right. It is returned hidden and unplaced, and Side positions it.
    /// </summary>
    private static ProductionPremiumWorkersView PremiumWorkers(UiKit kit, SceneObject parent)
    {
        var rect = UiObjects.CreateRect("PremiumWorkers", parent, OfferSize);
        kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var offer = rect.SceneObject.AddComponent<ProductionPremiumWorkersView>();
        var text = Text(
            rect.SceneObject,
            "Missing",
            ProductionTexts.HireWorkers,
            new Vector2(OfferSize.X - OfferButton.X - 40, OfferSize.Y),
            28
        );
        // The text is 400 - 160 - 40 = 200 wide around -90 and covers -190 to 10. The button
        // covers 30 to 190, so the offer has 10 free at both ends and 20 in the middle.
        text.SceneObject.GetRect().AnchoredPosition = new Vector2(-OfferButton.X / 2 - 10, 0);
        offer.AmountText = text;
        offer.PremiumButton = PriceButton(
            kit,
            rect.SceneObject,
            "Hire",
            ButtonStyle.Green,
            OfferButton
        );
        offer.PremiumButton.SceneObject.GetRect().AnchoredPosition = new Vector2(
            OfferSize.X / 2 - OfferButton.X / 2 - 10,
            0
        );
        // The offer sits in the top bar: its gem question opens below it, not off the window's top.
        offer.PremiumButton.ConfirmPremiumButtonLocalPosition = new Vector3(
            0,
            -OfferQuestionDrop,
            0
        );
        // Hidden at the start, so no offer stands in the row before the view has workers to sell.
        rect.SceneObject.SetActive(false);
        return offer;
    }

    /// <summary>
    /// Builds one hidden picture-and-amount pair for the view to use as its template. The picture
    /// covers -77 to -13 and the amount -10 to 90, so the two fit side by side in the 180 width.
    /// </summary>
    private static ProductionBlimp Blimp(UiKit kit, SceneObject root, ItemIcons icons)
    {
        var rect = UiObjects.CreateRect("Blimp", root, new Vector2(180, 80));
        var blimp = rect.SceneObject.AddComponent<ProductionBlimp>();
        var icon = Picture(rect.SceneObject, 64);
        icon.RaycastTarget = false;
        icon.SceneObject.GetRect().AnchoredPosition = new Vector2(-45, 0);
        var text = kit.RichLabel(rect.SceneObject, string.Empty, 40, "Amount");
        text.FontStyle = Theme.Theme.TitleFace;
        // Like the picture, the amount lets the pointer through, so a blimp over the screen does
        // not block the cards and buttons under it.
        text.RaycastTarget = false;
        text.SceneObject.GetRect().SizeDelta = new Vector2(100, 60);
        text.SceneObject.GetRect().AnchoredPosition = new Vector2(40, 0);
        blimp.Icon = icon;
        blimp.AmountText = text;
        blimp.IconOf = icons;
        rect.SceneObject.SetActive(false);
        return blimp;
    }
}
