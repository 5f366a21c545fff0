using System.Numerics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Battle.Grid;

/// <summary>
/// Feeds the battlefield ground a per-cell mask of where squads may stand and switches the tile drawing on while
/// enabled; while disabled every cell reads as inside. Cells map to texels modulo the mask's size, so the spawn
/// area's negative cells wrap round.
/// </summary>
public abstract class GridPresenter : Component
{
    public const int GridBoundsTextureDimension = 64;
    public const string GridTagName = "Grid";
    public const string GridVisualizationShaderKey = "_GRID_TILE_VISUALIZATION";
    public const string GridBoundsTextureProperty = "_GridBoundsTexture";
    public const string GridDimensionProperty = "_GridDimension";
    public const string GridBoundsProperty = "_GridBounds";
    public const string MissingGroundMessage =
        "No mesh renderer tagged with 'Grid'. Grid drawing disabled.";

    private const int WhiteTextureSize = 2;

    public MeshRenderer? groundMesh { get; set; }
    public Material? groundMaterial { get; set; }

    protected Texture2D WhiteTexture { get; private set; } = null!;

    public Texture2D GridBoundsTexture { get; private set; } = null!;

    protected override void Awake()
    {
        WhiteTexture = NewMask(WhiteTextureSize, "Grid all inside");
        ApplyColorToTexture(WhiteTexture, Vector4.One);
        GridBoundsTexture = NewMask(GridBoundsTextureDimension, "Grid bounds");
        Enabled = false;
    }

    protected override void OnEnable()
    {
        groundMesh ??= FindGround();
        if (groundMesh is null)
        {
            EngineLog.LogError(MissingGroundMessage, this);
            return;
        }
        groundMaterial ??= GetGroundMaterial();
        SetGridBoundsTexture(GridBoundsTexture);
        ToggleGridTiles(true);
    }

    protected override void OnDisable()
    {
        SetGridBoundsTexture(WhiteTexture);
        ToggleGridTiles(false);
    }

    public static void ApplyColorToTexture(Texture2D texture, Vector4 colour)
    {
        ArgumentNullException.ThrowIfNull(texture);
        for (var x = 0; x < texture.Width; x++)
        {
            for (var y = 0; y < texture.Height; y++)
                texture.SetPixel(x, y, colour);
        }
        texture.Apply();
    }

    public void ClearGridBoundsTexture() => ApplyColorToTexture(GridBoundsTexture, Vector4.Zero);

    public void SetGridBoundsTexture(Texture2D texture) =>
        groundMaterial?.SetTexture(GridBoundsTextureProperty, texture);

    public void ToggleGridTiles(bool show) =>
        groundMaterial?.SetKeyword(GridVisualizationShaderKey, show);

    /// <summary>The ground renderer's own material, so the grid changes no other renderer's.</summary>
    public Material? GetGroundMaterial() => groundMesh?.Material;

    /// <summary>Hands the shader the mask's size and where the cells begin and how far they reach.</summary>
    protected void SetGridBounds(Vector4 bounds)
    {
        if (groundMaterial is not { } material)
            return;
        material.SetVector(
            GridDimensionProperty,
            new Vector4(0, 0, GridBoundsTextureDimension, GridBoundsTextureDimension)
        );
        material.SetVector(GridBoundsProperty, bounds);
    }

    /// <summary>Whether cell (x, y) is marked as a place where a squad may stand.</summary>
    public bool IsCellInside(int x, int y) => GridBoundsTexture.GetPixel(Wrap(x), Wrap(y)).W > 0;

    protected static int Wrap(int cell) =>
        ((cell % GridBoundsTextureDimension) + GridBoundsTextureDimension)
        % GridBoundsTextureDimension;

    private static Texture2D NewMask(int size, string name) =>
        new(size, size) { Name = name, FilterMode = FilterMode.Point };

    private static MeshRenderer? FindGround()
    {
        foreach (var scene in SceneLoader.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (Tagged(root) is { } found)
                    return found;
            }
        }
        return null;
    }

    private static MeshRenderer? Tagged(SceneObject sceneObject)
    {
        if (
            sceneObject.Tag == GridTagName
            && sceneObject.GetComponent<MeshRenderer>() is { } renderer
        )
            return renderer;
        foreach (var child in sceneObject.Children)
        {
            if (Tagged(child) is { } found)
                return found;
        }
        return null;
    }
}
