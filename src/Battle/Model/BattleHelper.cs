using Brindor.Battle.Definitions;
using Brindor.Battle.Units;
using Brindor.Engine.Assets;

namespace Brindor.Battle.Model;

/// <summary>A squad's fighting power: its damage per second times its reach, plus its health, per unit.</summary>
public static class BattleHelper
{
    public static int GetSquadPower(UnitDefinition definition, int squadSize)
    {
        ArgumentNullException.ThrowIfNull(definition);
        var data = definition.UnitData;
        return (int)MathF.Floor((GetDPS(data) * data.Range + data.Health) * squadSize);
    }

    public static float GetDPS(UnitData unitData)
    {
        ArgumentNullException.ThrowIfNull(unitData);
        var average = (float)(unitData.MaxDamage + unitData.MinDamage) * 0.5f;
        return (unitData.CriticalHitChance * (unitData.CriticalHitDamage - average) + average)
            / unitData.AttackSpeed;
    }
}

/// <summary>One step of the threat rating: above the power ratio, this threat.</summary>
public sealed record ThreatMapping(float RelativePowerThreshold, BattleThreat Threat);

/// <summary>Turns the ratio of the two sides' powers into a threat rating; mappings run from the highest threshold down.</summary>
public sealed class BattleThreatConfiguration : DataAsset
{
    public List<ThreatMapping> Mappings { get; init; } = [];

    public BattleThreat GetThreat(int playerPower, int enemyPower)
    {
        if (playerPower < 1)
            return BattleThreat.Hard;
        if (enemyPower < 1)
            return BattleThreat.Easy;
        var ratio = playerPower / (float)enemyPower;
        return Mappings.Find(mapping => mapping.RelativePowerThreshold < ratio)?.Threat
            ?? BattleThreat.Easy;
    }
}
