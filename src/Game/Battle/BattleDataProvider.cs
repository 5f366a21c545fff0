using Brindor.Modules.Services.Base;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Battle;

/// <summary>The model of the battle fought last, which the HUD turns into the zone's battle result.</summary>
public interface IBattleDataProvider
{
    bool HasBattleLoaded { get; }

    BattleState GetResult();

    List<ZoneBattleSquadCasualty> GetPlayerCasualties();

    List<ZoneBattleSquadCasualty> GetEnemyCasualties();

    /// <summary>The party left the battle without a fight: nobody was lost.</summary>
    void LoadRetreat();
}

/// <summary>Keeps the last battle's outcome until the HUD reports it.</summary>
public sealed class BattleDataProvider : BaseService, IBattleDataProvider
{
    private BattleState _result = BattleState.NotStarted;

    public bool HasBattleLoaded => _result != BattleState.NotStarted;

    public BattleState GetResult() => _result;

    public List<ZoneBattleSquadCasualty> GetPlayerCasualties() => [];

    public List<ZoneBattleSquadCasualty> GetEnemyCasualties() => [];

    public void LoadRetreat() => _result = BattleState.Retreated;

    protected override void StopService() => _result = BattleState.NotStarted;
}
