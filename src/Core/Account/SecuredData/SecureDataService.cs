using Brindor.Engine.Hosting;

namespace Brindor.Core.Account.SecuredData;

/// <summary>
/// Secrets of the client kept across launches and enciphered at rest. The store is made on first use; one that
/// fails to open is not kept, so the next call tries again.
/// </summary>
public static class SecureDataService
{
    /// <summary>The folder of the desktop store; the user's data folder for the game until a run names its own.</summary>
    public static string Folder => Held.Folder ?? DefaultFolder;

    /// <summary>The store in use; none until the first operation.</summary>
    public static INativeWrapper? Wrapper => Held.Wrapper;

    private static string DefaultFolder =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "Brindor"
        );

    /// <summary>Opens the platform store in <see cref="Folder"/> and makes it current.</summary>
    public static void CreateWrapper() => Held.Wrapper = new EncipheredFileStore(Folder);

    /// <summary>Keeps the desktop store in <paramref name="folder"/>, read by the store made on first use.</summary>
    public static void UseFolder(string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        Held.Folder = folder;
    }

    /// <summary>Makes <paramref name="wrapper"/> current in place of the platform store.</summary>
    public static void UseWrapper(INativeWrapper wrapper) =>
        Held.Wrapper = wrapper ?? throw new ArgumentNullException(nameof(wrapper));

    public static void Save(string key, string? value) => Current.Save(key, value);

    /// <summary>The stored text, or none when the entry is missing or empty.</summary>
    public static string? Load(string key)
    {
        var value = Current.Load(key);
        return string.IsNullOrEmpty(value) ? null : value;
    }

    public static bool TryLoad(string key, out string? value)
    {
        value = Load(key);
        return value is not null;
    }

    public static void Delete(string key) => Current.Delete(key);

    public static bool Contains(string key) => Current.Contains(key);

    /// <summary>
    /// Puts the desktop store that cannot be read aside, under a name of its own, so the next operation starts
    /// an empty one; see <see cref="EncipheredFileStore.SetAside"/>.
    /// </summary>
    public static string? SetAsideUnreadable()
    {
        Held.Wrapper = null;
        return EncipheredFileStore.SetAside(Folder);
    }

    private static INativeWrapper Current
    {
        get
        {
            if (Held.Wrapper is null)
                CreateWrapper();
            return Held.Wrapper!;
        }
    }

    private static State Held => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public INativeWrapper? Wrapper { get; set; }
        public string? Folder { get; set; }
    }
}
