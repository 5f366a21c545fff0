/*
 * Loads assets and scenes out of downloaded bundles and checks what stays in memory, what is
 * recorded and how failures end. The tests sync first and then go either through the provider or
 * straight to a load operation, stepping frames until it reports its end. Server request counts
 * separate a reload from disk from a new download.
 */
using Brindor.Core.Assets.Bundles.Loading;
using Brindor.Engine.Assets;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Assets.Bundles;

[Collection(ProcessStatics.Name)]
public sealed class BundleLoadingTests : BundleFixture
{
    [Fact]
    public void An_asset_and_a_scene_load_from_their_bundle_unload_and_load_again()
    {
        Synced();
        Assert.Equal(HarbourText, LoadText(HarbourTextPath));
        Assert.NotNull(Cache.GetBundle(SharedFile));

        // The scene is loaded here without its extension and unloaded below by its full path, so
        // both spellings have to lead to the same scene.
        Assert.Null(Run(AssetProvider.LoadScene("Scenes/Harbour", isAdditive: true)));
        Assert.Equal(["Pier", "Lighthouse"], SceneObjects("Harbour"));
        Assert.Null(Run(AssetProvider.UnloadScene(HarbourScenePath)));
        Assert.Null(SceneLoader.GetScene("Harbour"));

        // Removes the bundle from memory but not from disk, so the scene and text below load again
        // while the request count stays at one.
        Cache.UnloadBundle(HarbourFile, force: true, unloadAllAssets: true);
        Assert.Null(Cache.GetBundle(HarbourFile));
        Assert.Null(Run(AssetProvider.LoadScene(HarbourScenePath, isAdditive: true)));
        Assert.Equal(["Pier", "Lighthouse"], SceneObjects("Harbour"));
        Assert.Equal(HarbourText, LoadText(HarbourTextPath));
        Assert.Equal(1, Server.RequestsFor(HarbourFile));
    }

    [Fact]
    public void An_asset_taken_out_a_frame_later_is_recorded_as_one_taken_out_at_once()
    {
        Synced();
        // With allowSync set to false the asset is not taken out at once, which sends the
        // operation down the path that completes in a later frame.
        var operation = new LoadAssetAssetBundleOperation(
            HarbourTextPath,
            SyncService,
            Cache,
            Manager,
            Provider,
            null,
            null,
            typeof(TextAsset),
            allowSync: false
        );

        operation.LoadAsync();
        StepUntil(() => operation.IsDone || operation.IsError);

        var text = operation.GetAsset<TextAsset>();
        Assert.Equal(HarbourText, text?.Text);
        // The bundle must hold the very object the caller received, because its record of loaded
        // assets decides whether an unforced unload may drop it.
        Assert.Same(text, Cache.GetBundle(HarbourFile)!.GetLoadedAsset(HarbourTextPath));
    }

    [Theory]
    [InlineData("Texts/Missing.txt")]
    [InlineData("Texts/Unknown.txt")]
    public void An_asset_its_bundle_lacks_or_no_bundle_holds_fails_to_load(string path)
    {
        Synced();

        Assert.Equal("Failed to load " + path, LoadText(path));
    }

    [Fact]
    public void A_scene_no_bundle_holds_ends_as_failed()
    {
        Synced();

        var scene = (AssetBundleLoadLevelOperation)SubSystem.LoadScene("Scenes/Nowhere", true);
        // The operation is not started as a coroutine here; stepping frames must bring it to its
        // end, with IsDone set for a failure too.
        StepUntil(() => scene.IsDone);

        Assert.True(scene.IsError);
        Assert.Null(SceneLoader.GetScene("Nowhere"));
    }

    /// <summary>
    /// Requires a loaded scene, since a null from GetScene would throw, and keeps the root objects
    /// in scene order.
    /// </summary>
    private static List<string> SceneObjects(string sceneName) =>
        [.. SceneLoader.GetScene(sceneName)!.RootObjects.Select(root => root.Name)];
}
