/*
 * Builds the order board as a tree of scene objects and wires its parts into one TaskboardView.
 * Build frames the body, puts a Note for each slot on its left and a panel on its right, which
 * holds three alternatives: the order's details, the slot's countdown and the no-order text. An
 * animator on that panel and one on each note share part names with OrderBoardAnimations, so
 * objects and animations must be renamed together. Place counts from the parent's top left corner,
 * while a layout group stacks the wants and rewards. Amounts and the countdown get no text here,
 * only their look and place.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Boosts;
using Brindor.Content.Screens.Building;
using Brindor.Content.Theme;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Orders;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Toggles;
using Brindor.Game.UI.Tooltips;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Shop.ItemWidgets;

namespace Brindor.Content.Screens.Orders;

/// <summary>
/// The order board: the slots' notes in a grid on the left; the selected order's wants, its reward or the
/// slot's countdown on the right; close, throw away and deliver along the foot.
/// </summary>
internal static class OrderBoardTemplate
{
    /// <summary>The most slots the board ever has: four by level and one bought.</summary>
    public const int MaxSlots = 5;

    /// <summary>
    /// Note derives both column and row from this: of the five slots, indexes 0 to 2 fill the first
    /// row and 3 and 4 start the second.
    /// </summary>
    private const int Columns = 3;
    /// <summary>
    /// Build makes this many rows up front, however many wants an order has.
    /// </summary>
    private const int RequirementRows = 4;
    private const int RewardRows = 3;
    private const float NoteWidth = 200;
    private const float NoteHeight = 230;
    private const float NoteIcon = 96;
    private const float GridLeft = 40;

    // Below the panel's title.
    private const float GridTop = 130;
    /// <summary>
    /// The grid ends at 40 + 3 * 200 plus two spacings, that is 640 plus two spacings, so this
    /// column stays clear of it only while the spacing is under 40.
    /// </summary>
    private const float ColumnLeft = 720;
    private const float ColumnWidth = 660;
    private const float RowHeight = 84;
    private const float RowIcon = 64;
    private const float HeaderHeight = 50;
    private const float ColumnHeight = 540;
    /// <summary>
    /// Three rewards side by side take 3 * 210 = 630 of the column's 660; a fourth, or a width over
    /// 220, would run past its edge.
    /// </summary>
    private const float RewardWidth = 210;
    private static readonly Vector2 PanelSize = new(1500, 840);
    private const float BadgeSize = 56;
    private const float MoreSlotHeight = 120;
    private static readonly Vector2 FootButton = new(300, Theme.Theme.ButtonHeight);
    private static readonly Vector2 SlotButton = new(170, 76);
    private static readonly Vector2 SkipButton = new(260, 84);
    private static readonly Color Missing = Color.FromArgb(0xB0, 0x3A, 0x22);

    /// <summary>
    /// The three screen types are optional and are passed on untouched, so an omitted one reaches
    /// the view or the tooltip source as null.
    /// </summary>
    public static SceneObject Build(
        UiKit kit,
        UiViewType? unitRewardScreen = null,
        UiViewType? boostTooltip = null,
        UiViewType? recipeTooltip = null
    )
    {
        var view = ScreenRoot<TaskboardView>("OrderBoard");
        view.UnitRewardScreenViewType = unitRewardScreen;
        var root = view.SceneObject;
        var body = FramedScreen(kit, root, PanelSize, OrderTexts.Title);

        // The items in a holder of their own, so that their order among siblings is the slots' order.
        var notes = Area(body, "Notes");
        // The spread runs the query at once and a single time, so each note is created here, and a
        // note's place in the list equals its slot index.
        view.Orders = [.. Enumerable.Range(0, MaxSlots).Select(i => Note(kit, notes, i))];

        // The right panel: its animator shows the no-order text, the details or the cooldown.
        var panel = Area(body, "RightPanel");
        view.RightPanelAnimator = panel.AddComponent<Animator>();
        view.RightPanelAnimator.UsesRealTime = true;
        view.RightPanelAnimator.Controller = OrderBoardAnimations.RightPanel();
        // Details, countdown and no-order text all hang directly under the panel by names from
        // OrderBoardAnimations, the same class that supplies the panel's controller.
        var details = Area(panel, OrderBoardAnimations.DetailsPart);
        view.RewardPanel = details;
        // A column, so the reward follows right under however many wants the order has.
        var column = Column(details, "Column", Theme.Theme.Spacing / 2);
        // The 0 has no effect on where this header ends up: the column's layout group positions
        // its children itself.
        Header(column, "WantedHeader", OrderTexts.Wanted, 0);
        view.RequiredResources =
        [
            .. Enumerable
                .Range(0, RequirementRows)
                .Select(i => Requirement(kit, column, i, recipeTooltip)),
        ];
        Gap(column, Theme.Theme.Spacing);
        Header(column, "RewardHeader", OrderTexts.Reward, 0);
        // The main reward's name, with a badge for the kind of unit it is.
        var title = UiObjects.CreateRect(
            "RewardTitle",
            column,
            new Vector2(ColumnWidth, HeaderHeight)
        );
        // The text leaves room for two badges: 660 - 2 * 56 = 548 wide, which is just where the
        // sword badge starts, so a long name does not run under them.
        var name = Text(
            title.SceneObject,
            "Name",
            OrderTexts.Reward,
            new Vector2(ColumnWidth - 2 * BadgeSize, HeaderHeight)
        );
        name.SceneObject.GetComponent<Label>()!.Alignment = TextAnchor.MiddleLeft;
        Place(name.SceneObject.GetRect(), 0, HeaderHeight / 2, 0);
        name.SceneObject.GetComponent<Label>()!.RaycastTarget = false;
        view.SelectedUnitRewardTitle = name;
        view.Sword = Badge(kit, title.SceneObject, TradeIcons.Sword);
        view.Bow = Badge(kit, title.SceneObject, TradeIcons.Bow);
        var rewards = UiObjects.CreateRect("Rewards", column, new Vector2(ColumnWidth, RowHeight));
        // The group only places the rewards in a row from the left; with control and expansion
        // off, each keeps the 210 by 84 it was created with.
        var across = rewards.SceneObject.AddComponent<HorizontalLayoutGroup>();
        across.ChildAlignment = TextAnchor.MiddleLeft;
        across.ChildForceExpandWidth = false;
        across.ChildForceExpandHeight = false;
        across.ChildControlWidth = false;
        across.ChildControlHeight = false;
        view.Rewards =
        [
            .. Enumerable
                .Range(0, RewardRows)
                .Select(i => Reward(rewards.SceneObject, i, boostTooltip)),
        ];

        var timer = Area(panel, OrderBoardAnimations.CooldownPart);
        view.TimerPanel = timer;
        // Starts hidden so that the countdown does not lie over the details, which share the same
        // area of the panel.
        timer.SetActive(false);
        Header(timer, "WaitingHeader", OrderTexts.Waiting, 250);
        var countdown = Label(timer, "Countdown", new Vector2(ColumnWidth, 90));
        countdown.FontSize = Theme.Theme.TitleSize;
        countdown.Alignment = TextAnchor.MiddleLeft;
        // The timer area has no layout group, so its parts are placed by hand. The middles at 250,
        // 340 and 450 with heights 50, 90 and 84 leave gaps of 20 and 23 between header, countdown
        // and button.
        Place(countdown.SceneObject.GetRect(), ColumnLeft, 340, 0);
        var skip = BuildParts.Premium(kit, timer, "Skip", SkipButton);
        Place(skip.SceneObject.GetRect(), ColumnLeft, 450, 0);
        var skipTimer = timer.AddComponent<TaskboardSkipTimerView>();
        skipTimer.SkipButton = skip;
        skipTimer.TimerLabel = countdown;
        view.SkipTimer = skipTimer;

        // Takes its name from OrderBoardAnimations like the other two alternatives, but is a text
        // directly under the panel and not an area with children.
        var none = Text(
            panel,
            OrderBoardAnimations.NoOrderPart,
            OrderTexts.None,
            new Vector2(ColumnWidth, 200)
        );
        none.SceneObject.GetComponent<Label>()!.RaycastTarget = false;
        Place(none.SceneObject.GetRect(), ColumnLeft, 300, 0);

        view.CloseButton = Foot(kit, body, "Close", OrderTexts.Close, ButtonStyle.Gold, 0);
        var delete = Foot(kit, body, "Delete", OrderTexts.Delete, ButtonStyle.Gold, 0.5f);
        // The switch sits on the button's own object and works on its target graphic. Both
        // backgrounds are the sprite the button already has, so switching between them keeps the
        // same picture; without a target graphic both are null.
        view.DeleteButton = delete.SceneObject.AddComponent<InactiveButtonSwitchBackground>();
        view.DeleteButton.Button = delete;
        view.DeleteButton.ButtonBackground = delete.TargetGraphic;
        view.DeleteButton.ActiveBackground = view.DeleteButton.ButtonBackground?.Sprite;
        view.DeleteButton.InactiveBackground = view.DeleteButton.ButtonBackground?.Sprite;
        view.DeliverButton = Foot(kit, body, "Deliver", OrderTexts.Deliver, ButtonStyle.Green, 1);
        var glow = kit.Icon(view.DeliverButton.SceneObject, TradeIcons.Check, RowIcon * 0.7f);
        glow.RaycastTarget = false;
        // Centres the tick at 290 across and 10 down on a button 300 wide. At 44.8 in size it
        // sticks out about 12 past the top right corner.
        Place(glow.SceneObject.GetRect(), FootButton.X - 10, 10, 0.5f);
        view.DeliverHighlight = glow.SceneObject;
        return root;
    }

    /// <summary>
    /// Makes one slot's note with the parts for all its states stacked on the same card: the
    /// reward, the tick, the new mark, the waiting text and the offer to buy a slot. The view tells
    /// the notes apart by the index in their name.
    /// </summary>
    private static TaskboardOrderView Note(UiKit kit, SceneObject body, int index)
    {
        var rect = UiObjects.CreateRect(
            TaskboardView.TaskboardItemName + index,
            body,
            new Vector2(NoteWidth, NoteHeight)
        );
        // The remainder gives the column and the whole quotient the row. Index 4 gives column 1
        // and row 1, so its left edge is at 40 + 200 + spacing and its middle at 130 + 115 + 230 +
        // spacing.
        Place(
            rect,
            GridLeft + (index % Columns) * (NoteWidth + Theme.Theme.Spacing),
            GridTop + NoteHeight / 2 + (index / Columns) * (NoteHeight + Theme.Theme.Spacing),
            0
        );
        var background = kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var note = rect.SceneObject.AddComponent<TaskboardOrderView>();
        // Guidance and the tutorial find the note by its order.
        note.UiDynamicReference = rect.SceneObject.AddComponent<UiDynamicReferenceComponent>();
        note.BackgroundImage = background;
        // The regular colour is read from the card just made, so it follows whatever tint the kit
        // gives it.
        note.OrderRegular = background.Color;
        note.OrderRegularSelected = Theme.Theme.GoldLight;
        var press = rect.SceneObject.AddComponent<Button>();
        press.TargetGraphic = background;
        note.Button = press;

        // A holder as large as the note, so that the icon and amount can be shown or hidden
        // together under one name.
        var reward = UiObjects.CreateRect(
            OrderBoardAnimations.RewardPart,
            rect.SceneObject,
            new Vector2(NoteWidth, NoteHeight)
        );
        var unit = reward.SceneObject.AddComponent<BoostAmountView>();
        unit.ResourceIcon = ZoneIcon(reward.SceneObject, "RewardIcon", NoteIcon);
        unit.ResourceIcon.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 20);
        var amount = Label(reward.SceneObject, "RewardAmount", new Vector2(NoteWidth, 60));
        amount.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -NoteHeight / 2 + 50);
        unit.AmountLabel = amount;
        note.SelectedOrderUnitReward = unit;

        var tick = kit.Icon(rect.SceneObject, TradeIcons.Check, RowIcon);
        tick.RaycastTarget = false;
        tick.SceneObject.Name = OrderBoardAnimations.TickPart;
        // Offsets here count from the note's middle. The tick is centred at 60, 75 and spans 28 to
        // 92 across, while the new mark below is centred at -35 and ends at 25, so the two fit
        // side by side.
        tick.SceneObject.GetRect().AnchoredPosition = new Vector2(
            NoteWidth / 2 - 40,
            NoteHeight / 2 - 40
        );
        note.CompleteIcon = tick.SceneObject;

        var fresh = Text(
            rect.SceneObject,
            OrderBoardAnimations.NewPart,
            OrderTexts.New,
            new Vector2(120, 50)
        );
        var freshLabel = fresh.SceneObject.GetComponent<Label>()!;
        freshLabel.Color = Theme.Theme.GreenDark;
        freshLabel.FontStyle = Theme.Theme.ButtonFace;
        freshLabel.RaycastTarget = false;
        fresh.SceneObject.GetRect().AnchoredPosition = new Vector2(
            -NoteWidth / 2 + 65,
            NoteHeight / 2 - 35
        );

        var waiting = Text(
            rect.SceneObject,
            OrderBoardAnimations.WaitingPart,
            OrderTexts.Waiting,
            new Vector2(NoteWidth - 30, 120)
        );
        var waitingLabel = waiting.SceneObject.GetComponent<Label>()!;
        waitingLabel.Color = Theme.Theme.InkSoft;
        waitingLabel.RaycastTarget = false;

        // The offer of one more slot, shown only on the item that makes it.
        var purchase = BuildParts.Premium(kit, rect.SceneObject, "BuySlot", SlotButton);
        purchase.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -NoteHeight / 2 + 60);
        // A child of the button, so it appears and disappears with the offer. Its middle is 110
        // above the button's, that is 55 above the note's, which fills the note's upper half.
        var more = Text(
            purchase.SceneObject,
            "MoreSlot",
            OrderTexts.MoreSlot,
            new Vector2(NoteWidth - 20, MoreSlotHeight)
        );
        more.SceneObject.GetComponent<Label>()!.RaycastTarget = false;
        more.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 110);
        // Off from the start, because all notes are built alike and an ordinary slot must not show
        // the offer.
        purchase.SceneObject.SetActive(false);
        note.PurchaseSlotButton = purchase;

        var animator = rect.SceneObject.AddComponent<Animator>();
        animator.UsesRealTime = true;
        animator.Controller = OrderBoardAnimations.Item();
        note.Animator = animator;
        return note;
    }

    /// <summary>
    /// Makes a hidden sign at the right end of the reward's title line and returns its object for
    /// the view to switch on.
    /// </summary>
    private static SceneObject Badge(UiKit kit, SceneObject parent, string sign)
    {
        var badge = kit.Icon(parent, sign, BadgeSize);
        badge.RaycastTarget = false;
        badge.SceneObject.Name = sign;
        // Counts badge widths from the right edge: the sword starts at 660 - 112 = 548 and any
        // other sign at 604, so both can show at once.
        var at = sign == TradeIcons.Sword ? 2 : 1;
        Place(badge.SceneObject.GetRect(), ColumnWidth - at * BadgeSize, HeaderHeight / 2, 0);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    /// <summary>
    /// Makes one row of the wanted list: icon, amount and tick on a card. The row component
    /// receives both amount colours, for enough and for missing.
    /// </summary>
    private static TaskboardResourceRequirementIcon Requirement(
        UiKit kit,
        SceneObject parent,
        int index,
        UiViewType? recipeTooltip
    )
    {
        var rect = UiObjects.CreateRect(
            "Wanted" + index,
            parent,
            new Vector2(ColumnWidth, RowHeight - 8)
        );
        kit.Sliced(rect.SceneObject, ThemeImages.Card).RaycastTarget = false;
        var row = rect.SceneObject.AddComponent<TaskboardResourceRequirementIcon>();
        row.EnoughtResourcesColor = Theme.Theme.GreenDark;
        row.MissingResourcesColor = Missing;
        row.ResourceIcon = ZoneIcon(rect.SceneObject, "Icon", RowIcon);
        Place(row.ResourceIcon.SceneObject.GetRect(), 20 + RowIcon / 2, (RowHeight - 8) / 2, 0.5f);
        // The card, the amount and the tick ignore presses, so the icon alone catches them, and it
        // must, since the tooltip source sits on it.
        row.ResourceIcon.SceneObject.GetComponent<Image>()!.RaycastTarget = true;
        row.TooltipSource = row.ResourceIcon.SceneObject.AddComponent<TooltipSource>();
        row.TooltipSource.TooltipView = recipeTooltip;
        var amount = Label(rect.SceneObject, "Amount", new Vector2(300, RowHeight - 8));
        amount.Alignment = TextAnchor.MiddleLeft;
        // The icon is centred at 52 and ends at 84; the amount starts at 40 + 64 = 104, which
        // leaves a gap of 20.
        Place(amount.SceneObject.GetRect(), 40 + RowIcon, (RowHeight - 8) / 2, 0);
        row.Amount = amount;
        var tick = kit.Icon(rect.SceneObject, TradeIcons.Check, RowIcon * 0.8f);
        tick.RaycastTarget = false;
        Place(tick.SceneObject.GetRect(), ColumnWidth - 50, (RowHeight - 8) / 2, 0.5f);
        row.CompleteIcon = tick.SceneObject;
        return row;
    }

    /// <summary>
    /// Makes one reward cell, an icon with its amount, and has BoostParts set up the boost on it
    /// once both are assigned.
    /// </summary>
    private static TaskboardRewardRow Reward(
        SceneObject parent,
        int index,
        UiViewType? boostTooltip
    )
    {
        var rect = UiObjects.CreateRect(
            "Reward" + index,
            parent,
            new Vector2(RewardWidth, RowHeight)
        );
        var row = rect.SceneObject.AddComponent<TaskboardRewardRow>();
        row.Icon = ZoneIcon(rect.SceneObject, "Icon", RowIcon);
        Place(row.Icon.SceneObject.GetRect(), 20 + RowIcon / 2, RowHeight / 2, 0.5f);
        // Width 210 - 64 - 40 = 106: the amount starts at 94, 10 after the icon, and ends at 200,
        // 10 short of the cell's edge.
        var amount = Label(
            rect.SceneObject,
            "Amount",
            new Vector2(RewardWidth - RowIcon - 40, RowHeight)
        );
        amount.Alignment = TextAnchor.MiddleLeft;
        Place(amount.SceneObject.GetRect(), 30 + RowIcon, RowHeight / 2, 0);
        row.Amount = amount;
        BoostParts.Boosted(row, boostTooltip);
        return row;
    }

    // A column down the right of the body from below the title, stacking its shown children from the top.
    private static SceneObject Column(SceneObject parent, string name, float spacing)
    {
        var rect = UiObjects.CreateRect(name, parent, new Vector2(ColumnWidth, ColumnHeight));
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        // Starts 130 - 25 = 105 below the top, so the middle of the first header, 50 high, lies
        // level with the top of the notes.
        rect.AnchoredPosition = new Vector2(ColumnLeft, -(GridTop - HeaderHeight / 2));
        var layout = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = spacing;
        layout.ChildAlignment = TextAnchor.UpperLeft;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        // With control off, the children keep their own sizes, so every child has to be created
        // with the height it should take up.
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        return rect.SceneObject;
    }

    /// <summary>
    /// An empty child that adds space at one point in the column, on top of the spacing the layout
    /// puts between all children.
    /// </summary>
    private static void Gap(SceneObject column, float height)
    {
        var gap = UiObjects.CreateRect("Gap", column, new Vector2(ColumnWidth, height));
        gap.SceneObject.AddComponent<LayoutElement>().PreferredHeight = height;
    }

    /// <summary>
    /// Stretched over its parent, so that Place inside it counts from the same corner as it would
    /// in the body itself.
    /// </summary>
    private static SceneObject Area(SceneObject body, string name)
    {
        var area = UiObjects.CreateRect(name, body, Vector2.Zero);
        area.Stretch();
        return area.SceneObject;
    }

    /// <summary>
    /// Used both in the column, where the layout decides the position, and in the timer area, where
    /// ColumnLeft and the given distance do.
    /// </summary>
    private static void Header(SceneObject parent, string name, string key, float below)
    {
        var header = Text(
            parent,
            name,
            key,
            new Vector2(ColumnWidth, 50),
            face: Theme.Theme.TitleFace
        );
        var label = header.SceneObject.GetComponent<Label>()!;
        label.Alignment = TextAnchor.MiddleLeft;
        label.RaycastTarget = false;
        Place(header.SceneObject.GetRect(), ColumnLeft, below, 0);
    }

    /// <summary>
    /// Makes a bare label without a text key, for values such as amounts and the countdown; fixed
    /// captions go through Text with a key instead.
    /// </summary>
    private static Label Label(SceneObject parent, string name, Vector2 size)
    {
        var rect = UiObjects.CreateRect(name, parent, size);
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = Theme.Theme.BodySize;
        label.FontStyle = Theme.Theme.ButtonFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    // Places the rect with its pivot's x this far from the parent's left and its middle this far below its top.
    private static void Place(RectTransform rect, float x, float below, float pivotX)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(pivotX, 0.5f);
        // Upwards is positive, so a distance below the top is negated. A pivotX of 0 makes x the
        // left edge, and 0.5 makes it the centre.
        rect.AnchoredPosition = new Vector2(x, -below);
    }

    // A button standing on the body's foot: at its left edge, middle or right edge as side goes from 0 to 1.
    private static Button Foot(
        UiKit kit,
        SceneObject body,
        string name,
        string key,
        ButtonStyle style,
        float side
    )
    {
        var button = Button(kit, body, name, key, style, FootButton);
        var rect = button.SceneObject.GetRect();
        // Anchor and pivot share the same side, so at 0, 0.5 and 1 the button lines up with the
        // body's left edge, middle and right edge without any sum over widths. Raising it by half
        // its height puts its lower edge on the foot.
        rect.AnchorMin = rect.AnchorMax = new Vector2(side, 0);
        rect.Pivot = new Vector2(side, 0.5f);
        rect.AnchoredPosition = new Vector2(0, Theme.Theme.ButtonHeight / 2);
        return button;
    }
}
