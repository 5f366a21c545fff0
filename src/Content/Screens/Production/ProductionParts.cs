using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Production;
using Brindor.Game.UI.GameWidgets;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Layers;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Production;

/// <summary>What the workshops' screens share: the dim behind them, the close button and item pictures.</summary>
internal static class ProductionParts
{
    public static readonly Color Dim = Color.FromArgb(0x70, 0x2A, 0x18, 0x08);

    /// <summary>The width of a screen that keeps to the window's left, so its building shows working beside it.</summary>
    public const float BesidePanelWidth = 1020;

    // Between the window's left edge and the panel, and between the panel and the building's part.
    private const float BesideMargin = 30;

    /// <summary>The share of the window's width, from the left, that a screen beside its building covers.</summary>
    public static float BesideShare =>
        (BesidePanelWidth + 2 * BesideMargin) / UiLayerTable.ReferenceResolution.X;

    private static readonly Vector2 CloseSize = new(220, 80);

    private static readonly Vector2 PriceButtonSize = new(250, 90);

    private const float GemSize = 56;

    private static readonly Vector2 HelpButtonSize = new(90, 80);
    private static readonly Vector2 HelpPanelSize = new(900, 520);
    private static readonly Vector2 OkSize = new(220, 90);
    private const float HelpTextSize = 34;

    /// <summary>
    /// A panel of <paramref name="height"/> at the window's left over a clear backdrop that keeps taps off the
    /// world: the building's camera shows the building, undimmed, in the rest of the window.
    /// </summary>
    public static ThemedPanel BesidePanel(UiKit kit, SceneObject root, float height)
    {
        Backdrop(root, Color.Transparent);
        var panel = kit.Panel(root, new Vector2(BesidePanelWidth, height));
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = new Vector2(0, 0.5f);
        panel.Rect.AnchoredPosition = new Vector2(BesideMargin + BesidePanelWidth / 2, 0);
        return panel;
    }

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

    /// <summary>
    /// A "?" button in the body's top-left corner and the help panel it opens over the screen, saying
    /// <paramref name="textKey"/>; OK or a tap beside the panel closes it. The component sits on
    /// <paramref name="host"/>, the screen's root unless given.
    /// </summary>
    public static HelpPanelComponent HelpPanel(
        UiKit kit,
        SceneObject root,
        SceneObject body,
        string textKey,
        SceneObject? host = null
    )
    {
        var help = (host ?? root).AddComponent<HelpPanelComponent>();
        var button = kit.Button(body, "Help", ButtonStyle.Gold, () => { }, HelpButtonSize);
        button.OnClick.RemoveAllListeners();
        button.SceneObject.FindChild("Caption")!.GetComponent<Label>()!.Text = "?";
        var rect = button.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(HelpButtonSize.X / 2, -HelpButtonSize.Y / 2);
        help.HelpPanelButton = button;

        var overlay = UiObjects.CreateRect("HelpPanel", root, Vector2.Zero);
        overlay.Stretch();
        var dim = overlay.SceneObject.AddComponent<Image>();
        dim.Color = Dim;
        help.BackgroundButton = overlay.SceneObject.AddComponent<Button>();
        var panel = kit.Panel(overlay.SceneObject, HelpPanelSize, "Help");
        var text = Text(
            panel.Body.SceneObject,
            "Text",
            textKey,
            HelpPanelSize - new Vector2(120, 220),
            HelpTextSize
        );
        text.SceneObject.GetRect().AnchoredPosition = new Vector2(0, 40);
        var ok = Button(
            kit,
            panel.Body.SceneObject,
            "Ok",
            ProductionTexts.HelpOk,
            ButtonStyle.Green,
            OkSize
        );
        OnBottom(ok, 0);
        help.OkButton = ok;
        help.HelpPanel = overlay.SceneObject;
        overlay.SceneObject.SetActive(false);
        return help;
    }
}
