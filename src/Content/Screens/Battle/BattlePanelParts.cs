/*
 * Builds the pieces from which the battle's card panels are put together: a unit card in two
 * variants, a sideways scrolling list for the cards, and bold labels. Card fills a UnitCardView,
 * using UnitView twice for the picture, type mark and squad size, then adds either the points or
 * the healing controls. CardList returns the scroll view and the row that cards are parented to.
 * Everything is layout and wiring; the values shown are left for the views to set.
 */
using System.Numerics;
using Brindor.Content.Battle;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Production;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Battle.Panels;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.ShaderStates;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Battle;

/// <summary>The pieces of the battle's panels: unit cards, a sideways list of them, labels and bars.</summary>
internal static class BattlePanelParts
{
    public static readonly Vector2 CardSize = new(190, 250);
    private const float UnitIcon = 110;
    private const float TypeIcon = 44;
    private const float PointsSize = 34;
    private static readonly Vector2 PriceSize = new(170, 72);
    private static readonly Vector2 BarSize = new(160, 26);

    /// <summary>A card for set-up (points below the unit) or healing (losses, a bar and a price).</summary>
    public static UnitCardView Card(UiKit kit, SceneObject parent, bool healing)
    {
        var rect = UiObjects.CreateRect("Card", parent, CardSize);
        var image = kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var card = rect.SceneObject.AddComponent<UnitCardView>();
        card.CanvasGroup = rect.SceneObject.AddComponent<CanvasGroup>();
        // Only a set-up card can be greyed out as a whole, so the state also covers the graphics
        // of its children.
        if (!healing)
        {
            card.DeployableState = rect.SceneObject.AddComponent<UiShaderStates>();
            card.DeployableState.IncludeGraphicsInChildren = true;
        }
        // Both containers and both unit views are made for either kind, so these four members are
        // filled whatever the flag says.
        var deploy = UiObjects.CreateRect("Deploy", rect.SceneObject, Vector2.Zero);
        deploy.Stretch();
        var heal = UiObjects.CreateRect("Heal", rect.SceneObject, Vector2.Zero);
        heal.Stretch();
        card.DeployFeatureCardContainer = deploy.SceneObject;
        card.HealFeatureCardContainer = heal.SceneObject;
        card.DeployUnitView = UnitView(kit, deploy.SceneObject);
        card.HealUnitView = UnitView(kit, heal.SceneObject);
        if (!healing)
        {
            // The whole card is the button here, with its background as the target graphic. On a
            // healing card the press belongs to the price button alone.
            var button = rect.SceneObject.AddComponent<Button>();
            button.TargetGraphic = image;
            card.Button = button;
            card.Reference = rect.SceneObject.AddComponent<UiDynamicReferenceComponent>();
            var points = UiObjects.CreateRect("Points", deploy.SceneObject, new Vector2(150, 48));
            points.AnchorMin = points.AnchorMax = points.Pivot = new Vector2(0.5f, 0);
            points.AnchoredPosition = new Vector2(0, 12);
            kit.Sliced(points.SceneObject, ThemeImages.Well);
            var star = kit.Icon(points.SceneObject, HudIcons.Star, 40);
            // The star covers -64 to -24 of a well that reaches from -75 to 75; the number is
            // moved 16 to the right to make room for it.
            star.SceneObject.GetRect().AnchoredPosition = new Vector2(-44, 0);
            card.DeploymentPointValueText = Bold(points.SceneObject, "Value", PointsSize);
            card.DeploymentPointValueText.SceneObject.GetRect().AnchoredPosition = new Vector2(
                16,
                2
            );
            return card;
        }
        var track = UiObjects.CreateRect("Remaining", heal.SceneObject, BarSize);
        track.AnchoredPosition = new Vector2(0, -40);
        card.RemainingUnitsBar = kit.GoldBar(track, 4);
        var price = ProductionParts.PriceButton(
            kit,
            heal.SceneObject,
            "Heal",
            ButtonStyle.Green,
            PriceSize
        );
        var priceRect = price.SceneObject.GetRect();
        priceRect.AnchorMin = priceRect.AnchorMax = priceRect.Pivot = new Vector2(0.5f, 0);
        priceRect.AnchoredPosition = new Vector2(0, 8);
        card.PremiumButton = price;
        // Button points at the button inside the price button, so callers can use card.Button for
        // both kinds.
        card.Button = price.PremiumButton;
        return card;
    }

    /// <summary>A sideways list of cards: the scroll view and the row the cards go into.</summary>
    public static (ScrollRect Scroll, SceneObject Content) CardList(
        UiKit kit,
        SceneObject parent,
        Vector2 size
    )
    {
        var well = UiObjects.CreateRect("Cards", parent, size);
        kit.Sliced(well.SceneObject, ThemeImages.Well);
        // The anchors span the well, so the negative size is a margin: 16 less in both directions,
        // or 8 on each side. A well of 1180 by 280 leaves a viewport of 1164 by 264.
        var viewport = UiObjects.CreateRect("Viewport", well.SceneObject, new Vector2(-16, -16));
        viewport.AnchorMin = Vector2.Zero;
        viewport.AnchorMax = Vector2.One;
        viewport.SizeDelta = new Vector2(-16, -16);
        viewport.SceneObject.AddComponent<RectMask>();
        // Invisible, but a graphic that pointer hits can land on, so a drag may also start in the
        // gaps between cards.
        viewport.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        var content = UiObjects.CreateRect("Content", viewport.SceneObject, Vector2.Zero);
        // Pinned to the left edge over the full height with the pivot on the left, so the row
        // grows to the right as cards are added.
        content.AnchorMin = Vector2.Zero;
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Theme.Theme.Spacing;
        row.Padding = new Padding(8);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        // The row only places the cards and never resizes them, so they keep CardSize. The fitter
        // below then takes the row's width from the cards, which tells the scroll view how far it
        // can move.
        row.ChildForceExpandWidth = false;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        content.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        // The scroll view sits on the viewport, not on the well around it. To move the whole list,
        // take the parent of the returned scroll view's object, as CardStrip does.
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Vertical = false;
        return (scroll, content.SceneObject);
    }

    /// <summary>A bold label of <paramref name="size"/> filling its parent.</summary>
    public static Label Bold(SceneObject parent, string name, float size) =>
        Hud.HudParts.Bold(parent, name, size);

    /// <summary>A bold label of its own <paramref name="box"/> at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static Label BoldAt(
        SceneObject parent,
        string name,
        Vector2 box,
        float size,
        float x,
        float y
    )
    {
        // The box carries the name and the position; the label is a child called "Text" that fills
        // it. Callers rely on both facts: they reach the box through the label's parent, and
        // BattlePanelScreens.Right recognises such a label by that name.
        var rect = UiObjects.CreateRect(name, parent, box);
        rect.AnchoredPosition = new Vector2(x, y);
        return Bold(rect.SceneObject, "Text", size);
    }

    private static UnitUiView UnitView(UiKit kit, SceneObject parent)
    {
        // The view is added to the container itself, so the container can hold only one unit's
        // picture, mark and size. The picture is raised by 40 to leave the lower part of the card
        // to the points or the healing controls.
        var view = parent.AddComponent<UnitUiView>();
        view.UnitIcon = At(ZoneIcon(parent, "Unit", UnitIcon), 0, 40);
        view.UnitTypeIcon = TypeMark(parent);
        view.UnitTypeDisplayConfiguration = UnitTypeSigns.Shipped;
        var amount = UiObjects.CreateRect("Amount", parent, new Vector2(70, 44));
        amount.AnchorMin = amount.AnchorMax = amount.Pivot = Vector2.One;
        amount.AnchoredPosition = new Vector2(-8, -8);
        kit.Sliced(amount.SceneObject, ThemeImages.Well);
        view.UnitSquadSizeText = Bold(amount.SceneObject, "Text", PointsSize);
        return view;
    }

    // The unit type's mark in the card's top left corner; its picture comes with the unit.
    private static Image TypeMark(SceneObject parent)
    {
        var rect = UiObjects.CreateRect("UnitType", parent, new Vector2(TypeIcon));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(8, -8);
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // Lets a press on the mark go through to what lies under it.
        image.RaycastTarget = false;
        return image;
    }
}
