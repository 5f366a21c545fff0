using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.World.Objects;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Components;

/// <summary>
/// The placement of a grid-placed world object: which grid and cell it stands on and how its footprint is turned,
/// and the footprint collider that build and move modes hit while build mode is on.
/// </summary>
public sealed class GridObjectComponent : Component, IGridObject, IGridObjectView
{
    public const string FootprintName = "SelectedFootprint";

    /// <summary>A grid cell's side in world units.</summary>
    public const float CellSize = 0.5f;

    private const string ClickableLayer = "Clickable";
    private const float FootprintHeight = 0.1f;

    private bool _footprintActive;
    private SceneObject? _footprint;
    private bool _subscribed;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public WorldObjectComponent? WorldObject { get; set; }

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    public EntityId GridId { get; set; }

    public int CellX { get; set; }

    public int CellY { get; set; }

    /// <summary>Quarter turns of the footprint.</summary>
    public int RotationStep { get; set; }

    public EntityId EntityId => WorldObject?.EntityId ?? EntityId.Invalid;

    public ZoneTypeNames.Key ZoneType => WorldObject?.ZoneType ?? ZoneTypeNames.Key.None;

    public bool Active
    {
        get => _footprintActive;
        set => ActivateFootPrint(value);
    }

    public SceneObject? Footprint => _footprint;

    public void PrepareGridObjectView()
    {
        // A preview exists only while a build mode runs, which announced itself before the preview came.
        if (EntityId.IsInvalid)
            _footprintActive = true;
        if (_footprint is null)
            CreateFootprint();
        _footprint?.SetActive(_footprintActive);
        if (_subscribed || MessageHub is not { } hub)
            return;
        _subscribed = true;
        hub.Subscribe<BuildModeActivatedEvent>(_ => ActivateFootPrint(true), this);
        hub.Subscribe<BuildModeDeactivatedEvent>(_ => ActivateFootPrint(false), this);
    }

    public void DestroyGridObjectView()
    {
        ActivateFootPrint(false);
        MessageHub?.UnsubscribeAll(this);
        _subscribed = false;
    }

    public void ActivateFootPrint(bool active)
    {
        _footprintActive = active;
        if (_footprint is { IsDestroyed: false } footprint)
            footprint.SetActive(active);
    }

    protected override void OnDestroy() => DestroyGridObjectView();

    private void CreateFootprint()
    {
        var config = InfoService?.GameDesign?.Footprints.TryGet(ZoneType);
        var sizeX = config?.GridSizeX ?? 1;
        var sizeY = config?.GridSizeY ?? 1;
        var footprint = new SceneObject(FootprintName);
        footprint.SetParent(SceneObject, worldPositionStays: false);
        var layer = LayerMask.NameToLayer(ClickableLayer);
        if (layer >= 0)
            footprint.Layer = layer;
        footprint.Transform.LocalPosition = Vector3.Zero;
        var box = footprint.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(sizeX * CellSize, FootprintHeight, sizeY * CellSize);
        _footprint = footprint;
    }
}
