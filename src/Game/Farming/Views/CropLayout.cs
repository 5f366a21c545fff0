/*
 * Computes the plant matrices, mesh choice, material values and show animation of a plot's crop.
 * It keeps no state: callers pass in settings, state and seed, store the returned matrices and
 * multiply them by their own transform when drawing. Plants lays out the grid and hands one random
 * number per cell to Plant, which derives that plant's variations from it, while MeshOf picks a
 * growing mesh through StageIndex.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Foundation.Logging;
using Brindor.Game.Farming.Charts;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Farming.Views;

/// <summary>Where a plot's plants stand and which mesh they show; shared by both crop drawers.</summary>
internal static class CropLayout
{
    public const string CropBendStrengthId = "_CropBendStrength";
    public const string VariationColorId = "_VariationColor";

    private const float HalfTurn = 180;
    private const float ShowStartHeight = 0.5f;
    private const float ShowDuration = 0.7f;

    /// <summary>
    /// One matrix per plant, row by row, in the plot's local space. A private generator seeded per object gives every
    /// plant one draw, so a plot keeps its look across rebuilds without disturbing anyone else's randomness.
    /// </summary>
    public static Matrix4x4[] Plants(
        FarmPlotCropSettings settings,
        float boxWidth,
        float baseYaw,
        int seed,
        bool mayFlip
    )
    {
        // A count of zero or below gives an empty array; the float division by perLine below then
        // yields a value that goes unused.
        var perLine = Math.Max(0, settings.CropsPerLine);
        var matrices = new Matrix4x4[perLine * perLine];
        var baseAngles = new Vector3(0, baseYaw, 0);
        var area = boxWidth * settings.CropGrowAreaRatio;
        var margin = area * settings.CropMargin * 0.5f;
        var cell = (area - 2 * margin) / perLine;
        // Centres the grid on the origin: with area 4, margin 0.4 and 4 plants per line, cell is
        // 0.8 and the centres run -1.2, -0.4, 0.4, 1.2.
        var start = margin - area / 2 + cell / 2;
        var random = new Random(seed);
        for (var i = 0; i < perLine; i++)
        {
            for (var j = 0; j < perLine; j++)
                matrices[i * perLine + j] = Plant(
                    settings,
                    random.NextSingle(),
                    new Vector2(start + cell * j, start + cell * i),
                    cell,
                    baseAngles,
                    mayFlip
                );
        }
        return matrices;
    }

    public static Mesh? MeshOf(
        FarmPlotCropSettings? settings,
        FarmPlotState state,
        int growingState,
        object context
    )
    {
        switch (state)
        {
            case FarmPlotState.Empty:
                return null;
            case FarmPlotState.Producing:
                return settings is { GrowingMeshes.Length: > 0 }
                    ? settings.GrowingMeshes[StageIndex(settings, growingState)]
                    : null;
            case FarmPlotState.Completed:
                return settings?.FullGrownMesh;
            default:
                BrindorCoreLogger.Error(
                    context,
                    "Unknown FarmPlotState value provided in GetMesh()."
                );
                return null;
        }
    }

    /// <summary>
    /// Wraps the state into the mesh range, negatives included: with 3 meshes, 3 gives 0 and -1
    /// gives 2. An empty array would divide by zero, so callers check its length first.
    /// </summary>
    public static int StageIndex(FarmPlotCropSettings settings, int growingState)
    {
        var count = settings.GrowingMeshes.Length;
        return ((growingState % count) + count) % count;
    }

    /// <summary>
    /// Writes into the material it is given, so whatever else draws with that material changes too.
    /// </summary>
    public static void TuneMaterial(Material material, FarmPlotCropSettings settings)
    {
        material.SetFloat(CropBendStrengthId, settings.CropBendStrength);
        material.SetColor(VariationColorId, settings.CropVariationColor);
    }

    /// <summary>Stretches the crop up from half height; the plant matrices follow the transform.</summary>
    public static Tween Stretch(Transform transform, Action done)
    {
        transform.LocalScale = new Vector3(1, ShowStartHeight, 1);
        return transform.TweenScaleAxis(1, 1, ShowDuration).SetEase(Ease.OutCubic).OnComplete(done);
    }

    private static Matrix4x4 Plant(
        FarmPlotCropSettings settings,
        float r,
        Vector2 centre,
        float cell,
        Vector3 baseAngles,
        bool mayFlip
    )
    {
        // Shifted copies of the single draw replace further draws: r = 0.5 gives a = 0.8, b = 0.1
        // and d = 0.3.
        var a = Frac(r + 0.3f);
        var b = Frac(r + 0.6f);
        var d = Frac(r + 0.8f);
        // Variation 0 keeps the height at 1; variation 0.25 with a = 0.8 gives 0.9 and cannot go
        // below 0.5.
        var height = float.Lerp(1, 2 * a - 1, Math.Clamp(settings.CropHeightVariation, 0, 1));
        var position = new Vector3(
            centre.X + cell * (b - 0.5f) * settings.CropPositionVariation,
            height * settings.CropsElevation * 0.5f * settings.CropHeight,
            centre.Y + cell * (d - 0.5f) * settings.CropPositionVariation
        );
        // Reaches up to 90 degrees either way at variation 1; r = 0.75 with variation 0.2 gives 9.
        var roll = (r - 0.5f) * HalfTurn * settings.CropRotationVariation;
        var width = mayFlip && r > 0.5f ? -settings.CropWidth : settings.CropWidth;
        var scale = new Vector3(width, height * settings.CropHeight, settings.CropWidth);
        // Row-vector order: scale, then rotate, then move, so the translation is neither scaled
        // nor turned.
        return Matrix4x4.CreateScale(scale)
            * Matrix4x4.CreateFromQuaternion(Angles.FromEuler(baseAngles + new Vector3(0, 0, roll)))
            * Matrix4x4.CreateTranslation(position);
    }

    private static float Frac(float v) => v - MathF.Floor(v);
}
