using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Farming.Screens;
using Brindor.Game.UI.Animation;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Feeding;

/// <summary>
/// The small panels the farming panel opens above a pressed card: a seed's crop and growing time, a feed's
/// animal and portions.
/// </summary>
internal static class FarmingInfoPanels
{
    private static readonly Vector2 Size = new(440, 170);
    private static readonly Vector2 LineSize = new(380, 52);
    private const float NameY = 30;
    private const float DetailY = -30;
    private const float NameFont = 38;
    private const float DetailFont = 30;
    private static readonly Vector2 CaptionSize = new(290, 52);
    private static readonly Vector2 AmountSize = new(80, 52);
    private const float CaptionX = -40;
    private const float AmountX = 150;

    // Seconds a press waits before its panel shows, so a quick drag shows none.
    private const float ShowDelay = 0.3f;
    private const float FadeSeconds = 0.15f;

    /// <summary>The crop panel, standing <paramref name="above"/> canvas units over the screen's bottom edge.</summary>
    public static CropInfoPanelView Crop(UiKit kit, SceneObject root, float above)
    {
        var (body, animation) = Panel(kit, root, "CropInfoPanel", above);
        var view = root.AddComponent<CropInfoPanelView>();
        view.SimpleUiAnimationView = animation;
        view.CropName = At(
            PlainText(body, "CropName", LineSize, NameFont, Theme.Theme.TitleFace),
            0,
            NameY
        );
        var timer = PlainText(body, "Timer", LineSize, DetailFont);
        view.Timer = timer.SceneObject.GetComponent<Label>();
        view.Timer!.RichText = true;
        SceneObject.DestroyImmediate(timer);
        At(view.Timer, 0, DetailY);
        view.TimeTextSize = (int)DetailFont;
        return view;
    }

    /// <summary>The feed panel, standing <paramref name="above"/> canvas units over the screen's bottom edge.</summary>
    public static AnimalFeedInfoPanel Feed(UiKit kit, SceneObject root, float above)
    {
        var (body, animation) = Panel(kit, root, "FeedInfoPanel", above);
        var view = root.AddComponent<AnimalFeedInfoPanel>();
        view.SimpleUiAnimationView = animation;
        view.FeedType = At(
            PlainText(body, "FeedName", LineSize, NameFont, Theme.Theme.TitleFace),
            0,
            NameY
        );
        view.AnimalType = At(
            PlainText(body, "Portions", CaptionSize, DetailFont, alignment: TextAnchor.MiddleLeft),
            CaptionX,
            DetailY
        );
        var amount = PlainText(
            body,
            "Amount",
            AmountSize,
            DetailFont,
            Theme.Theme.ButtonFace,
            TextAnchor.MiddleRight
        );
        view.Amount = amount.SceneObject.GetComponent<Label>();
        SceneObject.DestroyImmediate(amount);
        At(view.Amount!, AmountX, DetailY);
        return view;
    }

    // A framed panel anchored to the bottom, moved across to the card it explains; it fades in and out.
    private static (SceneObject Body, OpenCloseSimpleUiAnimation Animation) Panel(
        UiKit kit,
        SceneObject root,
        string name,
        float above
    )
    {
        var panel = kit.Panel(root, Size, name);
        panel.Rect.AnchorMin = panel.Rect.AnchorMax = new Vector2(0.5f, 0);
        panel.Rect.AnchoredPosition = new Vector2(0, above + Size.Y / 2);
        var group = panel.Rect.SceneObject.AddComponent<CanvasGroup>();
        // It explains; the finger on the card below keeps the press.
        group.BlocksRaycasts = false;
        var fade = panel.Rect.SceneObject.AddComponent<SimpleUiAnimation>();
        fade.Target = panel.Rect;
        fade.CanvasGroup = group;
        fade.Channels = SimpleUiAnimation.Support.Alpha;
        fade.Duration = FadeSeconds;
        var opener = panel.Rect.SceneObject.AddComponent<OpenCloseSimpleUiAnimation>();
        opener.SimpleUiAnimation = fade;
        opener.Canvas = root.GetComponent<Canvas>();
        opener.InfoPanelShowDelay = ShowDelay;
        return (panel.Body.SceneObject, opener);
    }
}
