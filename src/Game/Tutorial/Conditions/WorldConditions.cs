/*
 * Decides when the world side of a tutorial checkpoint is met: arrivals, distances, taps,
 * selections, existing objects, camera motion and selected grid cells. Event-driven conditions
 * reset their flags in InitCondition, subscribe to the message hub or the camera, and set the
 * flags in handlers that IsCompleted merely reads. Polling ones look at the world reference
 * service or at a grid each time they are asked. The locator stored by InitCondition stays in
 * place through UninitCondition, which needs it to reach the hub for unsubscribing.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Behaviours;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.Zone.Info;
using Brindor.Modules.MessageHub;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Buildings;

namespace Brindor.Game.Tutorial.Conditions;

/// <summary>Latch: a character arrived at a building of one type.</summary>
public sealed class ArrivedAtBuildingCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _conditionComplete;

    private MessageHub? MessageHub => _locator?.MessageHub;

    private InfoService? ZoneInfo => _locator?.ZoneinfoService;

    public ZoneTypeNames.Key Building { get; init; }

    public override bool IsCompleted() => _conditionComplete;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        _conditionComplete = false;
        locator.MessageHub.Subscribe<AiArrivedAtWorldObjectEvent>(OnArrived, this);
    }

    protected override void UninitCondition() =>
        MessageHub?.Unsubscribe<AiArrivedAtWorldObjectEvent>(OnArrived, this);

    private void OnArrived(AiArrivedAtWorldObjectEvent arrived)
    {
        // The event gives only an id, so the type is looked up in the current stage. Without a
        // stage the left side is null, which matches no building.
        if (ZoneInfo?.Stage?.ZoneType.Get(arrived.ReferenceId) == Building)
            _conditionComplete = true;
    }
}

/// <summary>Poll: the player character stands within <see cref="Radius"/> of one world object (strictly).</summary>
public sealed class DestinationReachedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private GameWorldReferenceService? _references;
    /// <summary>
    /// Found once in InitCondition and reused by each poll, so the registry is not searched again
    /// for the target; the position read from it is current.
    /// </summary>
    private Transform? _target;

    private GameWorldReferenceService? References => _locator?.GameWorldReferenceService;

    public EntityId Target { get; init; } = EntityId.Invalid;

    public float Radius { get; init; } = 2;

    // Without a target found at the start it answers no, and the checkpoint's other conditions go on.
    public override bool IsCompleted() =>
        _references?.PlayerCharacter is { } player
        && _target is { } target
        && !target.SceneObject.IsAbsent()
        && Vector3.Distance(player.Transform.Position, target.Position) < Radius;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        // Both fields are cleared first, so a failed lookup on a repeated start cannot leave the
        // former target in use.
        _references = null;
        _target = null;
        if (References is not { } references)
            return;
        if (!references.TryGetWorldReference(Target, out var target))
            return;
        _target = target.Transform;
        // Set only once the target is found, so a null here also tells IsCompleted that there is
        // nothing to measure against.
        _references = references;
    }

    protected override void UninitCondition() { }
}

/// <summary>Poll: the closest object of a type is within <see cref="Distance"/> of the player character (inclusive).</summary>
public sealed class ObjectInRangeCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private GameWorldReferenceService? References => _locator?.GameWorldReferenceService;

    public ZoneTypeNames.Key ObjectType { get; init; }

    public float Distance { get; init; }

    // No object of the type, or no player yet, answers no rather than failing the checkpoint.
    public override bool IsCompleted()
    {
        if (
            References is not { } references
            || references.PlayerCharacter is not { } player
            || references.GetAllWorldReferencesOfType(ObjectType).Count == 0
        )
            return false;
        // Looked up on each poll, so the closest object may change as the player moves or objects
        // appear. With Distance 3, an object exactly 3 away counts.
        var closest = references.GetClosestWorldReferenceOfType(ObjectType);
        return Vector3.Distance(player.Transform.Position, closest.Transform.Position) <= Distance;
    }

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: every listed entity has its world object; an empty list holds.</summary>
public sealed class EntitiesAvailableInGameWorld : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private GameWorldReferenceService? References => _locator?.GameWorldReferenceService;

    public EntityReference[] ObjectsToBeReady { get; init; } = [];

    /// <summary>
    /// Without the reference service the answer is no, even for an empty list. One entity that has
    /// no world object is enough for a no.
    /// </summary>
    public override bool IsCompleted() =>
        References is { } references
        && ObjectsToBeReady.All(entity => references.TryGetWorldReference((EntityId)entity, out _));

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Poll: the registry knows world objects of a type.</summary>
public sealed class WorldObjectExistsCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private GameWorldReferenceService? References => _locator?.GameWorldReferenceService;

    public ZoneTypeNames.Key Reference { get; init; }

    public override bool IsCompleted() => References?.HasWorldReference(Reference) == true;

    protected override void InitCondition(TutorialServiceLocator locator) => _locator = locator;

    protected override void UninitCondition() { }
}

/// <summary>Overwrite: the last selected world object is this one.</summary>
public sealed class WorldObjectSelectedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _completed;

    private MessageHub? MessageHub => _locator?.MessageHub;

    public EntityReference Entity { get; init; }

    public override bool IsCompleted() => _completed;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        // A selection made before this point does not count; the condition needs a new selection
        // event.
        _completed = false;
        locator.MessageHub.Subscribe<WorldObjectSelectedEvent>(OnSelected, this);
    }

    protected override void UninitCondition() =>
        MessageHub?.Unsubscribe<WorldObjectSelectedEvent>(OnSelected, this);

    /// <summary>
    /// Each selection replaces the answer: selecting the entity gives yes, and selecting another
    /// one afterwards gives no again.
    /// </summary>
    private void OnSelected(WorldObjectSelectedEvent selected) =>
        _completed = Entity == selected.EntityId;
}

/// <summary>Latch: the player tapped one world object.</summary>
public sealed class WorldObjectByReferenceIdClickedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _isCompleted;

    private MessageHub? MessageHub => _locator?.MessageHub;

    public EntityReference ClickableObject { get; init; }

    public override bool IsCompleted() => _isCompleted;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        _isCompleted = false;
        locator.MessageHub.Subscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
    }

    protected override void UninitCondition()
    {
        _isCompleted = false;
        MessageHub?.Unsubscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
    }

    private void OnClicked(ClickedOnWorldObjectEvent clicked)
    {
        if (ClickableObject != clicked.ReferenceId)
            return;
        // The first matching tap ends the listening, since later taps could not change the answer.
        // UninitCondition unsubscribes once more regardless.
        MessageHub?.Unsubscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
        _isCompleted = true;
    }
}

/// <summary>Latch: the player tapped an object of a type, also one whose construction started meanwhile.</summary>
public sealed class WorldObjectByTypeClickedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    /// <summary>
    /// Ids whose tap completes the condition: the objects of the type found at the start, or those
    /// whose construction starts while waiting.
    /// </summary>
    private List<EntityId> _entityIds = [];
    private bool _isCompleted;

    private MessageHub? MessageHub => _locator?.MessageHub;

    private GameWorldReferenceService? References => _locator?.GameWorldReferenceService;

    public ZoneTypeNames.Key ObjectTypeToClick { get; init; }

    public override bool IsCompleted() => _isCompleted;

    /// <summary>
    /// Gives this instance a list of its own. Clear and Add change the list in place, so two
    /// conditions holding the same list would alter each other's ids.
    /// </summary>
    protected override void OnCopied() => _entityIds = [];

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        _isCompleted = false;
        // Ids from an earlier run must go, because the count below decides whether constructions
        // are watched.
        _entityIds.Clear();
        var hub = locator.MessageHub;
        // A type never registered has no objects to give.
        if (References is { } references && references.HasWorldReference(ObjectTypeToClick))
            _entityIds.AddRange(
                references.GetAllWorldReferencesOfType(ObjectTypeToClick).Select(o => o.EntityId)
            );
        // Constructions are watched only when no object of the type was found. If two exist at the
        // start, the list stays at those two ids.
        if (_entityIds.Count == 0)
            hub.Subscribe<ZoneConstructionStartedEvent>(OnConstructionStarted, this);
        hub.Subscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
    }

    protected override void UninitCondition()
    {
        _isCompleted = false;
        StopListening();
    }

    private void OnConstructionStarted(ZoneConstructionStartedEvent started)
    {
        // The id is taken when construction starts, so a tap on the object counts from then on,
        // without waiting for the building to be finished.
        if (started.BuildingName == ObjectTypeToClick)
            _entityIds.Add(started.ReferenceId);
    }

    private void OnClicked(ClickedOnWorldObjectEvent clicked)
    {
        if (!_entityIds.Contains(clicked.ReferenceId))
            return;
        // Ends both subscriptions, so neither taps nor constructions are followed once the answer
        // is yes.
        StopListening();
        _isCompleted = true;
    }

    private void StopListening()
    {
        MessageHub?.Unsubscribe<ClickedOnWorldObjectEvent>(OnClicked, this);
        MessageHub?.Unsubscribe<ZoneConstructionStartedEvent>(OnConstructionStarted, this);
    }
}

/// <summary>Latch: the camera's move and zoom that were asked for have ended.</summary>
public sealed class CameraMovementCompleteCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private bool _movementComplete;
    private bool _zoomComplete;
    /// <summary>
    /// The camera the handlers were added to, kept so that they are removed from that same camera.
    /// </summary>
    private Cameras.GameCamera? _camera;

    private GameWorldReferenceService? References => _locator?.GameWorldReferenceService;

    public bool WaitForMovement { get; init; }

    public bool WaitForZoom { get; init; }

    public override bool IsCompleted() => _movementComplete && _zoomComplete;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        // A part that is not waited for starts as done. With only WaitForZoom set, movement is
        // true from the start and the zoom event alone completes the condition; with neither set,
        // it is complete at once.
        _movementComplete = !WaitForMovement;
        _zoomComplete = !WaitForZoom;
        _camera = References?.GameCamera;
        // Without a camera no handler is added, so a part that is waited for stays undone.
        if (_camera is not { } camera)
            return;
        if (WaitForMovement)
            camera.OnCameraMovementComplete += OnMovementComplete;
        if (WaitForZoom)
            camera.OnCameraZoomComplete += OnZoomComplete;
    }

    protected override void UninitCondition()
    {
        if (_camera is not { } camera)
            return;
        // Both handlers are removed whichever were added; removing one that was never added has no
        // effect on an ordinary event.
        camera.OnCameraMovementComplete -= OnMovementComplete;
        camera.OnCameraZoomComplete -= OnZoomComplete;
        _camera = null;
    }

    private void OnMovementComplete() => _movementComplete = true;

    private void OnZoomComplete() => _zoomComplete = true;
}

/// <summary>Poll: a rectangle of cells of one grid is selected; cells outside the grid are never selected.</summary>
public sealed class GridCellsOccupiedCondition : BaseCompleteCondition
{
    private TutorialServiceLocator? _locator;

    private GridData? _grid;

    private InfoService? InfoService => _locator?.ZoneinfoService;

    public EntityId GridId { get; init; } = EntityId.Invalid;

    public (int X, int Y) StartingCell { get; init; }

    public (int X, int Y) EndingCell { get; init; }

    public override bool IsCompleted()
    {
        // Both corners belong to the rectangle: (1, 1) to (2, 3) asks for 2 × 3 = 6 cells, and
        // equal corners ask for one. The end must not lie before the start on either axis, or no
        // cell is checked and the answer is yes.
        for (var x = StartingCell.X; x <= EndingCell.X; x++)
        {
            for (var y = StartingCell.Y; y <= EndingCell.Y; y++)
            {
                if (!IsSelected(x, y))
                    return false;
            }
        }
        return true;
    }

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        // The grid is fetched once here, while its cell flags are read on each poll. Without a
        // stage it stays null and no cell counts as selected.
        _grid = InfoService?.Stage?.Grid.GetGrid(GridId);
    }

    protected override void UninitCondition() { }

    private bool IsSelected(int x, int y)
    {
        // The column needs its own upper check: in a grid 10 wide, x = 10 in row 0 would give
        // index 10, which is the first cell of row 1.
        if (_grid is not { } grid || x < 0 || y < 0 || x >= grid.CellCountX)
            return false;
        // Cells lie row by row: in a grid 10 wide, cell (3, 2) is at 2 × 10 + 3 = 23. A row that
        // is too high gives an index past the array, which the length check below turns into a no.
        var index = y * grid.CellCountX + x;
        return index < grid.Cells.Length && grid.Cells[index].HasFlag(ZoneGridFlags.SelectedCell);
    }
}
