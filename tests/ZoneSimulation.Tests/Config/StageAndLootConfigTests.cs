/*
 * Covers stage, loot, player and order records, mostly where their JSON form or their equality
 * differs from what the plain fields suggest. JSON cases go through BrindorJsonConvert and look at
 * what is ignored, kept absent, or refused. The others compare keys through
 * ZoneStageLootConfigComparer or pin the exact text of stage records.
 */
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Loot;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Utils;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Tests.Config;

public sealed class StageAndLootConfigTests
{
    [Fact]
    public void Stage_loot_keys_of_one_stage_id_and_type_are_equal_and_hash_alike_whatever_their_keys()
    {
        var comparer = ZoneStageLootConfigComparer.Instance;
        var made = (new EntityId(0x8000_0005u), ZoneTypeNames.Key.Wolves);
        // Setting Id alone leaves the rest of the EntityId at its default, while the constructor
        // used above fills in its key as well. The comparer must look only at the id, or these two
        // would not match.
        var readWithoutKey = (new EntityId { Id = 0x8000_0005u }, ZoneTypeNames.Key.Wolves);

        Assert.True(comparer.Equals(made, readWithoutKey));
        Assert.Equal(comparer.GetHashCode(made), comparer.GetHashCode(readWithoutKey));
        // The hash is the sum of id and type, wrapping on overflow. The unchecked is needed
        // because 0x8000_0005 does not fit an int and becomes -2147483643.
        Assert.Equal(
            unchecked((int)0x8000_0005u + (int)ZoneTypeNames.Key.Wolves),
            comparer.GetHashCode(made)
        );
        // Changing either half of the pair, the type here and the id next, must break equality.
        Assert.False(comparer.Equals(made, (made.Item1, ZoneTypeNames.Key.Sun)));
        Assert.False(comparer.Equals(made, (new EntityId(6), ZoneTypeNames.Key.Wolves)));
    }

    [Fact]
    public void A_collectable_overrides_its_energy_cost_only_with_a_value_other_than_zero()
    {
        // The text claims an override with a value of 0. The flag follows from the value, so what
        // the JSON says about it has no effect.
        var loot = BrindorJsonConvert.DeserializeObject<ZoneCollectableLootConfig>(
            """{"overrideEnergyValue": 0, "isEnergyCostOverriden": true}"""
        );

        Assert.False(loot.IsEnergyCostOverriden);
        Assert.True((loot with { OverrideEnergyValue = 3 }).IsEnergyCostOverriden);
    }

    [Fact]
    public void An_empty_list_reads_as_present_and_an_omitted_one_as_absent()
    {
        // The first recipe has an empty list and the second omits it, and the two must stay
        // distinguishable as empty and null. The skip time of 0 must be kept as a row, not dropped
        // as a default.
        var config = BrindorJsonConvert.DeserializeObject<ZonePlayerConfig>(
            """{"recipeConfigs": [{"productionLocations": []}, {}], "skipTimeConfigs": [{"timeInSec": 60}, {"timeInSec": 0}]}"""
        )!;

        Assert.Empty(config.RecipeConfigs[0].ProductionLocations);
        Assert.Null(config.RecipeConfigs[1].ProductionLocations);
        Assert.Equal([60, 0], config.SkipTimeConfigs.Select(row => row.TimeInSec));
    }

    [Fact]
    public void Order_dependencies_are_written_as_entries_and_read_back()
    {
        var dependencies = new OrderDependencyDataCollection();
        dependencies.Add(new EntityId(2), [new EntityId(1)]);
        dependencies.Add(new EntityId(3), [new EntityId(1), new EntityId(2)]);
        var config = new ZoneScriptedOrdersConfig
        {
            OrderDependencies = dependencies,
            SlotPurchasePrice = [10],
            OrderConfigs = [],
        };

        var text = BrindorJsonConvert.SerializeObject(config);
        var read = BrindorJsonConvert.DeserializeObject<ZoneScriptedOrdersConfig>(text);

        // Dependencies are written as an array of key and values pairs, because an EntityId is an
        // object and cannot serve as a JSON property name. Each id is written with both its id and
        // its key.
        Assert.StartsWith(
            """{"orderDependencies":[{"key":{"id":2,"key":2},"values":[{"id":1,"key":1}]}""",
            text,
            StringComparison.Ordinal
        );
        Assert.Equal(
            [new EntityId(1), new EntityId(2)],
            read.OrderDependencies.Dictionary[new EntityId(3)]
        );
        // Two entries for id 2 are refused on reading, so neither silently replaces the other.
        Assert.Throws<JsonSerializationException>(() =>
            BrindorJsonConvert.DeserializeObject<ZoneScriptedOrdersConfig>(
                """{"orderDependencies": [{"key": {"id": 2}, "values": []}, {"key": {"id": 2}, "values": []}]}"""
            )
        );
    }

    [Fact]
    public void Stage_records_write_their_texts()
    {
        var group = new ZoneStageUnveilGroupConfig
        {
            Id = new UnveilGroupId(8),
            StageId = new EntityId(4),
        };
        var placed = new ZoneWorldObjectConfig
        {
            EntityId = new EntityId(5),
            StageId = new EntityId(4),
            UnveilAreaId = new UnveilGroupId(8),
            X = 1,
            Y = 2,
            FootprintRotation = 3,
            ViewRotation = 0,
            ConstructionStage = 1,
            Hidden = true,
        };

        // The label appears twice because the id's own text already begins with its type name.
        Assert.Equal("Id: UnveilGroupId: 8, StageId: EntityId: 4", group.ToString());
        // The text has a space before the line break after ConstructionStage and nowhere else, so
        // the expected string must keep it.
        Assert.Equal(
            "EntityId: EntityId: 5,\nStageId: EntityId: 4,\nUnveilAreaId: UnveilGroupId: 8,\nX: 1,\nY: 2,\n"
                + "FootprintRotation: 3,\nViewRotation: 0,\nConstructionStage: 1, \nHidden: True",
            placed.ToString()
        );
    }
}
