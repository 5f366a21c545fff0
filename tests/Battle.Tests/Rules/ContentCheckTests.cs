/*
 * Feeds the content check unit data with one fault at a time and expects one problem that names
 * the unit and the fault. The cases in Broken pair a piece of the expected message with a function
 * that spoils sound data, and the test applies it to the shipped swordsmen.
 */
using Brindor.Battle.Shipped;
using Brindor.Battle.Units;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Tests.Rules;

public sealed class ContentCheckTests
{
    public static TheoryData<string, Func<UnitData, UnitData>> Broken =>
        new()
        {
            { "a squad of 0 units", data => data with { SquadSize = 0 } },
            { "-1 rows", data => data with { NumOfRows = -1 } },
            { "an attack interval of 0 s", data => data with { AttackSpeed = 0 } },
            {
                "a ranged unit whose projectiles fly at 0",
                data => data with { IsRanged = true, ProjectileSpeed = 0 }
            },
            { "a reach of 0.3 does not pass the radii", data => data with { Range = 0.3f } },
            { "its unit data names 'Someone'", data => data with { DefinitionId = "Someone" } },
        };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Unit_data_the_battle_cannot_play_is_refused_with_what_is_wrong(
        string problem,
        Func<UnitData, UnitData> breakIt
    )
    {
        ArgumentNullException.ThrowIfNull(breakIt);
        var sound = BattleContent.Unit(Key.BAC_PL_Swordsmen);
        // The spoiled data goes into a new config, so the shipped swordsmen's own config keeps its
        // values.
        var config = new UnitConfig
        {
            DefinitionId = sound.Config.DefinitionId,
            UnitData = breakIt(sound.Config.UnitData),
        };

        // The trolls go in unspoiled: a single problem in the result shows that they raise none.
        var problems = BattleContentCheck.Problems([
            sound with
            {
                Config = config,
            },
            BattleContent.Unit(Key.BAC_EN_Trolls),
        ]);

        var found = Assert.Single(problems);
        Assert.Contains(problem, found, StringComparison.Ordinal);
        Assert.StartsWith("BAC_PL_Swordsmen: ", found, StringComparison.Ordinal);
    }
}
