using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Views.Grid;

/// <summary>
/// Draws one stage's placement grid as a single flat quad whose texture holds one look code per cell; the
/// quad's collider is what the grid modes' rays hit.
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
    public const string GridSizeXProperty = "_GridSizeX";
    public const string GridSizeYProperty = "_GridSizeY";

    private const float CellSize = 0.5f;
    private const float FlatOnGround = 90;

    // Thin enough to lie flat, thick enough for rays to hit.
    private const float QuadThickness = 0.02f;

    private Material? _material;
    private MeshRenderer? _quad;
    private Texture2D? _texture;
    private Texture2D? _colours;
    private byte[]? _buffer;
    private GridData? _grid;
    private bool _onlySelection;

    [Inject]
    public IInfoService? InfoService { get; set; }

    /// <summary>The template material; the view draws with a copy of it.</summary>
    public Material? GridMaterial { get; set; }

    /// <summary>
    /// The colour each look code is drawn in, indexed by code; none draws the codes themselves, for a material
    /// that reads them.
    /// </summary>
    public IReadOnlyList<Vector4>? CodeColours { get; set; }

    public EntityId GridId { get; set; }

    /// <summary>The look codes last drawn, one per cell, row by row from the grid's first cell.</summary>
    public ReadOnlySpan<byte> Codes => _buffer;

    public MeshRenderer? Quad => _quad;

    public Texture2D? Texture => _texture;

    public void SetupGridView(GridData grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        GridId = grid.StageId;
        UpdateGridView(grid);
    }

    public void SetGridVisiblity(bool show, bool onlySelection)
    {
        _onlySelection = onlySelection;
        if (_quad is not null)
            _quad.Enabled = show;
        if (show && _grid is not null)
            UpdateGridView(_grid);
    }

    /// <summary>Throws away material, quad and texture and builds them anew from the current grid.</summary>
    public void ResetVisuals()
    {
        _material = null;
        if (_quad is not null)
            SceneObject.DestroyImmediate(_quad.SceneObject);
        _quad = null;
        _texture = null;
        foreach (var child in SceneObject.Children.Where(c => c.Name == GridQuadName).ToList())
            SceneObject.DestroyImmediate(child);
        if (_grid is not null)
            SetupGridView(_grid);
    }

    private void UpdateGridView(GridData grid)
    {
        _grid = grid;
        var cellCount = grid.CellCountX * grid.CellCountY;
        if (_buffer is null || _buffer.Length != cellCount)
            _buffer = new byte[cellCount];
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

    private ZoneSimulation.Config.Stages.ZoneStageMetaConfig RequiredStageConfig(EntityId stage) =>
        InfoService?.GameDesign?.StageConfigs.Get(stage)
        ?? throw new InvalidOperationException($"{Name} has no game design for stage {stage}");

    private void UpdateGridMaterialProperties(GridData grid)
    {
        // One texel per cell, read as a code: no filtering, no wrapping.
        if (
            _texture is null
            || _texture.Width != grid.CellCountX
            || _texture.Height != grid.CellCountY
        )
        {
            _texture = new Texture2D(
                Math.Max(1, grid.CellCountX),
                Math.Max(1, grid.CellCountY),
                TextureFormat.R8
            )
            {
                Name = GridQuadName,
                FilterMode = FilterMode.Point,
                WrapMode = TextureWrapMode.Clamp,
            };
            _material?.SetTexture(ShaderProperties.MainTexture, _texture);
            _material?.SetInt(GridSizeXProperty, grid.CellCountX);
            _material?.SetInt(GridSizeYProperty, grid.CellCountY);
        }
        if (_material is null)
        {
            _material = GridMaterial is null ? new Material() : new Material(GridMaterial);
            _material.SetTexture(ShaderProperties.MainTexture, _texture);
            _material.SetInt(GridSizeXProperty, grid.CellCountX);
            _material.SetInt(GridSizeYProperty, grid.CellCountY);
        }
        if (_buffer!.Length == 0)
            return;
        FillCodes(grid, _buffer, _onlySelection);
        _texture.LoadRawData(_buffer);
        if (CodeColours is { } colours)
            PaintColours(colours);
    }

    // One colour texel per cell, from the codes just drawn.
    private void PaintColours(IReadOnlyList<Vector4> colours)
    {
        var codes = _texture!;
        if (_colours is null || _colours.Width != codes.Width || _colours.Height != codes.Height)
            _colours = new Texture2D(codes.Width, codes.Height)
            {
                Name = GridQuadName,
                FilterMode = FilterMode.Point,
                WrapMode = TextureWrapMode.Clamp,
            };
        var texels = new byte[_buffer!.Length * 4];
        for (var i = 0; i < _buffer.Length; i++)
        {
            var code = _buffer[i];
            var colour = code < colours.Count ? colours[code] : Vector4.Zero;
            var bytes = Vector4.Clamp(colour, Vector4.Zero, Vector4.One) * byte.MaxValue;
            texels[i * 4] = (byte)bytes.X;
            texels[i * 4 + 1] = (byte)bytes.Y;
            texels[i * 4 + 2] = (byte)bytes.Z;
            texels[i * 4 + 3] = (byte)bytes.W;
        }
        _colours.LoadRawData(texels);
        _material!.SetTexture(ShaderProperties.MainTexture, _colours);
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
                ?? CreateQuad();
            _quad.SharedMaterial = _material;
        }
        var quad = _quad.Transform;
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

    private MeshRenderer CreateQuad()
    {
        var quad = new SceneObject(GridQuadName) { Layer = SceneObject.Layer };
        quad.SetParent(SceneObject, worldPositionStays: false);
        var renderer = quad.AddComponent<MeshRenderer>();
        renderer.Mesh = UnitQuad.Value;
        renderer.CastShadows = false;
        quad.AddComponent<BoxCollider>().Size = new Vector3(1, 1, QuadThickness);
        return renderer;
    }

    // A unit square in x and y facing -z, so that a quarter turn about x lays it face up with v along +z.
    private static readonly Lazy<Mesh> UnitQuad = new(() =>
    {
        var mesh = new Mesh(GridQuadName);
        mesh.SetData(
            [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            [0, 1, 2, 0, 2, 3],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            uv: [new(0, 0), new(0, 1), new(1, 1), new(1, 0)]
        );
        return mesh;
    });
}
