namespace Brindor.Game.World.Overlays;

/// <summary>The kinds of widget over world objects, each with its own pool; the numbers are stored in content.</summary>
public enum GameWorldOverlayType
{
    EnergyCost = 0,
    FinishedProductions = 1,
    AnimalFeedback = 2,
    ChestIndicator = 3,
    CollectionComplete = 4,
    SeedActionFeedback = 5,
    DeductionFeedback = 6,
    WorkersBuildingInfo = 7,
    LiftUpArrow = 8,
    PremiumCost = 9,
}
