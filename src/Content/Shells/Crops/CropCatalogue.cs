using System.Reflection;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Rendering;
using Brindor.Game.Assets.Database;
using Brindor.Game.Farming.Charts;
using CropModels = Brindor.Content.Models.Crops.Crops;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Shells.Crops;

/// <summary>How each crop of the farm plots looks as it grows, listed under its zone type for the plots to load.</summary>
public static class CropCatalogue
{
    public const string Prefix = "Crops/";

    // Plants per row and per column of a plot.
    private const int PlantsPerLine = 3;

    private const float PlantScale = 1.3f;

    private const string GrownSuffix = "Grown";

    // A crop's look is found by its key, as its icon is: the models named after it, as Pumpkin(stage) and
    // PumpkinGrown() are the pumpkin's.
    private static readonly CropLook[] Kinds =
    [
        .. typeof(CropModels)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .Select(Look)
            .OfType<CropLook>(),
    ];

    /// <summary>Every crop with settings.</summary>
    public static IEnumerable<Key> Types => Kinds.Select(kind => kind.Crop);

    /// <summary>
    /// Registers each crop's settings, the shipped ones' and those of <paramref name="added"/>, drawn with
    /// <paramref name="materials"/>, and answers their database entries.
    /// </summary>
    public static List<GameAsset> Register(ModelMaterials materials, IEnumerable<CropLook> added)
    {
        ArgumentNullException.ThrowIfNull(materials);
        ArgumentNullException.ThrowIfNull(added);
        var database = new List<GameAsset>();
        foreach (var (crop, stage, grown) in Kinds.Concat(added))
        {
            database.Add(
                DataAssetEntry.Register(
                    Prefix + crop,
                    Settings(crop, stage, grown(), materials.Opaque),
                    AssetCategory.CropSettings,
                    crop
                )
            );
        }
        return database;
    }

    private static CropLook? Look(MethodInfo stage)
    {
        if (
            stage.ReturnType != typeof(Mesh)
            || stage.GetParameters() is not [{ ParameterType: var parameter }]
            || parameter != typeof(int)
            || !Enum.TryParse<Key>(stage.Name, out var crop)
            || typeof(CropModels).GetMethod(stage.Name + GrownSuffix, Type.EmptyTypes)
                is not { } grown
        )
            return null;
        return new CropLook(
            crop,
            stage.CreateDelegate<Func<int, Mesh>>(),
            grown.CreateDelegate<Func<Mesh>>()
        );
    }

    private static FarmPlotCropSettings Settings(
        Key crop,
        Func<int, Mesh> stage,
        Mesh grown,
        Material material
    ) =>
        new()
        {
            Name = crop + " crop",
            PlantType = crop,
            // A little larger than the models, so the crop reads from the camera's height.
            CropWidth = PlantScale,
            CropHeight = PlantScale,
            CropsPerLine = PlantsPerLine,
            CropMargin = 0.1f,
            CropGrowAreaRatio = 0.9f,
            // Shares of a half turn and of a cell: a slight lean and a slight shuffle.
            CropRotationVariation = 0.05f,
            CropPositionVariation = 0.3f,
            CropHeightVariation = 0.15f,
            GrowingMeshes = [.. Enumerable.Range(0, CropModels.Stages).Select(stage)],
            FullGrownMesh = grown,
            // Mirrored plants would turn their faces inside out.
            RandomHorizontalFlip = [.. Enumerable.Repeat(false, CropModels.Stages + 1)],
            CropsMaterial = material,
            HarvestParticleEffect = Effects.WorkEffects.HarvestEffect,
        };
}

/// <summary>How a crop looks: a mesh for each growth stage, and the grown one.</summary>
public sealed record CropLook(Key Crop, Func<int, Mesh> Stage, Func<Mesh> Grown);
