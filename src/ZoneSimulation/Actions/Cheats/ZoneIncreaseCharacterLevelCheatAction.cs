using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Cheats;

/// <summary>A developer cheat that raises the player to a level, confirming each level on the way.</summary>
public record struct ZoneIncreaseCharacterLevelCheatAction : IZoneAction
{
    /// <summary>The level to reach.</summary>
    public int TargetLevel { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Cheat;

    [JsonIgnore]
    public readonly string? FeatureSubType => "increases_character_level";

    public readonly void ExecuteOn(IZoneLocator locator)
    {
        var level = locator.LevelXpLogic.Level;
        while (level < TargetLevel)
        {
            var needed = locator.LevelXpLogic.XpToNextLevel - locator.LevelXpLogic.Xp;
            locator.LevelXpLogic.IncreaseXp(needed);
            level++;
            locator.LevelXpLogic.ConfirmLevelUp(level);
        }
    }
}
