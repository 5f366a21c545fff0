namespace Brindor.Modules.Services.TickProviders;

/// <summary>The start scene's hook for the moment after the camera rig has moved; drives the after-camera ticks.</summary>
// The callback lives in the base: a member may not share its class's name.
public sealed class LateUpdateAfterCamera : AfterCameraLateUpdateHook;
