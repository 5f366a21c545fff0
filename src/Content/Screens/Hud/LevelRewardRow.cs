using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Characters.Player;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Scrolling;
using Brindor.Modules.StateCharts.Factory;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>
/// A level's rewards and unlocks as a carousel of cards in a sunken well, shared by the profile and the level-up.
/// </summary>
internal static class LevelRewardRow
{
    public static readonly Vector2 SlotSize = new(190, 230);
    private const float SlotIcon = 104;
    private const float IconY = 28;
    private static readonly Vector2 NameSize = new(170, 60);
    private const float NameY = -70;
    private const float NameFont = 26;
    private static readonly Vector2 AmountSize = new(90, 50);
    private const float AmountFont = 36;

    // Keeps the amount clear of the card's rounded corner.
    private const float AmountInset = 16;
    private static readonly Vector2 BadgeSize = new(120, 44);
    private const float BadgeFont = 24;
    private const float RowPadding = 14;
    private const float ShrinkTo = 0.6f;

    // Across the screen, from its left edge at 0 to its right at 1: cards stand full size between the inner edges.
    private const float EdgeScale = 0.75f;
    private const float InnerEdge = 0.3f;

    // Keeps the clipped cards inside the well's rim.
    private const float ViewportInset = 4;

    /// <summary>What a row's slot template is made with, and the key it is loaded by.</summary>
    public sealed record SlotTemplate(
        UiKit Kit,
        UiDefinitions Screens,
        TemplateInjector Inject,
        string Key
    );

    /// <summary>A well of <paramref name="size"/> whose slots are made as a level needs them.</summary>
    public static LevelRewardView Build(
        SlotTemplate slots,
        SceneObject parent,
        Vector2 size,
        float y
    )
    {
        ArgumentNullException.ThrowIfNull(slots);
        var kit = slots.Kit;
        var well = UiObjects.CreateRect("Rewards", parent, size);
        well.AnchoredPosition = new Vector2(0, y);
        kit.Sliced(well.SceneObject, ThemeImages.Well);
        // The cards are clipped at the well's sides only: the ribbons over their top edges stand above the well.
        var viewport = UiObjects.CreateRect("Viewport", well.SceneObject, Vector2.Zero);
        viewport.Stretch();
        viewport.SizeDelta = new Vector2(-2 * ViewportInset, BadgeSize.Y);
        viewport.AnchoredPosition = new Vector2(0, BadgeSize.Y / 2);
        viewport.SceneObject.AddComponent<RectMask>();
        var row = UiObjects.CreateRect("Row", viewport.SceneObject, Vector2.Zero);
        row.Stretch();
        row.Pivot = new Vector2(0, 0.5f);
        row.SizeDelta = new Vector2(0, -BadgeSize.Y);
        row.AnchoredPosition = new Vector2(0, -BadgeSize.Y / 2);
        var carousel = Carousel(well, viewport, row);
        ScrollCues.Add(kit, carousel.ScrollRect!);
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = Theme.Theme.Spacing;
        layout.Padding = new Padding((int)RowPadding);
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        layout.ChildForceExpandWidth = false;
        layout.ChildForceExpandHeight = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var view = well.SceneObject.AddComponent<LevelRewardView>();
        view.LevelUpRewardPanel = row;
        // The slots' template is loaded when the row first shows; its cards join the carousel they are placed in.
        ContentCatalogue.Register(
            slots.Key,
            new SceneTemplate(
                slots.Key,
                slots.Inject.Filling(() =>
                {
                    var template = Slot(kit, slots.Screens);
                    var item = template.SceneObject.AddComponent<ScrollAreaItem>();
                    item.RectTransform = template.SceneObject.GetRect();
                    return template.SceneObject;
                })
            )
        );
        view.UnlockRewardSlotTemplate = new PrefabAssetReference { GUID = slots.Key };
        return view;
    }

    // A row longer than its well scrolls by drag, the cards full size mid-screen and smaller towards its edges.
    private static ScrollAreaGroup Carousel(
        RectTransform well,
        RectTransform viewport,
        RectTransform row
    )
    {
        var scroll = well.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = row;
        scroll.Viewport = viewport;
        scroll.Vertical = false;
        var group = well.SceneObject.AddComponent<ScrollAreaGroup>();
        group.ScrollRect = scroll;
        group.Content = row;
        group.ScaleCurve = new AnimationCurve(
            new Keyframe(0, EdgeScale),
            new Keyframe(InnerEdge, 1),
            new Keyframe(1 - InnerEdge, 1),
            new Keyframe(1, EdgeScale)
        );
        return group;
    }

    // A cream card with the icon, its name below, an amount in the corner and a ribbon for what is new.
    private static UnlockRewardSlotView Slot(UiKit kit, UiDefinitions screens)
    {
        var card = new SceneObject("Slot").AddComponent<RectTransform>();
        card.SizeDelta = SlotSize;
        kit.Sliced(card.SceneObject, ThemeImages.Card);
        var slot = card.SceneObject.AddComponent<UnlockRewardSlotView>();
        var icon = ZoneIcon(card.SceneObject, "Icon", SlotIcon);
        At(icon, 0, IconY);
        icon.Image!.RaycastTarget = true;
        slot.Icon = icon;
        var source = icon.SceneObject.AddComponent<TooltipSource>();
        source.TooltipView = screens.TypeOf(Game.UI.Tooltips.TooltipScreens.Header);
        slot.TooltipSource = source;
        slot.NameText = At(PlainText(card.SceneObject, "Name", NameSize, NameFont), 0, NameY);

        var amount = Text(
            card.SceneObject,
            "Amount",
            string.Empty,
            AmountSize,
            AmountFont,
            FontStyle.Bold
        );
        SceneObject.DestroyImmediate(amount);
        var amountRect = card.SceneObject.FindChild("Amount")!.GetRect();
        amountRect.AnchorMin = amountRect.AnchorMax = Vector2.One;
        amountRect.AnchoredPosition = new Vector2(
            -AmountSize.X / 2 - AmountInset,
            -AmountSize.Y / 2
        );
        slot.Amount = amountRect.SceneObject.GetComponent<Label>();
        slot.Amount!.Alignment = TextAnchor.MiddleRight;

        slot.WasUnlocked = Badge(kit, card.SceneObject, "New", HudTexts.SlotNew, ButtonStyle.Green);
        slot.WasCapIncrease = Badge(
            kit,
            card.SceneObject,
            "More",
            HudTexts.SlotMore,
            ButtonStyle.Gold
        );
        return slot;
    }

    // A small ribbon over the card's top edge.
    private static SceneObject Badge(
        UiKit kit,
        SceneObject card,
        string name,
        string key,
        ButtonStyle style
    )
    {
        var ribbon = UiObjects.CreateRect(name, card, BadgeSize);
        ribbon.AnchorMin = ribbon.AnchorMax = new Vector2(0.5f, 1);
        ribbon.AnchoredPosition = Vector2.Zero;
        kit.Sliced(
            ribbon.SceneObject,
            style == ButtonStyle.Green ? ThemeImages.GreenButton : ThemeImages.GoldButton
        );
        var caption = Text(
            ribbon.SceneObject,
            "Caption",
            key,
            BadgeSize,
            BadgeFont,
            FontStyle.Bold,
            style == ButtonStyle.Green ? Theme.Theme.OnGreen : Theme.Theme.Ink
        );
        var label = caption.SceneObject.GetComponent<Label>()!;
        label.AutoSize = true;
        label.MaxFontSize = BadgeFont;
        label.MinFontSize = BadgeFont * ShrinkTo;
        ribbon.SceneObject.SetActive(false);
        return ribbon.SceneObject;
    }
}
