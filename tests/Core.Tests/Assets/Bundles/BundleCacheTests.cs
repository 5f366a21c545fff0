/*
 * Checks how the runtime cache tells versions of one bundle apart and when it lets a bundle go.
 * Bundle names consist of a base name, an underscore and a hash; the cache finds a sibling version
 * by comparing names without the hash. No bundle files are involved, since references are created
 * by name alone.
 */
using Brindor.Core.Assets.Bundles.Caching;
using Brindor.Engine.Diagnostics;

namespace Brindor.Core.Tests.Assets.Bundles;

public sealed class BundleCacheTests
{
    /// <summary>
    /// The length matters: a suffix is recognised as a hash only when it has exactly 32 characters.
    /// </summary>
    private static readonly string HashA = new('a', 32);
    private static readonly string HashB = new('b', 32);

    [Fact]
    public void A_newer_hash_of_a_bundle_replaces_the_older_one_under_its_name_without_hash()
    {
        using var cache = new AssetBundleRuntimeCache();
        var older = cache.GetOrCreateBundleReference("ui_" + HashA);

        Assert.True(cache.LoadedBundleHasHashMismatch("ui_" + HashB));
        Assert.False(cache.LoadedBundleHasHashMismatch("ui_" + HashA));
        Assert.Same(older, cache.GetLoadedBundleWithDifferentHash("ui_" + HashB));

        // The older version is forced out before the newer one is created, so the lookup by base
        // name has only the newer one left to find.
        cache.UnloadBundle(older.Name, force: true, unloadAllAssets: false);
        var newer = cache.GetOrCreateBundleReference("ui_" + HashB);

        Assert.False(cache.HasBundle("ui_" + HashA));
        Assert.Same(newer, cache.GetLoadedBundleWithDifferentHash("ui_" + HashA));
    }

    [Fact]
    public void A_bundle_with_a_live_asset_stays_unless_forced_and_unknown_names_are_logged()
    {
        var logged = new List<string>();
        void Listen(string text, string _, LogType type) => logged.Add(text);
        // The event is static, so the handler must be removed in the finally block or messages
        // from later tests would keep landing in this list.
        EngineLog.MessageReceived += Listen;
        try
        {
            using var cache = new AssetBundleRuntimeCache();
            var bundle = cache.GetOrCreateBundleReference("ui_" + HashA);
            var asset = new object();
            bundle.AddAssetToLoaded("Texts/Ui.txt", asset);

            cache.UnloadBundle(bundle.Name, force: false, unloadAllAssets: false);
            Assert.True(cache.HasBundle(bundle.Name));
            Assert.Same(asset, bundle.GetLoadedAsset("Texts/Ui.txt"));

            cache.UnloadBundle(bundle.Name, force: true, unloadAllAssets: false);
            Assert.False(cache.HasBundle(bundle.Name));
            // This second unload of the same name is the one that logs; the single expected
            // message shows that the refused and the forced unload stayed silent.
            cache.UnloadBundle(bundle.Name, force: true, unloadAllAssets: false);
            // Keeps the asset reachable up to this point, so the unforced unload above meets a
            // live object whatever the garbage collector does.
            GC.KeepAlive(asset);
        }
        finally
        {
            EngineLog.MessageReceived -= Listen;
        }

        Assert.Equal(["Trying to unload uncached bundle: ui_" + HashA], logged);
    }
}
