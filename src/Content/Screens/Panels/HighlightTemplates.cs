/*
 * Builds the highlight view and its three marker templates: one over an object, one for a hidden
 * position and one for the screen's edge. View makes the first two with the shared Position method
 * and the third with Direction, all with pictures from one atlas, and then settles which of them
 * catch presses. The templates hang under one holder that is switched off at the end. The edge
 * marker also gets an animator, driven by a visibility flag whose name comes from
 * DirectionMarkerView.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Content.Overlays;
using Brindor.Content.Theme;
using Brindor.Engine.Animation;
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Guidance.Highlight;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Panels;

/// <summary>The markers that point the player to highlighted objects: a bouncing arrow over them, an icon at the border.</summary>
internal static class HighlightTemplates
{
    private const float ArrowSize = 72;
    private const float GlowSize = 90;
    private const float ArrowLift = 40;
    /// <summary>
    /// The alpha 0x70 is 112 of 255, so the glow is about 44 percent opaque.
    /// </summary>
    private static readonly Color Glow = Color.FromArgb(0x70, 0xFF, 0xDD, 0x78);
    private static readonly Color HiddenTint = Color.FromArgb(0xFF, 0xC9, 0xC0, 0xB0);
    private const float EdgeIcon = 64;
    private const float EdgeBadge = 96;
    private const float PointerSize = 40;
    /// <summary>
    /// Measured from the badge's centre to the tip's. The tip reaches from 38 to 78, and the badge
    /// ends at 48, so they overlap by 10 and look joined.
    /// </summary>
    private const float PointerReach = 58;
    private const float EdgeDistance = 70;
    private const float PopSeconds = 0.3f;
    private const float PopOvershoot = 1.15f;
    private const float BreathSeconds = 1.4f;
    private const float BreathScale = 1.06f;

    public static SceneObject View(UiKit kit)
    {
        var view = ScreenRoot<HighlightView>("Highlights");
        var templates = new SceneObject("Marker templates", view.SceneObject);
        var signs = OverlayPictures.BuildAtlas(kit.Scale);
        view.PositionMarker = Position<PositionMarkerView>(templates, signs, Color.White);
        var hidden = Position<HiddenPositionMarkerView>(templates, signs, HiddenTint);
        view.HiddenMarker = hidden;
        view.DirectionMarker = Direction(templates, signs);
        hidden.Button = hidden.SceneObject.AddComponent<Button>();
        // Finds the arrow by the name Position gives it; renaming it there alone would make this
        // fail on null.
        hidden.Button.TargetGraphic = hidden.SceneObject.FindChild("Arrow")!.GetComponent<Image>();
        // Markers point and let presses through to the world; only the one over the fog is a button.
        PassPresses(view.PositionMarker.SceneObject);
        PassPresses(view.DirectionMarker.SceneObject);
        // Switching off the holder hides all three at once and leaves each marker's own active
        // flag on.
        templates.SetActive(false);
        return view.SceneObject;
    }

    /// <summary>
    /// Makes a marker of the given type, named after that type. The root has no image of its own;
    /// glow and arrow are its children, and the arrow alone may catch presses.
    /// </summary>
    private static T Position<T>(SceneObject parent, Drawing.PictureAtlas signs, Color tint)
        where T : PositionMarkerView, new()
    {
        var root = UiObjects.CreateRect(typeof(T).Name, parent, new Vector2(ArrowSize)).SceneObject;
        var marker = root.AddComponent<T>();
        var glow = UiObjects.CreateRect("Glow", root, new Vector2(GlowSize));
        var glowImage = glow.SceneObject.AddComponent<Image>();
        glowImage.Sprite = signs[OverlayPictures.Bubble];
        glowImage.Color = Glow;
        // A marker only shows: the press goes to the object it stands over.
        glowImage.RaycastTarget = false;
        marker.SelectionEffect = glow;
        var arrow = UiObjects.CreateRect("Arrow", root, new Vector2(ArrowSize));
        // Lifted by 40, the arrow of 72 spans from 4 to 76 above the marker's centre, so it stays
        // clear of the point it shows.
        arrow.AnchoredPosition = new Vector2(0, ArrowLift);
        var image = arrow.SceneObject.AddComponent<Image>();
        image.Sprite = signs[OverlayPictures.LiftArrow];
        image.PreserveAspect = true;
        image.Color = tint;
        // Only the hidden marker is pressed itself: its arrow is its button.
        image.RaycastTarget = marker is HiddenPositionMarkerView;
        // Down: the arrow of the lift sign points up.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        return marker;
    }

    private static DirectionMarkerView Direction(SceneObject parent, Drawing.PictureAtlas signs)
    {
        var root = UiObjects
            .CreateRect("DirectionMarker", parent, new Vector2(EdgeBadge))
            .SceneObject;
        var marker = root.AddComponent<DirectionMarkerView>();
        marker.EdgeDistance = EdgeDistance;
        var badge = root.AddComponent<Image>();
        badge.Sprite = signs[OverlayPictures.Bubble];
        // A holder without size at the badge's centre. The view gets this holder and not the tip,
        // so turning it swings the tip round the badge at a distance of 58, still pointing
        // outwards.
        var pointerHolder = UiObjects.CreateRect("Pointer", root, Vector2.Zero);
        var pointer = UiObjects.CreateRect(
            "Tip",
            pointerHolder.SceneObject,
            new Vector2(PointerSize)
        );
        pointer.AnchoredPosition = new Vector2(0, PointerReach);
        var tip = pointer.SceneObject.AddComponent<Image>();
        tip.Sprite = signs[OverlayPictures.LiftArrow];
        tip.PreserveAspect = true;
        marker.PointerImage = pointerHolder;
        marker.Icon = ZoneIcon(root, "Icon", EdgeIcon);
        marker.Animator = root.AddComponent<Animator>();
        marker.Animator.Controller = EdgeMarkerController();
        return marker;
    }

    /// <summary>
    /// The group covers the marker with all its children, so the edge marker's badge and icon let
    /// presses through without a setting on each image.
    /// </summary>
    private static void PassPresses(SceneObject marker) =>
        marker.AddComponent<CanvasGroup>().BlocksRaycasts = false;

    // Hidden until shown; then it pops in and breathes gently while it stays.
    private static AnimatorController EdgeMarkerController()
    {
        var controller = new AnimatorController("Edge marker").AddParameter(
            DirectionMarkerView.EdgeMarkerIsVisible,
            AnimatorParameterType.Bool
        );
        var layer = controller.AddLayer("Base");
        var hidden = layer.AddState("Hidden");
        // Grows from nothing to 1.15 at 0.21 seconds, then settles at 1 at 0.3 seconds.
        var pop = new AnimationCurve(
            new Keyframe(0, 0),
            new Keyframe(PopSeconds * 0.7f, PopOvershoot),
            new Keyframe(PopSeconds, 1)
        );
        var appear = layer.AddState(
            "Appear",
            new AnimationClip("Edge marker appears", PopSeconds).Add(
                new TransformCurve("", TransformChannel.Scale, pop, pop, null)
            )
        );
        // Starts and ends at 1, with 1.06 at 0.7 seconds, so the loop repeats without a jump and
        // follows on smoothly from the end of the pop.
        var breath = new AnimationCurve(
            new Keyframe(0, 1),
            new Keyframe(BreathSeconds / 2, BreathScale),
            new Keyframe(BreathSeconds, 1)
        );
        var shown = layer.AddState(
            "Shown",
            new AnimationClip("Edge marker breathes", BreathSeconds, ClipWrapMode.Loop).Add(
                new TransformCurve("", TransformChannel.Scale, breath, breath, null)
            )
        );
        layer.DefaultState = hidden;
        const string visible = DirectionMarkerView.EdgeMarkerIsVisible;
        hidden.AddTransition(appear).When(visible, ConditionMode.If);
        appear.AddTransition(shown).AfterExitTime();
        // Lets the marker hide in the middle of its pop; without this it would have to reach Shown
        // first.
        appear.AddTransition(hidden).When(visible, ConditionMode.IfNot);
        shown.AddTransition(hidden).When(visible, ConditionMode.IfNot);
        return controller;
    }
}
