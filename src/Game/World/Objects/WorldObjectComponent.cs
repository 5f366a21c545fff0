using Brindor.Engine.Scenes;
using Brindor.Foundation.Build;
using Brindor.Game.Performance;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Objects;

/// <summary>
/// The identity of a world object: its zone type and entity, its registration in the world reference registry,
/// its loaded visual and the gate on which loaders wait until that visual is there.
/// </summary>
public sealed class WorldObjectComponent : Component, IEntityId, IZoneTypedObject
{
    private ZoneTypeNames.Key _zoneType;
    private EntityId _referenceId;
    private bool _referenceAdded;

    // Every waiter is kept: a second one must not make the first wait for ever.
    private readonly List<IStateChartDoActivity> _waitForView = [];
    private SceneObject? _loadedView;
    private bool _isViewLoaded;

    /// <summary>The zone type the shell shows; set when the shell's template is built.</summary>
    public ZoneTypeNames.Key ZoneType
    {
        get => _zoneType;
        set => _zoneType = value;
    }

    /// <summary>The registry the component registers in; filled when the shell's template is built.</summary>
    [field: Inject]
    public IGameWorldReferenceService WorldReferenceService { get; } = null!;

    /// <summary>The entity shown; writing another id moves the registration to it.</summary>
    public EntityId EntityId
    {
        get => _referenceId;
        set
        {
            if (value == _referenceId)
                return;
            RemoveWorldReference();
            _referenceId = value;
            AddWorldReference();
        }
    }

    /// <summary>True while the registry holds this component under its id.</summary>
    public bool IsRegistered => _referenceAdded;

    public SceneObject? LoadedView => _loadedView;

    public bool IsViewLoaded => _isViewLoaded;

    public void SetLoadedView(SceneObject? view) => _loadedView = view;

    public void AddWorldReference()
    {
        if (_referenceId.IsInvalid)
            return;
        var registry = RequireRegistry();
        _referenceAdded = true;
        registry.AddWorldReference(_zoneType, this);
    }

    public void RemoveWorldReference()
    {
        if (!_referenceAdded)
            return;
        _referenceAdded = false;
        // A stopped registry has dropped its maps already; there is nothing left to remove.
        if (WorldReferenceService is { IsActive: true } registry)
            registry.RemoveWorldReference(_referenceId);
    }

    /// <summary>Completes the activity once the view gate is open: at once when it is open already.</summary>
    public void WaitForView(IStateChartDoActivity activity)
    {
        ArgumentNullException.ThrowIfNull(activity);
        if (_isViewLoaded)
        {
            activity.Complete();
            return;
        }
        _waitForView.Add(activity);
    }

    /// <summary>Opens the view gate for good and completes every waiting activity.</summary>
    public void UnblockWaitForView()
    {
        _isViewLoaded = true;
        var waiting = _waitForView.ToArray();
        _waitForView.Clear();
        foreach (var activity in waiting)
            activity.Complete();
    }

    /// <summary>Only authoring tools may change the type of an existing shell.</summary>
    public void SetZoneTypeOnCreation(ZoneTypeNames.Key zoneType)
    {
        if (BuildDefines.IsEditorBuild)
            _zoneType = zoneType;
    }

    public override string ToString() => $"{_zoneType}, {_referenceId}";

    protected override void OnDestroy() => RemoveWorldReference();

    private IGameWorldReferenceService RequireRegistry() =>
        WorldReferenceService
        ?? throw new InvalidOperationException(
            $"World object \"{Name}\" has no world reference service to register {_referenceId} in"
        );
}
