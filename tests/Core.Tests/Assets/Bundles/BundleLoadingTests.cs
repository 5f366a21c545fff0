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

        Assert.Null(Run(AssetProvider.LoadScene("Scenes/Harbour", isAdditive: true)));
        Assert.Equal(["Pier", "Lighthouse"], SceneObjects("Harbour"));
        Assert.Null(Run(AssetProvider.UnloadScene(HarbourScenePath)));
        Assert.Null(SceneLoader.GetScene("Harbour"));

        Cache.UnloadBundle(HarbourFile, force: true, unloadAllAssets: true);
        Assert.Null(Cache.GetBundle(HarbourFile));
        Assert.Null(Run(AssetProvider.LoadScene(HarbourScenePath, isAdditive: true)));
        Assert.Equal(["Pier", "Lighthouse"], SceneObjects("Harbour"));
        Assert.Equal(HarbourText, LoadText(HarbourTextPath));
        Assert.Equal(1, Server.RequestsFor(HarbourFile));
    }

    [Fact]
    public void An_asset_its_bundle_lacks_and_a_scene_no_bundle_holds_end_as_failed()
    {
        Synced();

        Assert.Equal("Failed to load Texts/Missing.txt", LoadText("Texts/Missing.txt"));
        Assert.Equal("Failed to load Texts/Unknown.txt", LoadText("Texts/Unknown.txt"));

        var scene = (AssetBundleLoadLevelOperation)SubSystem.LoadScene("Scenes/Nowhere", true);
        Assert.Null(Run(AssetProvider.LoadScene("Scenes/Nowhere", true)));
        StepUntil(() => scene.IsDone);
        Assert.True(scene.IsError);
    }

    private static List<string> SceneObjects(string sceneName) =>
        [.. SceneLoader.GetScene(sceneName)!.RootObjects.Select(root => root.Name)];
}
