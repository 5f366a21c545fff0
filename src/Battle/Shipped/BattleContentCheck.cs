namespace Brindor.Battle.Shipped;

/// <summary>
/// Refuses unit data the battle cannot play: sizes, rows and attack intervals are divisors, archers need a flight
/// speed, and a melee reach must pass both units' radii or avoidance keeps them from ever striking.
/// </summary>
public static class BattleContentCheck
{
    public static IReadOnlyList<string> Problems(IEnumerable<ShippedUnit> units)
    {
        ArgumentNullException.ThrowIfNull(units);
        var all = units.ToList();
        var largestRadius = all.Count == 0 ? 0 : all.Max(unit => unit.View.Radius);
        return [.. all.SelectMany(unit => ProblemsOf(unit, largestRadius))];
    }

    private static IEnumerable<string> ProblemsOf(ShippedUnit unit, float largestRadius)
    {
        var id = unit.Config.DefinitionId;
        var data = unit.Config.UnitData;
        if (data.DefinitionId != id)
            yield return $"{id}: its unit data names '{data.DefinitionId}'.";
        if (data.SquadSize <= 0)
            yield return $"{id}: a squad of {data.SquadSize} units.";
        if (data.NumOfRows <= 0)
            yield return $"{id}: {data.NumOfRows} rows.";
        if (!(data.AttackSpeed > 0))
            yield return $"{id}: an attack interval of {data.AttackSpeed} s.";
        if (data.IsRanged && !(data.ProjectileSpeed > 0))
            yield return $"{id}: a ranged unit whose projectiles fly at {data.ProjectileSpeed}.";
        if (unit.View.Name != id)
            yield return $"{id}: its view definition is named '{unit.View.Name}'.";
        // A melee unit must reach past itself and the largest foe it may stand against.
        if (!data.IsRanged && !(data.Range > unit.View.Radius + largestRadius))
            yield return $"{id}: a reach of {data.Range} does not pass the radii {unit.View.Radius} and {largestRadius}.";
    }
}
