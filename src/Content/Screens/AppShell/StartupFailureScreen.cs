using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Content.Wiring;
using Brindor.Engine.Audio;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.AppShell;

/// <summary>
/// The window's one screen when the game cannot start: what happened, what the player can do about it, and a
/// button that closes the game. It needs the theme only, so it shows where no service of the game runs.
/// </summary>
public static class StartupFailureScreen
{
    public const string ObjectName = "StartupFailure";
    public const string CloseCaption = "Close";

    private static readonly Color Dim = Color.FromArgb(0xB0, 0x2A, 0x18, 0x08);
    private static readonly Vector2 PanelSize = new(1240, 760);
    private static readonly Vector2 ButtonSize = new(360, Theme.Theme.ButtonHeight);
    private const float TitleRoom = Theme.Theme.TitleSize * 1.4f + Theme.Theme.Spacing;
    private const float ButtonRoom = Theme.Theme.ButtonHeight + 2 * Theme.Theme.Spacing;
    private const float SmallestText = 22;

    /// <summary>Builds the screen on a canvas of its own; <paramref name="close"/> runs when its button is pressed.</summary>
    public static Canvas Build(string title, string message, Action close)
    {
        ArgumentNullException.ThrowIfNull(close);
        var kit = new UiKit(UiKit.ScaleFor(Screen.Height), new Dictionary<string, AudioClip>());
        var canvas = UiObjects.CreateCanvas(ObjectName);
        var root = canvas.SceneObject;
        root.AddComponent<KitSharpness>().Kit = kit;
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Backdrop(root, Dim);
        var panel = kit.Panel(root, PanelSize);
        kit.Title(panel, title);

        // Long paths wrap where they can and the text shrinks until all of it fits between title and button.
        var text = kit.RichLabel(panel.Body.SceneObject, message, name: "Message");
        text.RichText = false;
        text.AutoSize = true;
        text.MinFontSize = SmallestText;
        text.MaxFontSize = Theme.Theme.BodySize;
        text.Alignment = TextAnchor.MiddleCenter;
        var rect = text.SceneObject.GetRect();
        rect.Stretch();
        rect.SizeDelta = new Vector2(-Theme.Theme.Padding, -(TitleRoom + ButtonRoom));
        rect.AnchoredPosition = new Vector2(0, (ButtonRoom - TitleRoom) / 2);

        var button = kit.Button(
            panel.Body.SceneObject,
            CloseCaption,
            ButtonStyle.Green,
            close,
            ButtonSize
        );
        FromBottom(button.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        kit.Open(panel);
        return canvas;
    }
}
