/*
 * Checks the JSON form of zone actions, from the list of known types to the text that the reader
 * must refuse. Most tests take a filled action, write it with ZoneActionJson and inspect the text
 * through JObject, which keeps properties in written order. Others feed hand-written text to the
 * reader to pin what it ignores and what it rejects.
 */
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Actions.Production;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json.Linq;

namespace Brindor.ZoneSimulation.Tests.Actions;

/// <summary>
/// Test classes that share a collection name do not run in parallel with each other in xUnit, so
/// this class and ZoneActionShapeTests take turns.
/// </summary>
[Collection(JsonAllowList.Name)]
public sealed class ZoneActionJsonTests
{
    private static readonly DateTime Stamped = FilledAction.Stamped;

    public static TheoryData<Type> ActionTypes => [.. ZoneActionTypes.All];

    [Fact]
    public void The_list_holds_every_action_type_once_and_routes_all_but_three()
    {
        // Only interfaces are filtered out, so an abstract class implementing IZoneAction would
        // count as declared and would have to be listed too.
        var declared = typeof(IZoneAction)
            .Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(IZoneAction)) && !type.IsInterface);

        // Adding or removing an action means changing this number as well as the list.
        Assert.Equal(69, ZoneActionTypes.All.Distinct().Count());
        // Both sides are sorted by full name, so the order of the list itself is free.
        Assert.Equal(
            declared.OrderBy(type => type.FullName),
            ZoneActionTypes.All.OrderBy(type => type.FullName)
        );
        // The expected names are in sorted order because the actual ones are sorted before the
        // comparison.
        Assert.Equal(
            [
                "ZoneCharacterLanguageChangeAction",
                "ZoneIncreaseCharacterLevelCheatAction",
                "ZoneTestAction",
            ],
            ZoneActionTypes.All.Except(ZoneActionTypes.Routed).Select(type => type.Name).Order()
        );
    }

    [Theory]
    [MemberData(nameof(ActionTypes))]
    public void Every_action_reads_back_to_the_same_text_with_a_type_on_every_object(Type type)
    {
        var action = FilledAction.Of(type);

        var written = ZoneActionJson.Write(action);
        var read = ZoneActionJson.Read(written);

        Assert.IsType(type, read);
        // Comparing the two texts covers the members of each action without needing equality on
        // the action types or on the values nested in them.
        Assert.Equal(written, ZoneActionJson.Write(read));
        Assert.Equal(Stamped.Ticks, read.ExecutionTime.Ticks);
        // DateTime equality and Ticks both ignore Kind, so a time read back as local or
        // unspecified would pass the line above.
        Assert.Equal(DateTimeKind.Utc, read.ExecutionTime.Kind);
        // Walks the root and each nested object, so ids and locations inside an action need their
        // type tag as well.
        foreach (var node in JObject.Parse(written).DescendantsAndSelf().OfType<JObject>())
        {
            // Position matters: by default Json.NET honours the tag only when it comes first in
            // its object.
            Assert.Equal("$type", node.Properties().First().Name);
        }
        Assert.DoesNotContain("FeatureMainType", written, StringComparison.Ordinal);
        Assert.DoesNotContain("FeatureSubType", written, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(typeof(ZoneProductionStartAction), "ZoneType,UseHardCurrency,Id,ExecutionTime")]
    [InlineData(typeof(ZoneInvestEnergyAction), "energyInvestment,ExecutionTime,Id")]
    [InlineData(typeof(ZoneSkipTimerAction), "PayWithHardCurrency,Id,ExecutionTime")]
    [InlineData(typeof(ZoneCharacterLanguageChangeAction), "Lanuage,ExecutionTime")]
    [InlineData(typeof(ZoneUpgradeAction), "Id,ZoneType,ExecutionTime")]
    [InlineData(
        typeof(ZoneBattleResultAction),
        "Id,ExecutionTime,BattleState,EnemyCasualties,PlayerCasualties"
    )]
    [InlineData(
        typeof(Brindor.ZoneSimulation.Actions.Buildings.ZoneMoveObjectOnGridAction),
        "TargetGridId,CellX,CellY,RotationStep,Name,Id,ExecutionTime"
    )]
    [InlineData(
        typeof(Brindor.ZoneSimulation.Actions.Animals.ZoneFeedAnimalAction),
        "AnimalFeed,FillAllSlots,Id,UseHardCurrency,ExecutionTime"
    )]
    public void Members_are_written_under_their_names_in_their_order(Type type, string members)
    {
        var written = JObject.Parse(ZoneActionJson.Write(FilledAction.Of(type)));

        Assert.Equal(
            "$type," + members,
            string.Join(",", written.Properties().Select(property => property.Name))
        );
    }

    /// <summary>
    /// Enumerations are written as integers, so renumbering a key changes the meaning of stored
    /// text while renaming it does not. An EntityId is an object of its own, which is why the
    /// number 5 is found under Id inside Id.
    /// </summary>
    [Fact]
    public void Enumerations_are_numbers_and_the_tag_names_the_type()
    {
        var action = new ZoneProductionStartAction
        {
            ZoneType = ZoneTypeNames.Key.HardCurrency,
            UseHardCurrency = true,
            Id = new EntityId(5),
            ExecutionTime = Stamped,
        };

        var written = JObject.Parse(ZoneActionJson.Write(action));

        Assert.Equal(
            "Brindor.ZoneSimulation.Actions.Production.ZoneProductionStartAction, Brindor.ZoneSimulation",
            (string?)written["$type"]
        );
        Assert.Equal(JTokenType.Integer, written["ZoneType"]!.Type);
        Assert.Equal((int)ZoneTypeNames.Key.HardCurrency, (int)written["ZoneType"]!);
        Assert.Equal(5, (int)written["Id"]!["Id"]!);
    }

    /// <summary>
    /// Unknown members are refused elsewhere in this class, so these two names need to be let
    /// through specially. The text says "skip_timer" but the result is "Consume", which shows that
    /// the value comes from the type. The text also omits Id and is still accepted.
    /// </summary>
    [Fact]
    public void A_written_feature_pair_is_read_over_and_left_to_the_type()
    {
        var read = ZoneActionJson.Read(
            """{"$type":"Brindor.ZoneSimulation.Actions.ZoneSkipTimerAction, Brindor.ZoneSimulation","PayWithHardCurrency":false,"FeatureMainType":18,"FeatureSubType":"skip_timer","ExecutionTime":"2026-01-01T00:00:00Z"}"""
        );

        Assert.Equal(MainFeature.Production, read.FeatureMainType);
        Assert.Equal("Consume", read.FeatureSubType);
    }

    /// <summary>
    /// The cases are, in order: a type from outside the simulation, a simulation type that is not
    /// an action, a foreign type nested in a real action, an unknown member, and JSON null, which
    /// parses but yields no action.
    /// </summary>
    [Theory]
    [InlineData(
        """{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"/etc/passwd"}"""
    )]
    [InlineData(
        """{"$type":"Brindor.ZoneSimulation.Ids.EntityId, Brindor.ZoneSimulation","Id":3,"Key":3}"""
    )]
    [InlineData(
        """{"$type":"Brindor.ZoneSimulation.Actions.ZoneCollectAction, Brindor.ZoneSimulation","Id":{"$type":"System.Uri, System.Private.Uri","UriString":"http://x"},"ZoneType":0,"ExecutionTime":"2026-01-01T00:00:00Z"}"""
    )]
    [InlineData(
        """{"$type":"Brindor.ZoneSimulation.Actions.ZoneCollectAction, Brindor.ZoneSimulation","Unknown":1}"""
    )]
    [InlineData("null")]
    public void Text_that_is_no_known_action_is_refused(string json)
    {
        // Assert.Throws accepts only this exact exception type, so an error raised by Json.NET
        // itself has to be turned into a ZoneSimulationException before it leaves Read.
        Assert.Throws<ZoneSimulationException>(() => ZoneActionJson.Read(json));
    }
}
