using System.Drawing;
using System.Numerics;
using Brindor.Content.Overlays;
using Brindor.Content.Theme;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Composition;
using Brindor.Game.UI.Highlight;
using static Brindor.Content.Screens.AppShell.ShellParts;
using static Brindor.Content.Screens.Panels.PanelParts;

namespace Brindor.Content.Screens.Panels;

/// <summary>The markers that point the player to highlighted objects: a bouncing arrow over them, an icon at the border.</summary>
internal static class HighlightTemplates
{
    private const float ArrowSize = 72;
    private const float GlowSize = 90;
    private const float ArrowLift = 40;
    private static readonly Color Glow = Color.FromArgb(0x70, 0xFF, 0xDD, 0x78);
    private static readonly Color HiddenTint = Color.FromArgb(0xFF, 0xC9, 0xC0, 0xB0);
    private const float EdgeIcon = 64;
    private const float EdgeBadge = 96;
    private const float PointerSize = 40;
    private const float PointerReach = 58;
    private const float EdgeDistance = 70;

    public static SceneObject View(UiKit kit, MainInstaller main)
    {
        var view = ScreenRoot<HighlightView>("Highlights");
        view.MessageHub = main.MessageHub;
        view.TickProvider = main.TickProvider;
        view.InfoService = main.ZoneInfoService;
        view.UIHighlightService = main.UIHighlightService;
        view.ReferenceService = main.GameWorldReferenceService;
        var templates = new SceneObject("Marker templates", view.SceneObject);
        var signs = OverlayPictures.BuildAtlas(kit.Scale);
        view.PositionMarker = Position<PositionMarkerView>(templates, signs, Color.White);
        view.HiddenMarker = Position<HiddenPositionMarkerView>(templates, signs, HiddenTint);
        view.DirectionMarker = Direction(templates, signs, main);
        templates.SetActive(false);
        // Markers point, they never take a press.
        view.SceneObject.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        return view.SceneObject;
    }

    private static T Position<T>(SceneObject parent, Drawing.PictureAtlas signs, Color tint)
        where T : PositionMarkerView, new()
    {
        var root = UiObjects.CreateRect(typeof(T).Name, parent, new Vector2(ArrowSize)).SceneObject;
        var marker = root.AddComponent<T>();
        var glow = UiObjects.CreateRect("Glow", root, new Vector2(GlowSize));
        var glowImage = glow.SceneObject.AddComponent<Image>();
        glowImage.Sprite = signs[OverlayPictures.Bubble];
        glowImage.Color = Glow;
        marker.SelectionEffect = glow;
        var arrow = UiObjects.CreateRect("Arrow", root, new Vector2(ArrowSize));
        arrow.AnchoredPosition = new Vector2(0, ArrowLift);
        var image = arrow.SceneObject.AddComponent<Image>();
        image.Sprite = signs[OverlayPictures.LiftArrow];
        image.PreserveAspect = true;
        image.Color = tint;
        // Down: the arrow of the lift sign points up.
        arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        return marker;
    }

    private static DirectionMarkerView Direction(
        SceneObject parent,
        Drawing.PictureAtlas signs,
        MainInstaller main
    )
    {
        var root = UiObjects
            .CreateRect("DirectionMarker", parent, new Vector2(EdgeBadge))
            .SceneObject;
        var marker = root.AddComponent<DirectionMarkerView>();
        marker.EdgeDistance = EdgeDistance;
        var badge = root.AddComponent<Image>();
        badge.Sprite = signs[OverlayPictures.Bubble];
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
        marker.Icon = ZoneIcon(root, "Icon", EdgeIcon, main.AssetService);
        return marker;
    }
}
