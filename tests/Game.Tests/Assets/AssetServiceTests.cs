/*
 * Checks how AssetService answers load requests: found, missing, failing, as scenes, as singletons
 * and after a stop. The base fixture receives a fixed set of database entries, while each test
 * registers the matching content in ContentCatalogue, or leaves it out to make a load fail. A
 * request goes from service to database to provider; an uncached load needs Host.Step to finish, a
 * cached one is answered within the call. The order of callbacks, activity completions and log
 * lines is read from the shared Logged list.
 */
using Brindor.Core.Assets.References;
using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.Tests.Assets.GameAssetDatabaseTests;

namespace Brindor.Game.Tests.Assets;

/// <summary>
/// Hut has two entries told apart by category alone. The content for lost.prefab is never
/// registered, and Gone.scene only late in one test, so their lookups succeed while their loads
/// fail. The scenes use the plain numbers 7 and 8 as entity keys.
/// </summary>
public sealed class AssetServiceTests()
    : AssetServiceFixture(
        Entry(AssetType.Prefab, "hut.prefab", (int)AssetCategory.WorldObjectPrefab, (int)Hut),
        Entry(AssetType.DataAsset, "crop", (int)AssetCategory.CropSettings, (int)Hut),
        Entry(AssetType.Prefab, "lost.prefab", (int)AssetCategory.WorldObjectPrefab, (int)Juice),
        Entry(AssetType.Scene, "Stages/Farm.scene", (int)AssetCategory.StageScene, 7),
        Entry(AssetType.Scene, "Stages/Gone.scene", (int)AssetCategory.StageScene, 8),
        Entry(
            AssetType.DataAsset,
            "root-state",
            (int)AssetCategory.SingletonDataAssets,
            (int)DataAssets.CompositionRootState
        )
    )
{
    private const ZoneTypeNames.Key Hut = ZoneTypeNames.Key.Apartment;
    private const ZoneTypeNames.Key Juice = ZoneTypeNames.Key.AppleJuice;

    private sealed class Door : Component
    {
        public int Opened;
    }

    private sealed class CropSettings : DataAsset
    {
        public List<int> Days = [1];
    }

    /// <summary>
    /// The class name matters: singletons are looked up by it, and it matches the DataAssets key of
    /// the root-state entry.
    /// </summary>
    private sealed class CompositionRootState : DataAsset
    {
        public List<int> Seen = [];
    }

    /// <summary>
    /// No entry carries this name, so asking for it is the unknown singleton case.
    /// </summary>
    private sealed class RootState : DataAsset;

    /// <summary>
    /// Builds a fresh root with its own Door on each call, so instances can be told apart.
    /// </summary>
    private static SceneTemplate HutTemplate() =>
        new(
            "Hut",
            () =>
            {
                var root = new SceneObject("Hut");
                root.AddComponent<Door>();
                return root;
            }
        );

    [Fact]
    public void A_missing_entry_warns_completes_the_activity_and_then_calls_back_with_nothing()
    {
        // There is no Icon entry for Energy. No frame is stepped in this test, so all three calls
        // must be answered before they return.
        Service.LoadAsset<Door>(
            ZoneTypeNames.Key.Energy,
            AssetCategory.Icon,
            door => Logged.Add($"called {door}"),
            false,
            NewActivity("icon")
        );
        Service.LoadAsset<Door>(
            new EntityId(3),
            AssetCategory.Icon,
            door => Logged.Add($"called {door}")
        );
        Service.LoadAsset<Door, string>(
            ZoneTypeNames.Key.Energy,
            AssetCategory.Icon,
            (door, extra) => Logged.Add($"called {door} {extra}"),
            "x"
        );

        // Here the activity completes before the callback. A null door prints as nothing, which
        // leaves "called " with a trailing space, and two spaces before the x. The warning names
        // the zone type or the entity, depending on which key was used.
        Assert.Equal(
            [
                "Warning: Missing Asset: Could not find AssetReference is GameAssetDatabase for category:Icon, zoneType:Energy",
                "completed icon",
                "called ",
                "Warning: Missing Asset: Could not find AssetReference is GameAssetDatabase for category:Icon, entityId: EntityId: 3",
                "called ",
                "called  x",
            ],
            Logged
        );
    }

    [Fact]
    public void A_found_entry_calls_back_before_completing_and_instances_are_independent_but_data_assets_never_copied()
    {
        ContentCatalogue.Register("hut.prefab", HutTemplate());
        var crop = new CropSettings();
        ContentCatalogue.Register("crop", crop);
        var doors = new List<Door?>();
        CropSettings? deliveredCrop = null;

        Service.LoadAsset<Door>(
            Hut,
            AssetCategory.WorldObjectPrefab,
            door =>
            {
                doors.Add(door);
                Logged.Add("called");
            },
            true,
            NewActivity("view")
        );
        // Asks for an instance on purpose: a data asset must still come back as the registered
        // object itself.
        Service.LoadAssetReference<CropSettings>(
            Database.GetAsset(AssetCategory.CropSettings, Hut)!,
            c => deliveredCrop = c,
            createInstance: true
        );
        Host.Step(2);
        // The prefab is loaded by now, so this is answered without another step, yet it must
        // create a second object.
        Service.LoadAsset<Door>(Hut, AssetCategory.WorldObjectPrefab, doors.Add, true);

        // For a found entry the callback comes first and the completion second, the reverse of a
        // missing entry. Work started in the callback is therefore done before the activity ends.
        Assert.Equal(["called", "completed view"], Logged);
        Assert.Equal(2, doors.Count);
        Assert.NotSame(doors[0], doors[1]);
        // Changing one door and reading the other shows that they share no state.
        doors[0]!.Opened = 1;
        Assert.Equal(0, doors[1]!.Opened);
        Assert.True(doors[0]!.SceneObject.ActiveInHierarchy);
        Assert.Same(crop, deliveredCrop);
    }

    [Fact]
    public void A_callback_that_throws_still_completes_its_activity()
    {
        var crop = new CropSettings();
        ContentCatalogue.Register("crop", crop);
        var reference = Database.GetAsset(AssetCategory.CropSettings, Hut)!;
        // Loads the asset ahead of time, with no callback, so that the next request is answered
        // inside the call and its exception reaches the caller.
        Service.LoadAssetReference<CropSettings>(reference, null);
        Host.Step(2);

        Assert.Throws<InvalidOperationException>(() =>
            Service.LoadAssetReference<CropSettings>(
                reference,
                _ => throw new InvalidOperationException("view broke"),
                activity: NewActivity("crop")
            )
        );

        // The activity completes although the callback threw; otherwise a state waiting on it
        // would hang.
        Assert.Equal(["completed crop"], Logged);
    }

    [Fact]
    public void A_failed_load_is_logged_and_answered_like_a_missing_entry()
    {
        // No Snowy entry exists, so the lookup falls back to the plain one. The error below names
        // lost.prefab, which shows that the entry was found and only its content was missing.
        Service.LoadAsset<Door, int>(
            Juice,
            AssetCategory.WorldObjectPrefab,
            AssetVariation.Snowy,
            (door, extra) => Logged.Add($"called {door} {extra}"),
            5,
            false,
            NewActivity("lost")
        );
        Host.Step(2);

        Assert.Equal(3, Logged.Count);
        Assert.StartsWith(
            "Error: Could not load: lost.prefab : not loaded",
            Logged[0],
            StringComparison.Ordinal
        );
        // Same order as for a missing entry: completion first, then the callback with null and the
        // extra value 5.
        Assert.Equal(["completed lost", "called  5"], Logged[1..]);
    }

    [Fact]
    public void A_stage_scene_hands_over_its_root_and_two_loads_of_it_wait_for_each_other()
    {
        ContentCatalogue.RegisterScene(
            "Stages/Farm.scene",
            "Farm",
            _ => new SceneObject("FarmRoot").AddComponent<Door>()
        );
        // Pairs each delivered name with the frame it came in, so the two answers can be ordered.
        var frames = new List<(string, int)>();

        Service.LoadAsset<Door>(
            new EntityId(7),
            AssetCategory.StageScene,
            door => frames.Add((door!.Name, Engine.Timing.EngineTime.FrameCount))
        );
        var reference = (SceneAssetReference)
            Database.GetAsset(AssetCategory.StageScene, new EntityId(7))!;
        // Requested while the first load is still running. It asks for the root object instead of
        // a component, and for the scene to be unloaded after the handover.
        Service.LoadSceneAssetReference<SceneObject>(
            reference,
            root => frames.Add((root!.Name, Engine.Timing.EngineTime.FrameCount)),
            isComponentLoadType: false,
            activity: NewActivity("second"),
            unload: true,
            unloadSync: true
        );
        Host.Step(6);

        Assert.Equal(2, frames.Count);
        // The same frame is allowed; the second answer just may not come in an earlier one.
        Assert.True(frames[1].Item2 >= frames[0].Item2);
        Assert.Equal("FarmRoot", frames[1].Item1);
        Assert.Contains("completed second", Logged);
        // Unloading must also drop the cached scene, or a later load would receive a dead one.
        Assert.False(Provider.IsAssetCached<SceneInstance>(reference));
    }

    [Fact]
    public void A_scene_that_fails_to_load_is_answered_with_nothing_and_can_be_loaded_later()
    {
        var reference = (SceneAssetReference)
            Database.GetAsset(AssetCategory.StageScene, new EntityId(8))!;
        var answers = new List<string>();

        Service.LoadSceneAssetReference<Door>(
            reference,
            door => answers.Add($"first {door}"),
            activity: NewActivity("gone")
        );
        // The first load has failed by now. Registering the scene afterwards and asking again
        // shows that the failure is not remembered.
        Host.Step(3);
        ContentCatalogue.RegisterScene(
            "Stages/Gone.scene",
            "Gone",
            _ => new SceneObject("Back").AddComponent<Door>()
        );
        Service.LoadSceneAssetReference<Door>(
            reference,
            door => answers.Add($"second {door?.Name}")
        );
        Host.Step(3);

        Assert.Equal(["first ", "second Back"], answers);
        Assert.Contains("completed gone", Logged);
        // The scene was not registered when this was logged, so the name Gone can only come from
        // its path.
        Assert.Contains("Error: Could not load the scene Gone (GUID: Stages/Gone.scene)", Logged);
    }

    [Fact]
    public void A_singleton_is_cached_by_its_first_delivery_and_an_unknown_one_is_answered_with_nothing()
    {
        var stored = new CompositionRootState();
        ContentCatalogue.Register("root-state", stored);
        var delivered = new List<CompositionRootState?>();

        Service.LoadSingletonDataAsset<CompositionRootState>(
            delivered.Add,
            createNewInstance: true
        );
        Host.Step(2);
        // Also asks for a new instance, but receives the copy made for the first request, and
        // without a further step.
        Service.LoadSingletonDataAsset<CompositionRootState>(
            delivered.Add,
            NewActivity("again"),
            createNewInstance: true
        );
        // Starts as an object, so a null afterwards proves that the callback really ran.
        RootState? missing = new();
        Service.LoadSingletonDataAsset<RootState>(r => missing = r, NewActivity("missing"));

        Assert.Equal(2, delivered.Count);
        // The first delivery is a copy, so changes made while playing do not reach the registered
        // asset.
        Assert.NotSame(stored, delivered[0]);
        Assert.Same(delivered[0], delivered[1]);
        Assert.Null(missing);
        Assert.Contains("completed again", Logged);
        Assert.Contains("completed missing", Logged);
    }

    [Fact]
    public void Extra_data_refuses_scenes_and_release_and_scene_instances_check_what_they_are_given()
    {
        var scene = (SceneAssetReference)
            Database.GetAsset(AssetCategory.StageScene, new EntityId(7))!;
        var answers = new List<string>();

        Service.LoadAssetReference<Door, int>(
            scene,
            (door, extra) => answers.Add($"{door}{extra}"),
            4
        );

        // The door is null and prints as nothing, leaving only the extra value 4.
        Assert.Equal(["4"], answers);
        Assert.StartsWith("Warning: A SceneAssetReference", Logged[0], StringComparison.Ordinal);
        Assert.Throws<NotImplementedException>(() => Service.ReleaseInstance(new SceneObject("x")));
        // A plain asset reference is refused at once, before any load begins, because it does not
        // name a scene.
        Assert.Throws<ArgumentException>(() =>
            Service.LoadSceneInstance(new AssetReference(), true, null)
        );

        var door = new SceneObject("Door").AddComponent<Door>();
        Service.ReleaseInstance(door);
        // Releasing a component destroys its object only at the next step, so it can still be used
        // for the rest of this frame.
        Assert.False(door.IsDestroyed);
        Host.Step();
        Assert.True(door.IsDestroyed);
    }

    [Fact]
    public void A_loaded_scene_instance_is_answered_at_once_and_unloads_with_its_activity()
    {
        ContentCatalogue.RegisterScene(
            "Stages/Farm.scene",
            "Farm",
            _ => new SceneObject("FarmRoot")
        );
        var scene = (SceneAssetReference)
            Database.GetAsset(AssetCategory.StageScene, new EntityId(7))!;
        var instances = new List<SceneInstance?>();

        Service.LoadSceneInstance(scene, true, instances.Add);
        Host.Step(2);
        // The scene is loaded already, so the same instance is handed over without a step.
        Service.LoadSceneInstance(scene, true, instances.Add);
        Assert.Equal(2, instances.Count);
        Assert.Same(instances[0], instances[1]);

        Service.UnloadSceneWithActivity(scene, NewActivity("unload"));
        // This scene was never loaded, yet its callback must still come, or a caller waiting for
        // the unload would be stuck.
        Service.UnloadScene(new SceneAssetReference { GUID = "never" }, () => Logged.Add("told"));
        Host.Step(2);
        Assert.False(instances[0]!.Scene.IsLoaded);
        Assert.Contains("completed unload", Logged);
        Assert.Contains("told", Logged);
    }

    [Fact]
    public void A_stopped_service_refuses_everything_until_started_again()
    {
        Service.Stop();

        var error = Assert.Throws<InvalidOperationException>(() => Service.IsInitialized);
        Assert.Equal("Service AssetService is not yet active", error.Message);
        Service.Start();
        // A restart makes the property readable again but does not bring back the provider and
        // database, which must be set anew.
        Assert.False(Service.IsInitialized);
    }
}
