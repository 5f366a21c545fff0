namespace Brindor.Battle.Flow;

/// <summary>The battle chart's data: the ability picked in the set-up and a cell asked for the next squad.</summary>
public interface IBattleStateChartDataProvider
{
    int PreselectedAbilityId { get; set; }

    /// <summary>When set, the next squad placed goes to this cell as it is, and the request is spent.</summary>
    (int X, int Y)? NextUnitPosition { get; set; }
}
