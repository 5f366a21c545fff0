/*
 * Builds the panel for a sleeping animal and wires its parts into an AnimalExhaustedView, which
 * also gets the panel's height offset and the clearance to keep from the HUD's top row. Build
 * makes the panel, title and hint, then a wake button on the left and a boost button on the right,
 * each with a caption above it from Caption. The wake button is an ordinary kit button fitted with
 * a cost picture by CostIcon, while the boost button is a ready-made premium one. Costs and click
 * handlers are not set here.
 */
using System.Numerics;
using Brindor.Content.Screens.Production;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Animals.Charts.Feedback;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Feeding;

/// <summary>
/// The small panel over a sleeping animal: wake it for its price, or wake and boost it for gems. A press on the
/// world beside it lets it go.
/// </summary>
internal static class AnimalExhaustedTemplate
{
    private static readonly Vector2 PanelSize = new(600, 330);
    private static readonly Vector2 HintSize = new(540, 44);
    private static readonly Vector2 ButtonSize = new(240, 84);
    private static readonly Vector2 CaptionSize = new(250, 40);

    // Low enough in the body to stand clear of the title above it.
    private const float HintY = 20;
    /// <summary>
    /// From the top down, the hint covers 42 to -2, the captions -6 to -46 (centre -92 + 66 = -26)
    /// and the buttons -50 to -134. The gaps are only 4 units, so a change to one height or offset
    /// has to be carried through the others.
    /// </summary>
    private const float ButtonY = -92;
    private const float CaptionAbove = 66;
    private const float ButtonAcross = 135;
    private const float CostIconSize = 56;
    private const float CaptionFont = 28;

    // The panel's middle stands this far above the animal's foot, so it clears the animal and its bubble.
    private const float HeightOffset = 3f;

    public static SceneObject Build(UiKit kit)
    {
        var view = ScreenRoot<AnimalExhaustedView>("AnimalExhausted");
        view.HeightOffset = HeightOffset;
        var root = view.SceneObject;
        var panel = kit.Panel(root, PanelSize);
        view.Panel = panel.Rect;
        view.HudClearance = Hud.HudParts.TopRow;
        kit.Title(panel, string.Empty)
            .SceneObject.AddComponent<Game.Localization.Components.LocalizedPlainText>()
            .Key = FeedingTexts.AsleepTitle;
        var body = panel.Body.SceneObject;
        var hint = Text(body, "Hint", FeedingTexts.AsleepHint, HintSize);
        hint.SceneObject.GetRect().AnchoredPosition = new Vector2(0, HintY);

        var revive = kit.Button(body, "Revive", ButtonStyle.Green, () => { }, ButtonSize);
        // The kit's Button call takes a handler, so an empty one is passed and then cleared,
        // leaving the button without listeners.
        revive.OnClick.RemoveAllListeners();
        revive.SceneObject.GetRect().AnchoredPosition = new Vector2(-ButtonAcross, ButtonY);
        var price = revive.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        var priceRect = price.SceneObject.GetRect();
        // Makes room for the cost picture on the left. The label loses 56 units of width and moves
        // right by half of that, 28, so with a centred pivot its right edge stays put and its left
        // edge moves in by the full 56.
        priceRect.SizeDelta -= new Vector2(CostIconSize, 0);
        priceRect.AnchoredPosition += new Vector2(CostIconSize / 2, 0);
        view.ReviveButton = revive;
        view.ReviveCostText = price;
        view.ReviveCostTypeImage = CostIcon(revive.SceneObject);
        Caption(body, "ReviveCaption", FeedingTexts.Wake, -ButtonAcross);

        var boost = ProductionParts.PriceButton(kit, body, "Boost", ButtonStyle.Gold, ButtonSize);
        boost.SceneObject.GetRect().AnchoredPosition = new Vector2(ButtonAcross, ButtonY);
        view.BoostButton = boost;
        // The view's boost cost is the very label the premium button already holds as its price,
        // so both references write to one text.
        view.BoostCostText = boost.PremiumPriceText;
        Caption(body, "BoostCaption", FeedingTexts.WakeAndBoost, ButtonAcross);
        return root;
    }

    // The price's item, left of its amount.
    private static ZoneTypeImage CostIcon(SceneObject button)
    {
        // The button is 240 wide, so the centre lies at -120 + 36 = -84. The picture then covers
        // -112 to -56, 8 units in from the button's left edge.
        var icon = UiObjects.CreateRect("CostIcon", button, new Vector2(CostIconSize));
        icon.AnchoredPosition = new Vector2(-ButtonSize.X / 2 + 36, 4);
        var image = icon.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        // The picture lies over the button, so it is kept out of raycasts and the press lands on
        // the button itself.
        image.RaycastTarget = false;
        var cost = icon.SceneObject.AddComponent<ZoneTypeImage>();
        cost.Image = image;
        cost.Category = AssetCategory.Icon;
        return cost;
    }

    private static void Caption(SceneObject body, string name, string key, float across)
    {
        var caption = Text(body, name, key, CaptionSize, CaptionFont);
        caption.SceneObject.GetRect().AnchoredPosition = new Vector2(
            across,
            ButtonY + CaptionAbove
        );
    }
}
