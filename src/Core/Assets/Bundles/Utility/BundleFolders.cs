using Brindor.Engine.Hosting;

namespace Brindor.Core.Assets.Bundles.Utility;

/// <summary>
/// The two folders of the device: the writable data folder, where downloads and cached manifests go, and the
/// read-only folder that comes with the application, whose "Bundles" folder holds the embedded files.
/// </summary>
public static class BundleFolders
{
    private const string ApplicationFolderName = "Brindor";

    public static string WritableDataFolder
    {
        get => Current.WritableDataFolder;
        set => Current.WritableDataFolder = value;
    }

    public static string ReadOnlyDataFolder
    {
        get => Current.ReadOnlyDataFolder;
        set => Current.ReadOnlyDataFolder = value;
    }

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        public string WritableDataFolder { get; set; } =
            Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData,
                    Environment.SpecialFolderOption.DoNotVerify
                ),
                ApplicationFolderName
            );
        public string ReadOnlyDataFolder { get; set; } =
            AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
    }
}
