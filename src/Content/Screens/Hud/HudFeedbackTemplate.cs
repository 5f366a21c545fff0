/*
 * Builds the layer for short floating messages: a stretched parent, five anchor points and one
 * inactive template tag. Build hands them all to the view, and Text makes the template. The
 * template has two levels, a root that marks the spot and a tag inside it that the animation moves
 * and fades, so the motion never disturbs the root's own position.
 */
using System.Numerics;
using Brindor.Content.Theme;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Hud.Feedback;
using Brindor.Game.UI.Animation;
using static Brindor.Content.Screens.Hud.HudParts;

namespace Brindor.Content.Screens.Hud;

/// <summary>The floating texts: a cream tag that rises a little over its spot and fades away.</summary>
internal static class HudFeedbackTemplate
{
    private static readonly Vector2 TagSize = new(760, 84);
    private const float TextSize = 36;
    private const float IconSize = 64;
    private const float Rise = 110;

    // Where the five screen anchors stand from the middle, in canvas units.
    private const float Across = 520;
    /// <summary>
    /// Smaller than Across because the tag is wide and low: 760 by 84 units.
    /// </summary>
    private const float Up = 300;

    public static SceneObject Build(UiKit kit)
    {
        var view = PartRoot<TextUserFeedbackView>("TextUserFeedback");
        var parent = UiObjects.CreateRect("Texts", view.SceneObject, Vector2.Zero);
        parent.Stretch();
        // The anchors and the template share this stretched parent, so their positions are
        // measured in the same space.
        view.NotificationTextParent = parent.SceneObject;
        view.LeftAnchor = Anchor(parent, "Left", new Vector2(-Across, 0));
        view.TopAnchor = Anchor(parent, "Top", new Vector2(0, Up));
        view.RightAnchor = Anchor(parent, "Right", new Vector2(Across, 0));
        view.BottomAnchor = Anchor(parent, "Bottom", new Vector2(0, -Up));
        view.CenterAnchor = Anchor(parent, "Center", Vector2.Zero);
        view.TextTemplate = Text(kit, parent.SceneObject);
        return view.SceneObject;
    }

    /// <summary>
    /// An anchor has no size and draws nothing; only its offset from the parent's middle matters.
    /// </summary>
    private static SceneObject Anchor(RectTransform parent, string name, Vector2 at)
    {
        var anchor = UiObjects.CreateRect(name, parent.SceneObject, Vector2.Zero);
        anchor.AnchoredPosition = at;
        return anchor.SceneObject;
    }

    private static NotificationTextView Text(UiKit kit, SceneObject parent)
    {
        var root = UiObjects.CreateRect("Notification", parent, TagSize);
        // The tag is a child of its own so the rise can start from 0 at any spot; animating the
        // root would overwrite where it was placed.
        var tag = UiObjects.CreateRect("Tag", root.SceneObject, TagSize);
        var group = tag.SceneObject.AddComponent<CanvasGroup>();
        // Neither the group nor the card takes the pointer, so a message over a button does not
        // block it.
        group.BlocksRaycasts = false;
        kit.Sliced(tag.SceneObject, ThemeImages.Card).RaycastTarget = false;

        var iconRect = UiObjects.CreateRect("Icon", tag.SceneObject, new Vector2(IconSize));
        // One point serves as anchors and pivot, so the offset is measured from the tag's left
        // edge to the icon's: the icon covers 24 to 88.
        iconRect.AnchorMin = iconRect.AnchorMax = iconRect.Pivot = new Vector2(0, 0.5f);
        iconRect.AnchoredPosition = new Vector2(Margin, 0);
        var iconImage = iconRect.SceneObject.AddComponent<Image>();
        iconImage.PreserveAspect = true;
        var icon = iconRect.SceneObject.AddComponent<ZoneTypeImage>();
        icon.Image = iconImage;
        icon.Category = AssetCategory.Icon;

        var label = Bold(tag.SceneObject, "Text", TextSize);
        // Keeps 64 + 48 = 112 units free on both sides, which leaves 536 of the 760 for text. The
        // right side gives up as much as the icon's side so that the text stays centred on the
        // tag.
        label.SceneObject.GetRect().SizeDelta = new Vector2(-2 * (IconSize + Margin * 2), 0);
        label.AutoSize = true;
        // A long message shrinks from 36 down to 18 to fit that width, since the label does not
        // wrap.
        label.MinFontSize = TextSize / 2;
        label.MaxFontSize = TextSize;

        var animation = root.SceneObject.AddComponent<SimpleUiAnimation>();
        animation.Target = tag;
        animation.CanvasGroup = group;
        // Only the channels named here are animated; a curve set for any other would have no
        // effect until its flag is added.
        animation.Channels = SimpleUiAnimation.Support.PositionY | SimpleUiAnimation.Support.Alpha;
        animation.StartPositionY = 0;
        animation.DistanceY = Rise;
        // Quick at first and slowing to a stop: read as a cubic Hermite curve, the tag has risen
        // 82.5 of its 110 units at half time.
        animation.NormalizedDistanceCurveY = new AnimationCurve(
            new Keyframe(0, 0, 2, 2),
            new Keyframe(1, 1, 0, 0)
        );
        // Fully there for most of its time, then gone.
        animation.RelAlphaCurve = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(0.1f, 1),
            new Keyframe(0.7f, 1),
            new Keyframe(1, 0)
        );

        var text = root.SceneObject.AddComponent<NotificationTextView>();
        text.NotificationText = label;
        text.Icon = icon;
        text.RectTransform = root;
        text.Animation = animation;
        // The template sits in the live tree, so it is switched off to keep an empty tag from
        // showing; whatever displays a message has to switch its object on.
        root.SceneObject.SetActive(false);
        return text;
    }
}
