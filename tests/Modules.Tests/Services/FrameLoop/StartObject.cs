/*
 * Build puts the driver and two late-update components on one scene object, so the engine's own
 * frame order decides when the provider ticks. Ticks is assigned after the component is added, and
 * until then the forwarding methods do nothing.
 */
using Brindor.Engine.Scenes;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Modules.Tests.Services.FrameLoop;

/// <summary>What the start scene does for the tick provider: forwards every frame moment to its tick.</summary>
public sealed class TickDriver : Component
{
    public TickProvider? Ticks { get; set; }

    public static TickDriver Build(TickProvider ticks)
    {
        var start = new SceneObject("Start");
        var driver = start.AddComponent<TickDriver>();
        driver.Ticks = ticks;
        start.AddComponent<LateUpdateAfterCamera>().OnLateUpdate += ticks.LateUpdateAfterCameraTick;
        start.AddComponent<LateUpdateEndOfFrame>().OnLateUpdate += ticks.LateUpdateEndOfFrameTick;
        return driver;
    }

    protected override void FixedUpdate() => Ticks?.FixedUpdateTick();

    protected override void Update() => Ticks?.Tick();

    protected override void LateUpdate() => Ticks?.LateUpdateTick();
}
