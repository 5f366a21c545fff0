using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.Cameras;
using Brindor.Game.Tests.WorldObjects.Support;
using Brindor.Game.UI.Screens;
using Brindor.Game.World.Overlays;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;
using EngineCamera = Brindor.Engine.Cameras.Camera;

namespace Brindor.Game.Tests.World.Overlays;

/// <summary>
/// A running zone with a real overlay service, timed tasks, a world camera looking down at the origin and the
/// overlay layer open over it with one widget template per kind.
/// </summary>
public abstract class OverlayFixture : ShippedWorldFixture
{
    protected OverlayFixture()
    {
        OverlayService.Start();
        Services.OverlayService = OverlayService;
        Tasks = TemplateInjector.Fill(new TimedTaskService(), Time, Ticks);
        Tasks.Start();
        Services.TimedTaskService = Tasks;
        Camera = new SceneObject("World camera").AddComponent<EngineCamera>();
        Camera.Transform.Position = new Vector3(0, 12, -12);
        Camera.Transform.LookAt(Vector3.Zero);
        var gameCamera = Camera.SceneObject.AddComponent<GameCamera>();
        gameCamera.Camera = Camera;
        Registry.SetGameCamera(gameCamera);
    }

    /// <summary>Timed tasks are checked five times a second of frame time.</summary>
    protected const int TimedTaskCheckFrames = 15;

    protected GameWorldOverlayService OverlayService { get; } = new();

    /// <summary>Moves the game clock on and lets the timed tasks see it.</summary>
    protected void WaitAndCheck(int seconds)
    {
        Wait(seconds);
        Step(TimedTaskCheckFrames);
    }

    protected TimedTaskService Tasks { get; }

    protected EngineCamera Camera { get; }

    /// <summary>Opens the layer with a noting widget for every kind but those left out.</summary>
    protected GameWorldOverlayView OpenLayer(params GameWorldOverlayType[] without)
    {
        var root = new SceneObject("World overlays");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        var layer = root.AddComponent<GameWorldOverlayView>();
        TemplateInjector.Fill(layer, OverlayService);
        TemplateInjector.Fill(layer, Registry);
        TemplateInjector.Fill(layer, Ticks);
        var templates = new SceneObject("Templates");
        foreach (var type in Enum.GetValues<GameWorldOverlayType>().Except(without))
        {
            var template = new SceneObject($"{type} widget", templates);
            UiObjects.CreateRect("Part", template, new Vector2(40));
            var item = template.AddComponent<NotingItem>();
            layer.OverlayGroups.Add(new GameWorldOverlayGroup(type, item));
        }
        templates.SetActive(false);
        layer.Init(new UiViewType());
        layer.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        Step();
        return layer;
    }

    /// <summary>A widget that notes its own set-ups and releases.</summary>
    public sealed class NotingItem : GameWorldOverlayItemView
    {
        public List<string> Journal { get; set; } = [];

        public override void Setup(OverlayId overlayId, IUiData? uiData)
        {
            OverlayId = overlayId;
            Journal.Add($"setup {overlayId.OverlayType}");
        }

        public override void OnClose() => Journal.Add($"close {OverlayId.OverlayType}");
    }
}
