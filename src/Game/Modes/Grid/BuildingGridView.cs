using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Modes.Grid;

/// <summary>
/// Draws one stage's placement grid as a single quad lying on the ground, whose texture holds one look code per
/// cell; the quad's collider is what the grid modes' rays hit. The selected and conflicting cells are drawn once
/// more on the highlight layer, whose camera shows them over fog and buildings while a piece is placed.
/// </summary>
public sealed class BuildingGridView : Component, IBuildingGridView
{
    public const byte TextureInvisible = 0;
    public const byte TextureUsable = 1;
    public const byte TextureBlockedImmovable = 3;
    public const byte TextureBlocked = 4;
    public const byte TextureSelectedCell = 7;
    public const byte TextureSelectedConflicted = 8;
    public const byte TextureConflictedCell = 9;
    public const byte TexturePreferredPlacement = 10;

    public const string GridQuadName = "GridQuad";
    public const string HighlightQuadName = "GridHighlight";
    public const string GridSizeXProperty = "_GridSizeX";
    public const string GridSizeYProperty = "_GridSizeY";

    private const float CellSize = 0.5f;
    private const float FlatOnGround = 90;

    private CellPicture? _cells;
    private CellPicture? _highlight;
    private MeshRenderer? _quad;
    private MeshRenderer? _highlightQuad;
    private GridData? _grid;
    private bool _onlySelection;

    // What the quad's lattice was laid on, so that it is laid again only when that changes.
    private (int Columns, int Rows, Vector3 Origin, object? Ground)? _laidOn;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    /// <summary>Where the ground lies; without it the grid lies flat at the stage's height.</summary>
    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    /// <summary>The template material; the view draws with a copy of it.</summary>
    public Material? GridMaterial { get; set; }

    /// <summary>
    /// The colour each look code is drawn in, indexed by code; none draws the codes themselves, for a material
    /// that reads them.
    /// </summary>
    public IReadOnlyList<Vector4>? CodeColours { get; set; }

    /// <summary>The layer the selected and conflicting cells are drawn on once more; none draws them once.</summary>
    public int? HighlightLayer { get; set; }

    public EntityId GridId { get; set; }

    /// <summary>The look codes last drawn, one per cell, row by row from the grid's first cell.</summary>
    public ReadOnlySpan<byte> Codes => _cells is null ? default : _cells.Buffer;

    /// <summary>The codes drawn on the highlight layer: the selected and conflicting cells alone.</summary>
    public ReadOnlySpan<byte> HighlightCodes => _highlight is null ? default : _highlight.Buffer;

    public MeshRenderer? Quad => _quad;

    public MeshRenderer? HighlightQuad => _highlightQuad;

    public Texture2D? Texture => _cells?.Codes;

    public void SetupGridView(GridData grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        GridId = grid.StageId;
        UpdateGridView(grid);
    }

    public void SetGridVisiblity(bool show, bool onlySelection)
    {
        _onlySelection = onlySelection;
        _quad?.Enabled = show;
        _highlightQuad?.Enabled = show;
        if (show && _grid is not null)
            UpdateGridView(_grid);
    }

    /// <summary>Throws away materials, quads and textures and builds them anew from the current grid.</summary>
    public void ResetVisuals()
    {
        _cells = null;
        _highlight = null;
        _quad = null;
        _highlightQuad = null;
        _laidOn = null;
        foreach (
            var child in SceneObject
                .Children.Where(c => c.Name is GridQuadName or HighlightQuadName)
                .ToList()
        )
            SceneObject.DestroyImmediate(child);
        if (_grid is not null)
            SetupGridView(_grid);
    }

    private void UpdateGridView(GridData grid)
    {
        _grid = grid;
        var stage = RequiredStageConfig(grid.StageId);
        Transform.SetPositionAndRotation(
            new Vector3(
                stage.OffsetX + grid.OffsetX * CellSize,
                stage.OffsetY,
                stage.OffsetZ + grid.OffsetY * CellSize
            ),
            Quaternion.Identity
        );
        UpdateGridMaterialProperties(grid);
        UpdateGridQuad(grid);
    }

    private void UpdateGridMaterialProperties(GridData grid)
    {
        _cells ??= new CellPicture(
            GridMaterial is null ? new Material() : new Material(GridMaterial)
        );
        _cells.Draw(grid, _onlySelection, CodeColours);
        if (HighlightLayer is not null)
        {
            _highlight ??= new CellPicture(new Material(_cells.Material));
            _highlight.Draw(grid, onlySelection: true, CodeColours);
        }
    }

    private ZoneSimulation.Config.Stages.ZoneStageMetaConfig RequiredStageConfig(EntityId stage) =>
        InfoService?.GameDesign?.StageConfigs.Get(stage)
        ?? throw new InvalidOperationException($"{Name} has no game design for stage {stage}");

    // Conflicts win over selection, and selection over everything else. A cell without flags is invisible, so
    // a selection or conflict mark that went does not stay on the ground.
    public static byte CodeOf(ZoneGridFlags flags, bool onlySelection) =>
        flags switch
        {
            _ when Has(flags, ZoneGridFlags.Conflicted) => TextureConflictedCell,
            _ when Has(flags, ZoneGridFlags.SelectedCell) => TextureSelectedCell,
            _ when Has(flags, ZoneGridFlags.SelectedConflicted) => TextureSelectedConflicted,
            _ when onlySelection => TextureInvisible,
            _ when Has(flags, ZoneGridFlags.BlockedByImmovable) => TextureBlockedImmovable,
            _ when Has(flags, ZoneGridFlags.Blocked) => TextureBlocked,
            _ when Has(flags, ZoneGridFlags.PreferredPlacement) => TexturePreferredPlacement,
            _ when Has(flags, ZoneGridFlags.Usable) => TextureUsable,
            _ => TextureInvisible,
        };

    private static bool Has(ZoneGridFlags flags, ZoneGridFlags flag) => (flags & flag) != 0;

    private void UpdateGridQuad(GridData grid)
    {
        if (_quad is null)
        {
            _quad =
                SceneObject
                    .Children.FirstOrDefault(c => c.Name == GridQuadName)
                    ?.GetComponent<MeshRenderer>()
                ?? CreateQuad(GridQuadName, SceneObject.Layer, withCollider: true);
            _quad.SharedMaterial = _cells!.Material;
        }
        if (_highlightQuad is null && HighlightLayer is { } layer)
        {
            _highlightQuad = CreateQuad(HighlightQuadName, layer, withCollider: false);
            _highlightQuad.SharedMaterial = _highlight!.Material;
            _highlightQuad.Enabled = _quad.Enabled;
        }
        LayOnGround(grid);
        foreach (var renderer in new[] { _quad, _highlightQuad })
        {
            if (renderer is null)
                continue;
            var quad = renderer.Transform;
            quad.LocalScale = new Vector3(
                grid.CellCountX * CellSize,
                grid.CellCountY * CellSize,
                CellSize
            );
            quad.LocalEulerAngles = new Vector3(FlatOnGround, 0, 0);
            // The quad is centred on its origin, so half its size moves it onto the cells.
            quad.LocalPosition = new Vector3(
                grid.CellCountX * CellSize / 2,
                0,
                grid.CellCountY * CellSize / 2
            );
        }
    }

    // The ground rolls, and a flat quad would sink under every rise: each cell corner goes onto the ground.
    private void LayOnGround(GridData grid)
    {
        var ground = GameWorldReferenceService?.Terrain?.Terrain is { Data: not null } terrain
            ? terrain
            : null;
        var origin = Transform.Position;
        var laidOn = (grid.CellCountX, grid.CellCountY, origin, (object?)ground);
        if (_laidOn == laidOn)
            return;
        _laidOn = laidOn;
        var (mesh, collision) = GroundedGridMesh.Build(
            GridQuadName,
            grid.CellCountX,
            grid.CellCountY,
            CellSize,
            (x, z) =>
                ground is null
                    ? 0
                    : TerrainUtils.GetHeightAtWorldPoint(ground, origin + new Vector3(x, 0, z))
                        - origin.Y
        );
        _quad!.Mesh = mesh;
        _quad.SceneObject.GetComponent<MeshCollider>()?.Mesh = collision;
        _highlightQuad?.Mesh = mesh;
    }

    private MeshRenderer CreateQuad(string name, int layer, bool withCollider)
    {
        var quad = new SceneObject(name) { Layer = layer };
        quad.SetParent(SceneObject, worldPositionStays: false);
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.CastShadows = false;
        if (withCollider)
            quad.AddComponent<MeshCollider>();
        return renderer;
    }

    // One drawing of the cells: a material copy, the codes' texture and, with colours, the colours' texture.
    private sealed class CellPicture(Material material)
    {
        public Material Material { get; } = material;

        public Texture2D? Codes { get; private set; }

        public byte[] Buffer { get; private set; } = [];

        private Texture2D? _colours;

        public void Draw(GridData grid, bool onlySelection, IReadOnlyList<Vector4>? colours)
        {
            var cellCount = grid.CellCountX * grid.CellCountY;
            if (Buffer.Length != cellCount)
                Buffer = new byte[cellCount];
            // One texel per cell, read as a code: no filtering, no wrapping.
            if (Codes is null || Codes.Width != grid.CellCountX || Codes.Height != grid.CellCountY)
            {
                Codes = new Texture2D(
                    Math.Max(1, grid.CellCountX),
                    Math.Max(1, grid.CellCountY),
                    TextureFormat.R8
                )
                {
                    Name = GridQuadName,
                    FilterMode = FilterMode.Point,
                    WrapMode = TextureWrapMode.Clamp,
                };
                Material.SetTexture(ShaderProperties.MainTexture, Codes);
                Material.SetInt(GridSizeXProperty, grid.CellCountX);
                Material.SetInt(GridSizeYProperty, grid.CellCountY);
            }
            if (Buffer.Length == 0)
                return;
            FillCodes(grid, Buffer, onlySelection);
            Codes.LoadRawData(Buffer);
            if (colours is not null)
                PaintColours(colours);
        }

        private static void FillCodes(GridData grid, byte[] buffer, bool onlySelection)
        {
            for (var y = grid.OffsetY; y < grid.OffsetY + grid.CellCountY; y++)
            for (var x = grid.OffsetX; x < grid.OffsetX + grid.CellCountX; x++)
                buffer[(y - grid.OffsetY) * grid.CellCountX + (x - grid.OffsetX)] = CodeOf(
                    grid[x, y],
                    onlySelection
                );
        }

        // One colour texel per cell, from the codes just drawn.
        private void PaintColours(IReadOnlyList<Vector4> colours)
        {
            var codes = Codes!;
            if (
                _colours is null
                || _colours.Width != codes.Width
                || _colours.Height != codes.Height
            )
                _colours = new Texture2D(codes.Width, codes.Height)
                {
                    Name = GridQuadName,
                    FilterMode = FilterMode.Point,
                    WrapMode = TextureWrapMode.Clamp,
                };
            var texels = new byte[Buffer.Length * 4];
            for (var i = 0; i < Buffer.Length; i++)
            {
                var code = Buffer[i];
                var colour = code < colours.Count ? colours[code] : Vector4.Zero;
                var bytes = Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * byte.MaxValue;
                texels[i * 4] = (byte)bytes.X;
                texels[i * 4 + 1] = (byte)bytes.Y;
                texels[i * 4 + 2] = (byte)bytes.Z;
                texels[i * 4 + 3] = (byte)bytes.W;
            }
            _colours.LoadRawData(texels);
            Material.SetTexture(ShaderProperties.MainTexture, _colours);
        }
    }
}
