using System.Diagnostics;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Assets.Catalogue;

/// <summary>
/// Content by key text: content registers assets, templates and scenes under keys (and assets under labels too),
/// and the game loads them. A load completes in a later frame, or at once when its key was loaded before; a key
/// that names nothing fails the load with an error naming the key, so nothing waits for ever.
/// </summary>
public static partial class ContentCatalogue
{
    private const string StoreName = "Content store";

    /// <summary>The time one frame spends ending loads.</summary>
    private static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(8);

    private static State Current => EngineContext.Current.Get<State>();

    private static Dictionary<string, object> Assets => Current.Assets;
    private static Dictionary<string, List<string>> Labels => Current.Labels;
    private static Dictionary<string, object> Loaded => Current.Loaded;
    private static List<(int Frame, Action Run)> Pending => Current.Pending;

    /// <summary>Operations waiting for their frame.</summary>
    public static int PendingCount => Pending.Count;

    /// <summary>Registers <paramref name="asset"/> under <paramref name="key"/> and each of <paramref name="labels"/>.</summary>
    public static void Register(string key, object asset, params string[] labels)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        ArgumentNullException.ThrowIfNull(asset);
        ArgumentNullException.ThrowIfNull(labels);
        if (Scenes.ContainsKey(key))
            throw new ArgumentException($"The key \"{key}\" already names a scene.", nameof(key));
        Assets[key] = asset;
        Loaded.Remove(key);
        foreach (var label in labels)
        {
            ArgumentException.ThrowIfNullOrEmpty(label, nameof(labels));
            if (!Labels.TryGetValue(label, out var keys))
                Labels[label] = keys = [];
            if (!keys.Contains(key, StringComparer.Ordinal))
                keys.Add(key);
        }
    }

    public static bool Contains(string key) =>
        !string.IsNullOrEmpty(key) && (Assets.ContainsKey(key) || Scenes.ContainsKey(key));

    /// <summary>Every registered key, assets and scenes, for checks that walk all content.</summary>
    public static IReadOnlyCollection<string> Keys => [.. Assets.Keys, .. Scenes.Keys];

    /// <summary>Readies the catalogue; completes in the next frame.</summary>
    public static ContentOperation Initialize()
    {
        var operation = new ContentOperation("");
        if (Current.Initialized)
            operation.Succeed();
        else
            Later(() =>
            {
                Current.Initialized = true;
                operation.Succeed();
            });
        return operation;
    }

    /// <summary>Loads the asset under <paramref name="key"/> as a <typeparamref name="T"/>.</summary>
    public static ContentOperation<T> LoadAsset<T>(string key)
        where T : class
    {
        var operation = new ContentOperation<T>(key ?? "");
        if (key is not null && Loaded.ContainsKey(key))
            Deliver(operation);
        else
            Later(() => Deliver(operation));
        return operation;
    }

    /// <summary>
    /// Loads every asset named by <paramref name="keysOrLabels"/>, each a key or a label, as one list without
    /// repeats in the order named. Fails, loading nothing, when one names nothing or is not a <typeparamref name="T"/>.
    /// </summary>
    public static ContentOperation<IReadOnlyList<T>> LoadAssets<T>(IEnumerable<string> keysOrLabels)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(keysOrLabels);
        var names = keysOrLabels.ToArray();
        var operation = new ContentOperation<IReadOnlyList<T>>(string.Join(", ", names));
        Later(() => DeliverAll(operation, names));
        return operation;
    }

    /// <summary>Runs the operations queued in earlier frames; called once per frame by the driver.</summary>
    internal static void RunPending()
    {
        if (Pending.Count == 0)
            return;
        var frame = EngineTime.FrameCount;
        var started = Stopwatch.GetTimestamp();
        var due = Pending.FindAll(entry => entry.Frame < frame);
        Pending.RemoveAll(entry => entry.Frame < frame);
        var ran = 0;
        // A large batch spreads over frames rather than stalling one; at least one load ends each frame.
        for (; ran < due.Count; ran++)
        {
            if (ran > 0 && Stopwatch.GetElapsedTime(started) > FrameBudget)
                break;
            // A completion handler that throws is logged; the other operations still end.
            try
            {
                due[ran].Run();
            }
            catch (Exception error)
            {
                EngineLog.LogException(error);
            }
        }
        // What the budget left keeps its place ahead of the loads asked for since.
        if (ran < due.Count)
            Pending.InsertRange(0, due.Skip(ran));
    }

    private static void Later(Action run)
    {
        EnsureDriver();
        Pending.Add((EngineTime.FrameCount, run));
    }

    private static void Deliver<T>(ContentOperation<T> operation)
        where T : class
    {
        T result;
        try
        {
            result = Resolve<T>(operation.Key);
        }
        // A template's builder may throw anything; the load fails with it instead of breaking the frame.
        catch (Exception error)
        {
            operation.Fail(error);
            return;
        }
        operation.Succeed(result);
    }

    private static void DeliverAll<T>(ContentOperation<IReadOnlyList<T>> operation, string[] names)
        where T : class
    {
        var keys = new List<string>();
        foreach (var name in names)
        {
            if (Labels.TryGetValue(name ?? "", out var labelled))
                keys.AddRange(labelled);
            else
                keys.Add(name ?? "");
        }
        var results = new List<T>();
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        try
        {
            foreach (var key in keys.Distinct(StringComparer.Ordinal))
            {
                var value = Resolve<T>(key);
                if (seen.Add(value))
                    results.Add(value);
            }
        }
        catch (Exception error)
        {
            operation.Fail(error);
            return;
        }
        operation.Succeed(results);
    }

    private static T Resolve<T>(string key)
        where T : class
    {
        if (Scenes.ContainsKey(key))
            throw new InvalidOperationException(
                $"The key \"{key}\" names a scene; load it as a scene."
            );
        if (!Assets.TryGetValue(key, out var asset))
            throw new ContentNotFoundException(key);
        if (asset is SceneTemplate && typeof(T) != typeof(object) && asset is T wanted)
            return wanted;
        var value = Materialize(key, asset);
        return value switch
        {
            T typed => typed,
            SceneObject sceneObject when sceneObject.GetComponent<T>() is { } component =>
                component,
            _ => throw new InvalidCastException(
                $"The content under \"{key}\" is a {value.GetType().Name}, not a {typeof(T).Name}."
            ),
        };
    }

    // A template is built once into a store that never wakes, so the tree can be read and copied like a model.
    private static object Materialize(string key, object asset)
    {
        if (
            Loaded.TryGetValue(key, out var loaded)
            && !(loaded is SceneObject { IsDestroyed: true })
        )
            return loaded;
        var value = asset is SceneTemplate template ? template.Instantiate(Store()) : asset;
        Loaded[key] = value;
        return value;
    }

    private static SceneObject Store()
    {
        var state = Current;
        if (state.Store is { IsDestroyed: false } store)
            return store;
        store = new SceneObject(StoreName) { KeepOnSceneLoad = true };
        store.SetActive(false);
        state.Store = store;
        return store;
    }

    private static void EnsureDriver()
    {
        if (Current.Driver is { IsDestroyed: false })
            return;
        var holder = new SceneObject(nameof(ContentCatalogue)) { KeepOnSceneLoad = true };
        Current.Driver = holder.AddComponent<CatalogueDriver>();
    }

    private sealed class State
    {
        public Dictionary<string, object> Assets { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, List<string>> Labels { get; } = new(StringComparer.Ordinal);

        // What a load of each key delivered: the asset itself, or a template built once into the dormant store.
        public Dictionary<string, object> Loaded { get; } = new(StringComparer.Ordinal);
        public List<(int Frame, Action Run)> Pending { get; } = [];
        public Dictionary<string, string> Scenes { get; } = new(StringComparer.Ordinal);
        public SceneObject? Store { get; set; }
        public CatalogueDriver? Driver { get; set; }
        public bool Initialized { get; set; }
    }
}
