using System.Numerics;
using Brindor.Backend.Design;
using Brindor.Content.Screens;
using Brindor.Content.Shells;
using Brindor.Content.Theme;
using Brindor.Design.Shipped;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Localization.Components;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using static Brindor.Game.Hud.States.MainHudState;

namespace Brindor.Playthrough.Hud;

/// <summary>
/// A screen added as the how-to writes one, its view, its template, its declaration and its texts and nothing else,
/// is in the catalogue, opens from the HUD's hub with the HUD put away, and closes back to the hub by pointer.
/// </summary>
public sealed class DeclaredScreenTests
{
    private const string TitleKey = "Noticeboard.title";
    private const string CloseKey = "Noticeboard.close";

    [Fact]
    public void A_declared_screen_opens_from_the_hub_and_closes_back_to_it()
    {
        using var player = HeadlessPlayer.StartWith(
            new BackendDesign(PlayedDesign.Shipped),
            new AddedContent
            {
                Screens = [new NoticeboardTemplate()],
                Texts = new Dictionary<string, string>
                {
                    [TitleKey] = "Noticeboard",
                    [CloseKey] = "Close",
                },
            }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var screen = player.Game.Screens.Of(NoticeboardScreens.Noticeboard);
        // Found by its type, its template stands under the key made from the screen's name.
        Assert.Equal("Screens/NoticeboardUi", screen.PrefabReference.GUID);
        Assert.Contains(player.Game.Screens.All(), entry => entry.Name == "NoticeboardUi");
        player.WaitUntil(
            () => HeadlessPlayer.Shown<HudScreenButtonView>() is not null,
            "the HUD's buttons"
        );

        // Whatever opens it, a HUD button or another screen, publishes the open command with its screen type.
        player.Game.Main.MessageHub.Publish(new OpenUiCommand(screen));
        var board = player.Await(HeadlessPlayer.Shown<NoticeboardView>, "the noticeboard");
        Assert.Equal("Noticeboard", HeadlessPlayer.TextOf(board, "Title"));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<HudScreenButtonView>() is null,
            "the HUD to be put away behind the noticeboard"
        );

        player.Tap(HeadlessPlayer.Element(board, CloseKey));
        player.WaitUntil(
            () => HeadlessPlayer.Shown<NoticeboardView>() is null,
            "the noticeboard to close"
        );
        player.WaitUntil(
            () => HeadlessPlayer.Shown<HudScreenButtonView>() is not null,
            "the HUD back at the hub"
        );
        player.ThrowIfErrors();
    }

    // The view, in the feature's folder of the game.
    private sealed class NoticeboardView : GameUiView
    {
        public Button? CloseButton { get; set; }

        protected override void OnLoaded() => CloseButton?.OnClick.AddListener(CloseView);

        protected override void OnUnloaded() => CloseButton?.OnClick.RemoveAllListeners();
    }

    // The declaration, in the same folder.
    private static class NoticeboardScreens
    {
        public static readonly ScreenDeclaration Noticeboard = new(
            "NoticeboardUi",
            LayerType.Screen,
            typeof(NoticeboardView)
        )
        {
            Hud = new HudTransition("NoticeboardScreen"),
        };
    }

    // The template, in the feature's folder of the content.
    private sealed class NoticeboardTemplate : ScreenTemplate
    {
        private static readonly Vector2 PanelSize = new(700, 420);

        public override ScreenDeclaration Screen => NoticeboardScreens.Noticeboard;

        public override SceneObject Build(ScreenTemplateKit kit)
        {
            var root = new SceneObject("Noticeboard");
            root.AddComponent<RectTransform>().Stretch();
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasGroup>();
            var view = root.AddComponent<NoticeboardView>();
            var panel = kit.Kit.Panel(root, PanelSize);
            kit.Kit.Title(panel, string.Empty).SceneObject.AddComponent<LocalizedPlainText>().Key =
                TitleKey;
            var close = kit.Kit.Button(
                panel.Body.SceneObject,
                CloseKey,
                ButtonStyle.Gold,
                () => { }
            );
            close.OnClick.RemoveAllListeners();
            close.SceneObject.FindChild("Caption")!.AddComponent<LocalizedPlainText>().Key =
                CloseKey;
            view.CloseButton = close;
            return root;
        }
    }
}
