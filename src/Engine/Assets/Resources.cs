using Brindor.Engine.Hosting;

namespace Brindor.Engine.Assets;

/// <summary>Assets by resource path, such as "Settings/Logger". Content registers them; a missing one is null.</summary>
public static class Resources
{
    private static Dictionary<string, object> Assets => EngineContext.Current.Get<State>().Assets;

    /// <summary>Registers <paramref name="asset"/> under <paramref name="path"/>, replacing an earlier one.</summary>
    public static void Register(string path, object asset)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(asset);
        Assets[Normalize(path)] = asset;
    }

    /// <summary>The asset at <paramref name="path"/> if there is one of type <typeparamref name="T"/>, else null.</summary>
    public static T? Load<T>(string path)
        where T : class =>
        !string.IsNullOrEmpty(path) && Assets.TryGetValue(Normalize(path), out var asset)
            ? asset as T
            : null;

    /// <summary>Every asset of type <typeparamref name="T"/> at <paramref name="folder"/> or below it.</summary>
    public static T[] LoadAll<T>(string folder)
        where T : class
    {
        var prefix = Normalize(folder);
        return
        [
            .. Assets
                .Where(entry =>
                    prefix.Length == 0
                    || entry.Key == prefix
                    || entry.Key.StartsWith(prefix + "/", StringComparison.Ordinal)
                )
                .OrderBy(entry => entry.Key, StringComparer.Ordinal)
                .Select(entry => entry.Value)
                .OfType<T>(),
        ];
    }

    // Paths compare with forward slashes and without surrounding slashes, as content writes them.
    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    private sealed class State
    {
        public Dictionary<string, object> Assets { get; } = new(StringComparer.Ordinal);
    }
}
