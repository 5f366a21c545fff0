namespace Brindor.Modules.Services.TickProviders;

/// <summary>The start scene's hook for the end of the frame; drives the end-of-frame ticks.</summary>
// The callback lives in the base: a member may not share its class's name.
public sealed class LateUpdateEndOfFrame : EndOfFrameLateUpdateHook;
