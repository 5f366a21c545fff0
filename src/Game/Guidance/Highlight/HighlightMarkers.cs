using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Views.Behaviours;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance.Highlight;

/// <summary>A marker over a highlighted object on screen, with a glow sized to the object.</summary>
public class PositionMarkerView : Component
{
    private Vector3 _highlightSize;
    private bool _markerIsActive;

    /// <summary>The glow under the marker, scaled to the object's highlight box.</summary>
    public RectTransform? SelectionEffect { get; set; }

    public float SelectionMarkerScale { get; set; } = 2;

    public EntityId Entity { get; set; } = EntityId.Invalid;

    public bool IsMarkerActive => _markerIsActive;

    public void ShowSelectionMarkerAtTarget(Vector3 size)
    {
        _highlightSize = size;
        ShowMarker(true);
        UpdateSelectionMarkerPosition();
    }

    /// <summary>Places the marker at a point in canvas units from the screen's middle.</summary>
    public void SetMarkerTarget(Vector3 point)
    {
        Transform.LocalPosition = point;
        UpdateSelectionMarkerPosition();
    }

    public void ShowMarker(bool active)
    {
        _markerIsActive = active;
        SceneObject.SetActive(active);
        SelectionEffect?.SceneObject.SetActive(active);
    }

    /// <summary>
    /// Canvas units the marker's pointer reaches below its own point, or less than nothing when its tip stands over
    /// it; the glow around it is left out, since it lights what it is drawn over.
    /// </summary>
    public float ReachBelow
    {
        get
        {
            var lowest = float.MaxValue;
            foreach (var child in SceneObject.Children)
            {
                if (child.GetComponent<RectTransform>() is not { } part || part == SelectionEffect)
                    continue;
                lowest = MathF.Min(lowest, part.AnchoredPosition.Y - part.SizeDelta.Y / 2);
            }
            return lowest == float.MaxValue ? 0 : -lowest;
        }
    }

    private void UpdateSelectionMarkerPosition()
    {
        if (SelectionEffect is not { } effect)
            return;
        effect.Transform.LocalPosition = Vector3.Zero;
        var scale = GlowScale(_highlightSize);
        effect.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    // The glow is drawn for an object of one world unit across; it grows with the object's highlight box.
    private float GlowScale(Vector3 size) =>
        MathF.Max(MinimumGlow, MathF.Max(size.X, size.Z) * SelectionMarkerScale);

    // The glow never shrinks below its drawn size, so a tiny object still reads.
    private const float MinimumGlow = 1;
}

/// <summary>The marker of an object still under the fog; a tap asks to be led to clearing the fog over it.</summary>
public sealed class HiddenPositionMarkerView : PositionMarkerView
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IDeepLinkGuidanceService GuidanceService { get; } = null!;

    public Button? Button { get; set; }

    // Listening from enabling on, so that a copy made from the template listens on its own button.
    protected override void OnEnable()
    {
        Button?.OnClick.RemoveListener(OnClicked);
        Button?.OnClick.AddListener(OnClicked);
    }

    private void OnClicked()
    {
        if (InfoService?.Stage is not { } stage)
            return;
        GuidanceService?.GuideMeToClearUnveilGroup(
            stage.UnveilInfo.GetUnveilGroupFromEntity(Entity)
        );
    }
}

/// <summary>An icon at the screen's border, on the line from the middle to an object out of view, pointing at it.</summary>
public sealed class DirectionMarkerView : Component, AnimatorStatePublisher.IAnimationStateReceiver
{
    /// <summary>The animator's bool that plays the marker in while it is shown.</summary>
    public const string EdgeMarkerIsVisible = "EdgeMarkerIsVisible";

    private static readonly int EdgeMarkerVisibleTriggerId = Animator.Hash(EdgeMarkerIsVisible);
    private bool _markerIsActive;

    public Animator? Animator { get; set; }

    /// <summary>Canvas units the marker keeps from the border.</summary>
    public float EdgeDistance { get; set; }

    /// <summary>Turned toward the object.</summary>
    public RectTransform? PointerImage { get; set; }

    public ZoneTypeImage? Icon { get; set; }

    public EntityId Entity { get; set; } = EntityId.Invalid;

    public bool IsMarkerActive => _markerIsActive;

    public void ShowMarker(ZoneTypeNames.Key zoneType, AssetCategory category)
    {
        Icon?.SetZoneTypeAndCategory(zoneType, category);
        ShowMarker(true);
    }

    public void ShowMarker(bool active)
    {
        if (active == _markerIsActive)
            return;
        _markerIsActive = active;
        SceneObject.SetActive(active);
        Animator?.SetBool(EdgeMarkerVisibleTriggerId, active);
    }

    public void OnAnimationStateExit(string identifier) => SceneObject.SetActive(false);

    /// <summary>Puts the marker where the line to <paramref name="target"/> (canvas units from the middle) meets the inset border.</summary>
    public void SetPointerTarget(Vector2 target, Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var half = ScreenSpaceUtil.GetVirtualSpaceSize(canvas) / 2;
        if (target == Vector2.Zero)
            return;
        var direction = Vector2.Normalize(target);
        // From the screen's up axis, clockwise.
        var angle = MathF.Atan2(direction.X, direction.Y);
        var inset = half - new Vector2(EdgeDistance);
        var distance = MathF.Min(
            MathF.Abs(inset.Y / MathF.Cos(angle)),
            MathF.Abs(inset.X / MathF.Cos(angle + MathF.PI / 2))
        );
        Transform.LocalPosition = new Vector3(direction * distance, 0);
        PointerImage?.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle);
    }
}
