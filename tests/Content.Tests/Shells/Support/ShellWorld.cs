using System.Numerics;
using Brindor.Content.Shells;
using Brindor.Core.Assets.Providers;
using Brindor.Design.Shipped;
using Brindor.Engine.Hosting;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Characters.Agents;
using Brindor.Game.Characters.Interactions;
using Brindor.Game.Hud.Selection;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.World.Navigation;
using Brindor.Game.World.Objects;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.GameTesting;
using Brindor.Modules.MessageHub;
using Brindor.Modules.Routines;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Content.Tests.Shells.Support;

/// <summary>
/// A new player of the shipped design in the real zone simulation, with the game's asset, navigation, agent,
/// queue and selection services running headless, and every shell registered in the asset database. Shells are
/// loaded by zone type as the stage does, and filled from those services by the game's template pass; error lines
/// of the engine and the game logger are kept.
/// </summary>
public class ShellWorld : IDisposable
{
    public static readonly DateTime Start = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>Frames to wait for anything that should happen soon: ten seconds of play.</summary>
    public const int Patience = 300;

    private const float IconScale = 1;

    private readonly ZoneSimulationService _zone;
    private readonly CoroutineService _routines = new();
    private readonly NavMeshBuilderService _navigation;
    private readonly RecordedErrors _errors;

    public ShellWorld()
        : this([]) { }

    /// <summary>With further asset database entries beside the shells, visuals and icons.</summary>
    public ShellWorld(IEnumerable<GameAsset> entries)
    {
        _errors = new RecordedErrors(engineLog: true, tagged: false);
        Host.Step();
        new SceneObject("Ticks").AddComponent<TickDriver>().Ticks = Ticks;
        Hub = TemplateInjector.Fill(new MessageHub(), Ticks);
        Hub.Start();
        StateChartExtension.MessageHub = Hub;
        StateChartExtension.TickProvider = Ticks;
        Registry.Start();
        _routines.Start();
        _routines.SetCoroutineProvider(new SceneObject("Routines").AddComponent<CoreRoutines>());

        ShippedDesign.InstallCatalogue();
        Time.Start();
        Time.InitializeWithServerZoneTime(Start);
        State = ShippedDesign.NewPlayer(4711, Start);
        _zone = TemplateInjector.Fill(new ZoneSimulationService(), Hub, Time, Info);
        _zone.StartZoneSimulation(
            new ZoneContainer { Config = ShippedDesign.LoadConfig(), State = State },
            new Game.Zone.Info.ViewGameDesignDataContainer()
        );
        Hub.Publish(new ZoneCreateAccountAction());

        _navigation = TemplateInjector.Fill(new NavMeshBuilderService(), _routines, Info, Hub);
        _navigation.Start();
        Agents = TemplateInjector.Fill(new AiAgentUpdateService(), Ticks);
        Agents.Start();
        Observer = TemplateInjector.Fill(
            new Game.Characters.Trees.Movement.AgentObserverService(),
            Ticks
        );
        Observer.Start();
        var selection = TemplateInjector.Fill(new WorldObjectSelectionService(), Hub, Registry);
        selection.Start();
        Assets = new AssetService { CoroutineService = _routines };
        Assets.Start();
        // Standing buildings clear the grass under them; the shells' world has no grass to clear.
        var patches = TemplateInjector.Fill(
            new Game.World.Splatmaps.SplatmapPatchService(),
            Hub,
            Ticks,
            Registry
        );
        patches.Start();
        Dependencies = new BaseStateChartDependencies();
        var timedTasks = TemplateInjector.Fill(new TimedTaskService(), Time, Ticks);
        timedTasks.Start();
        Services = new ShellServices { Dependencies = Dependencies };
        Queue = TemplateInjector.Fill(
            new InteractionQueueService() { PlayerControlLayer = Services.PlayerControlLayer },
            Hub
        );
        Queue.Start();
        // Nothing restricts input in the shells' world, as in the game until something asks to.
        var restriction = TemplateInjector.Fill(new InputRestrictionService(), Hub);
        restriction.Start();
        Installer = new WorldServices
        {
            InputRestrictionService = restriction,
            MessageHub = Hub,
            TickProvider = Ticks,
            InfoService = Info,
            TimeService = Time,
            TimedTaskService = timedTasks,
            Assets = Assets,
            GameWorldReferenceService = Registry,
            NavMeshBuilderService = _navigation,
            WorldObjectSelectionService = selection,
            EnergyViewService = Energy,
            EnergyBubbleService = Energy,
            OverlayService = Overlays,
            SplatmapPatchService = patches,
            InteractionQueueService = Queue,
            AiAgentUpdateService = Agents,
            Observer = Observer,
            CropFarmingState = Farming,
        };
        TemplateInjector.Fill(Services, new TemplateInjector(Installer));
        var database = new GameAssetDatabase([
            .. WorldContent.Register(Services, IconScale, AddedContent.None),
            .. entries,
        ]);
        TemplateInjector.Fill(Dependencies, database);
        Assets.SetAssetProviderAndContainer(new AddressableAssetProvider(_routines), database);
    }

    public HeadlessHost Host { get; } = new();

    public TickProvider Ticks { get; } = new();

    public MessageHub Hub { get; }

    public GameWorldReferenceService Registry { get; } = new();

    public TimeService Time { get; } = new();

    public InfoService Info { get; } = new();

    /// <summary>The running zone's state, which the rules read live.</summary>
    public ZoneStateContainer State { get; }

    public AssetService Assets { get; }

    public AiAgentUpdateService Agents { get; }

    /// <summary>Sees which walkers stand in each other's way.</summary>
    public Game.Characters.Trees.Movement.AgentObserverService Observer { get; }

    public InteractionQueueService Queue { get; }

    public BaseStateChartDependencies Dependencies { get; }

    public ShellServices Services { get; }

    /// <summary>What the shells are filled from; a test may set what the world does not run itself.</summary>
    public WorldServices Installer { get; }

    public EnergyLedger Energy { get; } = new();

    public OverlayNotes Overlays { get; } = new();

    public FarmingMode Farming { get; } = new();

    /// <summary>Error lines in the order written.</summary>
    public List<string> Errors => _errors.Lines;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until <paramref name="done"/> holds, failing after <see cref="Patience"/> frames.</summary>
    public void StepUntil(Func<bool> done, string what) =>
        Stepping.StepUntil(
            () => Step(),
            done,
            Patience,
            () => "errors: " + string.Join(" | ", Errors),
            TimeSpan.Zero,
            what
        );

    /// <summary>Moves the game clock on, as the player waiting would.</summary>
    public void Wait(int seconds)
    {
        Time.AddTimeInSeconds(seconds);
        Step();
    }

    /// <summary>The shell of the type loaded from the asset database for the entity, standing at the cell.</summary>
    public WorldObjectComponent Load(
        ZoneTypeNames.Key type,
        EntityId entity,
        int cellX = 0,
        int cellY = 0
    )
    {
        SceneObject? loaded = null;
        var answered = false;
        Assets.LoadAsset<SceneObject>(
            type,
            AssetCategory.StateChartPrefab,
            shell =>
            {
                answered = true;
                loaded = shell;
            },
            createInstance: true
        );
        StepUntil(() => answered, $"The shell of {type} did not load");
        var shell = loaded ?? throw new InvalidOperationException($"{type} has no shell");
        shell.Transform.Position = Cell(cellX, cellY);
        var worldObject = shell.GetComponent<WorldObjectComponent>()!;
        worldObject.EntityId = entity;
        Step();
        return worldObject;
    }

    public static Vector3 Cell(int x, int y) => new(x * ShellLook.Cell, 0, y * ShellLook.Cell);

    /// <summary>Flat walkable ground under the whole stage, rebuilt with whatever blocks stand on it now.</summary>
    public void BuildGround()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(8, -0.5f, 8);
        var box = ground.AddComponent<BoxCollider>();
        box.Size = new Vector3(40, 1, 40);
        _navigation.AddNavMeshSource(box, AreaType.Walkable);
        _navigation.SetNavMeshUpdatingEnabled(true);
        Step();
        Stepping.StepUntil(() => Step(), () => !_navigation.IsUpdating && !_navigation.IsDirty);
    }

    /// <summary>Taps the object where it takes taps now: its one active click receiver, as the exploring mode does.</summary>
    public void Tap(WorldObjectComponent worldObject)
    {
        var receiver = worldObject
            .SceneObject.GetComponentsInChildren<ClickableObject>()
            .LastOrDefault(receiver => receiver.Active);
        Assert.True(receiver is not null, $"{worldObject} takes no tap now");
        receiver.OnPointerClick();
        Step();
    }

    /// <summary>Swipes over the object where it takes swipes now, as a tool mode does.</summary>
    public void Swipe(WorldObjectComponent worldObject)
    {
        var receiver = worldObject
            .SceneObject.GetComponentsInChildren<SwipeableObject>()
            .Single(receiver => receiver.Active);
        receiver.OnPointerSwipe();
        Step();
    }

    public int Amount(ZoneTypeNames.Key type) =>
        Info.Player!.Items.GetAmount(type, Time.GetDateTimeNow());

    public void Dispose()
    {
        _zone.StopZoneSimulation();
        Host.Dispose();
        _errors.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs the tick provider's lists from the frame loop, as the game's start object does.</summary>
    private sealed class TickDriver : Component
    {
        public TickProvider? Ticks { get; set; }

        protected override void Update() => Ticks?.Tick();

        protected override void LateUpdate() => Ticks?.LateUpdateTick();
    }
}
