using System.Numerics;
using Brindor.Content.Icons;
using Brindor.Content.Screens.Hud;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Quests;
using Brindor.Game.UI.Catalogue;
using Brindor.Game.UI.Hud;
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Content.Screens.AppShell.ShellParts;

namespace Brindor.Content.Screens.Quests;

/// <summary>The quest button at the HUD's lower left, with its three signs: done, new and an arrow.</summary>
internal static class QuestButtonTemplate
{
    // As big as the HUD's other buttons, beside the map in the lower left corner.
    private static readonly Vector2 ButtonSize = new(HudParts.ButtonSize);
    private static readonly Vector2 Margin = new(HudParts.Margin);
    private const int Slot = 1;
    private const float SignSize = 64;
    private static readonly Vector2 BannerSize = new(220, 56);
    private const float WordHeight = 50;

    public static SceneObject Build(UiKit kit, UiDefinitions screens)
    {
        var view = ScreenRoot<QuestHUDButton>("QuestButton");
        var root = view.SceneObject;

        var button = kit.Button(root, "QuestsButton", ButtonStyle.Gold, () => { }, ButtonSize);
        button.OnClick.RemoveAllListeners();
        view.OpenButton = button;
        button.SceneObject.AddComponent<UiStaticReferenceComponent>().ZoneType = ZoneTypeNames
            .Key
            .UIQuestsButton;
        view.QuestsScreen = screens.TypeOf(Game.Quests.QuestScreens.Log);
        var place = button.SceneObject.GetRect();
        place.AnchorMin = place.AnchorMax = Vector2.Zero;
        place.AnchoredPosition =
            Margin
            + ButtonSize / 2
            + new Vector2((HudParts.ButtonSize + HudParts.Margin / 2) * Slot, 0);
        button.SceneObject.AddComponent<Game.Hud.Buttons.HudCornerButton>();
        // The caption sits under the scroll icon.
        var caption = button.SceneObject.FindChild("Caption")!;
        var captionLabel = caption.GetComponent<Label>()!;
        captionLabel.Text = string.Empty;
        // The same caption as the HUD's other buttons.
        captionLabel.FontSize = HudParts.CaptionSize;
        var captionRect = caption.GetRect();
        captionRect.AnchorMin = Vector2.Zero;
        captionRect.AnchorMax = new Vector2(1, 0.35f);
        captionRect.SizeDelta = Vector2.Zero;
        caption.AddComponent<Game.Localization.Components.LocalizedPlainText>().Key =
            QuestTexts.Button;
        var icon = kit.Icon(button.SceneObject, TradeIcons.Quest, 96).SceneObject.GetRect();
        icon.AnchoredPosition = new Vector2(0, 25);
        view.Root = button.SceneObject;

        view.NewBadge = NewBadge(kit, button.SceneObject);
        // The check mark sits on the banner's end, so it comes after it.
        view.CompletedBanner = Banner(kit, button.SceneObject);
        view.CompletedIcon = Sign(
            kit,
            button.SceneObject,
            "CompletedIcon",
            TradeIcons.Check,
            new(1, 1)
        );
        view.Arrow = Sign(kit, button.SceneObject, "Arrow", TradeIcons.Arrow, new(0.5f, 1.35f));
        return root;
    }

    /// <summary>The "new" badge on a button's upper right corner, hidden until something new is there.</summary>
    public static Transform NewBadge(UiKit kit, SceneObject button)
    {
        var badge = Sign(kit, button, "NewBadge", TradeIcons.Badge, new(1, 1));
        Badge(badge.SceneObject);
        return badge;
    }

    private static Transform Sign(
        UiKit kit,
        SceneObject parent,
        string name,
        string picture,
        Vector2 at
    )
    {
        var image = kit.Icon(parent, picture, SignSize);
        image.SceneObject.Name = name;
        image.RaycastTarget = false;
        var rect = image.SceneObject.GetRect();
        rect.AnchorMin = rect.AnchorMax = at;
        rect.AnchoredPosition = new Vector2(-SignSize / 4, -SignSize / 4);
        image.SceneObject.SetActive(false);
        return image.Transform;
    }

    // The new-quest badge is a red disc with the word on it.
    private static void Badge(SceneObject sign)
    {
        var label = Text(sign, "Word", QuestTexts.New, new Vector2(SignSize * 1.4f, SignSize));
        var text = label.SceneObject.GetComponent<Label>()!;
        text.FontSize = Theme.Theme.BodySize * 0.6f;
        text.FontStyle = Theme.Theme.ButtonFace;
        text.Color = Theme.Theme.OnGreen;
        text.RaycastTarget = false;
    }

    private static Transform Banner(UiKit kit, SceneObject parent)
    {
        var rect = UiObjects.CreateRect("CompletedBanner", parent, BannerSize);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, 10);
        var ribbon = kit.Sliced(rect.SceneObject, ThemeImages.GreenButton);
        ribbon.RaycastTarget = false;
        // The word keeps to the ribbon left of the check mark, which sits over the ribbon's end on the corner.
        var markLeft = ButtonSize.X / 2 - SignSize / 4 - SignSize / 2;
        var wordWidth = markLeft + BannerSize.X / 2;
        var label = Text(
            rect.SceneObject,
            "Word",
            QuestTexts.Done,
            new Vector2(wordWidth, WordHeight)
        );
        label.SceneObject.GetRect().AnchoredPosition = new Vector2(markLeft - wordWidth / 2, 0);
        var text = label.SceneObject.GetComponent<Label>()!;
        text.FontSize = Theme.Theme.BodySize * 0.8f;
        text.FontStyle = Theme.Theme.ButtonFace;
        text.Color = Theme.Theme.OnGreen;
        text.RaycastTarget = false;
        rect.SceneObject.SetActive(false);
        return rect.Transform;
    }
}
