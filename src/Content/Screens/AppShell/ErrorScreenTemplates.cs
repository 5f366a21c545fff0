using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.AppShell.Loading;
using Brindor.Game.Device;
using Brindor.Game.Localization.Components;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.AppShell;

/// <summary>
/// The dialogs that end or redirect the game: the public error screen, the developer error screen and the retry
/// dialog. Each dims what lies behind it, the loading screen included, and takes every press.
/// </summary>
internal static class ErrorScreenTemplates
{
    private static readonly Color Dim = Color.FromArgb(0x99, 0x2A, 0x18, 0x08);

    private static readonly Vector2 PublicPanelSize = new(1040, 600);
    private static readonly Vector2 DebugPanelSize = new(1600, 960);
    private static readonly Vector2 ButtonSize = new(380, Theme.Theme.ButtonHeight);
    private const float TitleRoom = Theme.Theme.TitleSize * 1.4f + Theme.Theme.Spacing;
    private const float ButtonRoom = Theme.Theme.ButtonHeight + Theme.Theme.Spacing;
    private const float ButtonGap = 60;
    private const float DebugTextSize = 28;

    public static SceneObject BuildPublic(UiKit kit)
    {
        var screen = ScreenRoot<PublicErrorScreenView>("PublicErrorScreen");
        (screen.ErrorText, screen.ReloadGameButton) = Message(
            kit,
            screen.SceneObject,
            new MessageTexts(
                AppShellTexts.ErrorTitle,
                PublicErrorScreenView.GeneralErrorKey,
                AppShellTexts.ErrorReload
            )
        );
        return screen.SceneObject;
    }

    public static SceneObject BuildDebug(UiKit kit, IApplicationControl application)
    {
        var screen = ScreenRoot<ErrorScreenView>("ErrorScreen");
        screen.Application = application;
        var body = Dialog(kit, screen.SceneObject, DebugPanelSize, AppShellTexts.DebugErrorTitle);

        // A long stack trace scrolls inside its well instead of running out of the panel.
        var list = kit.ScrollList(body, Vector2.Zero, "Details");
        Between(list.Rect);
        var group = list.Content.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        group.ChildControlHeight = true;
        group.ChildControlWidth = true;
        group.Padding = new Padding(Theme.Theme.Spacing);
        var description = kit.RichLabel(list.Content.SceneObject, string.Empty, DebugTextSize);
        description.Alignment = TextAnchor.UpperLeft;
        screen.DescriptionText = description;

        // A row, so the quit button stands centred while the continue button is hidden.
        var row = ButtonRow(body, ButtonGap);
        screen.ReloadGameButton = Button(
            kit,
            row,
            "ReloadGameButton",
            AppShellTexts.DebugErrorQuit,
            ButtonStyle.Gold,
            ButtonSize
        );
        screen.ContinueGameButton = Button(
            kit,
            row,
            "ContinueGameButton",
            AppShellTexts.DebugErrorContinue,
            ButtonStyle.Green,
            ButtonSize
        );
        return screen.SceneObject;
    }

    public static SceneObject BuildRetry(UiKit kit)
    {
        var screen = ScreenRoot<RetryConnectDialog>("RetryConnectDialog");
        (_, screen.RetryButton) = Message(
            kit,
            screen.SceneObject,
            new MessageTexts(
                AppShellTexts.RetryTitle,
                AppShellTexts.RetryBody,
                AppShellTexts.RetryButton
            )
        );
        return screen.SceneObject;
    }

    private readonly record struct MessageTexts(string Title, string Body, string Button);

    // A dialog with one message that fits itself to the panel, and one green button under it.
    private static (LocalizedPlainText Body, Button Button) Message(
        UiKit kit,
        SceneObject root,
        MessageTexts texts
    )
    {
        var body = Dialog(kit, root, PublicPanelSize, texts.Title);
        var message = Text(body, "Message", texts.Body, Vector2.Zero);
        Between(message.SceneObject.GetRect());
        message.SceneObject.GetComponent<Label>()!.AutoSize = true;
        var button = Button(kit, body, "Button", texts.Button, ButtonStyle.Green, ButtonSize);
        FromBottom(button.SceneObject.GetRect(), Theme.Theme.ButtonHeight / 2);
        return (message, button);
    }

    /// <summary>A dimmed screen with a framed panel and its title; answers the panel's body, where the content goes.</summary>
    public static SceneObject Dialog(UiKit kit, SceneObject root, Vector2 size, string titleKey)
    {
        Backdrop(root, Dim);
        var panel = kit.Panel(root, size);
        var title = kit.Title(panel, string.Empty);
        title.SceneObject.AddComponent<LocalizedPlainText>().Key = titleKey;
        return panel.Body.SceneObject;
    }

    // Fills the body between the title and the button row.
    private static void Between(RectTransform rect)
    {
        rect.Stretch();
        rect.SizeDelta = new Vector2(0, -(TitleRoom + ButtonRoom));
        rect.AnchoredPosition = new Vector2(0, (ButtonRoom - TitleRoom) / 2);
    }
}
