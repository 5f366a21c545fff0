using System.Numerics;
using Brindor.Engine.Cameras.Rig;
using Brindor.Engine.Diagnostics;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Cameras;
using Brindor.Game.Hud.Selection;
using Brindor.Game.Tests.UI.Catalogue;
using Brindor.Game.UI.PlayerControls;
using Brindor.Game.World.RayCasts;
using Brindor.Game.World.References;
using Brindor.Game.World.Selection;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.StateCharts;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Tests.Modes.Support;

/// <summary>
/// A headless world seen from above at a slant: the real game camera on a camera rig over a flat ground, the
/// world's pointer catcher behind an otherwise empty HUD, the selection service and a root chart that runs one
/// mode. Pointer input goes in as mouse samples through the event system; engine errors are kept.
/// </summary>
public abstract class ModesFixture : GameUiFixture
{
    public const int TerrainLayer = 9;
    public const int ClickableLayer = 10;
    public const int BuildModeLayer = 11;
    public const int GridLayer = 12;

    /// <summary>Half the side of the square camera bounds around the origin, in world units.</summary>
    public const float BoundsHalfSize = 20;

    protected const float StartDistance = 25;
    private const float CameraPitchDegrees = 50;

    protected ModesFixture()
    {
        EngineLog.MessageReceived += (text, _, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
                Errors.Add(text);
        };
        UseTemplate(Screens.PlayerControlsUi!, BuildCatcher);
        OpenAndWait(Screens.PlayerControlsUi!);

        StateChartExtension.MessageHub = Hub;
        StateChartExtension.TickProvider = Ticks;
        References.Start();
        Casts = TemplateInjector.Fill(
            new RayCastService()
            {
                TerrainLayer = 1 << TerrainLayer,
                ClickableLayer = 1 << ClickableLayer,
                BuildModeLayer = 1 << BuildModeLayer,
                GridLayerLayer = 1 << GridLayer,
            },
            References
        );
        Casts.Start();
        Selection = TemplateInjector.Fill(new WorldObjectSelectionService(), Hub, References);
        Selection.Start();

        var ground = new SceneObject("Ground") { Layer = TerrainLayer };
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400, 1, 400);

        GameCamera = BuildCamera();
        References.SetGameCamera(GameCamera);
        Hub.Publish(new SwitchToDefaultCameraEvent());
        Frames(2);
    }

    protected WorldObjectSelectionService Selection { get; }

    protected GameWorldReferenceService References { get; } = new();

    protected RayCastService Casts { get; }

    protected GameCamera GameCamera { get; }

    protected GameStateMachine Machine { get; } = new();

    protected List<string> Errors { get; } = [];

    /// <summary>Takes the HUD out of the mode's state, as another screen opening does.</summary>
    protected IStateChartEvent LeaveEvent { get; } = StateChartFactory.CreateEvent("evLeave");

    /// <summary>The screen's centre, where the camera's cursor is seen.</summary>
    protected static Vector2 Centre => new(960, 540);

    /// <summary>A tap at <paramref name="at"/>: the pointer moves there, presses and lets go, then frames run.</summary>
    protected void Tap(Vector2 at, int frames = 1)
    {
        MoveTo(at);
        Press(at);
        Release(at);
        Frames(frames);
    }

    /// <summary>The world centre of a cell of the home stage.</summary>
    protected static Vector3 CellCentre(Brindor.Game.Zone.Info.IInfoService info, int x, int y)
    {
        ArgumentNullException.ThrowIfNull(info);
        var p = info.Stage!.Location.GetPosition(SmallZone.HomeStage, x, y);
        return new Vector3(p.X, p.Y, p.Z);
    }

    protected Vector3 Cursor => GameCamera.BuildModeCursor;

    /// <summary>The mode with the fixture's hub, ticks, chart, casts, references and selection, reading the zone.</summary>
    protected T Wired<T>(T mode, Brindor.Game.Zone.Info.IInfoService info)
        where T : Brindor.Game.World.CameraControl.AbstractCameraControlState
    {
        ArgumentNullException.ThrowIfNull(mode);
        TemplateInjector.Fill(mode, Hub);
        TemplateInjector.Fill(mode, Ticks);
        TemplateInjector.Fill(mode, Machine);
        TemplateInjector.Fill(mode, Casts);
        TemplateInjector.Fill(mode, References);
        TemplateInjector.Fill(mode, Selection);
        TemplateInjector.Fill(mode, info);
        return mode;
    }

    /// <summary>Runs the mode as the only state of a root chart, as the HUD chart nests it.</summary>
    protected void Run(GameState mode)
    {
        var chart = StateChartFactory.Create(editor =>
        {
            var initial = editor.Initial("Initial");
            var hud = editor.State("MainHud");
            var elsewhere = editor.State("Elsewhere");
            initial.Transition().Target(hud);
            mode.SetupStateChart(hud.Nest());
            hud.Event(LeaveEvent).Target(elsewhere);
        });
        Machine.Initialize(chart);
        Machine.Start();
        Frames(1);
    }

    /// <summary>The HUD leaves the mode for another state, as when a screen opens.</summary>
    protected void Leave() => Machine.Trigger(LeaveEvent);

    /// <summary>Where a world point is seen on the screen.</summary>
    protected Vector2 ScreenOf(Vector3 world) =>
        Brindor.Core.Utilities.ScreenSpace.ScreenSpaceUtil.WorldToDeviceSpace(
            world,
            GameCamera.Camera!
        );

    /// <summary>The ground point seen at a screen point.</summary>
    protected Vector3 GroundAt(Vector2 screenPoint)
    {
        Assert.True(Casts.RayCastNearestHit(screenPoint, Casts.TerrainLayerMask, out var hit));
        return hit.Point;
    }

    /// <summary>A tappable object standing on the ground, its click receiver on its collider.</summary>
    protected TestClickable Clickable(uint id, Vector3 position, bool active = true)
    {
        var shell = new SceneObject($"Clickable {id}") { Layer = ClickableLayer };
        shell.Transform.Position = position;
        shell.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        var receiver = shell.AddComponent<ClickableObject>();
        receiver.EntityId = new EntityId(id);
        receiver.Active = active;
        return new TestClickable(receiver, Selection);
    }

    private SceneObject BuildCatcher()
    {
        var view = ScreenRoot<PlayerControlsHudView>("PlayerControls");
        TemplateInjector.Fill(view, Hub);
        TemplateInjector.Fill(view, Ui);
        TemplateInjector.Fill(view, Ticks);
        view.SceneObject.AddComponent<Image>().Color = System.Drawing.Color.Transparent;
        return view.SceneObject;
    }

    private GameCamera BuildCamera()
    {
        var pitch = Quaternion.CreateFromAxisAngle(
            Vector3.UnitX,
            CameraPitchDegrees * MathF.PI / 180
        );
        var world = new SceneObject("World camera");
        var engineCamera = world.AddComponent<EngineCamera>();
        world.AddComponent<CameraBrain>().DefaultBlend = CameraBlendDefinition.Cut;

        var cursor = new SceneObject("Build mode cursor").Transform;
        var owner = new SceneObject("Game camera");
        owner.SetActive(false);
        var camera = owner.AddComponent<GameCamera>();
        TemplateInjector.Fill(camera, Hub);
        TemplateInjector.Fill(camera, Ticks);
        TemplateInjector.Fill(camera, Casts);
        TemplateInjector.Fill(camera, References);
        camera.Camera = engineCamera;
        camera.BuildModeCursorTransform = cursor;
        camera.BuildModeCamera = VirtualCameraOn("Build mode camera", cursor, pitch);
        camera.MoveModeCamera = VirtualCameraOn("Move mode camera", cursor, pitch);
        camera.CameraBounds.Bounds.AddRange([
            new Vector3(-BoundsHalfSize, 0, -BoundsHalfSize),
            new Vector3(-BoundsHalfSize, 0, BoundsHalfSize),
            new Vector3(BoundsHalfSize, 0, BoundsHalfSize),
            new Vector3(BoundsHalfSize, 0, -BoundsHalfSize),
        ]);
        owner.SetActive(true);
        return camera;
    }

    private static VirtualCamera VirtualCameraOn(string name, Transform cursor, Quaternion pitch)
    {
        var carrier = new SceneObject(name);
        carrier.Transform.Rotation = pitch;
        carrier.AddComponent<FramingBody>().CameraDistance = StartDistance;
        var camera = carrier.AddComponent<VirtualCamera>();
        camera.Follow = cursor;
        camera.Priority = GameCamera.DisabledCameraPriority;
        carrier.SetActive(false);
        return camera;
    }

    /// <summary>Selects its object when clicked, as a world object's clickable template does.</summary>
    public sealed class TestClickable
    {
        public TestClickable(ClickableObject receiver, IWorldObjectSelectionService selection)
        {
            receiver.RegisterOnClick(() =>
            {
                Clicks++;
                selection.SelectGameWorldObject(receiver.EntityId);
            });
        }

        public int Clicks { get; private set; }
    }
}
