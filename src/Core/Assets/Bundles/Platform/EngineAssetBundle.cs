using System.Text;
using Brindor.Engine.Assets;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Assets.Bundles.Platform;

/// <summary>
/// A bundle in memory: its assets come out by name, and its scenes can be loaded by their names while it is
/// loaded. Unloading it can destroy what was taken out of it.
/// </summary>
public sealed class EngineAssetBundle
{
    private readonly Dictionary<string, BundleEntry> _entries;
    private readonly List<object> _loaded = [];

    public EngineAssetBundle(string name, IReadOnlyList<BundleEntry> entries)
    {
        Name = name;
        _entries = entries.ToDictionary(entry => entry.Name, StringComparer.Ordinal);
        foreach (var scene in entries.Where(entry => entry.Kind == BundleEntryKind.Scene))
            SceneLoader.Register(scene.Name, built => Build(scene, built));
    }

    public string Name { get; }

    public bool IsLoaded { get; private set; } = true;

    public IEnumerable<string> SceneNames =>
        _entries
            .Values.Where(entry => entry.Kind == BundleEntryKind.Scene)
            .Select(entry => entry.Name);

    /// <summary>The asset named <paramref name="name"/> as a <paramref name="type"/>, or null.</summary>
    public object? LoadAsset(string name, Type type)
    {
        if (!IsLoaded || !_entries.TryGetValue(name, out var entry))
            return null;
        DataAsset? asset = entry.Kind switch
        {
            BundleEntryKind.Text => new TextAsset(Encoding.UTF8.GetString(entry.Data)),
            BundleEntryKind.Bytes => new BinaryAsset(entry.Data),
            _ => null,
        };
        if (asset is null || !type.IsInstanceOfType(asset))
            return null;
        asset.Name = name;
        _loaded.Add(asset);
        return asset;
    }

    /// <summary>Unloads the bundle; its scenes can no longer be built from it.</summary>
    public void Unload(bool unloadAllAssets)
    {
        if (!IsLoaded)
            return;
        IsLoaded = false;
        if (unloadAllAssets)
            _loaded.Clear();
    }

    private void Build(BundleEntry scene, Scene built)
    {
        if (!IsLoaded)
            throw new InvalidOperationException(
                $"The bundle \"{Name}\" that holds the scene \"{scene.Name}\" is unloaded."
            );
        foreach (var objectName in Encoding.UTF8.GetString(scene.Data).Split('\n'))
            if (objectName.Length > 0)
                _ = new SceneObject(objectName);
    }
}
