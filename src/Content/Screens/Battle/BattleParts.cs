/*
 * Builds the squad slot that the battle's screens share, and rows of such slots. SquadSlot stacks
 * picture, amount, weapon icons, a veil for a wiped out squad and a badge for losses, and gives
 * them to a SquadSlotView; no part is switched off here, so what shows is up to the view. SlotRow
 * places a fixed number of slots side by side and collects their views in a group. SlotSize and
 * SlotGap are also used by other screens to size their grids.
 */
using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Battle.Encounters;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Battle;

/// <summary>The pieces the battle's screens share: the squad slot and rows of them.</summary>
internal static class BattleParts
{
    /// <summary>
    /// Grids elsewhere derive widths and row counts from this and SlotGap, so a change here alters
    /// how many slots fit in a row.
    /// </summary>
    public static readonly Vector2 SlotSize = new(120, 140);
    public const float SlotGap = 12;

    private const float UnitIcon = 84;
    private const float TypeIcon = 40;
    private const float AmountSize = 34;
    private const float BadgeHeight = 40;
    private const float BadgeWidth = 64;
    private static readonly System.Drawing.Color Lost = System.Drawing.Color.FromArgb(
        0xC0,
        0x3A,
        0x2A
    );
    /// <summary>
    /// About half transparent (0x88 of 0xFF), so the card can still be made out beneath it, whereas
    /// the badge's colour is solid.
    /// </summary>
    private static readonly System.Drawing.Color Wiped = System.Drawing.Color.FromArgb(
        0x88,
        0x2A,
        0x18,
        0x08
    );

    /// <summary>A card with the unit's picture, its size below, its weapon in a corner and its losses on a badge.</summary>
    public static SquadSlotView SquadSlot(UiKit kit, SceneObject parent, string name = "SquadSlot")
    {
        var rect = UiObjects.CreateRect(name, parent, SlotSize);
        kit.Sliced(rect.SceneObject, ThemeImages.Card);
        var view = rect.SceneObject.AddComponent<SquadSlotView>();
        view.ResourceIcon = At(ZoneIcon(rect.SceneObject, "Unit", UnitIcon), 0, 16);
        view.AmountLabel = Label(rect.SceneObject, "Amount", AmountSize, Theme.Theme.Ink);
        var amount = view.AmountLabel.SceneObject.GetRect();
        // The label was stretched over the whole card by the helper. These lines narrow it to a
        // band along the bottom edge, as wide as the card and 34 * 1.3 = 44.2 high, so they must
        // come after the label is made.
        amount.AnchorMin = Vector2.Zero;
        amount.AnchorMax = new Vector2(1, 0);
        amount.Pivot = new Vector2(0.5f, 0);
        amount.SizeDelta = new Vector2(0, AmountSize * 1.3f);
        amount.AnchoredPosition = new Vector2(0, 2);

        // Both weapons are built in the same corner, so the view has to show one at most.
        view.Sword = Corner(kit.Icon(rect.SceneObject, TradeIcons.Sword, TypeIcon).SceneObject);
        view.Bow = Corner(kit.Icon(rect.SceneObject, TradeIcons.Bow, TypeIcon).SceneObject);

        // The order of creation is the order of drawing: the veil covers the picture, the amount
        // and the weapon, while the badge made after it stays on top and readable.
        var wiped = UiObjects.CreateRect("Wiped", rect.SceneObject, Vector2.Zero);
        wiped.Stretch();
        wiped.SceneObject.AddComponent<Image>().Color = Wiped;
        view.SquadWiped = wiped.SceneObject;

        var badge = UiObjects.CreateRect(
            "Lost",
            rect.SceneObject,
            new Vector2(BadgeWidth, BadgeHeight)
        );
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        // Moves the badge 6 past the card's top right corner, as Corner does for the weapon on the
        // left.
        badge.AnchoredPosition = new Vector2(6, 6);
        badge.SceneObject.AddComponent<Image>().Color = Lost;
        var minus = Label(badge.SceneObject, "Minus", BadgeHeight * 0.7f, Theme.Theme.OnGreen);
        minus.Text = "-";
        var minusRect = minus.SceneObject.GetRect();
        // Minus and number split the badge by anchors: of its 64 width the sign has 0 to 22.4 and
        // the number 19.2 to 64. The small overlap keeps the two close together.
        minusRect.AnchorMax = new Vector2(0.35f, 1);
        view.AmountLostUnitsLabel = Label(
            badge.SceneObject,
            "Amount",
            BadgeHeight * 0.7f,
            Theme.Theme.OnGreen
        );
        view.AmountLostUnitsLabel.SceneObject.GetRect().AnchorMin = new Vector2(0.3f, 0);
        view.LostUnits = badge.SceneObject;
        return view;
    }

    /// <summary>A row of <paramref name="slots"/> squad slots centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static EncounterSquadsGroupView SlotRow(
        UiKit kit,
        SceneObject parent,
        string name,
        int slots,
        float x,
        float y,
        float scale = 1
    )
    {
        // Three slots give 3 * 120 + 2 * 12 = 384. The count should be at least 1: with 0 the
        // width becomes -12, and a negative count makes Enumerable.Range throw.
        var width = slots * SlotSize.X + (slots - 1) * SlotGap;
        var rect = UiObjects.CreateRect(name, parent, new Vector2(width, SlotSize.Y));
        rect.AnchoredPosition = new Vector2(x, y);
        // Shrinks or enlarges the finished row around its pivot; the width above and the position
        // are not multiplied by it.
        rect.Transform.LocalScale = new Vector3(scale, scale, 1);
        var layout = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = SlotGap;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout spaces the slots without resizing them, so they keep SlotSize.
        layout.ChildForceExpandWidth = false;
        layout.ChildControlWidth = false;
        layout.ChildControlHeight = false;
        var group = rect.SceneObject.AddComponent<EncounterSquadsGroupView>();
        group.SquadsViews =
        [
            .. Enumerable.Range(0, slots).Select(i => SquadSlot(kit, rect.SceneObject, "Slot" + i)),
        ];
        return group;
    }

    private static SceneObject Corner(SceneObject icon)
    {
        var rect = icon.GetRect();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(-6, 6);
        return icon;
    }

    private static Label Label(
        SceneObject parent,
        string name,
        float size,
        System.Drawing.Color colour
    )
    {
        // The label fills its parent and centres its text; callers that need a smaller area change
        // the anchors of the result.
        var rect = UiObjects.CreateRect(name, parent, Vector2.Zero);
        rect.Stretch();
        var label = rect.SceneObject.AddComponent<Label>();
        label.FontSize = size;
        label.FontStyle = Theme.Theme.TitleFace;
        label.Color = colour;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
