namespace Brindor.Foundation.Logging.Tags;

/// <summary>The game client's tags; <see cref="BrindorCoreLogger"/> logs under <see cref="BrindorClient_Unspecified"/>.</summary>
[LoggerTag]
public enum BrindorClientLoggerCategory
{
    BrindorClient_Main = 0,
    BrindorClient_Tracking = 1,
    BrindorClient_Network = 2,
    BrindorClient_SSO = 3,
    BrindorClient_Unspecified = 4,
    BrindorClient_AI = 5,
    BrindorClient_Animation = 6,
    BrindorClient_ScheduledMessage = 7,
    BrindorClient_Cinematics = 8,
}
