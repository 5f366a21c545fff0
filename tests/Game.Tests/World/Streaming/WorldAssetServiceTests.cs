/*
 * Checks how the streaming service turns entity ids into placed shells: in what order and how fast
 * they load, when waiting activities complete, and what unloading leaves behind. The base fixture
 * supplies the zone, ground, camera and a started service; this class registers the shell types
 * and logs when a batch starts and completes. A load request only begins the work, so tests step
 * frames before looking for shells, and some read the queue or the log before the first step to
 * catch the state in between.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Engine.Terrain;
using Brindor.Game.World.Components;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Splatmaps;
using Brindor.Game.World.Streaming;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Unveil;
using Brindor.ZoneSimulation.Modules.World;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.World.Streaming;

public sealed class WorldAssetServiceTests : StreamingFixture
{
    /// <summary>
    /// Ends the frame loop when a shell never appears, so that a test fails on its checks and does
    /// not hang.
    /// </summary>
    private const int MaxFrames = 30;

    // What opening the pasture creates, the chest among them, and some of the village.
    private static readonly Key[] PastureShells =
    [
        Key.Cow,
        Key.Trough,
        Key.Orchard,
        Key.BeeHive,
        Key.WishingWell,
        Key.SawmillBuilding,
        Key.Boat,
        Key.BakeryNPC,
        Key.Boulder,
        Key.WoodChest,
        Key.FarmPlot,
        Key.Bakery,
        Key.Cottage,
        Key.OakTree,
    ];

    private readonly List<string> _messages = [];

    // Loads started per frame while the queue still held ids; shells may appear a frame later.
    private readonly List<int> _startedByFrame = [];

    public WorldAssetServiceTests()
        : base(PastureShells)
    {
        Hub.Subscribe<AssetBatchLoadingStartedEvent>(_ => _messages.Add("started"), this);
        Hub.Subscribe<AssetBatchLoadingCompleteEvent>(_ => _messages.Add("complete"), this);
    }

    private Key TypeOf(EntityId id) => Info.Stage!.ZoneType.Get(id);

    /// <summary>
    /// Squared distance sorts the same way as distance, and only the order is used.
    /// </summary>
    private float DistanceFromView(EntityId id) =>
        Vector3.DistanceSquared(ViewPoint, Info.Stage!.Location.GetPosition(id));

    /// <summary>Frame by frame, which created entities have a shell, until all have or time runs out.</summary>
    private List<List<EntityId>> AppearanceByFrame(IReadOnlyList<EntityId> entities)
    {
        var frames = new List<List<EntityId>>();
        var seen = new HashSet<EntityId>();
        for (var frame = 0; frame < MaxFrames && seen.Count < entities.Count; frame++)
        {
            // The queue is measured on both sides of the step, so the difference is the number of
            // loads that frame started. Frames that begin with an empty queue are not recorded, as
            // their zeros would break the check for one or two.
            var queued = Service.Waiting.Count;
            Step();
            if (queued > 0)
                _startedByFrame.Add(queued - Service.Waiting.Count);
            // The filter also marks ids as seen, so a shell counts only in the frame where it
            // first appears. The query is lazy and must be run just once, which the next line
            // does.
            var now = entities.Where(id => Service.GetWorldObject(id) is not null && seen.Add(id));
            frames.Add([.. now]);
        }
        return frames;
    }

    [Fact]
    public void Created_entities_stream_in_two_a_frame_nearest_first_and_chests_last()
    {
        var created = new List<EntityId>();
        Hub.Subscribe<WorldObjectsCreatedEvent>(
            message => created.AddRange(message.Entities),
            this
        );
        // Restarting the service here lets the test's handler be registered before the service
        // starts again. LoadAssetsAsync takes characters out of the list it is given, and created
        // is meant to hold every id.
        Service.Stop();
        Service.Start();

        OpenThePasture();
        // Taken before any frame runs, while the whole queue is still there to show that the chest
        // stands last.
        var waiting = Service.Waiting;
        var frames = AppearanceByFrame(created).Where(frame => frame.Count > 0).ToList();

        Assert.Empty(Errors);
        var chest = created.Single(id => TypeOf(id) == Key.WoodChest);
        var nearest = created.Where(id => id != chest).OrderBy(DistanceFromView).Take(2);
        // Both sides are sorted by id because the two shells of one frame have no order between
        // them.
        Assert.Equal(nearest.Select(id => id.Id).Order(), frames[0].Select(id => id.Id).Order());
        Assert.NotEmpty(_startedByFrame);
        Assert.All(_startedByFrame, started => Assert.InRange(started, 1, 2));
        Assert.Equal(chest, waiting[^1]);
        Assert.Contains(chest, frames[^1]);
        Assert.Equal(["started", "complete"], _messages);
    }

    /// <summary>
    /// The baker is taken out of the caller's own list and loaded outside the queue, so no
    /// "started" is heard. The "complete" still comes, but only during the later frames, which is
    /// why the message count is taken before stepping.
    /// </summary>
    [Fact]
    public void A_character_in_a_batch_loads_at_once_and_leaves_the_message_without_starting_a_batch()
    {
        var baker = Info.Stage!.ZoneType.GetFirst(Key.BakeryNPC);
        var batch = new List<EntityId> { baker };

        Service.LoadAssetsAsync(batch);
        var taken = _messages.Count;
        Step(3);

        Assert.Empty(batch);
        Assert.Equal(0, taken);
        Assert.NotNull(Service.GetWorldObject(baker));
        Assert.Equal(["complete"], _messages);
    }

    [Fact]
    public void A_batch_with_no_ground_under_the_camera_is_queued_anyway_nearest_to_the_camera_first()
    {
        var location = Info.Stage!.Location;
        var farPlot = new Vector3(100, 0, 100);
        // The camera looks steeply upwards, so its line of sight meets no ground and there is no
        // view point to measure from. The expected order is therefore by distance from the camera
        // itself.
        Look(farPlot + new Vector3(0, 5, 0), farPlot + new Vector3(0, 50, 1));
        var batch = location
            .GetAll()
            .Select(record => record.EntityId)
            .Where(id => TypeOf(id) is Key.FarmPlot or Key.Bakery or Key.Cottage or Key.OakTree)
            .ToList();
        var expectedFirst = batch.MinBy(id =>
            Vector3.DistanceSquared(Camera.Transform.Position, location.GetPosition(id))
        );

        // A copy is passed because the service may remove ids from the list, and batch is still
        // needed for the checks.
        Service.LoadAssetsAsync([.. batch]);
        var frames = AppearanceByFrame(batch);

        Assert.Empty(Errors);
        // Contains is enough here, since a frame may bring two shells.
        Assert.Contains(expectedFirst, frames.First(frame => frame.Count > 0));
        Assert.All(batch, id => Assert.NotNull(Service.GetWorldObject(id)));
        Assert.Equal(["started", "complete"], _messages);
    }

    /// <summary>
    /// The bakery is requested on its own and the rest as a batch, then all are unloaded before a
    /// single frame has run. The batch must still report its end and the bakery's activity must
    /// still complete, or whoever waits on them would hang.
    /// </summary>
    [Fact]
    public void Unloading_what_waits_ends_the_batch_and_a_shell_cancelled_in_flight_is_destroyed_on_arrival()
    {
        var plots = Info.Stage!.ZoneType;
        var batch = Info
            .Stage.Location.GetAll()
            .Select(record => record.EntityId)
            .Where(id => plots.Get(id) is Key.FarmPlot or Key.OakTree or Key.Cottage)
            .ToList();
        var (activity, isDone) = NewActivity();
        var bakery = Info.Stage.ZoneType.GetFirst(Key.Bakery);

        Service.LoadAsset(bakery, activity);
        Service.LoadAssetsAsync([.. batch]);
        Service.UnloadAssets([bakery, .. batch]);
        Step(5);

        Assert.Equal(["started", "complete"], _messages);
        Assert.True(isDone());
        Assert.Empty(Service.GetAllObjects());
        Assert.Empty(Interactables.SceneObject.Children);
        // A late shell could also be left at the root of a scene, outside the interactables
        // checked above.
        Assert.DoesNotContain(
            SceneLoader.LoadedScenes.SelectMany(scene => scene.RootObjects),
            root => root.Name == "Bakery shell"
        );
    }

    [Fact]
    public void Every_waiter_completes_only_once_the_view_is_there_and_a_loaded_shell_answers_at_once()
    {
        // Set before the shell's first frame, when its gate would otherwise open by itself.
        SlowViews.Add(Key.Bakery);
        var bakery = Info.Stage!.ZoneType.GetFirst(Key.Bakery);
        var (first, firstDone) = NewActivity();
        var (second, secondDone) = NewActivity();

        Service.LoadAsset(bakery, first);
        Service.LoadAsset(bakery, second);
        Step(5);
        // Stored now, because opening the views changes what both functions return.
        var waitedForView = !firstDone() && !secondDone();
        OpenViews();
        var (third, thirdDone) = NewActivity();
        // No frame is stepped after this request, so the third activity can only be done if a
        // loaded shell completes it on the spot. The single child checked below shows that three
        // requests made one shell.
        Service.LoadAsset(bakery, third);

        Assert.True(waitedForView);
        Assert.True(firstDone() && secondDone() && thirdDone());
        Assert.Single(Interactables.SceneObject.Children);
    }

    /// <summary>
    /// A level terrain of height 0.3 lies under three shells that differ only in their dressing.
    /// The plain plot is lifted onto it, while the bakery with its navigation agent and the cottage
    /// with its tag stay at 0.
    /// </summary>
    [Fact]
    public void A_shell_stands_on_the_terrain_unless_it_walks_or_keeps_to_the_zero_height_and_learns_its_cell()
    {
        const float Height = 0.3f;
        var terrain = new SceneObject("Terrain").AddComponent<TerrainSurface>();
        terrain.Transform.Position = new Vector3(-10, 0, -10);
        // Heights are fractions of the terrain's vertical size, which is 1 here, so 0.3 is also
        // the height in world units. The terrain spans -10 to 30 on x and z.
        terrain.Data = new TerrainData(2, new Vector3(40, 1, 40));
        terrain.Data.SetHeights(
            0,
            0,
            new[,]
            {
                { Height, Height },
                { Height, Height },
            }
        );
        var view = terrain.SceneObject.AddComponent<TerrainView>();
        view.Terrain = terrain;
        Registry.SetTerrain(view);
        Dressing[Key.Bakery] = shell => shell.AddComponent<NavigationAgent>();
        Dressing[Key.Cottage] = shell => shell.Tag = WorldAssetService.AlwaysAtYZeroTag;
        Dressing[Key.FarmPlot] = shell => shell.AddComponent<GridObjectComponent>();
        var types = Info.Stage!.ZoneType;
        var (plot, bakery, cottage) = (
            types.GetFirst(Key.FarmPlot),
            types.GetFirst(Key.Bakery),
            types.GetFirst(Key.Cottage)
        );

        Service.LoadAssets([plot, bakery, cottage], null);
        Step(3);

        Assert.Empty(Errors);
        Assert.Equal(Height, Service.GetWorldObject(plot)!.Transform.Position.Y, 3);
        Assert.Equal(0, Service.GetWorldObject(bakery)!.Transform.Position.Y, 3);
        Assert.Equal(0, Service.GetWorldObject(cottage)!.Transform.Position.Y, 3);
        Assert.True(Service.GetWorldObject(bakery)!.GetComponent<NavigationAgent>()!.Enabled);
        var placed = Service.GetWorldObject(plot)!;
        Assert.Same(Interactables.SceneObject, placed.Parent);
        Assert.Equal(plot, placed.GetComponent<WorldObjectComponent>()!.EntityId);
        var cell = Info.Stage.Location.GetPosition(plot);
        Assert.Equal(cell.X, placed.Transform.Position.X, 3);
        Assert.Equal(cell.Z, placed.Transform.Position.Z, 3);
        var location = Info.Stage.Location;
        var grid = placed.GetComponent<GridObjectComponent>()!;
        Assert.Equal(
            (location.GetStage(plot), location.GetCell(plot), location.GetFootPrintRotation(plot)),
            (grid.GridId, new Cell(grid.CellX, grid.CellY), grid.RotationStep)
        );
        // A grid component that was never filled in would hold cell (0, 0), so the comparison
        // above means something only if the plot's cell is another one.
        Assert.NotEqual(new Cell(0, 0), location.GetCell(plot));
    }

    [Fact]
    public void A_created_entity_is_selected_after_its_shell_is_placed_and_a_removed_one_is_only_forgotten()
    {
        // Whether the shell can be found is noted at the moment the selection message arrives;
        // checked after the frames, it would be true in either order.
        var selected = new List<(EntityId Id, bool Placed)>();
        Hub.Subscribe<WorldObjectSelectedEvent>(
            message =>
                selected.Add(
                    (message.EntityId, Service.GetWorldObject(message.EntityId) is not null)
                ),
            this
        );
        var plot = Info.Stage!.ZoneType.GetFirst(Key.FarmPlot);

        Hub.Publish(new WorldObjectsCreatedEvent([plot], SelectAfterCreated: true));
        Step(5);
        // The shell is fetched before the removal, since the service no longer returns it
        // afterwards. Removal drops the entry but leaves the scene object alive.
        var shell = Service.GetWorldObject(plot)!;
        Hub.Publish(new WorldObjectRemovedEvent(plot));

        Assert.Equal([(plot, true)], selected);
        Assert.Null(Service.GetWorldObject(plot));
        Assert.False(shell.IsDestroyed);
    }
}
