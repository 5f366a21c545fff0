using System.Drawing;
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Hud.Fade;
using Brindor.Game.Hud.Hints;
using Brindor.Game.Tutorial.Timelines;
using Brindor.Game.UI.Layers;
using Brindor.Game.UI.Screens;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Hud.HudParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>What frames cinematics and stage switches: the fade to black, the cinema bars and the skip button.</summary>
internal static class HudCinematicTemplates
{
    // Two lines of text inside the panel's frame and padding.
    private static readonly Vector2 HintSize = new(1000, 190);
    private const float HintFromTop = 160;
    private const float HintTextSize = 36;
    private const float HintSmallestText = 24;

    // Canvas units each cinema bar covers when in.
    private const float BarHeight = 110;
    private static readonly Vector2 SkipSize = new(220, Theme.Theme.ButtonHeight);

    public static SceneObject Fade()
    {
        var view = PartRoot<CinematicFadeToBlackView>("CinematicFadeToBlack");
        var black = UiObjects.CreateRect(
            HudCinematicAnimations.BlackPart,
            view.SceneObject,
            Vector2.Zero
        );
        black.Stretch();
        Black(black.SceneObject);
        var group = black.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        // A fade only shows; the world behind still takes the pointer when it is clear.
        group.BlocksRaycasts = false;
        view.Canvas = view.SceneObject.GetComponent<Canvas>();
        // Over everything else of its layer, and still under the loading and system screens.
        view.Canvas!.SortingOrder = UiLayerTable.SortingOrder(LayerType.Feedback);
        view.Animator = view.SceneObject.AddComponent<Animator>();
        view.Animator.Controller = HudCinematicAnimations.FadeToBlack();
        return view.SceneObject;
    }

    public static SceneObject Stripes()
    {
        var view = PartRoot<CinematicMovieStripesView>("CinematicMovieStripes");
        Bar(view.SceneObject, HudCinematicAnimations.TopBarPart, 1);
        Bar(view.SceneObject, HudCinematicAnimations.BottomBarPart, 0);
        // Over the HUD's buttons and counters, as the fade is, and still under the skip button.
        view.SceneObject.GetComponent<Canvas>()!.SortingOrder = UiLayerTable.SortingOrder(
            LayerType.Feedback
        );
        view.Animator = view.SceneObject.AddComponent<Animator>();
        view.Animator.Controller = HudCinematicAnimations.MovieStripes();
        return view.SceneObject;
    }

    /// <summary>A skip button in the bottom right corner, over the cinema bars.</summary>
    public static SceneObject Skip(UiKit kit, UiViewType? speechBubble)
    {
        var view = PartRoot<CinematicSkipButtonView>("CinematicSkip");
        view.SpeechBubbleViewType = speechBubble;
        view.Button = Button(
            kit,
            view.SceneObject,
            "Skip",
            HudTexts.CinematicSkip,
            ButtonStyle.Gold,
            SkipSize
        );
        Corner(view.Button.SceneObject.GetRect(), Vector2.UnitX, new Vector2(-Margin, Margin));
        return view.SceneObject;
    }

    /// <summary>
    /// The tutorial's hint: a line of bold dark text on a cream panel of the theme, over the top of the island,
    /// moved along its band by the view to where no screen lies over it.
    /// </summary>
    public static SceneObject Hint(UiKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var view = PartRoot<TutorialHintView>("TutorialHint");
        var backing = kit.Panel(view.SceneObject, HintSize, "Backing");
        var rect = backing.Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchoredPosition = new Vector2(0, -HintFromTop);
        // The line only tells: presses go through it to what lies under it.
        rect.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        var line = UiObjects.CreateRect("Message", backing.Body.SceneObject, Vector2.Zero);
        line.Stretch();
        var label = line.SceneObject.AddComponent<Label>();
        label.FontSize = HintTextSize;
        // The backing narrows to the free stretch of its band; a long line shrinks there rather than run out.
        label.AutoSize = true;
        label.MinFontSize = HintSmallestText;
        label.MaxFontSize = HintTextSize;
        label.FontStyle = Theme.Theme.TitleFace;
        label.Color = Theme.Theme.Ink;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = true;
        label.RaycastTarget = false;
        view.Message = label;
        view.Backing = rect;
        view.MaxWidth = HintSize.X;
        rect.SceneObject.SetActive(false);
        return view.SceneObject;
    }

    // A black strip across the screen at its top (1) or bottom (0), folded flat against its edge until it slides in.
    private static void Bar(SceneObject parent, string name, float edge)
    {
        var bar = UiObjects.CreateRect(name, parent, Vector2.Zero);
        bar.AnchorMin = new Vector2(0, edge);
        bar.AnchorMax = new Vector2(1, edge);
        bar.Pivot = new Vector2(0.5f, edge);
        bar.SizeDelta = new Vector2(0, BarHeight);
        bar.Transform.LocalScale = new Vector3(1, 0, 1);
        Black(bar.SceneObject);
    }

    private static void Black(SceneObject at)
    {
        var image = at.AddComponent<Image>();
        image.Color = Color.Black;
        image.RaycastTarget = false;
    }
}
