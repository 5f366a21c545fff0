namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>One enemy wave of an encounter.</summary>
public record struct ZoneBattleEncounterWaveConfig
{
    public List<ZoneSquadConfig> Enemies { get; set; }
}
