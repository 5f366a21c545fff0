using Brindor.Engine.Scenes;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Game.Tests.Network.Support;

/// <summary>Forwards the frame loop's update and late update to a tick provider, as the start scene does.</summary>
public sealed class TickDriver : Component
{
    public TickProvider? Ticks { get; set; }

    protected override void Update() => Ticks?.Tick();

    protected override void LateUpdate() => Ticks?.LateUpdateTick();

    protected override void LateUpdateAfterCamera() => Ticks?.LateUpdateAfterCameraTick();
}
