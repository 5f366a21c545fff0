using Brindor.Design.Shipped;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.WorldObjects.Support;

/// <summary>
/// A new player of the shipped design in the real zone simulation service, with world-object shells whose
/// charts run on the real hub and ticks; the character, queue, selection and energy HUD are small stand-ins.
/// </summary>
public abstract class ShippedWorldFixture : WorldFixture
{
    public static readonly DateTime Start = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    private readonly ZoneSimulationService _service;

    protected ShippedWorldFixture()
        : this(static (_, _) => { }) { }

    /// <summary>
    /// The shipped design and the new player as <paramref name="shape"/> leaves them, for a case the shipped
    /// content lacks.
    /// </summary>
    protected ShippedWorldFixture(Action<ZoneConfigContainer, ZoneStateContainer> shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ShippedDesign.InstallCatalogue();
        var config = ShippedDesign.LoadConfig();
        shape(config, State);
        Time.Start();
        Time.InitializeWithServerZoneTime(Start);
        _service = TemplateInjector.Fill(new ZoneSimulationService(), Hub, Time, Info);
        _service.StartZoneSimulation(
            new ZoneContainer { Config = config, State = State },
            new ViewGameDesignDataContainer()
        );
        Hub.Publish(new ZoneCreateAccountAction());
        Character = new TestCharacter(Hub);
        Energy = new TestEnergy(Info, Time);
        Selection = TestSelection.Start(Hub, Registry);
        Queue = new TestQueue(Character);
        Services.InfoService = Info;
        Services.TimeService = Time;
        Services.WorldObjectSelectionService = Selection;
        Services.EnergyViewService = Energy;
        Services.EnergyBubbleService = Energy;
        Services.InteractionQueueService = Queue;
        Services.OverlayService = Overlays;
    }

    protected TimeService Time { get; } = new();

    /// <summary>The running zone's state, which the rules read live.</summary>
    protected ZoneStateContainer State { get; } = NewPlayer();

    private static ZoneStateContainer NewPlayer()
    {
        ShippedDesign.InstallCatalogue();
        return ShippedDesign.NewPlayer(4711, Start);
    }

    protected InfoService Info { get; } = new();

    protected TestCharacter Character { get; }

    protected TestEnergy Energy { get; }

    protected Brindor.Game.Hud.Selection.WorldObjectSelectionService Selection { get; }

    protected TestQueue Queue { get; }

    protected TestOverlays Overlays { get; } = new();

    /// <summary>What the templates share that no installer holds; a test sets what it runs.</summary>
    protected BaseStateChartDependencies Dependencies { get; } = new();

    /// <summary>Every message of the type the hub delivers, in order.</summary>
    protected List<T> Heard<T>()
        where T : Brindor.Foundation.Messaging.IMessage
    {
        var heard = new List<T>();
        Hub.Subscribe<T>(heard.Add, this);
        return heard;
    }

    protected int CurrentEnergy => Info.Player!.Energy.GetCurrentEnergy(Time.GetDateTimeNow());

    /// <summary>A template of the shell, wired to the shared services.</summary>
    protected T Add<T>(SceneObject shell, Action<T>? setup = null)
        where T : BaseStateChart, new()
    {
        var template = shell.AddComponent<T>();
        template.Dependencies = Dependencies;
        template.WorldObject =
            shell.GetComponent<WorldObjectComponent>()
            ?? throw new InvalidOperationException($"{shell.Name} has no world object");
        setup?.Invoke(template);
        return template;
    }

    /// <summary>A shell for a design entity; every template in the tree gets the shell's world object.</summary>
    protected WorldObjectComponent Place(
        ZoneTypeNames.Key zoneType,
        EntityId entity,
        Func<SceneObject, BaseStateChart> tree,
        bool destroyOnExit = true
    )
    {
        // A preview has no entity yet, which the base's shell cannot express.
        var shell = new SceneObject($"{zoneType} {entity.Id}");
        var worldObject = shell.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = zoneType;
        TemplateInjector.Fill(worldObject, Registry);
        var chart = shell.AddComponent<WorldObjectStateChart>();
        chart.DestroyOnExit = destroyOnExit;
        chart.RootStateChart = tree(shell);
        worldObject.EntityId = entity;
        foreach (var template in worldObject.SceneObject.GetComponents<BaseStateChart>())
        {
            template.WorldObject = worldObject;
            template.Dependencies ??= Dependencies;
        }
        Services.Fill(shell);
        Step();
        return worldObject;
    }

    /// <summary>Taps the object where it takes taps now: its one active click receiver, as the exploring mode does.</summary>
    protected void Tap(WorldObjectComponent worldObject)
    {
        var receivers = worldObject
            .SceneObject.GetComponentsInChildren<ClickableObject>()
            .Where(receiver => receiver.Active)
            .ToList();
        Assert.True(receivers.Count > 0, $"{worldObject} takes no tap now");
        receivers[^1].OnPointerClick();
        Step();
    }

    /// <summary>Swipes over the object where it takes swipes now, as the crop farming mode does.</summary>
    protected void Swipe(WorldObjectComponent worldObject)
    {
        var receiver = worldObject
            .SceneObject.GetComponentsInChildren<SwipeableObject>()
            .Single(receiver => receiver.Active);
        receiver.OnPointerSwipe();
        Step();
    }

    /// <summary>Moves the game clock on, as the player waiting would.</summary>
    protected void Wait(int seconds)
    {
        Time.AddTimeInSeconds(seconds);
        Step();
    }

    /// <summary>Clears the village's trees and bush, which opens the pasture behind them.</summary>
    protected void OpenThePasture()
    {
        foreach (
            var obstacle in new[]
            {
                Design.Shipped.Stages.ShippedIds.FirstTree,
                Design.Shipped.Stages.ShippedIds.SecondTree,
                Design.Shipped.Stages.ShippedIds.Bush,
            }
        )
            Hub.Publish(new ZoneCollectAction { Id = obstacle });
        Step();
    }

    protected int Amount(ZoneTypeNames.Key type) =>
        Info.Player!.Items.GetAmount(type, Time.GetDateTimeNow());

    protected static bool IsGone(WorldObjectComponent worldObject) => worldObject.IsDestroyed;

    public override void Dispose()
    {
        _service.StopZoneSimulation();
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
