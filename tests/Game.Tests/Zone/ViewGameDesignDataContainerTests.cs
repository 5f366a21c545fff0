/*
 * Checks how the view design tables are read by key: the value each getter builds, the message
 * when a key has no entry, and the lookup after a table has grown. xUnit builds a new instance of
 * the class for each test, so an entry added in one test is absent from the others.
 */
using Brindor.Game.Zone.Info;
using Brindor.ZoneSimulation;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Game.Tests.Zone;

public sealed class ViewGameDesignDataContainerTests
{
    private readonly ViewGameDesignDataContainer _design = new()
    {
        HighlightConfigs = [new(Key.FarmPlot, Height: 2, Radius: 3)],
        SkillViewConfigs = [new(Key.Scythe, new ZoneVector3(4, 5, 6))],
    };

    [Fact]
    public void A_highlight_is_as_wide_as_its_radius_and_as_high_as_its_height()
    {
        // Radius 3 goes to X and Z as it stands, not doubled, and height 2 goes to Y.
        Assert.Equal(new ZoneVector3(3, 2, 3), _design.GetHighlightSize(Key.FarmPlot));
        Assert.Equal(new ZoneVector3(4, 5, 6), _design.GetSkillPosition(Key.Scythe));
    }

    [Fact]
    public void A_missing_entry_names_the_table_the_key_type_and_the_key()
    {
        var highlight = Assert.Throws<ZoneSimulationException>(() =>
            _design.GetHighlightSize(Key.Worker)
        );
        var skill = Assert.Throws<ZoneSimulationException>(() =>
            new ViewGameDesignDataContainer().GetSkillPosition(Key.Scythe)
        );

        Assert.Equal("Can not find HighlightConfig to Key: Worker", highlight.Message);
        Assert.Equal("Can not find SkillViewConfig to Key: Scythe", skill.Message);
    }

    [Fact]
    public void Entries_added_later_are_found_once_the_caches_are_invalidated()
    {
        // Reads once before the table grows, so that a cache filled by the first lookup would
        // already lack Worker.
        _ = _design.GetHighlightSize(Key.FarmPlot);
        _design.HighlightConfigs.Add(new(Key.Worker, Height: 1, Radius: 0.5f));

        _design.InvalidateCaches();

        Assert.Equal(new ZoneVector3(0.5f, 1, 0.5f), _design.GetHighlightSize(Key.Worker));
    }
}
