using System.Numerics;
using Brindor.Design.Shipped;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.World.CameraControl;
using Brindor.Game.World.Colliders;
using Brindor.Game.World.Objects;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Game.Zone.Simulation;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Modes.Support;

/// <summary>
/// The modes' headless world over a new player of the shipped design, in the real zone simulation service, with
/// world-object shells built from the real templates; a test adds its own changes to the design before the start.
/// </summary>
public abstract class ShippedModesFixture : ModesFixture
{
    public static readonly DateTime Start = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>The layer the interaction children of the templates take by name.</summary>
    private const string ClickableLayerName = "Clickable";

    private ZoneSimulationService? _zone;

    protected ShippedModesFixture()
    {
        LayerMask.SetLayerName(ClickableLayer, ClickableLayerName);
        ShippedDesign.InstallCatalogue();
        Time.Start();
        Time.InitializeWithServerZoneTime(Start);
        Services = new WorldServices
        {
            MessageHub = Hub,
            TickProvider = Ticks,
            GameWorldReferenceService = References,
            InfoService = Info,
            TimeService = Time,
            OverlayService = Overlays,
        };
    }

    protected TimeService Time { get; } = new();

    protected InfoService Info { get; } = new();

    protected TestOverlays Overlays { get; } = new();

    /// <summary>What the templates share that no installer holds; a test sets what it runs.</summary>
    protected BaseStateChartDependencies Dependencies { get; } = new();

    /// <summary>What the shells' templates are filled from; a test sets the services it runs.</summary>
    protected WorldServices Services { get; }

    /// <summary>Every shell's tap and swipe colliders: a low box through the ground inside a plot's two by two cells.</summary>
    protected static ColliderDefinitionConfig CellColliders { get; } =
        new()
        {
            ColliderDefinitions =
            [
                new ColliderDefinition
                {
                    Type = ColliderType.Box,
                    BoxSize = new Vector3(0.9f, 0.4f, 0.9f),
                    Offset = Vector3.Zero,
                },
            ],
        };

    protected DateTime Now => Time.GetDateTimeNow();

    /// <summary>The mode wired to this world's hub, ticks, root chart, casts, references, selection and zone.</summary>
    protected T InWorld<T>(T mode)
        where T : AbstractCameraControlState
    {
        TemplateInjector.Fill(mode, Hub);
        TemplateInjector.Fill(mode, Ticks);
        TemplateInjector.Fill(mode, Machine);
        TemplateInjector.Fill(mode, Casts);
        TemplateInjector.Fill(mode, References);
        TemplateInjector.Fill(mode, Selection);
        TemplateInjector.Fill(mode, Info);
        return mode;
    }

    /// <summary>Starts the zone of a new player; <paramref name="design"/> may change the design and state first.</summary>
    protected void StartZone(Action<ZoneConfigContainer, ZoneStateContainer>? design = null)
    {
        var config = ShippedDesign.LoadConfig();
        var state = ShippedDesign.NewPlayer(4711, Start);
        design?.Invoke(config, state);
        _zone = TemplateInjector.Fill(new ZoneSimulationService(), Hub, Time, Info);
        _zone.StartZoneSimulation(
            new ZoneContainer { Config = config, State = state },
            new ViewGameDesignDataContainer()
        );
        Hub.Publish(new ZoneCreateAccountAction());
    }

    protected void StopZone()
    {
        _zone?.StopZoneSimulation();
    }

    /// <summary>The world point at the centre of the entity's cells.</summary>
    protected Vector3 PositionOf(EntityId entity)
    {
        var p = Info.Stage!.Location.GetPosition(entity);
        return new Vector3(p.X, p.Y, p.Z);
    }

    /// <summary>Looks at the point from the camera's slant, as the player would before acting there.</summary>
    protected void LookAt(Vector3 point)
    {
        GameCamera.MoveCameraTarget(point, 0, Ease.OutQuad);
        Frames(2);
    }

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

    /// <summary>A shell for an entity at its place in the zone; every template in the tree gets the shell's world object.</summary>
    protected WorldObjectComponent Place(
        ZoneTypeNames.Key zoneType,
        EntityId entity,
        Func<SceneObject, BaseStateChart> tree
    )
    {
        var shell = new SceneObject($"{zoneType} {entity.Id}");
        shell.Transform.Position = PositionOf(entity);
        var worldObject = shell.AddComponent<WorldObjectComponent>();
        worldObject.ZoneType = zoneType;
        TemplateInjector.Fill(worldObject, References);
        var chart = shell.AddComponent<WorldObjectStateChart>();
        chart.DestroyOnExit = false;
        chart.RootStateChart = tree(shell);
        worldObject.EntityId = entity;
        foreach (var template in shell.GetComponents<BaseStateChart>())
        {
            template.WorldObject = worldObject;
            template.Dependencies ??= Dependencies;
        }
        Services.Fill(shell);
        worldObject.UnblockWaitForView();
        Frames(1);
        return worldObject;
    }

    /// <summary>Runs the HUD around a mode: the main state, and the mode's state entered on a message.</summary>
    protected void RunHud<T>(Modules.StateCharts.GameStates.GameState mode, Func<T, bool> enter)
        where T : Foundation.Messaging.IMessage
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var initial = editor.Initial("Initial");
            var main = editor.State("MainHud");
            var inMode = editor.State("Mode");
            initial.Transition().Target(main);
            Modules.StateCharts.StateChartExtension.Event(main, enter).Target(inMode);
            mode.SetupStateChart(inMode.Nest());
            inMode.Transition().Target(main);
            inMode.Event(LeaveEvent).Target(main);
        });
        Machine.Initialize(chart);
        Machine.Start();
        Frames(1);
    }
}
