/*
 * Grows and draws the plants of one rectangle of ground. The renderer flags a patch through
 * NeedsUpdate; UpdatePatch then walks a staggered grid, and PlantAt decides per point from the
 * splat map, seeded dice, ground, water, slope and unveiled cells. Accepted plants go through
 * AddVegetationElement into a batch per model, which DrawMeshes sends to a camera unchanged.
 * Bounds come from separate ray casts, so moved ground needs UpdateBounds as well as a new flag.
 */
using System.Numerics;
using Brindor.Engine.Cameras;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Engine.UI;
using Brindor.Game.Zone.Info;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Game.Scenery.MicroVegetation;

/// <summary>
/// A square of ground whose plants are worked out only when it is dirty and seen, always to the same result,
/// and drawn with one instanced call per model.
/// </summary>
public sealed class MicroVegetationPatch
{
    public const int MaxInstancesPerBatch = Graphics.MaxInstancesPerCall;

    private const float PatchBoxMargin = 1;
    /// <summary>
    /// Equals √3 / 2, about 0.866, the height of an equilateral triangle of side 1. With odd rows
    /// shifted by half a step, neighbours across rows stand as far apart as within one.
    /// </summary>
    private const float RowSpacingFactor = 2 / 1.7320508f * 0.75f;
    private const float SeedZ = 8888;
    private const float SeedX = 9999;
    private const float HalfTurn = 180;

    // Mid grey comes out as 1 after the factor of two, so an untinted plant keeps its colours.
    private const float TintScale = 2;
    private static readonly Vector4 MidGrey = new(0.5f, 0.5f, 0.5f, 1);

    private readonly IInfoService? _infoService;
    private readonly List<VegetationBatch> _batches = [];
    private readonly PlantDice _dice = new();
    private Bounds _bounds;

    public MicroVegetationPatch(Rect rect, Collider collider, IInfoService? infoService)
    {
        _infoService = infoService;
        SetRect(rect, collider);
    }

    /// <summary>Metres from the ground box's minimum corner: x along world x, y along world z.</summary>
    public Rect Rect { get; private set; }

    public Bounds Bounds => _bounds;

    public IReadOnlyList<VegetationBatch> Batches => _batches;

    public int MeshInstanceCount { get; private set; }

    public bool ExceedsInstanceCountLimit { get; private set; }

    /// <summary>
    /// Starts true, so a new patch is built when first seen. UpdatePatch clears it; SetRect,
    /// UpdateBounds and Clear leave it alone, so their caller sets it when plants must be rebuilt.
    /// </summary>
    public bool NeedsUpdate { get; set; } = true;

    public void SetRect(Rect rect, Collider collider)
    {
        Rect = rect;
        UpdateBounds(collider);
    }

    /// <summary>
    /// Casts the centre and four corners onto the ground and boxes the results. Heights between
    /// them are not measured; the starting cube and the final margin are the extra room.
    /// </summary>
    public void UpdateBounds(Collider collider)
    {
        var min = collider.Bounds.Min;
        var centre = Drop(collider, min + new Vector3(Rect.Center.X, 0, Rect.Center.Y));
        _bounds = new Bounds(centre, Vector3.One);
        foreach (
            var (x, z) in new[]
            {
                (Rect.X, Rect.Y),
                (Rect.XMax, Rect.Y),
                (Rect.X, Rect.YMax),
                (Rect.XMax, Rect.YMax),
            }
        )
            _bounds.Encapsulate(Drop(collider, min + new Vector3(x, 0, z)));
        _bounds.Expand(PatchBoxMargin);
    }

    public void Clear()
    {
        MeshInstanceCount = 0;
        ExceedsInstanceCountLimit = false;
        _batches.Clear();
    }

    // A rebuild refills the batches it had, so the lists keep their room instead of growing anew each time.
    private void Empty()
    {
        MeshInstanceCount = 0;
        ExceedsInstanceCountLimit = false;
        foreach (var batch in _batches)
        {
            batch.Matrices.Clear();
            batch.Colors.Clear();
        }
    }

    public void UpdatePatch(MicroVegetationRenderer.PatchSettings settings)
    {
        var collider = settings.Collider;
        // Cleared before the early return, so a patch without a splat map or presets counts as
        // done until it is flagged again.
        NeedsUpdate = false;
        Empty();
        if (
            settings.SplatMap is not { } splat
            || settings.VegetationSet is not { Presets.Count: > 0 } set
        )
        {
            _batches.Clear();
            return;
        }
        // One full cast brings the ground's form up to date; the patch's other rays reuse it.
        var centre = Vector3.Zero;
        var up = Vector3.UnitY;
        MicroVegetationUtils.GetHeightAndNormalAtPosition(collider, ref centre, ref up);
        var box = collider.Bounds;
        var size = box.Size;
        var d = settings.VegetationDistance;
        var rowSpacing = d * RowSpacingFactor;
        var stage =
            settings.RenderOnlyOnUnveiledAreas && EngineTime.IsPlaying ? CurrentStage() : null;
        var row = 0;
        // A 32 m patch with a distance of 1 gets 37 rows, the last at about 31.2 m. The distance
        // must be above zero, or the loops would not advance.
        for (var rowZ = Rect.Y; rowZ < Rect.YMax; rowZ += rowSpacing, row++)
        {
            for (var columnX = Rect.X; columnX < Rect.XMax; columnX += d)
            {
                var x = columnX + (row % 2 == 1 ? d / 2 : 0);
                PlantAt(settings, splat, set, stage, box, size, x, rowZ);
            }
        }
        _batches.RemoveAll(batch => batch.Matrices.Count == 0);
        foreach (var batch in _batches)
            ExceedsInstanceCountLimit |= batch.Matrices.Count >= MaxInstancesPerBatch;
    }

    /// <summary>True when a plant this wide at the point would reach a cell without vegetation or the map's edge.</summary>
    public static bool EmptySpaceInVicinity(
        MicroVegetationSplatMap splat,
        float x,
        float y,
        float margin
    )
    {
        // Coordinates and margin are in splat cells. Rounding the margin up keeps the four
        // look-ups inside the map: with margin 0.4 on a map 64 wide, x from 1 to just under 63
        // goes on to them.
        var m = (int)MathF.Ceiling(margin);
        if (x < m || y < m || x >= splat.Width - m || y >= splat.Height - m)
            return true;
        // Looks along both axes but not the diagonals: x 5.2 with margin 0.4 reads columns 4 and
        // 5.
        return splat.Get((int)MathF.Floor(x - margin), (int)MathF.Floor(y)) == 0
            || splat.Get((int)MathF.Floor(x + margin), (int)MathF.Floor(y)) == 0
            || splat.Get((int)MathF.Floor(x), (int)MathF.Floor(y - margin)) == 0
            || splat.Get((int)MathF.Floor(x), (int)MathF.Floor(y + margin)) == 0;
    }

    /// <summary>Unveiled, or outside the stage's grid altogether.</summary>
    public bool IsLocationUnveiled(ZoneStageMetaConfig stage, Vector3 position)
    {
        if (_infoService?.Stage is not { } zone)
            return true;
        // Cells are numbered row by row: on a stage 10 wide, cell (3, 2) has index 23. An invalid
        // cell passes before an index is formed.
        var cell = zone.Location.GetCell(stage.StageId, position.X, position.Z);
        return cell == Cell.Invalid
            || zone.UnveilInfo.IsCellIndexUnveiled(stage.StageId, cell.X + stage.Width * cell.Y);
    }

    /// <summary>
    /// A model without a mesh renderer, mesh and material is skipped and not counted. Matrices and
    /// colours are appended together, because DrawMeshes slices both lists with the same range.
    /// </summary>
    public void AddVegetationElement(
        SceneObject model,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        Vector4 tint
    )
    {
        var batch = _batches.Find(b => b.Model == model);
        if (batch is null)
        {
            if (
                model.GetComponentInChildren<MeshRenderer>(true)
                is not { Mesh: { } mesh, SharedMaterial: { } material } renderer
            )
                return;
            batch = new VegetationBatch(model, mesh, material, renderer.CastShadows);
            _batches.Add(batch);
        }
        batch.Matrices.Add(
            Matrix4x4.CreateScale(scale)
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(position)
        );
        // Quantize has already rounded 0.5 to 128 / 255, which leaves here as about 1.004; a full
        // 1 leaves as 2.
        batch.Colors.Add(tint * TintScale);
        MeshInstanceCount++;
    }

    public void DrawMeshes(int layer, bool castShadows, Camera camera)
    {
        foreach (var batch in _batches)
        {
            var matrices = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch.Matrices);
            var colors = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(batch.Colors);
            // Batches beyond one call's limit draw in several calls.
            for (var start = 0; start < matrices.Length; start += MaxInstancesPerBatch)
            {
                // The last slice takes the remainder: two full limits plus five plants make three
                // calls, the last with five.
                var count = Math.Min(MaxInstancesPerBatch, matrices.Length - start);
                Graphics.DrawMeshInstanced(
                    batch.Mesh,
                    batch.Material,
                    matrices.Slice(start, count),
                    colors.Slice(start, count),
                    layer,
                    camera,
                    castShadows && batch.ShadowCasting
                );
            }
        }
    }

    /// <summary>
    /// Takes x and z in metres from the box's corner. The dice are drawn in a fixed order: spawn,
    /// entry, offsets, scale, flip, rotation, colour. Adding, dropping or moving a draw changes the
    /// later values, and so the plants on existing stages.
    /// </summary>
    private void PlantAt(
        MicroVegetationRenderer.PatchSettings settings,
        MicroVegetationSplatMap splat,
        MicroVegetationSet set,
        ZoneStageMetaConfig? stage,
        Bounds box,
        Vector3 size,
        float x,
        float z
    )
    {
        // Turns metres into cells: 10 m on a 128 m ground with 64 cells gives cell 5. The grid
        // point picks the preset before its random offset is added.
        var column = (int)(x * splat.Width / size.X);
        var splatRow = (int)(z * splat.Height / size.Z);
        if (column < 0 || column >= splat.Width || splatRow < 0 || splatRow >= splat.Height)
            return;
        // 0 means bare ground and n picks Presets[n - 1]; numbers past the set grow nothing.
        var value = splat.Get(column, splatRow);
        if (
            value == 0
            || value > set.Presets.Count
            || set.Presets[value - 1] is not { Entries.Length: > 0 } preset
        )
            return;
        // Seeded per grid point, so a point grows the same plant however patches are rebuilt.
        var random = _dice;
        random.Seed((int)(z * SeedZ + x * SeedX));
        if (random.Range(0, 1) > preset.SpawnProbability)
            return;
        var entry = MicroVegetationUtils.PickRandomEntry(preset.Entries, random);
        var d = settings.VegetationDistance;
        var meshScale = settings.MeshScale;
        x += entry.RandomOffset * random.Range(-d, d) * meshScale;
        z += entry.RandomOffset * random.Range(-d, d) * meshScale;
        var uv = new Vector2(x / size.X, z / size.Z);
        var s =
            entry.Scale * random.Range(1 - entry.RandomScale, 1 + entry.RandomScale) * meshScale;
        var scale = new Vector3(s);
        var flip = random.Range(0, 1);
        var empty = EmptySpaceInVicinity(
            splat,
            uv.X * splat.Width,
            uv.Y * splat.Height,
            s * settings.SafetyMargin
        );
        if (entry.RandomFlip > flip)
            scale.X = -s;
        if (empty)
            return;
        var position = box.Min + new Vector3(x, 0, z);
        var normal = Vector3.UnitY;
        // The unmoved cast relies on the full one UpdatePatch made first. A point where it fails
        // gets no plant.
        if (
            !MicroVegetationUtils.GetHeightAndNormalAtPosition(
                settings.Collider,
                ref position,
                ref normal,
                unmoved: true
            )
        )
            return;
        // Works on copies, since the ground's height is still needed to reject ground above the
        // water. The plant then rises to the surface, while normal stays the ground's and feeds
        // the slope test and the tilt.
        if (entry.PlaceOnWaterSurface)
        {
            var water = position;
            var waterNormal = normal;
            if (
                !MicroVegetationUtils.GetWaterLevelAtPosition(
                    settings.WaterLayerMask,
                    ref water,
                    ref waterNormal
                )
                || position.Y > water.Y
            )
                return;
            position = water;
        }
        // The dot product is the cosine of the slope, so a higher limit is stricter: 0.5 allows up
        // to 60 degrees, 0.7 about 45.
        if (Vector3.Dot(normal, Vector3.UnitY) < entry.RemoveFromSlope)
            return;
        if (stage is { } stageConfig && !IsLocationUnveiled(stageConfig, position))
            return;
        // FollowSlope 0 keeps the plant upright and 1 stands it along the ground's normal.
        var up = Vector3.Normalize(
            Vector3.Lerp(Vector3.UnitY, normal, Math.Clamp(entry.FollowSlope, 0, 1))
        );
        position += up * entry.HeightOffset * meshScale;
        // Degrees until the last step: Rotation 90 with RandomRotation 0.5 gives 0 to 180 degrees,
        // then radians.
        var turn =
            (entry.Rotation + HalfTurn * random.Range(-entry.RandomRotation, entry.RandomRotation))
            * MathF.PI
            / HalfTurn;
        // The right factor applies first: the plant spins about its own axis, then leans with the
        // slope. Swapped, the spin would swing the lean round.
        var rotation =
            FromTo(Vector3.UnitY, up) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
        var tint = MidGrey;
        if (settings.ColorMap is { } colorMap)
        {
            // PickupColorFromTerrain 0.8 with RandomColorPickup 0.5 mixes in 0.4 to 0.8 of the
            // map's colour. This is the last draw, so a missing colour map leaves the plant's
            // other values unchanged.
            var t = entry.PickupColorFromTerrain * (1 - random.Range(0, entry.RandomColorPickup));
            tint = Vector4.Lerp(
                MidGrey,
                colorMap.GetPixelBilinear(uv.X, uv.Y),
                Math.Clamp(t, 0, 1)
            );
        }
        AddVegetationElement(entry.Model, position, rotation, scale, Quantize(tint));
    }

    // Tints travel as 8-bit colours, so two builds from the same map agree to the bit.
    private static Vector4 Quantize(Vector4 color) =>
        new(
            MathF.Round(Math.Clamp(color.X, 0, 1) * 255) / 255,
            MathF.Round(Math.Clamp(color.Y, 0, 1) * 255) / 255,
            MathF.Round(Math.Clamp(color.Z, 0, 1) * 255) / 255,
            MathF.Round(Math.Clamp(color.W, 0, 1) * 255) / 255
        );

    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        var dot = Vector3.Dot(from, to);
        // Near-parallel vectors, as on level ground, give an axis too short to normalise, so no
        // turn is made.
        if (axis.LengthSquared() < 1e-8f)
            return Quaternion.Identity;
        return Quaternion.CreateFromAxisAngle(
            Vector3.Normalize(axis),
            MathF.Acos(Math.Clamp(dot, -1, 1))
        );
    }

    /// <summary>
    /// Null when the info service, stage or game design is missing; UpdatePatch then plants without
    /// the unveil test.
    /// </summary>
    private ZoneStageMetaConfig? CurrentStage()
    {
        var stageId = _infoService?.Stage?.Location.CurrentStage;
        return stageId is { } id ? _infoService?.GameDesign?.StageConfigs.TryGet(id) : null;
    }

    private static Vector3 Drop(Collider collider, Vector3 point)
    {
        var normal = Vector3.UnitY;
        MicroVegetationUtils.GetHeightAndNormalAtPosition(collider, ref point, ref normal);
        return point;
    }

    /// <summary>The plants of one model in a patch, drawn in one instanced call.</summary>
    public sealed class VegetationBatch(
        SceneObject model,
        Mesh mesh,
        Material material,
        bool shadowCasting
    )
    {
        public SceneObject Model { get; } = model;

        public Mesh Mesh { get; } = mesh;

        public Material Material { get; } = material;

        public List<Matrix4x4> Matrices { get; } = [];

        public List<Vector4> Colors { get; } = [];

        public bool ShadowCasting { get; } = shadowCasting;
    }
}
