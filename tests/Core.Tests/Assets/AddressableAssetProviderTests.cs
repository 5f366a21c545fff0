using Brindor.Core.Assets.References;
using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;

namespace Brindor.Core.Tests.Assets;

public sealed class AddressableAssetProviderTests : ProviderFixture
{
    private static AssetReference Ref(string guid) => new() { GUID = guid };

    [Fact]
    public void A_load_arrives_in_a_later_frame_and_a_cached_key_before_the_call_returns()
    {
        var table = new Table();
        ContentCatalogue.Register("t", table);
        var delivered = new List<Table?>();

        AssetProvider.LoadAssetAsync<Table>(Ref("t"), delivered.Add, true);
        Assert.Empty(delivered);
        Step(2);
        Assert.Equal([table], delivered);

        AssetProvider.LoadAssetAsync<Table>(Ref("t"), delivered.Add, true);
        Assert.Equal([table, table], delivered);
        Assert.Same(table, AssetProvider.GetCachedAsset<Table>(Ref("t")));
    }

    [Fact]
    public void A_component_arrives_as_the_component_of_the_cached_object_and_copies_have_no_parent()
    {
        ContentCatalogue.Register("hut", Template("Hut"));
        Sign? sign = null;

        AssetProvider.LoadAssetAsync<Sign>("hut", s => sign = s);
        Step(2);

        Assert.NotNull(sign);
        Assert.Same(sign.SceneObject, AssetProvider.GetCachedAsset<SceneObject>("hut"));
        var copy = AssetProvider.GetCachedAssetInstance<Sign>("hut")!;
        Assert.NotSame(sign, copy);
        Assert.Null(copy.SceneObject.Parent);
        Assert.True(copy.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_key_first_loaded_as_another_type_delivers_null_and_logs_the_cast()
    {
        ContentCatalogue.Register("t", new Table());
        var calls = new List<TextAsset?>();

        AssetProvider.LoadAssetAsync<Table>("t", _ => { });
        Step(2);
        AssetProvider.LoadAssetAsync<TextAsset>("t", calls.Add);

        Assert.Equal([null], calls);
        Assert.Contains(
            "failed to get/cast: Brindor.Engine.Assets.TextAsset from loaded t",
            Errors
        );
    }

    [Fact]
    public void A_failed_load_is_logged_reported_to_its_failure_callback_and_not_cached()
    {
        var loaded = 0;
        var failures = new List<string>();

        AssetProvider.LoadAssetAsync<Table>("gone", _ => loaded++, false, failures.Add);
        Step(2);

        Assert.Equal(0, loaded);
        var reason =
            "Failed to load asset at path `gone`. Reason: No content is registered under the key \"gone\".";
        Assert.Equal([reason], failures);
        Assert.Equal(["Could not load: gone : not loaded, with error " + reason], Errors);
        Assert.False(AssetProvider.IsAssetCached<Table>("gone"));
    }

    [Fact]
    public void A_list_load_answers_once_all_arrived_at_once_when_empty_and_fails_once_on_a_missing_one()
    {
        ContentCatalogue.Register("a", new Table());
        ContentCatalogue.Register("b", new Table());
        var answers = new List<string>();

        AssetProvider.LoadAssetsAsync([], () => answers.Add("empty"), answers.Add);
        AssetProvider.LoadAssetsAsync([Ref("a"), Ref("b")], () => answers.Add("both"), answers.Add);
        AssetProvider.LoadAssetsAsync(
            [Ref("x"), Ref("a"), Ref("y")],
            () => answers.Add("never"),
            _ => answers.Add("failed")
        );
        Assert.Equal(["empty"], answers);
        Step(3);

        Assert.Equal(["empty", "both", "failed"], answers);
    }

    [Fact]
    public void A_data_asset_copy_is_new_on_every_call()
    {
        ContentCatalogue.Register("t", new Table());
        AssetProvider.LoadAssetAsync<Table>("t", _ => { });
        Step(2);

        var first = AssetProvider.GetCachedAssetInstance<Table>("t");
        var second = AssetProvider.GetCachedAssetInstance<Table>("t");

        Assert.NotSame(first, second);
        Assert.NotSame(AssetProvider.GetCachedAsset<Table>("t"), first);
    }

    [Fact]
    public void Scenes_load_once_are_forgotten_at_the_first_unload_step_and_clearing_forgets_everything()
    {
        ContentCatalogue.RegisterScene("stage.scene", "Stage", _ => { });
        ContentCatalogue.Register("t", new Table());
        Provider.StartCoroutine(AssetProvider.LoadScene(Ref("stage.scene"), true));
        AssetProvider.LoadAssetAsync<Table>("t", _ => { });
        Step(2);
        Assert.True(AssetProvider.IsAssetCached<Table>("stage.scene"));
        var scene = AssetProvider.GetCachedScene("stage.scene");
        Assert.Equal("Stage", scene.Scene.Name);

        var again = AssetProvider.LoadScene("stage.scene", false);
        Assert.False(again.MoveNext());

        var unload = Provider.StartCoroutine(AssetProvider.UnloadScene("stage.scene"));
        Assert.False(AssetProvider.IsAssetCached<SceneInstance>("stage.scene"));
        Assert.False(unload.IsDone);
        Step(2);
        Assert.True(unload.IsDone);
        Assert.False(scene.Scene.IsLoaded);

        AssetProvider.ClearCaches();
        Assert.Throws<KeyNotFoundException>(() => AssetProvider.GetCachedAsset<Table>("t"));
        Assert.Throws<KeyNotFoundException>(() =>
            AssetProvider.UnloadScene("stage.scene").MoveNext()
        );
    }

    [Fact]
    public void A_scene_unloaded_by_other_means_is_built_anew_on_its_next_load()
    {
        var builds = 0;
        ContentCatalogue.RegisterScene(
            "stage.scene",
            "Stage",
            scene =>
            {
                builds++;
                new SceneObject("Ground").SetActive(true);
            }
        );
        Provider.StartCoroutine(AssetProvider.LoadScene(Ref("stage.scene"), true));
        Step(2);
        SceneLoader.Unload("Stage");

        Provider.StartCoroutine(AssetProvider.LoadScene(Ref("stage.scene"), true));
        Step(2);

        Assert.Equal(2, builds);
        Assert.True(AssetProvider.GetCachedScene("stage.scene").Scene.IsLoaded);
        Assert.Single(AssetProvider.GetCachedScene("stage.scene").RootObjects);
    }

    [Fact]
    public void Routine_forms_wait_for_their_load_and_sync_waits_one_frame()
    {
        ContentCatalogue.Register("t", new Table());
        var load = Provider.StartCoroutine(AssetProvider.LoadAssetsAsync([Ref("t")]));
        var sync = Provider.StartCoroutine(AssetProvider.SyncWithServer(null!));
        var init = Provider.StartCoroutine(AssetProvider.Initialize());
        Step();
        Assert.True(sync.IsDone);
        Step(2);
        Assert.True(load.IsDone);
        Assert.True(init.IsDone);
        Assert.NotNull(AssetProvider.GetCachedAsset<Table>(Ref("t")));
        Assert.Equal("t", AssetProvider.GetPathFromAssetReference(Ref("t")));
        Assert.Throws<NotImplementedException>(() => AssetProvider.GetBundleName("t"));
    }

    [Fact]
    public void A_held_reference_answers_its_own_asset_with_no_catalogue_key_and_after_a_cleared_cache()
    {
        var table = new Table();
        var held = new HeldDataAssetReference(table);
        var keys = ContentCatalogue.Keys.Count;

        var load = Provider.StartCoroutine(AssetProvider.LoadAssetAsync<Table>(held, false));
        Step(2);
        AssetProvider.ClearCaches();

        Assert.True(load.IsDone);
        Assert.False(AssetReference.IsNotSet(held));
        Assert.Same(table, AssetProvider.GetCachedAsset<Table>(held));
        Assert.Null(AssetProvider.GetCachedAsset<TextAsset>(held));
        Assert.Equal(keys, ContentCatalogue.Keys.Count);
        Assert.Empty(Errors);
    }
}
