/*
 * Builds a quad in the object's local x-z plane, a collider of the same shape and a private copy
 * of the assigned material. Awake adds the renderer and collider and asks for the first build;
 * later changes take effect once SetNeedsUpdate marks them for the next Update or ForceUpdate
 * builds at once. Enabling and disabling touch only the colour of the copy, leaving mesh and
 * texture in place.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Terrain;

/// <summary>Shows a stage's cell grid as one flat quad, with one pixel per cell of a selection texture.</summary>
public sealed class StageEditorGrid : Component
{
    public const float CellSize = 0.5f;
    public const string CellSizeProperty = "_CellSize";
    public const string SelectionTextureProperty = "_SelectionTexture";

    private MeshRenderer? _meshRenderer;
    private Material? _material;
    private bool _needsUpdate;

    /// <summary>Cells along x and z.</summary>
    public (int X, int Y) Size { get; set; } = (16, 16);

    public Material? Material { get; set; }

    /// <summary>Centre the grid on the object instead of starting at it.</summary>
    public bool Center { get; set; }

    public bool ShowGrid { get; set; }

    public MeshCollider? Collider { get; private set; }

    public Mesh Mesh { get; } = new("StageEditorGrid");

    public Texture2D? SelectionTexture { get; private set; }

    public Material? GridMaterial => _material;

    /// <summary>Rebuilds at the next frame; for a changed setting.</summary>
    public void SetNeedsUpdate() => _needsUpdate = true;

    public void ForceUpdate() => UpdateMeshAndTexture();

    protected override void Awake()
    {
        _meshRenderer = SceneObject.AddComponent<MeshRenderer>();
        _meshRenderer.Mesh = Mesh;
        Collider = SceneObject.AddComponent<MeshCollider>();
        _needsUpdate = true;
    }

    protected override void OnEnable() =>
        _material?.SetColor(ShaderProperties.Color, MaterialColour);

    protected override void OnDisable() =>
        _material?.SetColor(ShaderProperties.Color, Vector4.Zero);

    protected override void Update()
    {
        if (!_needsUpdate)
            return;
        // Several requests in one frame lead to a single rebuild, as only a flag is kept.
        _needsUpdate = false;
        UpdateMeshAndTexture();
    }

    /// <summary>
    /// Read from the assigned material, because OnDisable and a hidden grid set the copy's own
    /// colour to zero.
    /// </summary>
    private Vector4 MaterialColour => Material?.GetColor(ShaderProperties.Color) ?? Vector4.Zero;

    private void CreateMesh()
    {
        // With 16 by 16 cells of 0.5 the quad runs from 0 to 8 or, when centred, from -8 cells to
        // 8 cells, which is -4 to 4.
        var origin = Center ? new Vector2(Size.X, Size.Y) * -0.5f : Vector2.Zero;
        Vector3 Corner(float x, float z) => new Vector3(x, 0, z) * CellSize;
        Vector3[] vertices =
        [
            Corner(origin.X, origin.Y),
            Corner(origin.X, origin.Y + Size.Y),
            Corner(origin.X + Size.X, origin.Y + Size.Y),
            Corner(origin.X + Size.X, origin.Y),
        ];
        int[] triangles = [0, 1, 2, 0, 2, 3];
        // The coordinates span 0 to 1 over the whole grid, so a texel covers a cell: of 16
        // columns, column 5 counted from 0 lies between 0.3125 and 0.375.
        Vector2[] uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        Mesh.SetData(
            vertices,
            triangles,
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            uv: uv
        );
        Collider?.Mesh = new CollisionMesh(vertices, triangles, uv);
    }

    private void UpdateMeshAndTexture()
    {
        CreateMesh();
        if (Material is null)
        {
            _meshRenderer?.SharedMaterial = null;
            _material = null;
            return;
        }
        // A copy, so that the grid's own values are not written into the assigned material.
        _material = new Material(Material) { Name = Material.Name + " (grid)" };
        _meshRenderer?.SharedMaterial = _material;
        _material.SetFloat(CellSizeProperty, CellSize);
        _material.SetColor(ShaderProperties.Color, ShowGrid ? MaterialColour : Vector4.Zero);
        // Textures here have a fixed size, so a changed grid gets a new one.
        if (
            SelectionTexture is null
            || SelectionTexture.Width != Size.X
            || SelectionTexture.Height != Size.Y
        )
            SelectionTexture = new Texture2D(Size.X, Size.Y)
            {
                WrapMode = TextureWrapMode.Clamp,
                FilterMode = FilterMode.Point,
                Name = "StageEditorGridSelection",
            };
        SelectionTexture.Apply();
        // Set on each build since the material copy is new, while a texture of unchanged size is
        // kept with its pixels.
        _material.SetTexture(SelectionTextureProperty, SelectionTexture);
    }
}
