using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Engine.Rendering;
using Brindor.Foundation.Messaging;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Grid;

/// <summary>
/// The grid of the set-up: the cells of the spawn area where the player may put a squad, less those the player's
/// other squads stand on, redrawn whenever the squads change. The cells show as faint tiles over the ground.
/// </summary>
public sealed class BattleGridPresenter : GridPresenter
{
    [field: Inject]
    public BattleDataProvider battleDataProvider { get; } = null!;

    [field: Inject]
    public IMessageHubService messageHubService { get; } = null!;

    /// <summary>Shows the mask's free cells; hidden while the grid is off.</summary>
    public MeshRenderer? tilesRenderer { get; set; }

    public Vector4 FreeCellColour { get; set; } = new(1, 1, 1, 0.16f);

    private readonly TileMesh _tiles = new();
    private Mesh? _tilesMesh;

    /// <summary>What "_GridBounds" was last given: the cells' origin, the widest spawn rectangle and the area's height.</summary>
    public Vector4 GridBounds { get; private set; }

    protected override void OnEnable()
    {
        base.OnEnable();
        var hub = messageHubService;
        hub?.Subscribe<BattleMessages.UnitSelectionChanged>(_ => RefreshGrid(), this);
        hub?.Subscribe<BattleMessages.UnitRemoved>(_ => RefreshGrid(), this);
        hub?.Subscribe<BattleMessages.UnitsUpdated>(_ => RefreshGrid(), this);
        hub?.Subscribe<BattleMessages.UnitMoveEnded>(_ => RefreshGrid(), this);
        RefreshGrid();
        tilesRenderer?.SceneObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        messageHubService?.UnsubscribeAll(this);
        tilesRenderer?.SceneObject.SetActive(false);
        base.OnDisable();
    }

    public void RefreshGrid()
    {
        if (battleDataProvider is not { HasBattleLoaded: true } provider)
            return;
        var spawn = provider.GetSpawnArea();
        ClearGridBoundsTexture();
        var (_, height) = provider.GetBattleArea();
        var minX = spawn.Count > 0 ? spawn.Min(grid => grid.Rect.X) : 0;
        var minY = spawn.Count > 0 ? spawn.Min(grid => grid.Rect.Y) : 0;
        var texture = GridBoundsTexture;
        foreach (var grid in spawn)
        {
            foreach (var (x, y) in grid.Rect.Cells())
                texture.SetPixel(Wrap(x), Wrap(y), Vector4.One);
        }
        foreach (var squad in provider.GetOwnUnits())
        {
            if (squad.SquadId == provider.SelectedUnitId)
                continue;
            foreach (var (x, y) in squad.Rect.Cells())
                texture.SetPixel(Wrap(x), Wrap(y), Vector4.Zero);
        }
        texture.Apply();
        var widest = spawn.Count > 0 ? spawn.Max(grid => grid.Rect.Width) : 0;
        GridBounds = new Vector4(minX, minY, widest, height);
        SetGridBounds(GridBounds);
        DrawTiles(spawn);
    }

    private void DrawTiles(List<Brindor.Battle.Definitions.SpawnGridVO> spawn)
    {
        if (tilesRenderer is null)
            return;
        _tiles.Clear();
        foreach (var grid in spawn)
        {
            foreach (var (x, y) in grid.Rect.Cells())
            {
                if (IsCellInside(x, y))
                    _tiles.AddCell(x, y, true, FreeCellColour);
            }
        }
        _tilesMesh ??= new Mesh("Battle grid tiles");
        _tiles.WriteTo(_tilesMesh);
        tilesRenderer.Mesh = _tilesMesh;
    }
}
