namespace Brindor.Game.Network.Tracking;

/// <summary>What kind of analytics event it is; the backend reads the member's name in lower case.</summary>
public enum TrackingEventType
{
    Test = 0,
    Activity = 1,
    Progress = 2,
    Social = 3,
    Special = 4,
    Event = 5,
    Setting = 6,
    Premium = 7,
    Testing = 8,
    Technical = 9,
    Passive = 10,
    Payment = 11,
    Tutorial = 12,
    Consumable = 13,
    Battle = 14,
}
