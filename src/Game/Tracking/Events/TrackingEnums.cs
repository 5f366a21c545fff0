namespace Brindor.Game.Tracking.Events;

/// <summary>What happened to a building, as analytics names it.</summary>
public enum BuildAction
{
    Buy = 0,
    Place = 1,
    Complete = 2,
    Store = 3,
    Move = 4,
    Repair = 5,
    Rotate = 6,
    Build = 7,
}

/// <summary>What happened to an order of the order board.</summary>
public enum OrderAction
{
    ReceivedNew = 0,
    Completed = 1,
    Removed = 2,
}

/// <summary>Whether a cutscene started or finished.</summary>
public enum CutsceneAction
{
    Start = 0,
    Finish = 1,
}

/// <summary>Which tutorial analytics event a completed checkpoint causes.</summary>
public enum TutorialTrackingAction
{
    Start = 0,
    Step = 1,
    Finish = 2,
}
