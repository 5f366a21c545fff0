using Brindor.Battle.Definitions;
using Brindor.ZoneSimulation.State;

namespace Brindor.Battle.Model;

/// <summary>What the battle flow knows of one battle outside the battle world.</summary>
public sealed class BattleModel
{
    public BattlefieldDefinition Battlefield { get; set; } = new();

    /// <summary>The enemy squads of each wave, in wave order.</summary>
    public List<List<BattleUnitVO>> Waves { get; set; } = [];

    /// <summary>The squads on the field: the player's and those of every wave brought in so far.</summary>
    public List<BattleUnitVO> Units { get; set; } = [];

    public int WaveIndex { get; set; }

    public int MaxDeploymentPoints { get; set; }

    public BattleState Result { get; set; }

    public bool ShowWaveAnimation { get; set; }

    /// <summary>The first squad on the field with the id; a loop, as every death in a fight asks it.</summary>
    public BattleUnitVO? GetUnit(long squadId)
    {
        foreach (var unit in Units)
            if (unit.SquadId == squadId)
                return unit;
        return null;
    }
}
