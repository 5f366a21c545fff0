/*
 * Plays the shipped wolves encounter through its waves with a starting army of six swordsmen and
 * four archers, and checks that placement decides the result. Fight builds the arena from the
 * shipped config, fills the model with the enemy waves and the player's squads, then plays wave
 * after wave until a loss or the last win. Squad and Place turn configured enemies and chosen
 * cells into squads on the field.
 */
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Battle.Shipped;
using Brindor.Battle.Tests.Support;
using Brindor.Design.Shipped;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Tests.Playing;

/// <summary>The woods' wolves against the army a new player owns, on the shipped units, both waves.</summary>
public sealed class ShippedEncounterTests
{
    [Fact]
    public void The_shipped_content_passes_the_battle_check()
    {
        Assert.Empty(BattleContentCheck.Problems(BattleContent.Units));
    }

    [Theory]
    [InlineData(11u)]
    [InlineData(23u)]
    [InlineData(47u)]
    public void A_new_army_placed_with_sense_beats_the_wolves_with_losses(uint seed)
    {
        var (result, casualties) = Fight(seed, swordsmen: (-5, -1), archers: (-8, -1));

        Assert.Equal(BattleState.Won, result);
        Assert.True(casualties > 0, "nobody fell");
    }

    [Theory]
    [InlineData(11u)]
    [InlineData(23u)]
    [InlineData(47u)]
    public void A_new_army_with_its_archers_alone_in_front_loses_to_the_wolves(uint seed)
    {
        var (result, _) = Fight(seed, swordsmen: (-9, -5), archers: (-4, 3));

        Assert.Equal(BattleState.Lost, result);
    }

    private static (BattleState Result, int Casualties) Fight(
        uint seed,
        (int X, int Y) swordsmen,
        (int X, int Y) archers
    )
    {
        using var arena = new BattleArena(seed);
        var encounter = WolvesEncounter();
        arena.Data.model.Battlefield = BattleContent.Battlefields[encounter.BattleFieldId];
        // ToList creates the squads of a wave once. Left lazy, each pass over the wave would run
        // Squad again and put new squads on the field.
        arena.Data.model.Waves =
        [
            .. encounter.Waves.Select(wave =>
                wave.Enemies.Select(enemy => Squad(arena, enemy)).ToList()
            ),
        ];
        Place(arena, Key.BAC_PL_Swordsmen, 6, swordsmen);
        Place(arena, Key.BAC_PL_Archers, 4, archers);
        // The first wave is put among the units by hand; later ones come in through SetNextWave.
        foreach (var squad in arena.Data.model.Waves[0])
            arena.Data.model.Units.Add(squad);
        arena.Start();
        for (var wave = 0; ; wave++)
        {
            arena.PlayUntilOver(60 * 200);
            // The arena keeps what it heard in earlier waves, so the last BattleEnded is the one
            // for the wave just played.
            var ended = arena.Heard<BattleMessages.BattleEnded>().Last().Message;
            // Leaves on a defeat, a timeout or a win without a next wave, so a Won result means
            // that every wave was beaten.
            if (ended.Result != BattleState.Won || !ended.HasNextWave)
                return (ended.Result, arena.Data.GetOwnUnits().Sum(squad => squad.Casualties));
            arena.Service.SetNextWave();
            arena.Controller.StartBattle();
        }
    }

    private static ZoneBattleEncounterConfig WolvesEncounter()
    {
        ShippedDesign.InstallCatalogue();
        return ShippedDesign
            .LoadConfig()
            .Player.ZoneBattleEncounterConfigs.Single(battle =>
                battle.BattleFieldId == "WoodsThicket"
            );
    }

    private static BattleUnitVO Squad(BattleArena arena, ZoneSquadConfig enemy)
    {
        var unit = BattleContent.Unit(enemy.SquadType);
        arena.UnitViews.Store(unit.View);
        var squad = new BattleUnitVO(
            unit.Definition(),
            0,
            enemy.InitialUnitAmount,
            -1,
            isEnemy: true
        )
        {
            X = enemy.StartPositionX,
            Y = enemy.StartPositionY,
        };
        // The config's Y is depth on the field and becomes the world's z; height stays 0.
        arena.Layout.Place(squad, new System.Numerics.Vector3(squad.X, 0, squad.Y));
        return squad;
    }

    private static void Place(BattleArena arena, Key type, int size, (int X, int Y) cell)
    {
        var unit = BattleContent.Unit(type);
        arena.UnitViews.Store(unit.View);
        var squad = arena.AddSquad(unit.Definition(), size, enemy: false, cell.X, cell.Y);
        // The squad needs its cell in the model as well as its place in the world, which AddSquad
        // got from the same two numbers.
        squad.Position = cell;
    }
}
