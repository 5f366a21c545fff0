using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Hud;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.AppShell;

/// <summary>The generic popup: a header, a message and a green button, with a red one when the caller wants it.</summary>
public static class GenericPopupTemplate
{
    private static readonly Color Dim = Color.FromArgb(0x99, 0x2A, 0x18, 0x08);
    private static readonly Vector2 PanelSize = new(960, 560);
    private static readonly Vector2 ButtonSize = new(340, Theme.Theme.ButtonHeight);
    private static readonly Vector2 MessageSize = new(820, 200);

    // The message sits this far below the panel's middle, clear of a header that takes two lines.
    private const float MessageDrop = 15;

    private const float ButtonGap = 40;
    private const int HeaderLines = 2;

    // The green button says this unless the popup names its own words.
    private const string DefaultGreenKey = "ok";

    public static SceneObject Build(UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var view = ScreenRoot<GenericPopupView>("GenericPopup");
        var root = view.SceneObject;
        Backdrop(root, Dim);
        var panel = kit.Panel(root, PanelSize);
        var title = kit.Title(panel, string.Empty);
        // A header may take two lines, such as that of an error.
        title.Wrap = true;
        var strip = title.SceneObject.GetRect();
        strip.SizeDelta = new Vector2(strip.SizeDelta.X, strip.SizeDelta.Y * HeaderLines);
        view.TranslatedHeaderText = title.SceneObject.AddComponent<LocalizedStyledText>();
        var body = panel.Body.SceneObject;

        var message = Text(body, "Message", string.Empty, MessageSize);
        message.SceneObject.GetComponent<Label>()!.AutoSize = true;
        message.SceneObject.GetRect().AnchoredPosition = new Vector2(0, -MessageDrop);
        view.TranslatedBodyText = Styled(message);

        // The green button stands in the middle alone, and beside the red one when that shows.
        var row = ButtonRow(body, ButtonGap);
        view.RedButton = Button(kit, row, "Red", string.Empty, ButtonStyle.Gold, ButtonSize);
        view.RedButtonLocaText = Caption(view.RedButton);
        view.GreenButton = Button(kit, row, "Green", string.Empty, ButtonStyle.Green, ButtonSize);
        view.GreenButtonLocaText = Caption(view.GreenButton);
        view.GreenButtonLocaText.Key = DefaultGreenKey;
        return root;
    }

    // The shell's parts translate plainly; the popup's keys may carry tags, so they get the styled kind instead.
    private static LocalizedStyledText Styled(Component plain)
    {
        var carrier = plain.SceneObject;
        SceneObject.DestroyImmediate(plain);
        return carrier.AddComponent<LocalizedStyledText>();
    }

    private static LocalizedStyledText Caption(Button button) =>
        Styled(button.SceneObject.FindChild("Caption")!.GetComponent<LocalizedPlainText>()!);
}
