/*
 * Checks how LoadZoneDataState turns a start-up answer into player and stage data. The constructor
 * starts the data and time services, then has the installer inject them into the state. A test
 * puts an answer into the shared data provider, calls FetchData and reads Failure, PlayerState and
 * StageData. The answer must be in place before FetchData, and InitializeTimeServices comes after
 * it.
 */
using Brindor.Game.AppFlow.ZoneData;
using Brindor.Game.Network.StartupData;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.Services.TimeServices;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Protocol;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.AppFlow;

public sealed class ZoneDataTests
{
    private readonly DataInstaller _installer = new();
    private readonly LoadZoneDataState _state = new();

    public ZoneDataTests()
    {
        _installer.Data.Start();
        _installer.Time.Start();
        _installer.FillDependenciesMapping();
        _installer.RecursivelyInstallDependencies(_state);
    }

    // No player, a member the record lacks, no JSON at all.
    public static TheoryData<string?, string> BrokenAnswers =>
        new()
        {
            { null, "has no \"character\" entry" },
            { "{\"notAField\":1}", "character cannot be read" },
            { "{", "character cannot be read" },
        };

    [Theory]
    [MemberData(nameof(BrokenAnswers))]
    public void A_broken_start_up_answer_is_kept_as_the_failure_and_yields_no_state(
        string? character,
        string reason
    )
    {
        // The stage entry is the same readable JSON in all three cases, so the failure can only
        // come from the character, and the empty StageData below shows that a bad character
        // withholds the good stage too.
        var answer = new RespGetInitialData { ContainerIdToJson = { ["home"] = "{}" } };
        // Null leaves the key out altogether, which must be reported differently from an entry
        // whose text cannot be read.
        if (character is not null)
            answer.ContainerIdToJson["character"] = character;
        _installer.Data.InitialPlayerData = answer;

        _state.FetchData();

        Assert.Contains(reason, _state.Failure?.Message, StringComparison.Ordinal);
        Assert.Null(_state.PlayerState);
        Assert.Empty(_state.StageData);
    }

    [Fact]
    public void A_whole_answer_gives_the_player_and_every_other_entry_as_a_stage_and_the_server_clock()
    {
        _installer.Data.InitialPlayerData = new RespGetInitialData
        {
            ContainerIdToJson =
            {
                ["character"] = "{}",
                ["home"] = "{\"entityId\":{\"id\":804069914}}",
                ["other"] = "{}",
            },
            ServerMillisecondsSinceEpoch = 1_000,
        };

        _state.FetchData();
        _state.InitializeTimeServices();

        Assert.Null(_state.Failure);
        Assert.NotNull(_state.PlayerState);
        // Three entries less the character leave two stages.
        Assert.Equal(2, _state.StageData.Count);
        Assert.Contains(_state.StageData, stage => stage.EntityId == EntityIdConstants.HomeStage);
        var now = _installer.Time.GetDateTimeNow();
        // 1,000 ms after the epoch is 00:00:01; the second above that allows for the time that
        // passes between setting the clock and reading it.
        Assert.InRange(now, DateTime.UnixEpoch.AddSeconds(1), DateTime.UnixEpoch.AddSeconds(2));
    }

    /// <summary>
    /// The attribute on a field names the interface it is injected as, while the tests reach the
    /// same instance through the field.
    /// </summary>
    private sealed class DataInstaller : DataAssetInstaller
    {
        [BindInterface(typeof(INetworkDataProvider))]
        public NetworkDataProvider Data = new();

        [BindInterface(typeof(IJsonSerializer))]
        public JsonSerializerService Json = new();

        [BindInterface(typeof(ITimeProvider))]
        public TimeService Time = new();

        [BindInterface(typeof(ITickProvider))]
        public TickProvider Ticks = new();

        [BindInterface(typeof(Game.Assets.Service.IAssetService))]
        public Game.Assets.Service.AssetService Assets = new();
    }
}
