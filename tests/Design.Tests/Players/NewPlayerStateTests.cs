/*
 * Checks how NewPlayerState.Build turns settings and the initial stage states into the state of a
 * first start. One valid Settings value underlies all the tests: the first compares the built
 * state with it member by member, the second sends the player through text and back, and the third
 * breaks one thing at a time and expects a refusal. The refusal cases are tied together by their
 * fault names, which the theory data and the switch in the test both spell out.
 */
using Brindor.Design.Players;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.State;
using Newtonsoft.Json.Linq;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Design.Tests.Players;

public sealed class NewPlayerStateTests
{
    /// <summary>
    /// The number of top-level properties in the player's JSON, so adding or removing a serialized
    /// member of the player state means changing it here.
    /// </summary>
    private const int PlayerStateMembers = 54;
    private static readonly DateTime Created = new(2026, 5, 1, 8, 0, 0, DateTimeKind.Utc);
    private static readonly EntityId Meadow = new(912_000_001);

    /// <summary>
    /// A new instance is built on every read, so no test sees what another did to its lists; the
    /// refusal cases vary it using with.
    /// </summary>
    private static NewPlayerSettings Settings =>
        new()
        {
            PlayerId = "player-7",
            CreationTime = Created,
            Energy = new NewPlayerEnergy(Start: 40, Max: 50, FillSeconds: 90),
            Stages =
            [
                new(EntityIdConstants.HomeStage, EntityId.Invalid),
                new(Meadow, EntityIdConstants.HomeStage),
            ],
            LevelledTypes = [Key.PlayerCharacter, Key.BakeryNPC],
            SoftCurrency = 120,
            Storage = [new ZoneIntData(Key.AppleJuice, 2)],
            UnlockedFeatures = [Key.MoveModeFeature],
        };

    [Fact]
    public void A_new_player_has_every_list_its_records_and_a_seeded_generator()
    {
        var state = NewPlayerState.Build(
            Settings,
            [StageState(EntityIdConstants.HomeStage), StageState(Meadow)]
        );
        var player = state.Player;

        // Value types are let through because they always hold something, and that includes
        // nullable ones, so a null there does not fail this check.
        Assert.All(
            RecordMembers.Of(typeof(ZonePlayerState)),
            field =>
                Assert.True(
                    field.PropertyType.IsValueType || field.GetValue(player) is not null,
                    field.Name
                )
        );
        // Settings gives no first sequence value, so this checks the default.
        Assert.Equal(1u, player.IdSequence);
        Assert.False(player.RngState.IsInvalid);
        // The seed comes from the player id alone, so the same id starts with the same generator
        // state.
        Assert.Equal(RngHelper.GetStateWithSeedFromCharacterId("player-7"), player.RngState);
        // Settings names no start stage either; the home stage is the expected default.
        Assert.Equal(EntityIdConstants.HomeStage, player.CurrentStage);
        Assert.Equal(EntityIdConstants.PlayerCharacter, player.PlayerCharacterEntity);
        Assert.Equal(EntityIdConstants.AdventureBuddyNpc, player.AdventureBuddyEntity);
        Assert.Equal(
            [
                new ZoneLevelState { ZoneType = Key.PlayerCharacter, Level = 1 },
                new ZoneLevelState { ZoneType = Key.BakeryNPC, Level = 1 },
            ],
            player.LevelData
        );
        Assert.Equal(
            [EntityIdConstants.HomeStage, Meadow],
            player.StageData.Select(stage => stage.StageId)
        );
        // Index 1 is Meadow, whose settings name the home stage as the one before it.
        Assert.Equal(EntityIdConstants.HomeStage, player.StageData[1].PreviousStage);
        Assert.Equal(
            (40, 50, 90),
            (
                player.EnergyData.LastEnergyValue,
                player.EnergyData.MaxEnergy,
                player.EnergyData.EnergyFillDuration
            )
        );
        // No energy has been spent yet, so there is no time of last use.
        Assert.Null(player.EnergyData.LastEnergyConsumptionTimestamp);
        // The home stage carries the type entries for both stages and the player character, in
        // this order, though the state passed in set none.
        Assert.Equal(
            [
                new ZoneTypeState { EntityId = EntityIdConstants.HomeStage, ZoneType = Key.Stages },
                new ZoneTypeState { EntityId = Meadow, ZoneType = Key.Stages },
                new ZoneTypeState
                {
                    EntityId = EntityIdConstants.PlayerCharacter,
                    ZoneType = Key.PlayerCharacter,
                },
            ],
            state.GetStage(EntityIdConstants.HomeStage)!.ZoneTypeData
        );
        Assert.Empty(state.GetStage(Meadow)!.ZoneTypeData);
    }

    [Fact]
    public void The_player_text_holds_every_member_and_reads_back_to_the_same_text()
    {
        var state = NewPlayerState.Build(
            Settings,
            [StageState(EntityIdConstants.HomeStage), StageState(Meadow)]
        );

        var text = NewPlayerState.ToText(state.Player);
        var read = BrindorJsonConvert.DeserializeObject<ZonePlayerState>(text)!;

        Assert.Equal(PlayerStateMembers, JObject.Parse(text).Count);
        // Comparing the two texts covers every serialized member without needing equality on the
        // player state.
        Assert.Equal(text, NewPlayerState.ToText(read));
        // The kind is checked by itself because DateTime equality ignores it.
        Assert.Equal(DateTimeKind.Utc, read.CreationTime.Kind);
    }

    /// <summary>
    /// Each row pairs a fault name with a fragment of the expected message. A name the switch in
    /// the test does not know leaves the settings valid, so a new fault needs an arm there or, like
    /// "no stage state", a change to the stages.
    /// </summary>
    public static TheoryData<string, string> Refusals =>
        new()
        {
            { "empty id", "needs an id" },
            { "local time", "UTC" },
            { "sequence 0", "start at 1 or more" },
            { "no refill", "positive maximum and refill time" },
            { "start elsewhere", "is not among the player's stages" },
            { "no stage state", "no initial state for the stage" },
            { "levelled twice", "levelled type PlayerCharacter is given twice" },
            { "empty good", "amount of 1 or more" },
        };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Settings_that_would_break_a_first_start_are_refused_with_a_clear_error(
        string fault,
        string expected
    )
    {
        // Each arm spoils a single value. For "no refill" the maximum stays at 50 and only the
        // refill time is 0; for "start elsewhere" the id 5 is in neither of the two stages.
        var settings = fault switch
        {
            "empty id" => Settings with { PlayerId = "" },
            "local time" => Settings with
            {
                CreationTime = DateTime.SpecifyKind(Created, DateTimeKind.Local),
            },
            "sequence 0" => Settings with { FirstSequenceValue = 0 },
            "no refill" => Settings with { Energy = new NewPlayerEnergy(0, 50, 0) },
            "start elsewhere" => Settings with { StartStage = new EntityId(5) },
            "levelled twice" => Settings with
            {
                LevelledTypes = [Key.PlayerCharacter, Key.PlayerCharacter],
            },
            "empty good" => Settings with { Storage = [new ZoneIntData(Key.AppleJuice, 0)] },
            _ => Settings,
        };
        // The settings still list Meadow here, but its initial state is held back.
        IReadOnlyList<ZoneStageState> stages =
            fault == "no stage state"
                ? [StageState(EntityIdConstants.HomeStage)]
                : [StageState(EntityIdConstants.HomeStage), StageState(Meadow)];

        // Assert.Throws accepts this exact type only, so a derived one such as
        // ArgumentNullException fails the test.
        var error = Assert.Throws<ArgumentException>(() => NewPlayerState.Build(settings, stages));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        // A build that succeeds gives the home stage type entries, so empty lists here show that
        // the refusal came before anything was written to the caller's states.
        Assert.All(stages, stage => Assert.Empty(stage.ZoneTypeData));
    }

    private static ZoneStageState StageState(EntityId id) => new() { EntityId = id };
}
