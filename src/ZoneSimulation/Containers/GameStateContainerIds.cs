namespace Brindor.ZoneSimulation.Containers;

/// <summary>The names of the state containers exchanged with the backend.</summary>
public static class GameStateContainerIds
{
    /// <summary>The one entry of the needed containers that an action upload sends.</summary>
    public const string All = "all";

    public const string ZoneData = "zone";

    /// <summary>The start-up entry that holds the player state; every other entry is a stage state.</summary>
    public const string CharacterData = "character";
}
