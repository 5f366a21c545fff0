using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Cheats;
using Brindor.Game.AppShell.Cheats.Widgets;
using Brindor.Game.Composition;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Cheats;

/// <summary>A framed dialog: the cheat's headline, the widget that asks its parameter, and run and cancel buttons.</summary>
internal static class CheatParametersDialogTemplate
{
    private static readonly Vector2 PanelSize = new(900, 520);
    private static readonly Vector2 HeadlineSize = new(780, 80);
    private const float HeadlineY = 150;
    private static readonly Vector2 SmallButton = new(220, Theme.Theme.ButtonHeight);

    public static SceneObject Build(UiKit kit, MainInstaller main)
    {
        var view = ScreenRoot<CheatParametersDialogView>("CheatParametersDialog");
        view.MessageHub = main.MessageHub;
        Backdrop(view.SceneObject, GameStateCheatMenuTemplate.Dim);
        var panel = kit.Panel(view.SceneObject, PanelSize);
        var body = panel.Body.SceneObject;
        view.Headline = kit.RichLabel(body, string.Empty, Theme.Theme.TitleSize * 0.8f, "Headline");
        view.Headline.FontStyle = Theme.Theme.TitleFace;
        view.Headline.Alignment = TextAnchor.MiddleCenter;
        var headline = view.Headline.SceneObject.GetRect();
        headline.SizeDelta = HeadlineSize;
        headline.AnchoredPosition = new Vector2(0, HeadlineY);

        var content = UiObjects.CreateRect("Content", body, Vector2.Zero);
        content.Stretch();
        view.Content = content.SceneObject;
        var number = GameStateCheatMenuTemplate.Field(kit, content.SceneObject, "Number", 0, 0);
        var input = number.AddComponent<InputField>();
        input.TextComponent = number.FindChild("Text")!.GetComponent<Label>();
        number.AddComponent<IntWidget>().Input = input;
        number.SetActive(false);

        view.ExecuteButton = Button(
            kit,
            body,
            "Run",
            CheatTexts.Run,
            ButtonStyle.Green,
            SmallButton
        );
        OnBottom(view.ExecuteButton, SmallButton.X / 2 + Theme.Theme.Spacing);
        view.CancelButton = Button(
            kit,
            body,
            "Cancel",
            CheatTexts.Cancel,
            ButtonStyle.Gold,
            SmallButton
        );
        OnBottom(view.CancelButton, -SmallButton.X / 2 - Theme.Theme.Spacing);
        return view.SceneObject;
    }
}
