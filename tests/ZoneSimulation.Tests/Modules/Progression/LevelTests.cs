using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Progression;

public sealed class LevelTests
{
    private const Key Player = Key.PlayerCharacter;

    public LevelTests() => ProgressZone.LoadCatalogue();

    [Theory]
    [InlineData(9, 1, 9, 0)]
    [InlineData(10, 2, 0, 1)]
    [InlineData(65, 4, 5, 3)]
    [InlineData(1000, 4, 940, 3)]
    public void Experience_raises_the_level_as_far_as_it_reaches_and_keeps_the_rest(
        int gained,
        int level,
        int xp,
        int levelsReached
    )
    {
        var zone = new ProgressZone();

        var reached = zone.Zone.LevelLogic.AddXp(Player, gained);

        Assert.Equal(level, zone.Zone.LevelLogic.GetLevel(Player));
        Assert.Equal(xp, zone.Zone.LevelLogic.GetXp(Player));
        Assert.Equal(Enumerable.Range(2, levelsReached), reached.Select(r => r.Level));
        Assert.Equal(
            levelsReached,
            zone.Calls.Count(c => c.StartsWith("NewLevelReached", StringComparison.Ordinal))
        );
        Assert.Equal(levelsReached == 3, reached.LastOrDefault().IsMaxLevel);
    }

    [Fact]
    public void At_the_last_level_experience_grows_without_a_level_and_the_requirement_stays_the_last()
    {
        var zone = new ProgressZone(state: p => p.LevelData[0] = p.LevelData[0] with { Level = 4 });
        var levels = zone.Zone.LevelLogic;

        Assert.Empty(levels.AddXp(Player, 500));
        Assert.Equal(500, levels.GetXp(Player));
        Assert.Equal(40, levels.GetXpForNextLevel(Player, -1));
        Assert.Equal(40, levels.GetXpForNextLevel(Player, 0));
        Assert.Equal(40, levels.GetXpForNextLevel(Player, 9));
        Assert.Equal(20, levels.GetXpForNextLevel(Player, 2));
    }

    [Fact]
    public void Experience_a_quest_pays_on_a_new_level_is_kept()
    {
        var zone = new ProgressZone();
        var paid = false;
        zone.OnNewLevel = () =>
        {
            if (!paid)
            {
                paid = true;
                zone.Zone.LevelLogic.AddXp(Player, 7);
            }
        };

        zone.Zone.LevelLogic.AddXp(Player, 12);

        Assert.Equal(2, zone.Zone.LevelLogic.GetLevel(Player));
        Assert.Equal(9, zone.Zone.LevelLogic.GetXp(Player));
    }

    [Fact]
    public void Negative_and_overflowing_experience_is_refused_and_changes_nothing()
    {
        var zone = new ProgressZone(state: p =>
            p.LevelData[0] = p.LevelData[0] with { Level = 4, Xp = 5 }
        );
        var before = zone.Player.LevelData[0];

        Assert.Throws<ZoneSimulationException>(() => zone.Zone.LevelLogic.AddXp(Player, -1));
        var overflow = Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.LevelLogic.AddXp(Player, int.MaxValue)
        );

        Assert.Contains("too large", overflow.Message, StringComparison.Ordinal);
        Assert.Equal(before, zone.Player.LevelData[0]);
        Assert.Empty(zone.Calls);
    }

    [Fact]
    public void Info_needs_a_record_or_at_least_a_curve()
    {
        var zone = new ProgressZone(d =>
            d.LevelConfigs.Add(ProgressZone.PlayerCurve() with { Target = Key.BakeryNPC })
        );

        Assert.Equal(
            new ZoneLevelInfo
            {
                Level = 1,
                XpForNextLevel = 10,
                IsMaxLevel = false,
            },
            zone.Zone.LevelLogic.GetInfo(Player)
        );
        Assert.Null(zone.Zone.LevelLogic.GetInfo(Key.BakeryNPC));
        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.LevelLogic.GetInfo(Key.SawmillNPC)
        );
        Assert.Equal("Unable to find LevelData for type SawmillNPC", error.Message);
    }

    [Theory]
    [InlineData(0, "level cannot be 0 or negative")]
    [InlineData(5, "The given level of 5 is beyond the max level")]
    public void Rewards_of_a_level_off_the_curve_are_refused(int level, string message)
    {
        var zone = new ProgressZone();

        var error = Assert.Throws<ZoneSimulationException>(() =>
            zone.Zone.LevelLogic.GetRewardsForLevel(Player, level)
        );

        Assert.Equal(message, error.Message);
        Assert.Equal(
            [new ZoneIntData(Key.Coupon, 5)],
            zone.Zone.LevelLogic.GetRewardsForLevel(Player, 2)
        );
    }
}
