using System.Numerics;
using Brindor.Content.Models.Nature;
using Brindor.Content.Models.Placement;
using Brindor.Engine.Rendering;
using Brindor.Game.Assets.Database;
using Brindor.Game.Production.Shells;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// What the resource factories show of the resource they make: a sapling in the woodlot's bed, a rough block at
/// the quarry's face, a comb on the hive's stand; and where on each it stands, in model units of its visual.
/// </summary>
public static class ResourceFactoryParts
{
    public const string Prefix = "ResourceFactoryItems/";

    /// <summary>The child of a factory's visual that the resource in production stands on.</summary>
    public const string MakingName = "Making";

    /// <summary>On the woodlot's bed, between its saplings.</summary>
    public static Vector3 WoodlotMaking { get; } = new(0.12f, 0.1f, -0.05f);

    /// <summary>At the foot of the quarry's face, by the hoist.</summary>
    public static Vector3 QuarryMaking { get; } = new(-0.05f, 0, -0.45f);

    /// <summary>On a front corner of the hive's stand, beside the skep.</summary>
    public static Vector3 HiveMaking { get; } = new(-0.27f, 0.31f, -0.27f);

    /// <summary>The quarry's block and the hive's comb in the making are smaller than what comes out.</summary>
    public const float SmallerInTheMaking = 0.55f;

    private static (Key Item, Func<Mesh> Model)[] Items =>
        [
            (Key.YoungTree, () => Trees.Sapling()),
            (Key.StoneBlock, () => Rocks.QuarriedBlock()),
            (Key.Honeycomb, () => Models.Props.Props.Honeycomb()),
        ];

    /// <summary>Registers each resource's model in the making and answers their database entries.</summary>
    public static List<GameAsset> Register(ModelMaterials materials)
    {
        ArgumentNullException.ThrowIfNull(materials);
        var database = new List<GameAsset>();
        foreach (var (item, model) in Items)
        {
            database.Add(
                DataAssetEntry.Register(
                    Prefix + item,
                    new ResourceFactoryItemSetting
                    {
                        Name = item + " in the making",
                        ResourceType = item,
                        Mesh = model(),
                        Material = materials.Opaque,
                    },
                    AssetCategory.ResourceFactoryItemSetting,
                    item
                )
            );
        }
        return database;
    }
}
