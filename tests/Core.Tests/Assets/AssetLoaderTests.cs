/*
 * Exercises callback-style asset loading against content registered in memory, together with the
 * settings that configure loading and downloads. The loading tests register content, start a load
 * and then advance frames by hand through the inherited fixture, so they can check both what has
 * arrived before a frame runs and what arrives after it. The settings tests need no frames and
 * check defaults, argument order and how the bundle folder path is put together.
 */
using Brindor.Core.Assets.Loading;
using Brindor.Core.Assets.Providers;
using Brindor.Core.Assets.Settings;
using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;

namespace Brindor.Core.Tests.Assets;

public sealed class AssetLoaderTests : ProviderFixture
{
    [Fact]
    public void LoadAndAssign_delivers_the_asset_or_the_default_after_the_load_ended()
    {
        var table = new Table();
        var fallback = new Table();
        ContentCatalogue.Register("Views/Hut", table);
        var delivered = new List<Table?>();

        // LoadAndAssign only builds a routine; nothing reaches the callback until StartCoroutine
        // runs it, which the Empty check below pins down.
        var found = AssetLoader.LoadAndAssign<Table>("Views/Hut", delivered.Add, null);
        var missing = AssetLoader.LoadAndAssign("Views/None", delivered.Add, fallback);
        Assert.Empty(delivered);
        Provider.StartCoroutine(found);
        Provider.StartCoroutine(missing);
        Step(3);

        // The order follows the order in which the routines were started, and the missing key
        // delivers the fallback instead of null.
        Assert.Equal([table, fallback], delivered);
        Assert.Equal(
            [
                "Could not load Views/None, using the default instead: No content is registered under the key \"Views/None\".",
            ],
            Warnings
        );
    }

    [Fact]
    public void A_reference_is_loaded_once_for_all_callers_and_a_late_caller_is_answered_at_once()
    {
        ContentCatalogue.Register("sound", new TextAsset("beep"));
        var reference = new ContentReference("sound");
        var handles = new List<ContentOperation<TextAsset>>();

        // Both calls come before any frame, so they must share one operation: a single step
        // answers both with the same handle.
        AssetLoader.LoadAssetReference<TextAsset>(reference, handles.Add);
        AssetLoader.LoadAssetReference<TextAsset>(reference, handles.Add);
        Assert.Empty(handles);
        Step();
        Assert.Equal(2, handles.Count);
        Assert.Same(handles[0], handles[1]);

        // No Step follows this call, so the count of three proves that a finished reference calls
        // back synchronously.
        AssetLoader.LoadAssetReference<TextAsset>(reference, handles.Add);
        Assert.Equal(3, handles.Count);
        Assert.Equal("beep", handles[2].Result!.Text);
    }

    [Fact]
    public void Settings_come_from_their_resource_and_the_factory_ignores_its_setting()
    {
        // Reading Instance before registration must not fix the null for good, because the next
        // read has to find the registered object.
        Assert.Null(AssetServiceSettings.Instance);
        var settings = new AssetServiceSettings { ServiceSettings = new ServiceSetting() };
        Resources.Register(AssetServiceSettings.ResourcePath, settings);
        Assert.Same(settings, AssetServiceSettings.Instance);
        Assert.Equal(5, settings.ServiceSettings!.MaxDownloadRetries);
        Assert.Equal(2, settings.ServiceSettings.MaxConcurrentDownloads);

        // The three numbers differ from one another, so swapped arguments would show up in the
        // tuple comparison.
        var quick = ServiceSetting.CreateServiceSetting("quick", 4, 3, 1, true);
        Assert.Equal(
            ("quick", 4, 3, 1, true),
            (
                quick.Name,
                quick.MaxConcurrentDownloads,
                quick.MaxConcurrentParallelDownloads,
                quick.MaxDownloadRetries,
                quick.ClearCacheOnPlay
            )
        );
        Assert.IsType<AddressableAssetProvider>(AssetProviderFactory.Create(Provider, quick));
    }

    /// <summary>
    /// The last row asks for a platform folder but gives no platform, and the path must then end
    /// without a trailing slash.
    /// </summary>
    [Theory]
    [InlineData(false, "Android", "AssetBundles")]
    [InlineData(true, "Android", "AssetBundles/Android")]
    [InlineData(true, "", "AssetBundles")]
    public void The_bundle_folder_gets_the_platform_below_it_when_asked_for(
        bool usePlatform,
        string platform,
        string path
    )
    {
        var settings = new AssetServiceSettings
        {
            UsePlatformSubDirectoryInDefaultBundlesPath = usePlatform,
        };

        Assert.Equal(path, settings.GetDefaultBundlesPath(platform));
    }
}
