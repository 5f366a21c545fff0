/*
 * Gives each test its own temporary folder tree with a server build, an older embedded build and a
 * data folder, then assembles the whole bundle pipeline on top of it. The constructor sets the
 * process-wide folders and preferences first, writes both builds, starts the server and calls
 * Wire. Tests usually call Synced and then drive routines through Run, LoadText or StepUntil, all
 * of which advance frames until something finishes. Disposal stops the pipeline and the server
 * before the folders are deleted.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Brindor.Core.Assets.Bundles.Caching;
using Brindor.Core.Assets.Bundles.Downloads;
using Brindor.Core.Assets.Bundles.Manifests;
using Brindor.Core.Assets.Bundles.Packing;
using Brindor.Core.Assets.Bundles.Platform;
using Brindor.Core.Assets.Bundles.Provider;
using Brindor.Core.Assets.Bundles.Proxies;
using Brindor.Core.Assets.Bundles.Sync;
using Brindor.Core.Assets.Bundles.Utility;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Assets.Settings;
using Brindor.Core.Tests.Routines;
using Brindor.Engine.Assets;
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;

namespace Brindor.Core.Tests.Assets.Bundles;

/// <summary>
/// Content packed into bundles, the application's "Bundles" folder, an empty data folder, an asset server over
/// HTTP, and the bundle pipeline wired over them with error handlers that record what they hear.
/// </summary>
public abstract class BundleFixture : RoutineFixture
{
    protected const string GreetingPath = "Texts/Greeting.txt";
    protected const string HarbourTextPath = "Texts/Harbour.txt";
    protected const string HarbourScenePath = "Scenes/Harbour.scene";
    protected const string GreetingText = "Welcome to the island, farmer.";
    protected const string HarbourText = "Boats leave at dawn.";
    /// <summary>
    /// Must differ from GreetingText, so that the embedded build and the server build do not have
    /// the same content.
    /// </summary>
    protected const string OlderGreeting = "Welcome, farmer.";

    private static readonly TimeSpan BundlePause = TimeSpan.FromMilliseconds(2);

    /// <summary>
    /// xUnit creates a new instance for each test, so each test gets its own folder and leaves no
    /// downloads behind for the next.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("bundles-").FullName;
    private readonly List<IDisposable> _disposables = [];

    protected BundleFixture()
    {
        BundleFolders.WritableDataFolder = Path.Combine(_root, "data");
        BundleFolders.ReadOnlyDataFolder = Path.Combine(_root, "app");
        // The store is replaced once per test and not in Wire, so whatever the pipeline saves
        // there outlives a simulated restart.
        PlayerPreferences.Store = new MemoryPreferencesStore();
        ServerFolder = Path.Combine(_root, "server");
        Map = Pack().WriteServer(ServerFolder);
        // The application carries an older build, so the server's name map is a new one.
        Pack(OlderGreeting).WriteEmbedded(BundleFolders.ReadOnlyDataFolder);
        Server = new BundleServer(ServerFolder);
        _disposables.Add(Server);
        Remote = ServerSetting.CreateServerSetting(
            "Test server",
            ServerSettingType.Remote,
            Server.Url,
            "80"
        );
        Wire();
    }

    protected string ServerFolder { get; }

    /// <summary>
    /// Describes the first server build only. A test that packs again must use the map returned by
    /// that call, since the file names derived from this one stay the same.
    /// </summary>
    protected AssetDataMap Map { get; }

    protected BundleServer Server { get; }

    protected ServerSetting Remote { get; }

    /// <summary>
    /// This and the pipeline properties below are replaced by each call to Wire, so an object taken
    /// from them earlier still belongs to the previous pipeline.
    /// </summary>
    protected AssetBundleRuntimeCache Cache { get; private set; } = null!;

    protected FileHandlerFactory Handlers { get; private set; } = null!;

    protected AssetBundleSyncService SyncService { get; private set; } = null!;

    protected AssetBundleDownloader Downloader { get; private set; } = null!;

    protected AssetBundleManager Manager { get; private set; } = null!;

    protected AssetProviderSubSystemAssetBundle SubSystem { get; private set; } = null!;

    protected AssetProvider AssetProvider { get; private set; } = null!;

    /// <summary>
    /// Both recorders append here with the prefix "init: ", "sync: " or "download: ", and the list
    /// is kept across calls to Wire.
    /// </summary>
    protected List<string> Reported { get; } = [];

    protected string SharedFile => FileNamed("shared").Name!;

    protected string HarbourFile => FileNamed("harbour").Name!;

    /// <summary>
    /// The map lists Texts/Missing.txt in this bundle, but the entry inside is stored under "other"
    /// and not under the asset's GUID, so the bundle loads while the asset cannot be found.
    /// </summary>
    protected string EmptyFile => FileNamed("empty").Name!;

    /// <summary>The game's content in two bundles, the harbour needing the shared one, and a bundle of nothing.</summary>
    protected static BundlePacker Pack(string greeting = GreetingText) =>
        new BundlePacker()
            .AddBundle("shared", [Fixed(GreetingPath, "0001", greeting)])
            .AddBundle(
                "harbour",
                [
                    Fixed(HarbourTextPath, "0002", HarbourText),
                    new PackedAsset(
                        HarbourScenePath,
                        new string('3', 32),
                        BundleEntry.Scene("Harbour", ["Pier", "Lighthouse"])
                    ),
                ],
                "shared"
            )
            .AddBundle(
                "empty",
                [
                    new PackedAsset(
                        "Texts/Missing.txt",
                        new string('4', 32),
                        BundleEntry.Text("other", "")
                    ),
                ]
            )
            .AddPackage("harbour-pack", "harbour");

    /// <summary>Builds a new pipeline over the same folders, as a new start of the application does.</summary>
    protected void Wire()
    {
        // The order follows the dependencies: handlers need the cache, the sync service needs the
        // handlers, and the downloader and manager need both. Nothing old is disposed here, so a
        // test that wires again must first dispose Cache and Downloader.
        Cache = new AssetBundleRuntimeCache();
        var handlers = Handlers = new FileHandlerFactory(
            new BundleFileHandler(Cache),
            new RawFileHandler()
        );
        SyncService = new AssetBundleSyncService(
            handlers,
            Provider,
            new VersionsProxy(),
            new NameMapProxy(),
            new EmbeddedFilesProxy(),
            new RecordingSyncErrors(Reported)
        );
        // The numbers allow two concurrent downloads, two parallel ones and five retries, hence
        // six attempts per file in the tests.
        Downloader = new AssetBundleDownloader(
            SyncService,
            Provider,
            handlers,
            ServiceSetting.CreateServiceSetting("Test", 2, 2, 5, false),
            new RecordingDownloadErrors(Reported)
        );
        Manager = new AssetBundleManager(SyncService, Downloader, Cache);
        SubSystem = new AssetProviderSubSystemAssetBundle(
            Manager,
            Provider,
            Cache,
            SyncService,
            null,
            null
        );
        AssetProvider = new AssetProvider(
            SubSystem,
            new EnginePrefabInstantiator(),
            Provider,
            new AssetReferencePathProvider(SubSystem),
            null
        );
    }

    /// <summary>Runs the routine as a promise until it ends; answers its failure text, or null on success.</summary>
    protected string? Run(IEnumerator routine)
    {
        // Stays null unless the promise reports an error, which is why callers assert null for
        // success and compare text for an expected failure.
        string? failure = null;
        var promise = Provider.StartCoroutineWithPromise(routine, failed => failure = failed.Error);
        StepUntil(() => promise.IsMarkedAsFinished);
        return failure;
    }

    /// <summary>
    /// Initialize has to come before the sync, and the pair is needed again after each Wire. Either
    /// failure ends the test here, showing its text.
    /// </summary>
    protected void Synced()
    {
        Assert.Null(Run(SubSystem.Initialize()));
        Assert.Null(Run(SubSystem.SyncWithServer(Remote)));
    }

    /// <summary>Steps frames, giving transfers time between them, until <paramref name="done"/> holds.</summary>
    protected void StepUntil(
        Func<bool> done,
        [CallerArgumentExpression(nameof(done))] string what = ""
    ) => Stepping.StepUntil(() => Step(), done, pause: BundlePause, what: what);

    /// <summary>Loads a text asset through the provider; answers its text, or the failure.</summary>
    protected string? LoadText(string path)
    {
        TextAsset? text = null;
        string? failure = null;
        AssetProvider.LoadAssetAsync<TextAsset>(
            path,
            loaded => text = loaded,
            onFailed: failed => failure = failed
        );
        // Ends on either callback. A load that delivered null without reporting a failure would
        // leave both variables null and the wait would go on.
        StepUntil(() => text is not null || failure is not null);
        return text?.Text ?? failure;
    }

    /// <summary>
    /// The underscore keeps a name from matching a longer one that starts the same, and Single
    /// throws unless exactly one file fits.
    /// </summary>
    protected FileItem FileNamed(string bundleName) =>
        Map.Files!.Single(file =>
            file.Name!.StartsWith(bundleName + "_", StringComparison.Ordinal)
        );

    /// <summary>
    /// Resolves through the current sync service, so after a new sync it can give a different file
    /// from FileNamed, which reads the fixed Map.
    /// </summary>
    protected FileItem ActiveFile(string assetPath) =>
        SyncService.GetBundleItemForAsset(assetPath, false)!;

    /// <summary>
    /// Downloads stop first, then bundles are released and the server closes; the folder goes last,
    /// because files still open in it could block the deletion. Only the current downloader and
    /// cache are disposed here.
    /// </summary>
    protected override void OnDispose()
    {
        Downloader.Dispose();
        Cache.Dispose();
        foreach (var disposable in _disposables)
            disposable.Dispose();
        EngineContext.Begin();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Pads a short id to 32 characters, so "0001" becomes 28 zeros followed by 0001. The same text
    /// serves as the asset's GUID and as the key of its entry in the bundle, and the two must agree
    /// for the asset to be found.
    /// </summary>
    private static PackedAsset Fixed(string path, string guid, string text) =>
        new(path, guid.PadLeft(32, '0'), BundleEntry.Text(guid.PadLeft(32, '0'), text));

    private sealed class RecordingSyncErrors(List<string> reported) : IAssetBundleSyncServiceError
    {
        public void OnAssetProviderInitializationError(string error) =>
            reported.Add("init: " + error);

        public void OnAssetProviderSyncWithServerError(string error) =>
            reported.Add("sync: " + error);
    }

    private sealed class RecordingDownloadErrors(List<string> reported) : IAssetBundleDownloadError
    {
        public void OnAssetBundleDownloadError(string bundleName, string error) =>
            reported.Add("download: " + bundleName + ": " + error);
    }
}
