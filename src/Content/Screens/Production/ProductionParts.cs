using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Production;

/// <summary>What the workshops' screens share: the dim behind them, the close button and item pictures.</summary>
internal static class ProductionParts
{
    public static readonly Color Dim = Color.FromArgb(0x70, 0x2A, 0x18, 0x08);

    private static readonly Vector2 CloseSize = new(220, 80);

    private static readonly Vector2 PriceButtonSize = new(250, 90);

    private const float GemSize = 56;

    /// <summary>The gold close button in the body's top-right corner.</summary>
    public static Button CloseButton(UiKit kit, SceneObject body) =>
        CornerCloseButton(kit, body, ProductionTexts.Close, CloseSize);

    /// <summary>The icon of each item, for the screens' views to look up.</summary>
    public static ItemIcons IconsOf(UiKit kit) =>
        new(type => kit.Icons.Sprites.GetValueOrDefault(Icons.IconCatalogue.IconName(type)));

    /// <summary>An item picture its view fills; empty until then, and it lets the pointer through.</summary>
    public static Image Picture(SceneObject parent, float size, Vector2 at = default)
    {
        var rect = UiObjects.CreateRect("Icon", parent, new Vector2(size));
        rect.AnchoredPosition = at;
        var image = rect.SceneObject.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Sizes and places a label or other element within its parent.</summary>
    public static void Place(SceneObject element, Vector2 size, Vector2 at)
    {
        var rect = element.GetRect();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
    }

    /// <summary>A gem price button: the gem on its left, the price as its caption.</summary>
    public static PremiumButtonView PriceButton(
        UiKit kit,
        SceneObject parent,
        string name,
        ButtonStyle style,
        Vector2? size = null
    )
    {
        var width = (size ?? PriceButtonSize).X;
        var button = kit.Button(parent, name, style, () => { }, size ?? PriceButtonSize);
        button.OnClick.RemoveAllListeners();
        var caption = button.SceneObject.FindChild("Caption")!.GetComponent<Label>()!;
        caption.RichText = true;
        caption.Text = string.Empty;
        // The price stands in the room right of the gem.
        var captionRect = caption.SceneObject.GetRect();
        captionRect.SizeDelta -= new Vector2(GemSize, 0);
        captionRect.AnchoredPosition += new Vector2(GemSize / 2, 0);
        var view = button.SceneObject.AddComponent<PremiumButtonView>();
        view.PremiumButton = button;
        view.PremiumPriceText = caption;
        var gem = kit.Icon(button.SceneObject, ZoneTypeNames.Key.HardCurrency.ToString(), GemSize);
        gem.RaycastTarget = false;
        gem.SceneObject.GetRect().AnchoredPosition = new Vector2(-width / 2 + 36, 4);
        view.ConfirmPremiumButtonLocalPosition = new Vector3(0, 160, 0);
        return view;
    }

    /// <summary>A cream track of <paramref name="size"/> with a green fill that grows from the left.</summary>
    public static Image ProgressFill(SceneObject parent, Vector2 size, Vector2 at)
    {
        var bar = UiObjects.CreateRect("Progress", parent, size);
        bar.AnchoredPosition = at;
        bar.SceneObject.AddComponent<Image>().Color = Theme.Theme.CreamShade;
        var fill = UiObjects.CreateRect("Fill", bar.SceneObject, Vector2.Zero);
        fill.Stretch();
        var fillImage = fill.SceneObject.AddComponent<Image>();
        fillImage.Color = Theme.Theme.Green;
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Horizontal;
        fillImage.FillAmount = 0;
        fillImage.RaycastTarget = false;
        return fillImage;
    }
}
