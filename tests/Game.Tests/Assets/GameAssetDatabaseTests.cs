/*
 * Checks how GameAssetDatabase finds an asset reference from a set of integer keys such as
 * category, zone type, entity and variation. Each test builds a small database with the Entry
 * helper and queries it through the typed lookups. The lookup table is built when a query needs it
 * and not in the constructor, so bad entries surface as exceptions from GetAsset. Singletons take
 * another route, where the class name picks the key.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Game.Assets.Database;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Assets;

public sealed class GameAssetDatabaseTests
{
    private const ZoneTypeNames.Key Hut = ZoneTypeNames.Key.Apartment;
    private const ZoneTypeNames.Key Juice = ZoneTypeNames.Key.AppleJuice;

    /// <summary>
    /// Filters are the keys in whatever order the test gives them. The reference is a plain
    /// AssetReference holding only the GUID; the class a lookup returns follows from the asset
    /// type.
    /// </summary>
    internal static GameAsset Entry(AssetType type, string guid, params int[] filters) =>
        new()
        {
            Filters = filters,
            AssetType = type,
            AssetReference = new AssetReference(false) { GUID = guid },
        };

    [Fact]
    public void Entries_are_found_in_any_key_order_but_only_with_as_many_keys()
    {
        var database = new GameAssetDatabase([
            Entry(AssetType.Prefab, "hut", (int)Hut, (int)AssetCategory.WorldObjectPrefab),
            Entry(
                AssetType.Prefab,
                "hut-snow",
                (int)AssetCategory.WorldObjectPrefab,
                (int)Hut,
                (int)AssetVariation.Snowy
            ),
        ]);

        Assert.Equal("hut", database.GetAsset(AssetCategory.WorldObjectPrefab, Hut)?.GUID);
        // Three keys match only an entry with three keys. No Forest entry exists, and the plain
        // one is not offered as a substitute.
        Assert.Null(database.GetAsset(AssetCategory.WorldObjectPrefab, Hut, AssetVariation.Forest));
        Assert.Equal(
            "hut-snow",
            database
                .GetAssetVariationOrDefault(
                    AssetCategory.WorldObjectPrefab,
                    Hut,
                    AssetVariation.Snowy
                )
                ?.GUID
        );
        // The variation lookup does fall back: with no Forest entry it drops the variation and
        // finds the two-key hut.
        Assert.Equal(
            "hut",
            database
                .GetAssetVariationOrDefault(
                    AssetCategory.WorldObjectPrefab,
                    Hut,
                    AssetVariation.Forest
                )
                ?.GUID
        );
        // The fallback finds nothing either, as Juice has no entry at all, so the result is null
        // and not an exception.
        Assert.Null(
            database.GetAssetVariationOrDefault(
                AssetCategory.WorldObjectPrefab,
                Juice,
                AssetVariation.Forest
            )
        );
        Assert.IsType<PrefabAssetReference>(
            database.GetAsset(AssetCategory.WorldObjectPrefab, Hut)
        );
    }

    [Fact]
    public void Lookups_by_entity_use_its_key_and_references_take_the_class_of_their_asset_type()
    {
        var database = new GameAssetDatabase([
            Entry(AssetType.Scene, "stage", (int)AssetCategory.StageScene, 7),
            Entry(AssetType.BinaryAsset, "blob", (int)AssetCategory.Icon, 7),
            Entry(
                AssetType.TextAsset,
                "design",
                (int)AssetCategory.GameDesignData,
                (int)GameDesign.GENERATED_ZonePlayerConfig
            ),
        ]);
        var byKey = new EntityId(7);
        // Constructed with 9 but given key 7. It finds the same entry as the id above, so the key
        // decides.
        var sameKey = new EntityId(9) { Key = 7 };

        var scene = database.GetAsset(AssetCategory.StageScene, byKey);
        Assert.IsType<SceneAssetReference>(scene);
        Assert.Equal("stage", scene.GUID);
        // Both lookups return one and the same object, so the typed reference is not rebuilt for
        // each query.
        Assert.Same(scene, database.GetAsset(AssetCategory.StageScene, sameKey));
        // A binary asset has no reference class of its own here and stays with the base class.
        Assert.Equal(
            typeof(AssetReference),
            database.GetAsset(AssetCategory.Icon, byKey)!.GetType()
        );
        Assert.IsType<TextAssetReference>(
            database.GetAsset(AssetCategory.GameDesignData, GameDesign.GENERATED_ZonePlayerConfig)
        );
    }

    [Fact]
    public void A_clash_fails_every_lookup_naming_the_entries_and_no_half_built_table_is_kept()
    {
        // Both entries hold the same two keys in opposite order. As order does not count in a
        // lookup, they compete for one place.
        var database = new GameAssetDatabase([
            Entry(AssetType.Sprite, "first", (int)AssetCategory.Icon, (int)Hut),
            Entry(AssetType.Sprite, "second", (int)Hut, (int)AssetCategory.Icon),
        ]);
        // A key repeated within one entry is refused as well, with its own message.
        var repeated = new GameAssetDatabase([Entry(AssetType.Sprite, "x", 5, 5, 5)]);

        var error = Assert.Throws<InvalidOperationException>(() =>
            database.GetAsset(AssetCategory.Icon, Hut)
        );
        Assert.Contains("first", error.Message, StringComparison.Ordinal);
        Assert.Contains("second", error.Message, StringComparison.Ordinal);
        // The second query must fail like the first. Had a partly filled table been kept, it might
        // quietly return one of the two entries.
        Assert.Throws<InvalidOperationException>(() => database.GetAsset(AssetCategory.Icon, Hut));
        Assert.Contains(
            "repeats a key",
            Assert
                .Throws<InvalidOperationException>(() => repeated.GetAsset(AssetCategory.Icon, Hut))
                .Message,
            StringComparison.Ordinal
        );
    }

    [Fact]
    public void Singletons_are_found_by_class_name_with_or_without_the_generated_prefix()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        EngineLog.MessageReceived += (text, _, type) =>
        {
            // Only errors are collected, so other log output cannot disturb the exact comparison
            // at the end.
            if (type == LogType.Error)
                errors.Add(text);
        };
        var database = new GameAssetDatabase([
            Entry(
                AssetType.DataAsset,
                "root",
                (int)AssetCategory.SingletonDataAssets,
                (int)DataAssets.CompositionRootState
            ),
            Entry(
                AssetType.DataAsset,
                "view",
                (int)AssetCategory.SingletonDataAssets,
                (int)DataAssets.GENERATED_ViewGameDesignDataContainer
            ),
        ]);

        Assert.Equal("root", database.GetSingletonDataAssetReference<CompositionRootState>()?.GUID);
        Assert.IsType<DataAssetReference>(
            database.GetSingletonDataAssetReference<ViewGameDesignDataContainer>()
        );
        // No key has this class name, so the answer is null plus one logged error, without an
        // exception.
        Assert.Null(database.GetSingletonDataAssetReference<ContentCatalogueTestsMarker>());
        Assert.Equal(
            ["Could not find SingletonDataAsset for: ContentCatalogueTestsMarker"],
            errors
        );
    }

    [Fact]
    public void The_hash_folds_length_and_keys_in_order()
    {
        // Starts with the length and, for each key, multiplies by 314159 and adds the key. For [3,
        // 4]: 2, then 2 * 314159 + 3 = 628321, then 628321 * 314159 + 4 = 197392697043. That is
        // beyond 32 bits, hence the long literals.
        Assert.Equal(
            2L * 314159 * 314159 + 3L * 314159 + 4,
            GameAssetDatabase.CalculateHash([3, 4])
        );
        // The hash depends on order, so finding entries in any key order cannot come from the hash
        // alone.
        Assert.NotEqual(
            GameAssetDatabase.CalculateHash([3, 4]),
            GameAssetDatabase.CalculateHash([4, 3])
        );
        // A database created without entries reports null, not an empty list, so callers have to
        // check for it.
        Assert.Null(new GameAssetDatabase().GetAssetList());
    }

    /// <summary>
    /// These nested classes matter only for their names, which the singleton lookup compares with
    /// the DataAssets keys. Renaming one breaks its test.
    /// </summary>
    private sealed class CompositionRootState : Engine.Assets.DataAsset;

    private sealed class ViewGameDesignDataContainer : Engine.Assets.DataAsset;

    private sealed class ContentCatalogueTestsMarker : Engine.Assets.DataAsset;
}
