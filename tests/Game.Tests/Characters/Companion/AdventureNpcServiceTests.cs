/*
 * Runs the companion service against a real registry and hub and checks when the adventure
 * companion is loaded, placed, replaced and released. The fakes read the chosen npc and the stage
 * from two fields, which Select and SwitchStage change before publishing the matching event.
 * Loading takes frames and stays pending until the view is unblocked, so SettleWithViews finishes
 * a load while a plain Step leaves it open. ShellMap logs shell registrations in order, and many
 * tests compare that log or its counts to show that the companion's id was freed before being
 * taken again.
 */
using System.Numerics;
using Brindor.Core.Assets.References;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Characters.Companion;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Objects;
using Brindor.Game.World.References;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Stages;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Friendship;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.Simulation;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Characters.Companion;

/// <summary>
/// The service over the real asset service, registry and hub; the zone's choice and stage are read through the
/// info service and changed by the test as the friendship and stage rules would.
/// </summary>
public sealed class AdventureNpcServiceTests : WorldFixture
{
    private const Key FirstBuddy = Key.Apartment;
    private const Key SecondBuddy = Key.AppleJuice;
    /// <summary>
    /// Any stage other than the home stage will do here; the tests switch to 78 as a second one.
    /// </summary>
    private static readonly EntityId Adventure = new(77);
    private static readonly EntityId BuddyId = EntityIdConstants.AdventureBuddyNpc;

    private readonly WorldAssets _assets;
    private readonly AdventureNpcService _service;
    private readonly SceneObject _interactables;
    private readonly List<string> _loadedCalls = [];
    private readonly ShellMap _shells;
    /// <summary>
    /// This field and _stage stand for the zone's state. The fakes read them anew on each call, so
    /// an assignment is visible to the service at once.
    /// </summary>
    private Key _selected = FirstBuddy;
    private EntityId _stage = Adventure;

    public AdventureNpcServiceTests()
    {
        _shells = new ShellMap(_loadedCalls);
        // Two keys have a template. A test that selects another key gets no match.
        _assets = new WorldAssets(Entry("buddy-one", FirstBuddy), Entry("buddy-two", SecondBuddy));
        _assets.RegisterVisual("buddy-one", Dress);
        _assets.RegisterVisual("buddy-two", Dress);
        _interactables = new SceneObject("Interactables");
        var root = new SceneObject("Shared").AddComponent<SharedGameWorldSceneRoot>();
        root.InteractablesRoot = _interactables.Transform;
        // The companion is placed under this root, so it is registered before any test starts the
        // service.
        Registry.SetSharedGameWorldSceneRoot(root);
        // The selected npc goes through a lambda because it changes during a test, while the
        // buddy's id is a fixed return value.
        var friendship = Fake.Of<IZoneFriendshipDataProvider>(
            ("get_SelectedNpc", _ => _selected),
            Fake.Returns("get_AdventureBuddyEntity", BuddyId)
        );
        var location = Fake.Of<IZoneLocationInfo>(("get_CurrentStage", _ => _stage));
        // Filled but not started: a test first arranges player, stage and choice, since Start
        // already acts on them.
        _service = TemplateInjector.Fill(
            new AdventureNpcService(),
            new InfoService
            {
                Player = Fake.Of<IZonePlayerInfo>(Fake.Returns("get_Friendship", friendship)),
                Stage = Fake.Of<IZoneStageDataProvider>(Fake.Returns("get_Location", location)),
            },
            _assets.Service,
            _shells,
            Registry
        );
    }

    public override void Dispose()
    {
        // Some tests stop the service themselves or leave it running, so it is stopped here if
        // still active, before the fixture is torn down.
        if (_service.IsActive)
            _service.Stop();
        base.Dispose();
    }

    /// <summary>
    /// The category, npc key and variation together are what the lookup matches. The guid ties the
    /// entry to the visual registered under the same text, which is also the name of the loaded
    /// object.
    /// </summary>
    private static GameAsset Entry(string guid, Key type) =>
        new()
        {
            Filters =
            [
                (int)AssetCategory.StateChartPrefab,
                (int)type,
                (int)AssetVariation.AdventureNpc,
            ],
            AssetType = AssetType.Prefab,
            AssetReference = new AssetReference(false) { GUID = guid },
        };

    /// <summary>
    /// Gives the loaded shell the component the registry hands out as a world reference, without
    /// which Buddy would find nothing.
    /// </summary>
    private void Dress(SceneObject shell) =>
        TemplateInjector.Fill(shell.AddComponent<WorldObjectComponent>(), Registry);

    private void SpawnPlayer(Vector3 at)
    {
        var player = new SceneObject("Player");
        player.Transform.Position = at;
        Registry.SetPlayerCharacter(player);
    }

    /// <summary>
    /// Looked up anew on each read, so it turns null once the companion is gone. A test that wants
    /// to watch the old object has to keep its SceneObject.
    /// </summary>
    private WorldObjectComponent? Buddy =>
        Registry.TryGetWorldReference(BuddyId, out var buddy) ? buddy : null;

    /// <summary>Frames pass until the loaded companion's view is in, as its view template would say.</summary>
    private void SettleWithViews(int frames = 6)
    {
        for (var i = 0; i < frames; i++)
        {
            // The step comes first, so a companion that appears in this frame is unblocked in the
            // same round. Until one exists the null check skips the call.
            Step();
            Buddy?.UnblockWaitForView();
        }
    }

    private void Select(Key npc)
    {
        // Set before publishing, so a handler that asks the info service during the event already
        // gets the new choice.
        _selected = npc;
        Hub.Publish(new ZoneAdventureNpcSelected(npc));
    }

    private void SwitchStage(EntityId to)
    {
        // The old stage is kept before it is overwritten, because the event carries both, the new
        // one first.
        var from = _stage;
        _stage = to;
        Hub.Publish(new ZoneStageSwitchedEvent(to, from));
    }

    [Fact]
    public void On_an_adventure_stage_the_companion_stands_beside_the_player_under_the_interactables()
    {
        SpawnPlayer(new Vector3(10, 0, 5));
        _service.Start();
        SettleWithViews();

        Assert.Empty(Errors);
        var buddy = Assert.IsType<WorldObjectComponent>(Buddy);
        // The companion stands 2 to the side of the player on the x axis: 10 - 2 = 8.
        Assert.Equal(new Vector3(8, 0, 5), buddy.Transform.Position);
        Assert.Same(_interactables, buddy.SceneObject.Parent);
        Assert.Equal([$"register buddy-one {BuddyId.Id}"], _loadedCalls);
        Assert.Empty(Errors);
    }

    [Fact]
    public void On_the_home_stage_nothing_is_loaded_whatever_is_chosen()
    {
        _stage = EntityIdConstants.HomeStage;
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        SettleWithViews();
        Select(SecondBuddy);
        SettleWithViews();

        Assert.Null(Buddy);
        // Nothing was even instantiated, which is stricter than finding no companion in the
        // registry.
        Assert.Empty(_assets.Made);
    }

    [Fact]
    public void A_new_choice_replaces_the_companion_and_no_choice_leaves_none()
    {
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        SettleWithViews();
        var first = Buddy!.SceneObject;

        Select(SecondBuddy);
        // Two plain steps leave the new view blocked, so the old companion is seen to go before
        // its successor is in place.
        Step(2);
        Assert.True(first.IsAbsent());
        SettleWithViews();
        Assert.Equal("buddy-two", Buddy?.SceneObject.Name);

        Select(Key.None);
        SettleWithViews();
        Assert.Null(Buddy);

        Select(FirstBuddy);
        SettleWithViews();
        Assert.Equal("buddy-one", Buddy?.SceneObject.Name);
        // Registrations are buddy-one, buddy-two and buddy-one again. Releases are one for the
        // replacement and one for choosing none, as the last companion still stands.
        Assert.Equal(3, _shells.Registrations);
        Assert.Equal(2, _shells.Releases);
    }

    [Fact]
    public void A_stage_switch_removes_the_companion_at_once_and_the_next_stage_gets_it_once_loaded()
    {
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        SettleWithViews();
        var first = Buddy!.SceneObject;

        SwitchStage(new EntityId(78));
        Step();
        Assert.True(first.IsAbsent());
        // Frames alone don't bring the next companion; the service waits for the stage-loaded
        // event published below.
        SettleWithViews();
        Assert.Null(Buddy);

        Hub.Publish(new StageLoadedEvent());
        SettleWithViews();
        Assert.NotNull(Buddy);

        // The home stage is loaded like any other, but it takes no companion.
        SwitchStage(EntityIdConstants.HomeStage);
        Hub.Publish(new StageLoadedEvent());
        SettleWithViews();
        Assert.Null(Buddy);
    }

    [Fact]
    public void A_companion_the_world_unload_destroyed_first_still_gives_up_its_shell_entry()
    {
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        SettleWithViews();

        // Leaving a stage unloads its world before the companion hears of the switch.
        Registry.DestroyAllWorldReferences();
        // Lets the destruction take effect, so the service meets an object that is already gone
        // when the switch arrives.
        Step();
        SwitchStage(new EntityId(78));
        Hub.Publish(new StageLoadedEvent());
        SettleWithViews();

        Assert.NotNull(Buddy);
        // The log shows exactly one release between two registrations of the same id, although the
        // object was destroyed before the service could remove it.
        Assert.Equal(
            [
                $"register buddy-one {BuddyId.Id}",
                $"unregister {BuddyId.Id}",
                $"register buddy-one {BuddyId.Id}",
            ],
            _loadedCalls
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void Before_the_player_exists_the_service_waits_for_the_stage()
    {
        _service.Start();
        SettleWithViews();
        Assert.Null(Buddy);

        // Spawning the player publishes nothing to the hub, so the stage-loaded event is what
        // makes the service try again.
        SpawnPlayer(Vector3.Zero);
        Hub.Publish(new StageLoadedEvent());
        SettleWithViews();
        Assert.NotNull(Buddy);
    }

    [Fact]
    public void A_change_while_the_companion_loads_is_seen_once_it_is_in_place()
    {
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        // Plain steps, so the view isn't unblocked and the load stays open.
        Step(3);
        // The view of the first companion is still loading when the choice changes.
        Select(SecondBuddy);
        // More frames than usual, because the first load has to end before the second companion
        // can be fetched.
        SettleWithViews(10);
        Assert.Equal("buddy-two", Buddy?.SceneObject.Name);

        // A stage switch during the load waits for the new stage like any other.
        Select(FirstBuddy);
        Step(3);
        SwitchStage(EntityIdConstants.HomeStage);
        SettleWithViews(10);
        Assert.Null(Buddy);
        Hub.Publish(new StageLoadedEvent());
        SettleWithViews();
        Assert.Null(Buddy);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_template_places_nothing_and_later_changes_still_work()
    {
        // No catalogue entry carries this key, so the lookup finds no template. The service must
        // not stay stuck in that load, as the next choice shows.
        _selected = Key.SharpAxe;
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        SettleWithViews();
        Assert.Null(Buddy);

        Select(FirstBuddy);
        SettleWithViews();
        Assert.NotNull(Buddy);
    }

    [Fact]
    public void A_companion_that_arrives_after_the_service_stopped_is_not_placed()
    {
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        // Stopped in the frame it started, with the load still under way. The empty log shows that
        // the late arrival was not registered either.
        _service.Stop();
        SettleWithViews();

        Assert.Null(Buddy);
        Assert.Empty(_loadedCalls);
        Assert.Empty(Errors);
    }

    // The stage's unloading before a battle destroys every world reference, the companion among them, and tells
    // the companion's service nothing.
    private void UnloadTheStage()
    {
        Registry.DestroyAllWorldReferences();
        Step();
    }

    // The zone's services stop in their start order, and the streaming service has stopped first.
    [Fact]
    public void Stopping_leaves_the_streaming_service_alone()
    {
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        SettleWithViews();

        UnloadTheStage();
        _service.Stop();

        // The log still holds the registration alone, so stopping made no call to the shell map
        // for a companion already gone.
        Assert.Equal([$"register buddy-one {BuddyId.Id}"], _loadedCalls);
    }

    [Fact]
    public void After_a_battle_the_companion_is_back_and_a_later_stage_switch_replaces_it_cleanly()
    {
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        SettleWithViews();

        UnloadTheStage();
        // No switch is published: the same stage is loaded again, and that is enough to bring the
        // companion back.
        Hub.Publish(new StageLoadedEvent());
        SettleWithViews();
        Assert.NotNull(Buddy);

        SwitchStage(new EntityId(78));
        Hub.Publish(new StageLoadedEvent());
        SettleWithViews();

        Assert.Empty(Errors);
        Assert.NotNull(Buddy);
        // One registration each for the start, the return and the new stage, with a release before
        // the second and the third.
        Assert.Equal(3, _shells.Registrations);
        Assert.Equal(2, _shells.Releases);
    }

    // Before a battle the stage goes without a switch; leaving for another stage straight after must still free
    // the id the companion's shell was registered under, or the next stage's companion cannot take it.
    [Fact]
    public void A_stage_switch_after_the_world_went_under_the_companion_frees_its_registration()
    {
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        SettleWithViews();

        UnloadTheStage();
        // No companion was placed between the unload and this switch, so the id to free is that of
        // the destroyed one.
        SwitchStage(new EntityId(78));
        Hub.Publish(new StageLoadedEvent());
        SettleWithViews();

        Assert.Empty(Errors);
        Assert.NotNull(Buddy);
        Assert.Equal(
            [
                $"register buddy-one {BuddyId.Id}",
                $"unregister {BuddyId.Id}",
                $"register buddy-one {BuddyId.Id}",
            ],
            _loadedCalls
        );
    }

    // A zone reload stops and starts the zone's services within a frame or two, while the companion loads.
    [Fact]
    public void A_zone_reloaded_while_the_companion_loads_places_it_once()
    {
        SpawnPlayer(Vector3.Zero);
        _service.Start();
        // No frame passes between stop and start, so the first load is still open when the second
        // run begins. A single registration shows that just one of them placed its companion.
        _service.Stop();
        _service.Start();
        SettleWithViews(10);

        Assert.Empty(Errors);
        Assert.NotNull(Buddy);
        Assert.Equal([$"register buddy-one {BuddyId.Id}"], _loadedCalls);
    }

    /// <summary>
    /// Notes the companion's shell registrations by entity number and keeps them as the streaming service does,
    /// refusing an id that is taken; renderers are not noted.
    /// </summary>
    private sealed class ShellMap(List<string> calls) : ShellMapRecorder(_ => { })
    {
        // Holds the ids in use, so registering one twice without a release throws instead of
        // passing unnoticed.
        private readonly Dictionary<EntityId, SceneObject> _shells = [];

        // The count of registrations doesn't include releases, since "unregister" does not begin
        // with "register".
        public int Registrations =>
            calls.Count(c => c.StartsWith("register", StringComparison.Ordinal));

        public int Releases =>
            calls.Count(c => c.StartsWith("unregister", StringComparison.Ordinal));

        // Left empty so that renderer calls can't disturb the exact log the tests compare.
        public override void RegisterLoadedRenderers(EntityId entityId) { }

        public override void UnregisterLoadedRenderers(EntityId entityId) { }

        public override void RegisterLoadedWorldObject(SceneObject worldObject, EntityId entityId)
        {
            // Logged before the add, so a refused registration still shows up in the list.
            calls.Add($"register {worldObject.Name} {entityId.Id}");
            _shells.Add(entityId, worldObject);
        }

        public override void UnregisterLoadedWorldObject(EntityId entityId)
        {
            calls.Add($"unregister {entityId.Id}");
            // Removing an id that isn't held does nothing, but the call has been logged and so
            // counts as a release.
            _shells.Remove(entityId);
        }
    }
}
