/*
 * Blends ground patches into the alpha maps of the stage's terrain and puts the loaded paint back
 * when the view is disabled. A painting call computes one texel rectangle per task, reads the part
 * of the map enclosing them, blends the tasks into that buffer in list order and writes it back
 * once. The rectangles share their index with the tasks. Painting and removing both start from the
 * kept copy of the loaded paint, not from the current paint, so where rectangles overlap the later
 * task decides the texel.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Foundation.Build;
using Brindor.Game.Scenery.Terrain;

namespace Brindor.Game.World.Splatmaps;

/// <summary>
/// The stage's terrain, which world objects paint with their ground patches. It keeps the paint as loaded, so
/// that every patch is blended from it and removing a patch restores it.
/// </summary>
public sealed class TerrainView : Component
{
    /// <summary>
    /// Covers the whole map, indexed by z, x and layer; null until there was terrain data to copy.
    /// </summary>
    private float[,,]? _originalAlphaMaps;

    /// <summary>Not read; kept with the scene's data.</summary>
    public string? LayerMaskName { get; set; }

    public TerrainSurface? Terrain { get; set; }

    /// <summary>The terrain layer written for each patch layer number; none maps every number to itself.</summary>
    public int[]? PatchLayerLookup { get; set; }

    /// <summary>
    /// Numbers past the end of the table stay as they are: with the table 2, 0, layer 0 gives 2,
    /// layer 1 gives 0 and layer 5 stays 5.
    /// </summary>
    public int GetPatchLayer(int originalLayer) =>
        PatchLayerLookup is { } lookup && originalLayer < lookup.Length
            ? lookup[originalLayer]
            : originalLayer;

    /// <summary>Paints or restores the terrain for every active task, with one read and one write.</summary>
    public void ApplySplatMapPatches(IReadOnlyList<SplatmapPatchService.PatchTask> tasks)
    {
        ArgumentNullException.ThrowIfNull(tasks);
        var data = Data;
        if (_originalAlphaMaps is null)
            CopyOriginalSplatMaps();
        var areas = GetUpdateAreas(tasks, data);
        var updateArea = EnclosingArea(tasks, areas, data);
        // Empty when no active task has a patch or when all the rectangles lie off the map.
        if (updateArea.Width <= 0 || updateArea.Height <= 0)
            return;
        var buffer = data.GetAlphamaps(
            updateArea.X,
            updateArea.Y,
            updateArea.Width,
            updateArea.Height
        );
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            // The caller clears the active flags only after this call, because it reads them again
            // for the vegetation.
            if (task.Active && task.Patch is { } patch)
                ApplySplatMapPatch(
                    buffer,
                    patch,
                    task.RotationStep,
                    !task.Apply,
                    areas[i],
                    updateArea
                );
        }
        data.SetAlphamaps(updateArea.X, updateArea.Y, buffer);
    }

    /// <summary>Keeps the paint as loaded; a view without terrain data yet copies when it first paints.</summary>
    public void CopyOriginalSplatMaps()
    {
        if (Terrain?.Data is not { } data)
            return;
        _originalAlphaMaps = data.GetAlphamaps(0, 0, data.AlphamapWidth, data.AlphamapHeight);
        // Inside the editor the painted terrain is a copy, so that the stored terrain never changes.
        if (BuildDefines.IsEditorBuild)
            Terrain.Data = CopyTerrainData(data, _originalAlphaMaps);
    }

    /// <summary>A terrain of the same resolutions, size and heights as <paramref name="source"/>, painted with <paramref name="alphaMaps"/>.</summary>
    public static TerrainData CopyTerrainData(TerrainData source, float[,,] alphaMaps)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(alphaMaps);
        var copy = new TerrainData(
            source.HeightmapResolution,
            source.Size,
            source.AlphamapResolution,
            source.AlphamapLayers
        );
        var heights = source.HeightmapResolution;
        copy.SetHeights(0, 0, source.GetHeights(0, 0, heights, heights));
        copy.SetAlphamaps(0, 0, alphaMaps);
        return copy;
    }

    /// <summary>
    /// Writes the whole map, so it also undoes patches for which no removal was ever queued.
    /// </summary>
    public void RestoreOriginalSplatMaps()
    {
        if (_originalAlphaMaps is { } original && Terrain?.Data is { } data)
            data.SetAlphamaps(0, 0, original);
    }

    protected override void OnEnable() => CopyOriginalSplatMaps();

    protected override void OnDisable() => RestoreOriginalSplatMaps();

    private TerrainData Data =>
        Terrain?.Data
        ?? throw new InvalidOperationException($"Terrain view \"{Name}\" has no terrain data");

    /// <summary>Each active task's texel rectangle on the alpha map; an inactive task's stays empty.</summary>
    private TexelArea[] GetUpdateAreas(
        IReadOnlyList<SplatmapPatchService.PatchTask> tasks,
        TerrainData data
    )
    {
        var areas = new TexelArea[tasks.Count];
        var resolution = data.AlphamapResolution;
        // The caller has already read the terrain data, which throws when there is no terrain.
        var origin = Terrain!.Position;
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            if (!task.Active || task.Patch is not { } patch)
                continue;
            // An odd number of quarter turns swaps the sides: an 8 by 4 patch then covers 4 by 8
            // texels.
            var turned = task.RotationStep % 2 == 1;
            var width = turned ? patch.ResolutionY : patch.ResolutionX;
            var height = turned ? patch.ResolutionX : patch.ResolutionY;
            // Scales world units to texels and steps back half the patch to its low corner. With
            // 512 texels over 256 units, an offset of 100 and a width of 16, x is 2 * 100 - 8 =
            // 192. Near the terrain's edge the result can be negative.
            var x = (int)(resolution / data.Size.X * (task.Position.X - origin.X) - width * 0.5f);
            var y = (int)(resolution / data.Size.Z * (task.Position.Z - origin.Z) - height * 0.5f);
            areas[i] = new TexelArea(x, y, width, height);
        }
        return areas;
    }

    /// <summary>
    /// Only the union is clipped; the single rectangles keep their full size, because patch texels
    /// are counted from their corners.
    /// </summary>
    private static TexelArea EnclosingArea(
        IReadOnlyList<SplatmapPatchService.PatchTask> tasks,
        TexelArea[] areas,
        TerrainData data
    )
    {
        TexelArea? enclosing = null;
        for (var i = 0; i < areas.Length; i++)
        {
            // A skipped task's rectangle is all zeros and would stretch the union to the map's
            // corner.
            if (tasks[i].Active && tasks[i].Patch is not null)
                enclosing = enclosing is { } area ? area.Union(areas[i]) : areas[i];
        }
        return (enclosing ?? default).Clip(data.AlphamapWidth, data.AlphamapHeight);
    }

    private void ApplySplatMapPatch(
        float[,,] buffer,
        SplatMapPatch patch,
        int rotationStep,
        bool remove,
        TexelArea area,
        TexelArea updateArea
    )
    {
        if (!patch.AffectsTerrain)
            return;
        var layers = buffer.GetLength(2);
        var original = _originalAlphaMaps!;
        for (var i = 0; i < area.Height; i++)
        {
            for (var j = 0; j < area.Width; j++)
            {
                // Turns a position in the rectangle into a patch texel. For an 8 by 4 patch at
                // step 1 the rectangle is 4 wide and 8 high: j 0, i 0 reads (0, 3), and j 3, i 7
                // reads (7, 0).
                var (u, v) = rotationStep switch
                {
                    1 => (i, area.Width - 1 - j),
                    2 => (area.Width - 1 - j, area.Height - 1 - i),
                    3 => (area.Height - 1 - i, j),
                    _ => (j, i),
                };
                var terrainX = area.X + j;
                var terrainZ = area.Y + i;
                // The bounds test must come before the array reads below, as a patch may hang over
                // the map's edge. An empty spot keeps what the buffer holds, including an earlier
                // task's paint.
                if (!updateArea.Contains(terrainX, terrainZ) || patch.IsEmptySpot(u, v))
                    continue;
                var opacity = Math.Clamp(patch.GetOpacityMask(u, v), 0, 1);
                for (var k = 0; k < layers; k++)
                {
                    var layer = GetPatchLayer(k);
                    var weight = original[terrainZ, terrainX, layer];
                    // Moves the loaded weight towards the patch by the opacity: 0.2 towards 1 at
                    // 0.5 gives 0.6. A removal writes the loaded weight unchanged.
                    if (!remove)
                        weight += (patch.GetTerrain(u, v, k) - weight) * opacity;
                    buffer[terrainZ - updateArea.Y, terrainX - updateArea.X, layer] = weight;
                }
            }
        }
    }

    /// <summary>A rectangle of alpha-map texels.</summary>
    private readonly record struct TexelArea(int X, int Y, int Width, int Height)
    {
        public bool Contains(int x, int y) => x >= X && x < X + Width && y >= Y && y < Y + Height;

        public TexelArea Union(TexelArea other)
        {
            var left = Math.Min(X, other.X);
            var top = Math.Min(Y, other.Y);
            var right = Math.Max(X + Width, other.X + other.Width);
            var bottom = Math.Max(Y + Height, other.Y + other.Height);
            return new TexelArea(left, top, right - left, bottom - top);
        }

        /// <summary>
        /// Clamps both edges rather than the size, so x -3 with width 8 becomes 0 with width 5, and
        /// a rectangle wholly outside ends with no width or height.
        /// </summary>
        public TexelArea Clip(int width, int height)
        {
            var left = Math.Clamp(X, 0, width);
            var top = Math.Clamp(Y, 0, height);
            var right = Math.Clamp(X + Width, 0, width);
            var bottom = Math.Clamp(Y + Height, 0, height);
            return new TexelArea(left, top, right - left, bottom - top);
        }
    }
}
