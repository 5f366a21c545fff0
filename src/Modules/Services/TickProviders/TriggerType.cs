namespace Brindor.Modules.Services.TickProviders;

/// <summary>The callback lists of the tick provider; the numbers are part of the contract.</summary>
public enum TriggerType
{
    OncePerFrameGameTime = 0,
    OncePerSecondGameTime = 1,
    OncePer200MsGameTime = 2,
    OncePerFrameRealTime = 3,
    OncePerSecondRealTime = 4,
    OncePerLateUpdate = 5,
    OncePerLateUpdateAfterCamera = 6,
    OncePerLateUpdateEndOfFrame = 7,
    OncePerFixedUpdate = 8,
}
