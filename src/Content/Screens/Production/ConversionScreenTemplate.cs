/*
 * Assembles the object tree of the conversion screen and wires it to its view; what happens while
 * the screen is open is left to the view components. Build goes from the panel through the
 * resource row, the made resource and the info strip to the drop area with its slots, storing each
 * part the view needs as it is made. Card and Slot build the repeated pieces, while Pulse,
 * FillWithPreview and Strip supply their animations and bars. Positions are offsets from the
 * parent's middle, and the constants depend on one another, so a changed size usually moves its
 * neighbours. The class keeps no state between calls.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Game.Production.Conversion;
using Brindor.Game.UI.Animation;
using Brindor.Game.UI.DropsAnimation;
using Brindor.Game.UI.DropsAnimation.Impl;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Progress;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Production.ProductionCards;
using static Brindor.Content.Screens.Production.ProductionParts;

namespace Brindor.Content.Screens.Production;

/// <summary>
/// The conversion screen, at the window's left beside the working building: the accepted resources and what they
/// make across the top, the three slots below.
/// </summary>
internal static class ConversionScreenTemplate
{
    private const float PanelHeight = 900;
    /// <summary>
    /// Four cards of 170 take 680 of the row's 748 and leave 68 for gaps and edges. A fifth card
    /// would need a wider row, which would run into the made resource.
    /// </summary>
    private static readonly Vector2 CardSize = new(170, 200);
    private static readonly Vector2 RowSize = new(748, 220);
    private static readonly Vector2 TargetSize = new(170, 220);
    private static readonly Vector2 BarSize = new(250, 56);
    private static readonly Vector2 SlotSize = new(290, 260);
    private const float SlotGap = 20;

    // Rows of the body, top down, by their middles; the made resource stands right of the accepted ones.
    private const float HintY = 290;
    /// <summary>
    /// The rows stack tightly: the hint covers y 315 to 265, the resources 255 to 35, the strip 25
    /// to -55, the drop area -60 to -360 and the line under it -360 to -410. A change to one height
    /// or middle therefore moves the rows below it.
    /// </summary>
    private const float RowY = 145;
    private const float TargetX = 380;
    private const float SlotsY = -210;

    // Under the slots: how to stop a count before it is given.
    private const float KeepY = -385;
    private static readonly Vector2 KeepSize = new(930, 50);
    private const float KeepFont = 26;
    private static readonly Color ActiveGlow = Color.FromArgb(0x38, 0x9C, 0xDA, 0x66);

    // Seconds the bar takes to reach a new fill.
    private const float FillSeconds = 0.5f;

    /// <summary>
    /// Alpha 0x90 is 144 of 255, a little over half, so the bar's dark back shows through the
    /// preview.
    /// </summary>
    private static readonly Color PreviewColour = Color.FromArgb(0x90, 0xC8, 0xE6, 0x8A);
    private static readonly Vector2 SkipSize = new(200, 80);
    private static readonly Vector2 AboutSize = new(930, 80);
    /// <summary>
    /// Slightly taller than the 56 high bar. Centred on the bar's left end at x -125, the badge
    /// reaches -154, which is 9 past the slot's edge at -145 and into the gap of 20 beside it. The
    /// landing spot for given crops uses the same size.
    /// </summary>
    private const float BuildingBadge = 58;

    // A full bar and a counted item each swell briefly, by these shares of their size.
    private const float FullSwell = 0.14f;
    private const float FullSeconds = 0.45f;
    private const float CountSwell = 0.3f;
    private const float CountSeconds = 0.2f;
    private const float AboutY = -15;

    // The count held on a crop card: tall enough for its bold figures' line, which stands higher than the amount's.
    private static readonly Vector2 CountBox = new(80, 50);
    private const int Cards = 4;
    /// <summary>
    /// Slot centres the row by subtracting 1 from the index, which fits exactly three slots;
    /// another count needs that formula and the widths changed too. Three slots and two gaps take
    /// 910 of the drop area's 930.
    /// </summary>
    private const int Slots = 3;

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<ConversionScreenView>("ConversionScreen");
        var root = view.SceneObject;
        // One icon lookup is shared by the view, the cards and the slots, so an item looks the
        // same wherever it appears on the screen.
        var icons = IconsOf(kit);
        view.IconOf = icons;

        var panel = BesidePanel(kit, root, PanelHeight);
        view.BuildingNameText = kit.Title(panel, string.Empty);
        var body = panel.Body.SceneObject;
        var close = CloseButton(kit, body);
        view.CloseScreenButtons.Add(close);
        view.HelpPanelComponent = HelpPanel(kit, root, body, ProductionTexts.ConversionHelp);

        var hint = Text(
            body,
            "Hint",
            ProductionTexts.ConversionHint,
            new Vector2(AboutSize.X, 50),
            30
        );
        hint.SceneObject.GetRect().AnchoredPosition = new Vector2(0, HintY);
        // A fixed text that the view never has to change, so no reference to it is stored; the
        // hint above is handled the same way.
        Text(
            body,
            "Keep",
            ProductionTexts.ConversionKeep,
            KeepSize,
            KeepFont,
            colour: Theme.Theme.InkSoft
        )
            .SceneObject.GetRect()
            .AnchoredPosition = new Vector2(0, KeepY);
        // Lines the row's left edge up with the info strip's. The middle falls at (748 - 930) / 2
        // = -91, so the row spans x -465 to 283; the made resource, 170 wide around 380, spans 295
        // to 465 and ends where the strip does.
        var row = CardWell(
            kit,
            body,
            "Resources",
            RowSize,
            new Vector2((RowSize.X - AboutSize.X) / 2, RowY)
        );
        // Sharing one group makes the cards exclusive: turning one toggle on turns the others off,
        // so a single resource is chosen at a time.
        var recipes = row.SceneObject.AddComponent<ToggleGroup>();
        for (var i = 0; i < Cards; i++)
        {
            var card = Card(kit, row.SceneObject, root, icons, i);
            card.Toggle = card.SceneObject.AddComponent<Toggle>();
            card.Toggle.Group = recipes;
            view.ResourceSlots.Add(card);
        }

        var target = UiObjects.CreateRect("Target", body, TargetSize);
        target.AnchoredPosition = new Vector2(TargetX, RowY);
        kit.Sliced(target.SceneObject, ThemeImages.Card);
        view.TargetResourceImage = Picture(target.SceneObject, 120, new Vector2(0, 20));
        view.TargetResourceAmount = kit.RichLabel(target.SceneObject, string.Empty, 36, "Amount");
        view.TargetResourceAmount.Alignment = TextAnchor.MiddleCenter;
        Place(
            view.TargetResourceAmount.SceneObject,
            new Vector2(TargetSize.X - 10, 50),
            new Vector2(0, -75)
        );
        // The made resource lands on its picture and counts up beneath it.
        var lands = view.TargetResourceImage.SceneObject.AddComponent<HalvaneResourceDropTarget>();
        // The target for what the conversion yields. The view has a second one of the same type,
        // HalvaneResourceDropTarget, for the crops given; swapping them would send each animation
        // to the wrong place.
        view.ResourceDropTarget = lands;
        var counter = target.SceneObject.AddComponent<DropTargetProgress>();
        counter.Text = view.TargetResourceAmount;
        view.DropTargetProgress = counter;

        About(kit, view, body, icons);

        // Takes 40 more than the slots' height, so a crop let go up to 20 above or below a slot
        // still falls within the area.
        var drop = UiObjects.CreateRect(
            "DropArea",
            body,
            new Vector2(AboutSize.X, SlotSize.Y + 40)
        );
        drop.AnchoredPosition = new Vector2(0, SlotsY);
        // The area needs a graphic for the pointer to hit, though nothing should be seen. Its
        // RaycastTarget is left alone, while the slots' backgrounds switch theirs off so that they
        // don't catch the drop first.
        drop.SceneObject.AddComponent<Image>().Color = Color.Transparent;
        view.DragTargets.Add(drop.SceneObject.AddComponent<DragTargetView>());
        for (var i = 0; i < Slots; i++)
            view.ProgressItems.Add(Slot(kit, drop.SceneObject, icons, i));
        // The crops given sink into the slot being filled; the screen moves this spot onto it.
        var given = UiObjects.CreateRect("CropsLand", drop.SceneObject, new Vector2(BuildingBadge));
        // Starts in the middle of the drop area, which is the middle slot's place. It is made
        // after the slots and beside them, not inside one, so it can be moved from slot to slot.
        view.HalvaneResourceDropTarget =
            given.SceneObject.AddComponent<HalvaneResourceDropTarget>();
        return root;
    }

    // The chosen crop's name and where it is found, in a strip between the crops and the slots.
    private static void About(
        UiKit kit,
        ConversionScreenView view,
        SceneObject body,
        ItemIcons icons
    )
    {
        // Along the strip, the 68 wide icon covers x -459 to -391, the name -385 to -145 and the
        // place text -135 to 435. Widening the name means narrowing or shifting the text after it.
        var about = UiObjects.CreateRect("About", body, AboutSize);
        about.AnchoredPosition = new Vector2(0, AboutY);
        kit.Sliced(about.SceneObject, ThemeImages.Card).RaycastTarget = false;
        view.TooltipIcon = Picture(
            about.SceneObject,
            AboutSize.Y - 12,
            new Vector2(-AboutSize.X / 2 + 40, 0)
        );
        view.IconOf ??= icons;
        view.TooltipName = kit.RichLabel(about.SceneObject, string.Empty, 32, "Name");
        view.TooltipName.FontStyle = Theme.Theme.TitleFace;
        view.TooltipName.Alignment = TextAnchor.MiddleLeft;
        // Keeps the name on one line, as the strip is 80 high and has its width divided between
        // three parts.
        view.TooltipName.Wrap = false;
        Place(
            view.TooltipName.SceneObject,
            new Vector2(240, AboutSize.Y),
            new Vector2(-AboutSize.X / 2 + 200, 0)
        );
        view.TooltipDesc = kit.RichLabel(about.SceneObject, string.Empty, 28, "Where");
        view.TooltipDesc.Alignment = TextAnchor.MiddleLeft;
        view.TooltipDesc.Color = Theme.Theme.InkSoft;
        Place(
            view.TooltipDesc.SceneObject,
            new Vector2(AboutSize.X - 360, AboutSize.Y),
            new Vector2(150, 0)
        );
        view.TooltipPanel = about.SceneObject;
        // Hidden until a crop is chosen; the view shows it through TooltipPanel.
        about.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Fills the shared card with this screen's parts: the icon above, the amount at the lower left
    /// and the points at the lower right. The two figures get boxes of 80 that meet at the card's
    /// middle. The toggle is left to Build, which owns the group it joins.
    /// </summary>
    private static ConversionResourceSlotView Card(
        UiKit kit,
        SceneObject parent,
        SceneObject root,
        ItemIcons icons,
        int index
    )
    {
        var (card, face, draggable, selected) = ProductionCards.Card<ConversionResourceSlotView>(
            kit,
            parent,
            $"Resource{index}",
            CardSize
        );
        // Gives the draggable a parent outside the row and the panel, which is why the screen's
        // root is passed down this far.
        draggable.OptionalParent = root.Transform;
        card.Draggable = draggable;
        selected.SetActive(false);
        card.SelectedState = selected;
        card.Icon = Picture(face, 110, new Vector2(0, 20));
        card.IconOf = icons;
        card.AmountText = kit.RichLabel(face, string.Empty, 30, "Amount");
        card.AmountText.Alignment = TextAnchor.MiddleLeft;
        // The figures lie on the card, so they must let the pointer through to it; otherwise a
        // press on a number would not reach the card's drag or toggle.
        card.AmountText.RaycastTarget = false;
        Place(card.AmountText.SceneObject, new Vector2(80, 40), new Vector2(-40, -70));
        // Pinned at its left edge, where the figure starts, so its pulse swells inward, never past the card.
        var counting = UiObjects.CreateRect("Count", face, CountBox);
        counting.Pivot = new Vector2(0, 0.5f);
        // With the pivot on the left edge, the position names that edge: -40 - 80 / 2 = -80, where
        // the amount's box also starts. The pulse widens the box from 80 to 104 and so reaches x
        // 24; pinned at its middle it would reach -92, past the card's edge at -85.
        counting.AnchoredPosition = new Vector2(-40 - CountBox.X / 2, -70);
        card.DragAmountContainer = counting.SceneObject;
        card.DragAmountText = kit.RichLabel(counting.SceneObject, string.Empty, 34, "Amount");
        card.DragAmountText.FontStyle = Theme.Theme.TitleFace;
        card.DragAmountText.Color = Theme.Theme.GreenDark;
        card.DragAmountText.Alignment = TextAnchor.MiddleLeft;
        card.DragAmountText.RaycastTarget = false;
        // The text fills the box and hangs under it, so the pulse that scales the box scales the
        // figure too.
        Place(card.DragAmountText.SceneObject, CountBox, Vector2.Zero);
        card.AmountIncreaseAnimation = Pulse(counting, CountSwell, CountSeconds);
        // Hidden at first because it stands on the same spot as the amount; the view shows it
        // through DragAmountContainer.
        counting.SceneObject.SetActive(false);
        card.PointsText = kit.RichLabel(face, string.Empty, 28, "Points");
        card.PointsText.Alignment = TextAnchor.MiddleRight;
        card.PointsText.Color = Theme.Theme.GreenDark;
        card.PointsText.RaycastTarget = false;
        Place(card.PointsText.SceneObject, new Vector2(80, 40), new Vector2(40, -70));
        return card;
    }

    /// <summary>
    /// Layers a slot from back to front: the normal background, the selected one, then two
    /// contents, progress and cooldown, that fill the same rectangle. A new slot shows its normal
    /// background and its progress, with the selected background and the cooldown switched off.
    /// </summary>
    private static ConversionProgressItemView Slot(
        UiKit kit,
        SceneObject parent,
        ItemIcons icons,
        int index
    )
    {
        var rect = UiObjects.CreateRect($"Slot{index}", parent, SlotSize);
        // Index 0, 1 and 2 give x -310, 0 and 310: a slot's 290 plus the gap of 20 on either side
        // of the middle.
        rect.AnchoredPosition = new Vector2((index - 1) * (SlotSize.X + SlotGap), 0);
        var slot = rect.SceneObject.AddComponent<ConversionProgressItemView>();
        slot.IconOf = icons;
        var normal = UiObjects.CreateRect("Normal", rect.SceneObject, Vector2.Zero);
        normal.Stretch();
        kit.Sliced(normal.SceneObject, ThemeImages.Well).RaycastTarget = false;
        slot.NormalBackground = normal.SceneObject;
        var selected = UiObjects.CreateRect("Selected", rect.SceneObject, Vector2.Zero);
        selected.Stretch();
        kit.Sliced(selected.SceneObject, ThemeImages.Card).RaycastTarget = false;
        var glow = UiObjects.CreateRect("Glow", selected.SceneObject, Vector2.Zero);
        glow.Stretch();
        // On a stretched rectangle the size is a difference from the parent's, so -12 leaves a rim
        // of 6 on each side where the card shows round the glow.
        glow.SizeDelta = new Vector2(-12);
        var glowImage = glow.SceneObject.AddComponent<Image>();
        glowImage.Color = ActiveGlow;
        glowImage.RaycastTarget = false;
        slot.SelectedBackground = selected.SceneObject;
        selected.SceneObject.SetActive(false);

        var progress = UiObjects.CreateRect("Progress", rect.SceneObject, Vector2.Zero);
        progress.Stretch();
        slot.ProgressContainer = progress.SceneObject;
        // Lets the picture, yield and bar fade as one while the slot's backgrounds keep their
        // strength.
        slot.ProgressCanvasGroup = progress.SceneObject.AddComponent<CanvasGroup>();
        slot.TargetResourceImage = Picture(progress.SceneObject, 96, new Vector2(-60, 60));
        slot.AmountText = kit.RichLabel(progress.SceneObject, string.Empty, 40, "Yield");
        slot.AmountText.FontStyle = Theme.Theme.TitleFace;
        slot.AmountText.Alignment = TextAnchor.MiddleLeft;
        slot.AmountText.RaycastTarget = false;
        Place(slot.AmountText.SceneObject, new Vector2(120, 60), new Vector2(50, 60));
        var bar = UiObjects.CreateRect("Bar", progress.SceneObject, BarSize);
        bar.AnchoredPosition = new Vector2(0, -50);
        var back = bar.SceneObject.AddComponent<Image>();
        back.Color = Color.FromArgb(0x50, Theme.Theme.WoodDark);
        back.RaycastTarget = false;
        // Comes before the percent text and the badge, so that both are drawn over the strips and
        // not hidden by the growing fill.
        slot.ProgressBar = FillWithPreview(bar);
        slot.FillText = kit.RichLabel(bar.SceneObject, string.Empty, 30, "Percent");
        slot.FillText.Alignment = TextAnchor.MiddleCenter;
        slot.FillText.RaycastTarget = false;
        Place(slot.FillText.SceneObject, BarSize, Vector2.Zero);
        // The building's badge sits on the bar's left end.
        slot.ProgressBarImage = Picture(
            bar.SceneObject,
            BuildingBadge,
            new Vector2(-BarSize.X / 2, 0)
        );
        slot.ProgressBarImage.SceneObject.Name = "Building";

        // Holds, from the top down, a title, a description, the timer and the skip button, between
        // y 117 and -115 of the slot's 130 to -130. There is little room left, so a taller line
        // has to take its space from the others.
        var cooldown = UiObjects.CreateRect("Cooldown", rect.SceneObject, Vector2.Zero);
        cooldown.Stretch();
        slot.CooldownContainer = cooldown.SceneObject;
        slot.CooldownText = kit.RichLabel(cooldown.SceneObject, string.Empty, 30, "Title");
        slot.CooldownText.FontStyle = Theme.Theme.TitleFace;
        slot.CooldownText.Alignment = TextAnchor.MiddleCenter;
        Place(slot.CooldownText.SceneObject, new Vector2(SlotSize.X - 30, 44), new Vector2(0, 95));
        slot.CooldownDescription = kit.RichLabel(cooldown.SceneObject, string.Empty, 24, "About");
        slot.CooldownDescription.Alignment = TextAnchor.MiddleCenter;
        slot.CooldownDescription.Color = Theme.Theme.InkSoft;
        Place(
            slot.CooldownDescription.SceneObject,
            new Vector2(SlotSize.X - 20, 64),
            new Vector2(0, 45)
        );
        slot.CooldownTimerText = kit.RichLabel(cooldown.SceneObject, string.Empty, 30, "Timer");
        slot.CooldownTimerText.Alignment = TextAnchor.MiddleCenter;
        Place(
            slot.CooldownTimerText.SceneObject,
            new Vector2(SlotSize.X - 30, 44),
            new Vector2(0, -5)
        );
        slot.SkipCooldownButton = PriceButton(
            kit,
            cooldown.SceneObject,
            "Skip",
            ButtonStyle.Gold,
            SkipSize
        );
        slot.SkipCooldownButton.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -75);
        cooldown.SceneObject.SetActive(false);
        // The whole slot swells as it fills: the cooldown takes the bar's place at once.
        slot.OnProgressbarFullFeedback = Pulse(rect, FullSwell, FullSeconds);
        return slot;
    }

    // Swells a little and settles back.
    private static SimpleUiAnimation Pulse(RectTransform part, float swell, float seconds)
    {
        // Adds the animation to the part it scales and returns it without playing it; the view
        // starts it. The part grows away from its pivot, so the pivot decides which side stays
        // put.
        var animation = part.SceneObject.AddComponent<SimpleUiAnimation>();
        animation.Target = part;
        animation.Duration = seconds;
        animation.Channels = SimpleUiAnimation.Support.Scale;
        // The scale at the peak, not an amount to add. A swell of 0.14 takes a 290 wide slot to
        // about 331, some 20 more on each side, which is as much as the gap to the next slot.
        animation.ScaleX = animation.ScaleY = 1 + swell;
        // Runs from rest to the peak at 40 percent of the time and back to rest, so the part ends
        // at its own size. For a full bar at 0.45 seconds the peak comes after 0.18; for a counted
        // item at 0.2 seconds, after 0.08. Ending on a value other than 0 would leave the part
        // swollen.
        var curve = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(0.4f, 1),
            new Keyframe(1, 0)
        );
        animation.NormalizedScaleCurveX = curve;
        animation.NormalizedScaleCurveY = curve;
        return animation;
    }

    // The fill grows from the bar's left end over its preview, which shows where the counted items would reach.
    private static PreviewProgressBar FillWithPreview(RectTransform bar)
    {
        // Made before the fill so that it lies beneath it: what shows of the preview is the
        // stretch beyond the present fill.
        var preview = Strip(bar, "Preview", PreviewColour);
        var fill = Strip(bar, "Fill", Theme.Theme.Green);
        var view = bar.SceneObject.AddComponent<PreviewProgressBar>();
        view.Progressbar = fill;
        view.Previewbar = preview;
        view.FillSpeed = FillSeconds;
        view.FillBeforeSettingLowerValue = false;
        // Saves the size after both strips are assigned and while they still have the bar's full
        // 250 by 56. Setting the percentage to 0 comes last, since the strips may no longer have
        // that size afterwards.
        view.SaveProgresBarSize();
        view.SetPercentageInstantly(0);
        return view;
    }

    /// <summary>
    /// Makes one coloured layer as large as the bar. It reads the bar's SizeDelta, which equals its
    /// real size only as long as the bar is not stretched to its parent.
    /// </summary>
    private static RectTransform Strip(RectTransform bar, string name, Color colour)
    {
        var strip = UiObjects.CreateRect(name, bar.SceneObject, bar.SizeDelta);
        // Anchors and pivot all sit at the middle of the bar's left edge, so a change of width
        // moves the right end alone. At half fill, a strip 125 wide runs from the bar's left end
        // to its middle.
        strip.AnchorMin = strip.AnchorMax = strip.Pivot = new Vector2(0, 0.5f);
        var image = strip.SceneObject.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        return strip;
    }
}
