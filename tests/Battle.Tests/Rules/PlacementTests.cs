using Brindor.Battle.Definitions;
using Brindor.Battle.Flow;
using Brindor.Battle.Model;
using Brindor.Battle.Tests.Support;
using Brindor.Engine.Hosting;
using Brindor.Modules.MessageHub;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Battle.Tests.Rules;

/// <summary>Where a new squad is put in the deployment area, and what blocks a place.</summary>
public sealed class PlacementTests : IDisposable
{
    private readonly EngineContext _game = EngineContext.Begin();
    private readonly BattleDataProvider _data = new();

    public PlacementTests() =>
        _data.model = new BattleModel
        {
            Battlefield = new BattlefieldDefinition { SpawnGrid = [new SpawnGridVO(-9, -5, 6, 9)] },
        };

    public void Dispose() => _game.Dispose();

    // Its footprint's centre as near the front edge's middle (−3, −0.5) as the area allows.
    [Fact]
    public void A_new_squad_stands_at_the_front_of_the_area_and_another_squad_blocks_that_place()
    {
        var first = Squad(enemy: false);
        Assert.True(_data.TryFindFreePositionForUnit(first, out var place));
        Assert.Contains(place, new[] { (-5, -2), (-5, -1) });
        first.Position = place;
        _data.model.Units.Add(first);
        Assert.True(_data.IsValidPosition(first), "A squad overlaps itself");

        var enemy = Squad(enemy: true);
        Assert.False(_data.IsValidPositionForUnit(enemy, place.X, place.Y));
        Assert.False(_data.IsValidPositionForUnit(enemy, -4, 3), "A place half outside the area");
        Assert.True(_data.TryFindFreePositionForUnit(enemy, out var next));
        Assert.NotEqual(place, next);
    }

    // A cell the battle chart asks for is taken as it is, outside the area too, and only by the next squad.
    [Fact]
    public void A_cell_asked_for_by_the_chart_takes_the_next_squad_without_a_search_once()
    {
        var hub = new MessageHub();
        hub.Start();
        var chart = new ChartData { NextUnitPosition = (40, 40) };
        var service = TemplateInjector.Fill(new BattleService(), hub, _data, chart);

        Assert.True(service.PlaceUnit(TestUnits.Melee("Swords"), 6, requireFreeSpot: true));
        Assert.True(service.PlaceUnit(TestUnits.Melee("Swords"), 6, requireFreeSpot: true));

        Assert.Null(chart.NextUnitPosition);
        Assert.Equal((40, 40), _data.model.Units[0].Position);
        Assert.Contains(_data.model.Units[1].Position, new[] { (-5, -2), (-5, -1) });
    }

    private sealed class ChartData : IBattleStateChartDataProvider
    {
        public int PreselectedAbilityId { get; set; }

        public (int X, int Y)? NextUnitPosition { get; set; }
    }

    private static BattleUnitVO Squad(bool enemy) => new(TestUnits.Melee("Swords"), 0, 6, 0, enemy);
}
