/*
 * Builds the dummy screen in code and offers it through the content catalogue, so that a screen
 * type without a template still has something to show. Register has to run before anything loads
 * the key; it stores a delegate that calls Build with the captured message hub and commands. Build
 * wires up the view, but the headline's text and the close button's target stay open until
 * DummyScreen.SetInitialData sets them.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Screens;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Catalogue;

/// <summary>The template of the dummy screen: a panel with the stood-in screen's name and a close button.</summary>
public static class DummyScreenTemplate
{
    public const string Key = "Screens/DummyScreen";

    private static readonly Vector2 PanelSize = new(900, 500);
    private static readonly Vector2 HeadlineSize = new(800, 120);
    private static readonly Vector2 CloseButtonSize = new(300, 110);
    private static readonly Vector2 CloseButtonPosition = new(0, -150);
    private const float HeadlineFontSize = 56;

    /// <summary>Registers the template and answers the reference to it.</summary>
    public static AssetReference Register(MessageHub messageHub, IScreenCommands screenCommands)
    {
        ArgumentNullException.ThrowIfNull(messageHub);
        ArgumentNullException.ThrowIfNull(screenCommands);
        ContentCatalogue.Register(
            Key,
            new SceneTemplate("DummyScreen", () => Build(messageHub, screenCommands))
        );
        // The key doubles as the GUID, so the reference carries the same string the template was
        // registered under.
        return new AssetReference { GUID = Key };
    }

    private static SceneObject Build(MessageHub messageHub, IScreenCommands screenCommands)
    {
        var root = new SceneObject("DummyScreen");
        var rect = root.AddComponent<RectTransform>();
        // Anchors from (0, 0) to (1, 1) with a zero size delta stretch the root over its whole
        // parent.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var screen = root.AddComponent<DummyScreen>();
        TemplateInjector.Fill(screen, messageHub, screenCommands);

        var panel = UiObjects.CreateRect("Panel", root, PanelSize);
        panel.SceneObject.AddComponent<Image>();

        var headline = UiObjects.CreateRect("Headline", panel.SceneObject, HeadlineSize);
        var label = headline.SceneObject.AddComponent<Label>();
        label.FontSize = HeadlineFontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        // SetInitialData writes the screen's name through this property and skips the headline
        // when it is null.
        screen.HeadlineText = label;

        var close = UiObjects.CreateRect("CloseButton", panel.SceneObject, CloseButtonSize);
        close.AnchoredPosition = CloseButtonPosition;
        close.SceneObject.AddComponent<Image>();
        close.SceneObject.AddComponent<Button>();
        // No View is set here: SetInitialData looks for this button below the root and gives it
        // the stood-in type.
        TemplateInjector.Fill(
            close.SceneObject.AddComponent<CloseUiCommandButton>(),
            screenCommands
        );
        return root;
    }
}
