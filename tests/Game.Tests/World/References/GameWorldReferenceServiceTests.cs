/*
 * Covers the registry that maps entity ids and zone types to world objects and holds the stage's
 * camera, player, fog and sun. Objects enter it when a shell is made or an entity id is assigned,
 * and leave when the id becomes invalid or the object is destroyed. Destruction takes effect
 * during a frame, so tests look both before and after a step. The last test covers the scene
 * service, which stores the shared root in this registry.
 */
using System.Numerics;
using Brindor.Engine.Rendering;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.Scenery;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Culling;
using Brindor.Game.World.Loading;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.References;

public sealed class GameWorldReferenceServiceTests : WorldFixture
{
    /// <summary>
    /// The search for the nearest object measures from the player, so this must run before it.
    /// </summary>
    private void PlacePlayerAt(Vector3 position)
    {
        var player = new SceneObject("Player");
        player.Transform.Position = position;
        Registry.SetPlayerCharacter(player);
    }

    [Fact]
    public void Objects_are_found_by_id_by_type_in_registration_order_and_the_type_list_is_a_copy()
    {
        var (first, _) = Shell(Key.Apartment, 1);
        var (second, _) = Shell(Key.Apartment, 2);
        Shell(Key.AppleJuice, 3);

        // Taken before the fourth object is registered: this list keeps two apartments while a
        // fresh query counts three.
        var apartments = Registry.GetAllWorldReferencesOfType(Key.Apartment);
        Shell(Key.Apartment, 4);

        Assert.Equal([first, second], apartments);
        Assert.Equal(3, Registry.GetAllWorldReferencesOfType(Key.Apartment).Count);
        Assert.Same(second, Registry.GetWorldReference(new EntityId(2)));
    }

    /// <summary>
    /// The distances are 10, 3 and 3. The third object replaces the second on an equal distance
    /// because it was registered later.
    /// </summary>
    [Fact]
    public void The_nearest_of_a_type_is_measured_from_the_player_and_a_tie_goes_to_the_later_object()
    {
        PlacePlayerAt(new Vector3(0, 0, 0));
        var (far, _) = Shell(Key.Apartment, 1);
        // Moved after registration, so the distance has to be worked out from the position at the
        // time of the query.
        far.Transform.Position = new Vector3(10, 0, 0);
        var (near, _) = Shell(Key.Apartment, 2);
        near.Transform.Position = new Vector3(0, 0, 3);
        var (tied, _) = Shell(Key.Apartment, 3);
        tied.Transform.Position = new Vector3(-3, 0, 0);

        Assert.Same(tied, Registry.GetClosestWorldReferenceOfType(Key.Apartment));
    }

    [Fact]
    public void A_type_whose_objects_have_all_gone_keeps_its_list_and_unknown_ids_and_types_are_refused()
    {
        PlacePlayerAt(Vector3.Zero);
        var (worldObject, _) = Shell(Key.Apartment, 1);
        // Setting the invalid id takes the object out of the registry, but the emptied list of its
        // type remains.
        worldObject.EntityId = EntityId.Invalid;

        Assert.True(Registry.HasWorldReference(Key.Apartment));
        Assert.Empty(Registry.GetAllWorldReferencesOfType(Key.Apartment));
        var empty = Assert.Throws<InvalidOperationException>(() =>
            Registry.GetClosestWorldReferenceOfType(Key.Apartment)
        );
        Assert.Equal("No object of ZoneType 'Apartment' found.", empty.Message);
        // A type that was never registered has no list at all, so the query throws where the
        // emptied type above returned nothing.
        var unknownType = Assert.Throws<InvalidOperationException>(() =>
            Registry.GetAllWorldReferencesOfType(Key.AppleJuice)
        );
        Assert.Equal(
            "WorldObjectComponent of item type AppleJuice is not registered",
            unknownType.Message
        );
        var unknownId = Assert.Throws<ArgumentException>(() =>
            Registry.GetWorldReference(new EntityId(9))
        );
        // Only the start is compared, since an ArgumentException may append the parameter name to
        // its message.
        Assert.StartsWith(
            "WorldObjectComponent with entity id EntityId: 9 is not registered",
            unknownId.Message
        );
        Shell(Key.Apartment, 6);
        // An id can belong to one object at a time, so a second shell with id 6 is refused.
        Assert.Throws<ArgumentException>(() => Shell(Key.Apartment, 6));
    }

    /// <summary>
    /// The delay gives the chart a frame to abort its running state while the object can still be
    /// looked up by id.
    /// </summary>
    [Fact]
    public void A_delayed_destroy_leaves_the_object_registered_until_its_chart_has_run_and_the_frame_ended()
    {
        var (worldObject, chart) = Shell(
            Key.Apartment,
            1,
            shell => Template(shell, "root", waits: true)
        );
        Step();

        Registry.DestroyWorldReference(new EntityId(1), delayed: true);
        Assert.True(Registry.TryGetWorldReference(new EntityId(1), out _));
        Assert.DoesNotContain("abort root", Journal);

        Step();
        Assert.Contains("abort root", Journal);
        Assert.True(worldObject.IsDestroyed);
        Assert.False(Registry.TryGetWorldReference(new EntityId(1), out _));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Both an object with a running chart and a plain one without a chart must leave the maps, and
    /// neither may do so before the frame has passed.
    /// </summary>
    [Fact]
    public void Destroying_everything_keeps_the_maps_until_the_engine_has_destroyed_the_objects()
    {
        Shell(Key.Apartment, 1, shell => Template(shell, "one", waits: true));
        var plain = new SceneObject(
            "Plain"
        ).AddComponent<Brindor.Game.World.Objects.WorldObjectComponent>();
        TemplateInjector.Fill(plain, Registry);
        // Assigning the id is what registers the plain object, so the registry has to be injected
        // first.
        plain.EntityId = new EntityId(2);
        Step();

        Registry.DestroyAllWorldReferences();
        Assert.True(Registry.TryGetWorldReference(new EntityId(2), out _));
        Step();

        Assert.False(Registry.TryGetWorldReference(new EntityId(1), out _));
        Assert.False(Registry.TryGetWorldReference(new EntityId(2), out _));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Setting a fog also initialises it and setting a sun also makes its light the render sun.
    /// Passing null clears only the registry's own reference, so the render settings keep the
    /// light.
    /// </summary>
    [Fact]
    public void Stage_singletons_are_kept_a_fog_is_shown_a_sun_becomes_the_sun_and_none_clears_them()
    {
        var fog = new SceneObject("Fog").AddComponent<FogView>();
        var light = new SceneObject("Sun").AddComponent<Light>();
        var sun = light.SceneObject.AddComponent<SunLightView>();
        sun.Light = light;

        Registry.SetFog(fog);
        Registry.SetSun(sun);
        Assert.True(fog.IsInitialized);
        Assert.Same(light, RenderSettings.Sun);

        Registry.SetFog(null);
        Registry.SetSun(null);
        Assert.Null(Registry.Fog);
        Assert.Null(Registry.Sun);
        Assert.Same(light, RenderSettings.Sun);
    }

    /// <summary>
    /// While stopped, the camera can still be read and is null, whereas an object query throws.
    /// After a restart the same query answers false, because the earlier apartment is forgotten.
    /// </summary>
    [Fact]
    public void A_stopped_registry_has_no_camera_and_refuses_everything_else_and_a_restart_begins_empty()
    {
        Registry.SetGameCamera(new SceneObject("Camera").AddComponent<GameCamera>());
        Shell(Key.Apartment, 1);

        Registry.Stop();
        Assert.Null(Registry.GameCamera);
        Assert.Throws<InvalidOperationException>(() => Registry.HasWorldReference(Key.Apartment));
        Registry.Start();

        Assert.Null(Registry.GameCamera);
        Assert.False(Registry.HasWorldReference(Key.Apartment));
    }

    [Fact]
    public void The_scene_service_stores_the_shared_root_reports_progress_and_starts_at_the_home_stage()
    {
        var heard = new List<LoadingTaskSize>();
        // Subscribed before the root is set, so the list catches the one progress event which that
        // call publishes.
        Hub.Subscribe<LoadingProgressEvent>(progress => heard.Add(progress.LoadingTaskSize), this);
        var scenes = TemplateInjector.Fill(new GameWorldSceneService(), Hub, Registry);
        scenes.Start();
        var root = new SceneObject("Shared").AddComponent<SharedGameWorldSceneRoot>();
        root.InteractablesRoot = new SceneObject("Interactables").Transform;

        scenes.SetSharedGameWorldRoot(root);

        Assert.Same(root, Registry.SharedGameWorldSceneRoot);
        // The interactables root is reached through the stored shared root, so it is available
        // only after that root has been set.
        Assert.Same(root.InteractablesRoot, Registry.InteractableRoot());
        Assert.Equal([LoadingTaskSize.Medium], heard);
        Assert.Equal(EntityIdConstants.HomeStage, scenes.GetCurrentStage());
    }
}
