using Brindor.Battle.Flow;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.Battle.Scenes;

/// <summary>The battle chart's own data: the ability picked in the set-up and where the next squad goes.</summary>
public sealed class BattleStateChartModel
{
    public int PreselectedAbilityId { get; set; }

    public (int X, int Y)? NextUnitPosition { get; set; }
}

/// <summary>What the battle chart's data service holds while it runs.</summary>
public sealed class BattleStateChartDataState : IServiceData
{
    public BattleStateChartModel BattleStateChartModel { get; set; } = new();
}

/// <summary>Holds the battle chart's data, made anew at each start.</summary>
public sealed class BattleStateChartDataProvider
    : BaseService<BattleStateChartDataState>,
        IBattleStateChartDataProvider
{
    public BattleStateChartModel BattleStateChartModel => State.BattleStateChartModel;

    public int PreselectedAbilityId
    {
        get => BattleStateChartModel.PreselectedAbilityId;
        set => BattleStateChartModel.PreselectedAbilityId = value;
    }

    public (int X, int Y)? NextUnitPosition
    {
        get => BattleStateChartModel.NextUnitPosition;
        set => BattleStateChartModel.NextUnitPosition = value;
    }

    protected override void StartService() =>
        State.BattleStateChartModel = new BattleStateChartModel();
}
