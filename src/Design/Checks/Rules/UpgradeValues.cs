/*
 * Checks that the numeric value of each upgrade good lies above the highest value among the other
 * produced goods, and yields one message for each that does not.
 */
using Brindor.ZoneSimulation.Catalogue;
using static Brindor.Design.Checks.DesignReading;

namespace Brindor.Design.Checks.Rules;

/// <summary>Upgrade goods sort by value after every other recipe, so their values lie above all others.</summary>
internal sealed class UpgradeValues : ContentRule
{
    public override IEnumerable<string> Check(DesignContent content)
    {
        var goods = content.Player.RecipeConfigs.Select(recipe => recipe.ProducedGood).ToList();
        var upgrades = goods
            .Where(good => content.IsIn(good, ZoneTypeNames.Group.Upgrade))
            .ToList();
        var others = goods.Except(upgrades).ToList();
        // Max throws on an empty sequence of numbers, and with either side empty there is nothing
        // to compare.
        if (upgrades.Count == 0 || others.Count == 0)
            yield break;
        // With other goods at 120 and 340, an upgrade at 300 is reported and one at 341 passes.
        var highest = others.Max(good => (int)good);
        foreach (var upgrade in upgrades.Where(upgrade => (int)upgrade <= highest))
            yield return $"The upgrade good {Name(upgrade)} has the value {(int)upgrade}, not above every other recipe's";
    }
}
