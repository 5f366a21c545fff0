using System.Numerics;
using Brindor.Battle.Flow;
using Brindor.Battle.Messages;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Input;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Placement;

/// <summary>Finds the player's squad under the finger and selects it on a tap; a tap elsewhere clears the selection.</summary>
public class BattleInteractionController : Component
{
    // Every layer but the one ray casts ignore.
    private const int PickLayers = -5;
    private const int MaxHits = 5;

    // Shared by every controller of the battle scene, so a drag started on one is seen by the other.
    protected static UnitSquadView? SelectedView
    {
        get => Current.SelectedView;
        set => Current.SelectedView = value;
    }
    protected static UnitSquadView? ViewClickedOnDown
    {
        get => Current.ViewClickedOnDown;
        set => Current.ViewClickedOnDown = value;
    }
    protected static UnitSquadView? ViewUnderFinger
    {
        get => Current.ViewUnderFinger;
        set => Current.ViewUnderFinger = value;
    }

    [field: Inject]
    public IMessageHubService messageHubService { get; } = null!;
    public UnitPresenter? unitPresenter { get; set; }

    [field: Inject]
    public IBattlefieldSceneDataProvider battlefieldSceneDataProvider { get; } = null!;

    [field: Inject]
    public BattleService battleService { get; } = null!;

    [field: Inject]
    public IInputRestrictionService inputRestrictionService { get; } = null!;

    private readonly RaycastHit[] _raycastHits = new RaycastHit[MaxHits];

    protected Finger? Finger { get; private set; }

    protected override void Awake() => Enabled = false;

    protected override void OnEnable() =>
        messageHubService?.Subscribe<BattleMessages.UnitSelectionChanged>(
            OnUnitSelectionChanged,
            this
        );

    protected override void OnDisable() => messageHubService?.UnsubscribeAll(this);

    /// <summary>The frame's touch, and the squad under it; false when there is no usable touch.</summary>
    protected bool CommonUpdate()
    {
        if (inputRestrictionService?.IsAllDraggingDisabled() == true)
            return false;
        var active = ActiveFingers();
        if (active.Count != 1 || active[0].StartedOverAnyGui)
            return false;
        Finger = active[0];
        ViewUnderFinger = GetSelectableUnderFinger(Finger);
        if (Finger.Down)
            ViewClickedOnDown = ViewUnderFinger;
        else if (Finger.Up)
        {
            if (
                ReferenceEquals(ViewUnderFinger, ViewClickedOnDown)
                && IsTap(Finger)
                && (ViewUnderFinger is null || !ReferenceEquals(ViewUnderFinger, SelectedView))
            )
                Select(ViewUnderFinger);
        }
        return true;
    }

    /// <summary>The own squad under the finger; the selected one wins over others stacked there.</summary>
    public UnitSquadView? GetSelectableUnderFinger(Finger touch)
    {
        ArgumentNullException.ThrowIfNull(touch);
        if (Camera is not { } camera)
            return null;
        var count = PhysicsWorld.RaycastNonAlloc(
            camera.ScreenPointToRay(touch.ScreenPosition),
            _raycastHits,
            float.PositiveInfinity,
            PickLayers
        );
        UnitSquadView? first = null;
        for (var i = 0; i < count; i++)
        {
            var candidate = _raycastHits[i]
                .Collider?.SceneObject.GetComponentInParent<UnitSquadView>();
            if (candidate?.BattleUnit is not { Enemy: false })
                continue;
            if (SelectedView is not null && ReferenceEquals(candidate, SelectedView))
                return candidate;
            first ??= candidate;
        }
        return first;
    }

    public void Select(UnitSquadView? view) => battleService?.SelectUnit(view?.BattleUnit);

    protected virtual void OnUnitSelectionChanged(BattleMessages.UnitSelectionChanged message) =>
        SelectedView = message.BattleUnit is { } squad
            ? unitPresenter?.GetUnitView(squad.SquadId)
            : null;

    protected Engine.Cameras.Camera? Camera =>
        battlefieldSceneDataProvider?.BattleCameraController?.Camera;

    /// <summary>The point of the ground, or of whatever is hit, under the finger; the origin when nothing is.</summary>
    protected Vector3 GroundPointUnder(Finger touch) =>
        Camera is { } camera
        && PhysicsWorld.Raycast(camera.ScreenPointToRay(touch.ScreenPosition), out var hit)
            ? hit.Point
            : Vector3.Zero;

    /// <summary>The fingers down this frame, or lifted in it.</summary>
    public static List<Finger> ActiveFingers()
    {
        var fingers = new List<Finger>();
        if (CustomTouch.Instance is not { } touch)
            return fingers;
        foreach (var each in touch.Fingers)
        {
            if (each.Set || each.Up)
                fingers.Add(each);
        }
        return fingers;
    }

    // The touch facility marks taps only at the end of the frame; a release is a tap by the same measure.
    private static bool IsTap(Finger touch) =>
        CustomTouch.Instance is not { } facility
            ? touch.Tap
            : touch.Age <= facility.TapThreshold
                && touch.ScreenMovement * facility.ScalingFactor < facility.SwipeThreshold;

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public UnitSquadView? SelectedView { get; set; }
        public UnitSquadView? ViewClickedOnDown { get; set; }
        public UnitSquadView? ViewUnderFinger { get; set; }
    }
}
