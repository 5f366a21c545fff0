using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.AppShell;
using Brindor.Content.Theme;
using Brindor.Engine.Text;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.Localization.Components;

namespace Brindor.Content.Screens.Splash;

/// <summary>The first picture of the game: its name over the meadow with a row of the island's goods beneath.</summary>
public static class SplashScreen
{
    /// <summary>The name the app flow finds the splash by.</summary>
    public const string ObjectName = "SplashScreen";

    /// <summary>
    /// Over the world but under every screen layer, so the loading screen and the login's notices draw over it.
    /// </summary>
    public const int SortingOrder = -100;

    private static readonly Vector2 TitleSize = new(1400, 240);
    private const float TitleFontSize = 190;
    private const float TitleRise = 90;
    private static readonly Vector2 ShadowOffset = new(0, -9);
    private const float IconSize = 110;
    private const float IconSpacing = 40;
    private const float IconDrop = 150;

    private static readonly string[] Goods =
    [
        GameIcons.Wheat,
        GameIcons.Apple,
        GameIcons.Wood,
        GameIcons.Coin,
        GameIcons.Stone,
        GameIcons.Berries,
    ];

    /// <summary>A canvas of its own named <see cref="ObjectName"/>; whoever ends the splash destroys it.</summary>
    public static Canvas Build(UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var canvas = UiObjects.CreateCanvas(ObjectName, SortingOrder);
        var root = canvas.SceneObject;
        var backdrop = UiObjects.CreateRect("Backdrop", root, Vector2.Zero);
        backdrop.Stretch();
        backdrop.SceneObject.AddComponent<Image>().Color = Theme.Theme.GreenLight;
        foreach (
            var (name, colour, offset) in new[]
            {
                ("TitleShadow", Theme.Theme.GreenDark, ShadowOffset),
                ("Title", Theme.Theme.OnGreen, Vector2.Zero),
            }
        )
        {
            var rect = UiObjects.CreateRect(name, root, TitleSize);
            rect.AnchoredPosition = new Vector2(0, TitleRise) + offset;
            var label = rect.SceneObject.AddComponent<Label>();
            label.FontSize = TitleFontSize;
            label.FontStyle = FontStyle.Bold;
            label.Color = colour;
            label.Alignment = TextAnchor.MiddleCenter;
            rect.SceneObject.AddComponent<LocalizedPlainText>().Key = AppShellTexts.LoadingTitle;
        }
        var row = UiObjects.CreateRect(
            "Goods",
            root,
            new Vector2(Goods.Length * (IconSize + IconSpacing), IconSize)
        );
        row.AnchoredPosition = new Vector2(0, -IconDrop);
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = IconSpacing;
        group.ChildForceExpandWidth = false;
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var icon in Goods)
            kit.Icon(row.SceneObject, icon, IconSize);
        return canvas;
    }
}
