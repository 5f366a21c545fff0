using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Input;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Placement;

/// <summary>
/// Drags the player's squads cell by cell inside the spawn area: a press on a squad, or a squad dragged out of a
/// unit card, moves with the finger; on release a squad on a good spot stays, one on a bad spot goes back to where
/// its last drag ended well, or where it first stood, or off the field when it never stood well.
/// </summary>
public sealed class BattleMoveInteractionController : BattleInteractionController
{
    public const float FloatHeightDuringMove = 0.2f;

    [field: Inject]
    public BattleDataProvider battleDataProvider { get; } = null!;

    private BattleUnitVO? _lastBattleUnit;
    private (int X, int Y) _lastPosition;
    private Finger? _fingerOnDown;
    private UnitSquadView? _viewBeingMoved;
    private readonly Dictionary<long, (int X, int Y)> _originalPositions = [];
    private readonly Dictionary<long, (int X, int Y)> _lastValidPositions = [];

    public UnitSquadView? ViewBeingMoved => _viewBeingMoved;

    protected override void OnEnable()
    {
        base.OnEnable();
        var hub = messageHubService;
        hub?.Subscribe<BattleMessages.UnitSelectionChanged>(OnUnitSelectionChangedMove, this);
        hub?.Subscribe<BattleMessages.UnitCardDragged>(OnUnitCardDragged, this);
        hub?.Subscribe<BattleMessages.UnitViewUpdated>(OnUnitViewUpdated, this);
    }

    private void OnUnitCardDragged(BattleMessages.UnitCardDragged message) =>
        InitializeUnitDragging(message.BattleUnit.SquadId);

    protected override void OnDisable()
    {
        base.OnDisable();
        _originalPositions.Clear();
        _lastValidPositions.Clear();
        _lastBattleUnit = null;
    }

    protected override void LateUpdate()
    {
        if (!CommonUpdate() || Finger is not { } touch)
            return;
        if (_fingerOnDown is null || touch.Down)
        {
            _fingerOnDown = touch;
            // A fresh press beside every squad drags none, whatever a tapped card left ready to drag.
            if (touch.Down && ViewClickedOnDown is null)
                _viewBeingMoved = null;
            if (ViewClickedOnDown is { BattleUnit: { } squad } view)
            {
                _viewBeingMoved = view;
                Select(view);
                AllowCamera(false);
                RevertLastMovedIfInvalid();
                _lastBattleUnit = squad;
                _lastPosition = (squad.X, squad.Y);
                if (
                    !_originalPositions.ContainsKey(squad.SquadId)
                    && battleDataProvider.IsValidPosition(squad)
                )
                    _originalPositions[squad.SquadId] = _lastPosition;
                messageHubService?.Publish(new BattleMessages.UnitMoveStarted(squad));
            }
        }
        if (touch.Set && _viewBeingMoved is { } moved)
        {
            _lastPosition = MoveView(moved, GroundPointUnder(touch), floating: true);
        }
        else if (touch.Up)
        {
            if (_viewBeingMoved is { BattleUnit: { } squad } dropped)
            {
                dropped.Refresh();
                if (battleDataProvider.IsValidPosition(squad))
                {
                    _lastValidPositions[squad.SquadId] = (squad.X, squad.Y);
                    messageHubService?.Publish(new BattleMessages.UnitMoveEnded(squad));
                }
                else
                    RevertLastMovedIfInvalid();
            }
            else
                RevertLastMovedIfInvalid();
            AllowCamera(true);
            _viewBeingMoved = null;
            _fingerOnDown = null;
        }
    }

    /// <summary>Moves the view under the finger and the squad by whole cells, kept to the spawn area's bounds.</summary>
    public (int X, int Y) MoveView(UnitSquadView view, Vector3 groundPoint, bool floating)
    {
        ArgumentNullException.ThrowIfNull(view);
        var squad = view.BattleUnit ?? throw new InvalidOperationException("The view has no squad");
        var (width, length) = squad.Size;
        var target = groundPoint - squad.Extents3;
        var cellX = (int)MathF.Round(target.X, MidpointRounding.ToEven);
        var cellZ = (int)MathF.Round(target.Z, MidpointRounding.ToEven);
        var local = view.Transform.LocalPosition;
        var currentX = (int)MathF.Floor(local.X);
        var currentZ = (int)MathF.Floor(local.Z);
        if (
            !battleDataProvider.IsInSpawnArea(
                new Brindor.Battle.Definitions.CellRect(cellX, cellZ, width, length)
            )
        )
        {
            var spawn = battleDataProvider.GetSpawnArea();
            var minX = spawn.Min(grid => grid.Rect.X);
            var maxX = spawn.Max(grid => grid.Rect.XMax);
            var minY = spawn.Min(grid => grid.Rect.Y);
            var maxY = spawn.Max(grid => grid.Rect.YMax);
            cellX = Math.Clamp(cellX, minX, maxX - width);
            cellZ = Math.Clamp(cellZ, minY, maxY - length);
            target.X = Math.Clamp(target.X, minX, maxX - width);
            target.Z = Math.Clamp(target.Z, minY, maxY - length);
        }
        if (cellX != currentX || cellZ != currentZ)
        {
            squad.X = cellX;
            squad.Y = cellZ;
            messageHubService?.Publish(new BattleMessages.UnitBeingMoved(squad));
            view.Transform.LocalPosition = new Vector3(
                target.X,
                floating ? FloatHeightDuringMove : 0,
                target.Z
            );
        }
        return (squad.X, squad.Y);
    }

    /// <summary>A squad left on a bad spot goes back to its last good one, or its first, or off the field.</summary>
    public void RevertLastMovedIfInvalid()
    {
        if (_lastBattleUnit is not { } squad || battleDataProvider.IsValidPosition(squad))
            return;
        (int X, int Y) cell;
        if (_lastValidPositions.TryGetValue(squad.SquadId, out var lastValid))
            cell = lastValid;
        else if (_originalPositions.TryGetValue(squad.SquadId, out var original))
            cell = original;
        else
        {
            _lastBattleUnit = null;
            battleService?.RemoveUnit(squad.SquadId);
            return;
        }
        squad.X = cell.X;
        squad.Y = cell.Y;
        messageHubService?.Publish(new BattleMessages.UnitMoveEnded(squad));
        _lastBattleUnit = null;
    }

    /// <summary>Takes over a squad dragged out of a card: the finger counts as a touch of the field from now on.</summary>
    public void InitializeUnitDragging(long unitId)
    {
        var fingers = ActiveFingers();
        if (fingers.Count > 0)
        {
            fingers[0].StartedOverGui = false;
            fingers[0].StartedOverWorldSpaceGui = false;
        }
        var view = unitPresenter?.GetUnitView(unitId);
        SelectedView = view;
        ViewClickedOnDown = view;
        ViewUnderFinger = view;
        _viewBeingMoved = view;
        // A squad whose view came after the finger took it is dragged all the same: it can go back where the
        // panel put it.
        if (view?.BattleUnit is { } squad && _fingerOnDown is not null)
        {
            _lastBattleUnit = squad;
            _lastPosition = (squad.X, squad.Y);
            if (battleDataProvider.IsValidPosition(squad))
                _originalPositions.TryAdd(squad.SquadId, _lastPosition);
        }
        AllowCamera(false);
    }

    private void OnUnitSelectionChangedMove(BattleMessages.UnitSelectionChanged message)
    {
        if (message.BattleUnit is null && _lastBattleUnit is not null)
            RevertLastMovedIfInvalid();
    }

    private void OnUnitViewUpdated(BattleMessages.UnitViewUpdated message)
    {
        if (message.UnitId == battleDataProvider.SelectedUnitId)
            InitializeUnitDragging(battleDataProvider.SelectedUnitId);
    }

    private void AllowCamera(bool allow)
    {
        if (battlefieldSceneDataProvider?.BattleCameraController is not { } camera)
            return;
        camera.AllowPanningAndZooming = allow;
        camera.AllowEdgePanning = !allow;
    }
}
