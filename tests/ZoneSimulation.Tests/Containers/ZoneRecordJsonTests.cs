/*
 * Checks the JSON form of the player and stage records, both as configuration and as state,
 * through BrindorJsonConvert. Filled records go out to text and back, and hand-written JSON covers
 * what the writer would not produce: odd casing, unknown names, nulls and omissions. RecordFiller
 * supplies filled records and the members to inspect, while RecordComparison judges whether two
 * records agree. Property-based samples cover times and floats, where a lossy text form would show
 * only for some values.
 */
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Boosts;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.State;
using CsCheck;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Brindor.ZoneSimulation.Tests.Containers;

public sealed class ZoneRecordJsonTests
{
    /// <summary>
    /// Names of computed properties that must not appear in written text at any depth. The
    /// comparison is case-sensitive, so they are spelled in the camel case the writer uses.
    /// </summary>
    private static readonly string[] ReadOnlyPropertyNames =
    [
        "containerKey",
        "isValid",
        "isInvalid",
        "seed0",
        "seed1",
        "questEntityId",
        "questConditionId",
        "questConditionAmount",
        "isEnergyCostOverriden",
    ];

    public static TheoryData<Type> ContainerRecords =>
        [
            typeof(ZonePlayerState),
            typeof(ZoneStageState),
            typeof(ZonePlayerConfig),
            typeof(ZoneStageConfig),
        ];

    [Theory]
    [MemberData(nameof(ContainerRecords))]
    public void Every_member_survives_writing_and_reading_and_is_written_again_to_the_same_text(
        Type type
    )
    {
        // The type is known only at run time, so the non-generic read is used and the result is
        // compared as an object.
        var record = new RecordFiller().Fill(type);

        var text = BrindorJsonConvert.SerializeObject(record);
        var read = BrindorJsonConvert.DeserializeObject(text, type);

        RecordComparison.AssertSame(record, read);
        // Comparing the second text with the first also catches a change in member order or number
        // format that a comparison of values would miss.
        Assert.Equal(text, BrindorJsonConvert.SerializeObject(read));
        Assert.Empty(MemberNames(JToken.Parse(text)).Intersect(ReadOnlyPropertyNames));
    }

    [Fact]
    public void Member_names_match_in_any_case_and_read_only_properties_are_accepted_and_ignored()
    {
        // The text mixes casings and gives ContainerKey an id of 9 that conflicts with the entity
        // id of 5. ContainerKey must still answer 5, since it follows EntityId and the supplied
        // value is dropped. The nested isValid is accepted and ignored in the same way.
        var stage = BrindorJsonConvert.DeserializeObject<ZoneStageState>(
            """{"APILEVEL": 3, "entityid": {"ID": 5}, "ContainerKey": {"id": 9}, "locations": [{"EntityId": {"id": 7, "isValid": false}}]}"""
        )!;

        Assert.Equal(3, stage.ApiLevel);
        Assert.Equal(5u, stage.EntityId.Id);
        Assert.Equal(0, stage.EntityId.Key);
        Assert.Equal(5u, stage.ContainerKey.Id);
        Assert.Equal(7u, Assert.Single(stage.Locations).EntityId.Id);
    }

    /// <summary>
    /// The cases put the unknown name at the top level, inside a list element and inside an id. The
    /// single letter is searched for with its quotes, because a bare z could match some other word
    /// in the message.
    /// </summary>
    [Theory]
    [InlineData("""{"apiLevl": 3}""", "apiLevl")]
    [InlineData("""{"locations": [{"entityId": {"id": 1}, "z": 3}]}""", "'z'")]
    [InlineData("""{"entityId": {"id": 1, "kee": 1}}""", "kee")]
    public void A_member_that_names_no_field_fails_the_read_and_is_named(string json, string member)
    {
        var error = Assert.Throws<JsonSerializationException>(() =>
            BrindorJsonConvert.DeserializeObject<ZoneStageState>(json)
        );

        Assert.Contains(member, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// A null list must fail at the read, naming the member, rather than surface later as a null
    /// reference in code that walks the list. The third case shows that the rule also holds inside
    /// a nested record.
    /// </summary>
    [Theory]
    [InlineData(typeof(ZonePlayerState), """{"storageContent": null}""", "storageContent")]
    [InlineData(typeof(ZoneStageState), """{"locations": null}""", "locations")]
    [InlineData(typeof(ZonePlayerConfig), """{"zoneQuestsConfig": {"quests": null}}""", "quests")]
    public void An_explicit_null_in_place_of_a_list_fails_the_read_and_is_named(
        Type type,
        string json,
        string member
    )
    {
        var error = Assert.Throws<JsonSerializationException>(() =>
            BrindorJsonConvert.DeserializeObject(json, type)
        );

        Assert.Contains(member, error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(typeof(ZonePlayerState))]
    [InlineData(typeof(ZoneStageState))]
    [InlineData(typeof(ZonePlayerConfig))]
    [InlineData(typeof(ZoneStageConfig))]
    public void Omitted_members_keep_their_defaults_and_every_list_and_record_class_is_present(
        Type type
    )
    {
        var record = BrindorJsonConvert.DeserializeObject("{}", type)!;

        // Value types cannot be null, so only reference-typed members are checked. The filter does
        // not single out lists and records, so a string member returned by FieldsOf must have a
        // non-null default too.
        foreach (
            var field in RecordFiller.FieldsOf(type).Where(field => !field.PropertyType.IsValueType)
        )
            Assert.True(field.GetValue(record) is not null, $"{type.Name}.{field.Name} is absent");
    }

    [Fact]
    public void An_omitted_quest_configuration_has_every_list()
    {
        var config = BrindorJsonConvert.DeserializeObject<ZonePlayerConfig>("{}")!;

        // The check on the outer record looks one level deep and sees only that ZoneQuestsConfig
        // exists. This one goes inside it, where a missing list would otherwise pass unnoticed.
        foreach (
            var field in RecordFiller
                .FieldsOf(typeof(ZoneQuestsConfig))
                .Where(field => !field.PropertyType.IsValueType)
        )
            Assert.True(
                field.GetValue(config.ZoneQuestsConfig) is not null,
                $"{field.Name} is absent"
            );
    }

    [Fact]
    public void An_absent_or_null_energy_time_stamp_reads_as_no_value()
    {
        // The object is present but the time stamp is not, so the null comes from the member's own
        // default and not from a missing EnergyData. MaxEnergy is checked to show that the object
        // was really read.
        var absent = BrindorJsonConvert.DeserializeObject<ZonePlayerState>(
            """{"energyData": {"maxEnergy": 30}}"""
        )!;
        var nulled = BrindorJsonConvert.DeserializeObject<ZonePlayerState>(
            """{"energyData": {"lastEnergyConsumptionTimestamp": null}}"""
        )!;

        Assert.Null(absent.EnergyData.LastEnergyConsumptionTimestamp);
        Assert.Equal(30, absent.EnergyData.MaxEnergy);
        Assert.Null(nulled.EnergyData.LastEnergyConsumptionTimestamp);
    }

    [Fact]
    public void Zone_types_are_written_as_their_numbers_and_level_definitions_keep_their_lower_case_name()
    {
        var text = BrindorJsonConvert.SerializeObject(
            new ZoneLevelConfigs { Target = ZoneTypeNames.Key.Energy, levelDefinitions = [] }
        );

        // Comparing the whole text fixes the member order and the compact layout as well as the
        // numeric enum form.
        Assert.Equal("""{"target":-924001372,"levelDefinitions":[]}""", text);
    }

    [Fact]
    public void Times_keep_their_ticks_and_kind_exactly()
    {
        // Local times are filtered out, so the guarantee covers Utc and Unspecified only. Ticks
        // start at 0 and end at DateTime.MaxValue.Ticks, outside which the DateTime constructor
        // throws.
        Gen.Long[0, DateTime.MaxValue.Ticks]
            .Select(Gen.Enum<DateTimeKind>(), (ticks, kind) => new DateTime(ticks, kind))
            .Where(time => time.Kind != DateTimeKind.Local)
            .Sample(time =>
            {
                var process = new ZoneProcessState
                {
                    StartTime = time,
                    Duration = TimeSpan.FromTicks(time.Ticks),
                };
                var read = RoundTrip(process);
                // DateTime equality looks at the ticks and ignores the kind, so the kind needs a
                // comparison of its own.
                return read.StartTime.Ticks == time.Ticks
                    && read.StartTime.Kind == time.Kind
                    && read.Duration == process.Duration;
            });
    }

    [Fact]
    public void Boost_durations_keep_every_bit_of_their_float()
    {
        // Random ints are reinterpreted as float bits, which reaches very small and very large
        // values that ordinary sampling may miss. NaN and the infinities are excluded. Results are
        // compared as bits because == would accept 0 in place of -0.
        Gen.Int.Select(BitConverter.Int32BitsToSingle)
            .Where(float.IsFinite)
            .Sample(duration =>
                BitConverter.SingleToInt32Bits(
                    RoundTrip(new ZoneProcessSpeedBoostConfig { Duration = duration }).Duration
                ) == BitConverter.SingleToInt32Bits(duration)
            );
        Assert.Equal(
            0.5f,
            BrindorJsonConvert
                .DeserializeObject<ZoneBuddyDropBoostConfig>("""{"duration": 0.5}""")
                .Duration
        );
    }

    private static T RoundTrip<T>(T record) =>
        BrindorJsonConvert.DeserializeObject<T>(BrindorJsonConvert.SerializeObject(record))!;

    /// <summary>
    /// Walks objects and arrays recursively and yields a property's name before the names inside
    /// its value. For {"a": [{"b": 1}]} it gives a, then b; plain values give nothing, which ends
    /// the recursion.
    /// </summary>
    private static IEnumerable<string> MemberNames(JToken token) =>
        token switch
        {
            JObject obj => obj.Properties()
                .SelectMany(property => MemberNames(property.Value).Prepend(property.Name)),
            JArray array => array.SelectMany(MemberNames),
            _ => [],
        };
}
