using System.Globalization;
using System.Runtime.CompilerServices;
using Brindor.Core.Assets.References;
using Brindor.Core.Collections;
using Brindor.Engine.Diagnostics;
using Brindor.Foundation.Build;
using Brindor.Modules.Services.Base;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Assets.Database;

/// <summary>
/// The generated table that answers which asset belongs to a short list of keys: a category first, then a zone
/// type, a stage's key or another enumeration's value, optionally a variation. Keys match in any order.
/// </summary>
public class GameAssetDatabase : BaseService
{
    public const string ResourcePath = "GENERATED_GameAssetDatabase";

    private const long HashFactor = 314159;
    private const string GeneratedPrefix = "GENERATED_";

    private readonly List<GameAsset> _assets = [];
    private readonly int[] _filterFor2 = new int[2];
    private readonly int[] _filterFor3 = new int[3];
    private Dictionary<long, GameAsset>? _fastLookup;

    public GameAssetDatabase() { }

    public GameAssetDatabase(IEnumerable<GameAsset> assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        _assets.AddRange(assets);
    }

    public AssetReference? GetAsset(AssetCategory category, ZoneTypeNames.Key zoneType) =>
        Lookup2((int)category, (int)zoneType);

    public AssetReference? GetAsset(
        AssetCategory category,
        ZoneTypeNames.Key zoneType,
        AssetVariation assetVariation
    ) => Lookup3((int)category, (int)zoneType, (int)assetVariation);

    /// <summary>The entry of the variation, or the type's own entry when the variation has none.</summary>
    public AssetReference? GetAssetVariationOrDefault(
        AssetCategory category,
        ZoneTypeNames.Key zoneType,
        AssetVariation assetVariation
    ) => GetAsset(category, zoneType, assetVariation) ?? GetAsset(category, zoneType);

    public AssetReference? GetAsset<TEnum>(AssetCategory assetCategory, TEnum type)
        where TEnum : struct, Enum => Lookup2((int)assetCategory, ToKey(type));

    /// <summary>Looks up by the entity's <see cref="EntityId.Key"/>; its id half plays no part.</summary>
    public AssetReference? GetAsset(AssetCategory assetCategory, EntityId entityId) =>
        Lookup2((int)assetCategory, entityId.Key);

    /// <summary>The singleton data asset named after <typeparamref name="T"/>, with or without the generated prefix.</summary>
    public AssetReference? GetSingletonDataAssetReference<T>() =>
        GetSingletonDataAssetReference(typeof(T));

    public AssetReference? GetSingletonDataAssetReference(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var key = ParseDataAssetKey(type.Name);
        if (key == DataAssets.None)
            key = ParseDataAssetKey(GeneratedPrefix + type.Name);
        if (key != DataAssets.None)
            return GetAsset(AssetCategory.SingletonDataAssets, key);
        EngineLog.LogError("Could not find SingletonDataAsset for: " + type.Name);
        return null;
    }

    /// <summary>The entries, in an editor build only.</summary>
    public IReadOnlyList<GameAsset>? GetAssetList() => BuildDefines.IsEditorBuild ? _assets : null;

    /// <summary>In an editor build, every entry holding both keys, longest key lists first, then by last key.</summary>
    public List<GameAsset>? GetAllAssets(AssetCategory category, ZoneTypeNames.Key zoneType)
    {
        if (!BuildDefines.IsEditorBuild)
            return null;
        return
        [
            .. _assets
                .Where(asset =>
                    asset.Filters.Contains((int)category) && asset.Filters.Contains((int)zoneType)
                )
                .OrderByDescending(asset => asset.Filters.Length)
                .ThenBy(asset => asset.Filters.Length == 0 ? 0 : asset.Filters[^1]),
        ];
    }

    /// <summary>Replaces the entries in an editor build; a device build never changes them.</summary>
    public void UpdateAssetList(IEnumerable<GameAsset> assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        if (!BuildDefines.IsEditorBuild)
            return;
        _assets.Clear();
        _assets.AddRange(assets);
        _fastLookup = null;
    }

    public static AssetReference CreateTypedAssetReference(
        AssetType assetType,
        string guid,
        bool isDependency
    )
    {
        AssetReference reference = assetType switch
        {
            AssetType.Material => new MaterialAssetReference(),
            AssetType.Prefab => new PrefabAssetReference(),
            AssetType.Scene => new SceneAssetReference(),
            AssetType.DataAsset => new DataAssetReference(),
            AssetType.Shader => new ShaderAssetReference(),
            AssetType.Sprite => new SpriteAssetReference(),
            AssetType.TextAsset => new TextAssetReference(),
            AssetType.Texture => new TextureAssetReference(),
            _ => new AssetReference(),
        };
        reference.GUID = guid;
        reference.IsDependency = isDependency;
        return reference;
    }

    /// <summary>The hash of a key list: its length, then each key folded in by 314159, wrapping on 64 bits.</summary>
    public static long CalculateHash(int[] filters)
    {
        ArgumentNullException.ThrowIfNull(filters);
        long hash = filters.Length;
        foreach (var filter in filters)
            hash = unchecked(hash * HashFactor + filter);
        return hash;
    }

    // Enumerations of 32 bits are read in place, so a lookup does not box its key.
    private static int ToKey<TEnum>(TEnum value)
        where TEnum : struct, Enum =>
        Unsafe.SizeOf<TEnum>() == sizeof(int)
            ? Unsafe.As<TEnum, int>(ref value)
            : Convert.ToInt32(value, CultureInfo.InvariantCulture);

    private static DataAssets ParseDataAssetKey(string name) =>
        Enum.TryParse<DataAssets>(name, ignoreCase: false, out var key)
        && Enum.IsDefined(key)
        && string.Equals(key.ToString(), name, StringComparison.Ordinal)
            ? key
            : DataAssets.None;

    private AssetReference? Lookup2(int first, int second)
    {
        _filterFor2[0] = first;
        _filterFor2[1] = second;
        return GetAssetReference(_filterFor2);
    }

    private AssetReference? Lookup3(int first, int second, int third)
    {
        _filterFor3[0] = first;
        _filterFor3[1] = second;
        _filterFor3[2] = third;
        return GetAssetReference(_filterFor3);
    }

    private AssetReference? GetAssetReference(int[] filters) =>
        InitLookup().TryGetValue(CalculateHash(filters), out var asset)
            ? asset.AssetReference
            : null;

    // Built whole or not at all: an entry that clashes with another fails the lookup, naming both, and the next
    // lookup tries again, so no lookup answers from a half-built table.
    private Dictionary<long, GameAsset> InitLookup()
    {
        if (_fastLookup is not null)
            return _fastLookup;
        var lookup = new Dictionary<long, GameAsset>();
        var typed = new AssetReference[_assets.Count];
        for (var i = 0; i < _assets.Count; i++)
        {
            var asset = _assets[i];
            typed[i] = CreateTypedAssetReference(
                asset.AssetType,
                asset.AssetReference.GUID,
                asset.AssetReference.IsDependency
            );
            foreach (var ordering in Permutations.EnumerateAll(asset.Filters))
            {
                if (lookup.TryGetValue(CalculateHash(ordering), out var other))
                    throw new InvalidOperationException(
                        ReferenceEquals(other, asset)
                            ? $"The asset database entry {asset} repeats a key."
                            : $"The asset database entries {other} and {asset} have the same keys."
                    );
                lookup.Add(CalculateHash(ordering), asset);
            }
        }
        for (var i = 0; i < _assets.Count; i++)
            _assets[i].AssetReference = typed[i];
        _fastLookup = lookup;
        return lookup;
    }
}
