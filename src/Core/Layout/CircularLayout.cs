/*
 * Spreads the layout's active child elements at equal angular steps around a circle. Changes raise
 * dirty flags; Refresh, run by Update, rebuilds the element list before placing it, because the
 * step and the angle limit depend on the element count. During a drag, CircularLayoutElement asks
 * IsInDragZone and then either turns the arc through AddToAngle or leaves it through
 * StartDragElement. Start caches the drag zone and the fade centre from Radius, DragZoneRadius and
 * CenterYOffset, so these need their values by then. Setting a plain property such as
 * MaxDegreesGap raises no flag; call SetDirty afterwards.
 */
using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;

namespace Brindor.Core.Layout;

/// <summary>
/// Arranges its child elements on an arc centred on the top of a circle. Dragging an element sideways turns the
/// arc; a drag inside the drag zone pulls the element out to be dragged freely.
/// </summary>
public sealed class CircularLayout : Component
{
    public const float TopAngle = 90f;
    private const float DegreesToRadians = 0.017453292f;

    /// <summary>Degrees the arc turns per device pixel dragged along its right axis.</summary>
    public const float DegreesPerPixel = 0.1f;

    private readonly List<Element> _elements = [];
    /// <summary>
    /// In degrees; 0 centres the row of elements on the top of the circle.
    /// </summary>
    private float _angle;
    private bool _hierarchyDirty = true;
    private bool _positionsDirty = true;
    private float _maxAngle;
    private Vector2 _middlePos;
    private float _dragZoneRadiusSquared;
    /// <summary>
    /// True when the drag zone radius is below the arc's: the zone is then the inside of its
    /// circle, otherwise the outside.
    /// </summary>
    private bool _isDragZoneInInnerCircle;

    public delegate void BeginDragDelegate(CircularLayoutElement element, Vector2 screenPoint);

    public delegate void DragDelegate(CircularLayoutElement element, Vector2 screenPoint);

    public delegate void EndDragDelegate(
        CircularLayoutElement element,
        Vector2 screenPoint,
        bool cancelled
    );

    /// <summary>An element of the arc: its rectangle and its element component.</summary>
    public readonly record struct Element(RectTransform RectTransform, CircularLayoutElement Elem);

    public Canvas? Canvas { get; set; }

    /// <summary>Where an element dragged out of the arc goes.</summary>
    public SceneObject? DragParent { get; set; }

    public float Radius { get; set; } = 700;

    /// <summary>0 switches dragging out off.</summary>
    public float DragZoneRadius { get; set; }

    /// <summary>
    /// Moves the circle's centre along the layout's y axis; with a radius of 700, an offset of -700
    /// puts the top of the arc at the layout's own centre.
    /// </summary>
    public float CenterYOffset { get; set; }

    /// <summary>
    /// Upper limit of the step in degrees. At 45, up to 8 elements keep that gap; 12 elements close
    /// up to 360 / 12 = 30.
    /// </summary>
    public float MaxDegreesGap { get; set; } = 45;

    public float FadeOutDistance { get; set; } = 300;

    /// <summary>0 makes the fade a hard cut.</summary>
    public float FadeOutGradientDistance { get; set; } = 100;

    public bool AutoResetAngleOnShow { get; set; } = true;

    /// <summary>With fewer elements than this the arc cannot turn.</summary>
    public int AngleLockedIfLE { get; set; }

    /// <summary>Fading applies only when this is not negative and there are at least this many elements.</summary>
    public int FadeOutIfGE { get; set; } = -1;

    public bool AutoHideOnDragElement { get; set; }

    /// <summary>
    /// Invoked by the element once it has been detached, scaled and positioned.
    /// </summary>
    public BeginDragDelegate? BeginDragDelegateCb { get; set; }

    /// <summary>
    /// Invoked before the element moves to the new point.
    /// </summary>
    public DragDelegate? DragDelegateCb { get; set; }

    /// <summary>
    /// Invoked before the angle lock is released and the element destroyed.
    /// </summary>
    public EndDragDelegate? EndDragDelegateCb { get; set; }

    /// <summary>
    /// Set by an element for the length of its free drag. It blocks Angle and AddToAngle, but not
    /// the clamp after a rebuild or the reset in OnEnable.
    /// </summary>
    public bool AngleLocked { get; set; }

    /// <summary>
    /// The list as of the last rebuild; the next one clears and refills this same instance.
    /// </summary>
    public IReadOnlyList<Element> Elements => _elements;

    public float MaxAngle => _maxAngle;

    public bool NotEnoughElementsToRotate => _elements.Count < AngleLockedIfLE;

    public RectTransform RectTransform =>
        SceneObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"{nameof(CircularLayout)} needs a rectangle");

    public float Angle
    {
        get => _angle;
        set
        {
            if (AngleLocked)
                return;
            _angle = value;
            // Clamps to the limit of the last rebuild, which is 0 before the first one, so an
            // angle set that early becomes 0.
            RestrictAngle();
            _positionsDirty = true;
        }
    }

    /// <summary>
    /// Subtracts, so that the arc follows the pointer: dragging 100 pixels right gives 10 degrees,
    /// and an element at 90 goes to 80, which is further right.
    /// </summary>
    public void AddToAngle(float angle)
    {
        if (AngleLocked)
            return;
        _angle -= angle;
        RestrictAngle();
        _positionsDirty = true;
    }

    /// <summary>Turns by a drag vector's part along the layout's right axis.</summary>
    public void AddToAngle(Vector2 directionVector)
    {
        // Projecting on the rotated axis keeps the drag aligned with the arc: on a layout turned
        // by 90 degrees, vertical movement turns it.
        var right = Vector3.Transform(Vector3.UnitX, Transform.Rotation);
        AddToAngle(directionVector.X * right.X + directionVector.Y * right.Y);
    }

    public bool IsInDragZone(Vector2 screenPoint)
    {
        if (DragZoneRadius == 0)
            return false;
        // An arc that cannot turn has no use for a sideways drag, so each drag pulls the element
        // out.
        if (NotEnoughElementsToRotate)
            return true;
        var centre = GetScreenPoint(Transform.Position);
        var offset = Vector3.Transform(new Vector3(0, CenterYOffset, 0), Transform.Rotation);
        var v = screenPoint - centre - new Vector2(offset.X, offset.Y);
        // Squared lengths save a root. With radius 700 and zone radius 500, a pointer 400 from the
        // centre is inside the zone (160000 < 250000); one exactly on the edge is not.
        return _isDragZoneInInnerCircle
            ? v.LengthSquared() < _dragZoneRadiusSquared
            : v.LengthSquared() > _dragZoneRadiusSquared;
    }

    public Vector2 GetScreenPoint(Vector3 worldPoint) =>
        ScreenSpaceUtil.WorldToDeviceSpace(
            worldPoint,
            Canvas?.WorldCamera
                ?? throw new InvalidOperationException("The layout's canvas has no camera")
        );

    /// <summary>
    /// Gives the world origin when there is no camera, where GetScreenPoint throws.
    /// </summary>
    public Vector3 GetWorldPoint(Vector2 screenPoint) =>
        Canvas?.WorldCamera is { } camera
            ? ScreenSpaceUtil.DeviceToWorldSpace(screenPoint, camera)
            : Vector3.Zero;

    public void SetHierarchyDirty() => SetDirty();

    public void SetDirty()
    {
        _hierarchyDirty = true;
        _positionsDirty = true;
    }

    public void SetPositionsDirty() => _positionsDirty = true;

    /// <summary>Leaves a copy of <paramref name="element"/> in its place and moves the element to the drag parent.</summary>
    public void StartDragElement(CircularLayoutElement element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var dragged = element.SceneObject;
        if (dragged.Parent != SceneObject)
        {
            EngineLog.LogError(
                $"SceneObject: {dragged} is no child of CircularLayout {SceneObject}, can not detach!"
            );
            return;
        }
        // Read before the element is reparented; the copy needs this index to keep the order, and
        // so the slot, on the arc.
        var index = dragged.SiblingIndex;
        var copy = SceneObject.Instantiate(dragged, SceneObject);
        copy.Name = dragged.Name;
        copy.SiblingIndex = index;
        dragged.Name = "Dragged" + dragged.Name;
        dragged.SetParent(DragParent);
        // The element may have been partly faded and shrunk on the arc; a free drag starts from
        // full size and opacity.
        element.SetFadeOut(1);
        // The list still refers to the moved element until a rebuild picks up the copy.
        SetDirty();
        if (AutoHideOnDragElement)
            SceneObject.SetActive(false);
    }

    /// <summary>Rebuilds the element list and places the elements now, as the frame would.</summary>
    public void Refresh()
    {
        if (_hierarchyDirty)
            RebuildElements();
        if (_positionsDirty)
            PlaceElements();
    }

    protected override void OnEnable()
    {
        // Writes the field directly, so the reset also works while the angle is locked.
        if (AutoResetAngleOnShow)
            _angle = 0;
        SetDirty();
    }

    protected override void Start()
    {
        _isDragZoneInInnerCircle = DragZoneRadius < Radius;
        _dragZoneRadiusSquared = DragZoneRadius * DragZoneRadius;
        var top = TopAngle * DegreesToRadians;
        // The topmost point of the circle, (0, 700) with the default radius and offset; fading is
        // measured from here.
        _middlePos =
            new Vector2(MathF.Cos(top), MathF.Sin(top)) * Radius + new Vector2(0, CenterYOffset);
    }

    protected override void Update() => Refresh();

    protected override void OnChildrenChanged() => SetDirty();

    private void RebuildElements()
    {
        _elements.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (
                !child.ActiveSelf
                || child.GetComponent<RectTransform>() is not { } rect
                || child.GetComponent<CircularLayoutElement>() is not { } element
                || child.GetComponent<ILayoutIgnorer>() is { IgnoreLayout: true }
            )
                continue;
            // With anchors and pivot centred, the anchored position is an offset from the middle
            // of the layout, as PlaceElements assumes.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            _elements.Add(new Element(rect, element));
            // Undoes earlier fading, which PlaceElements would leave in place if the count no
            // longer calls for it.
            element.SetFadeOut(1);
        }
        // Half the arc's span, enough to bring either end element to the top: 5 elements at 45
        // degrees give 4 * 45 / 2 = 90.
        _maxAngle = (_elements.Count - 1) * Step * 0.5f;
        RestrictAngle();
        _hierarchyDirty = false;
    }

    /// <summary>
    /// The 0 for an empty list matters: dividing by zero would yield the full gap, a negative
    /// _maxAngle and a clamp whose minimum exceeds its maximum, which throws.
    /// </summary>
    private float Step =>
        _elements.Count == 0 ? 0 : MathF.Min(360f / _elements.Count, MaxDegreesGap);

    private void RestrictAngle()
    {
        if (NotEnoughElementsToRotate)
            _angle = 0;
        else
            _angle = Math.Clamp(_angle, -_maxAngle, _maxAngle);
    }

    private void PlaceElements()
    {
        var count = _elements.Count;
        if (count == 0)
        {
            _positionsDirty = false;
            return;
        }
        var step = Step;
        var fades = FadeOutIfGE >= 0 && count >= FadeOutIfGE;
        for (var i = 0; i < count; i++)
        {
            // Angles fall with the index, so children run from left to right. Three elements 45
            // degrees apart at angle 0 stand at 135, 90 and 45.
            var radians =
                (_angle + (TopAngle + step * (count - 1) * 0.5f) - step * i) * DegreesToRadians;
            var position = new Vector2(
                MathF.Cos(radians) * Radius,
                MathF.Sin(radians) * Radius + CenterYOffset
            );
            _elements[i].RectTransform.AnchoredPosition = position;
            if (fades)
                _elements[i].Elem.SetFadeOut(FadeValue(Vector2.Distance(position, _middlePos)));
        }
        _positionsDirty = false;
    }

    /// <summary>
    /// Uses the straight distance to the top. With the defaults, 300 gives 1, 350 gives 0.5 and 400
    /// gives 0; at radius 700 a neighbour 45 degrees away is about 536 off and vanishes.
    /// </summary>
    private float FadeValue(float distance)
    {
        if (FadeOutGradientDistance != 0)
            return 1 - Math.Clamp((distance - FadeOutDistance) / FadeOutGradientDistance, 0, 1);
        return distance < FadeOutDistance ? 1 : 0;
    }
}
