/*
 * Fills PlayerState and StageData through one of two chart paths, then sets the game clock.
 * Offline, the player asset is read first and the stage assets second, because the player's
 * current stage decides which stages are needed. Online, the nested wait holds the chart until the
 * start-up answer exists, then FetchData reads it in one step. Read problems become
 * ZoneDataException and end up in Failure rather than stopping the chart, so Failure has to be
 * checked before the data is used.
 */
using Brindor.Engine.Assets;
using Brindor.Foundation.Serialization;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Network.StartupData;
using Brindor.Modules.Serialization;
using Brindor.Modules.Services.TimeProvider;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.AppFlow.ZoneData;

/// <summary>
/// Reads the player's saved state: online from the backend's start-up answer, offline from a new player's data
/// assets; then sets the game clock. A broken answer is kept in <see cref="Failure"/> instead of a state.
/// </summary>
public sealed class LoadZoneDataState : GameState
{
    public const string CharacterKey = "character";

    [field: Inject]
    private IAssetService AssetService { get; } = null!;

    [field: Inject]
    private ITimeProvider TimeProvider { get; } = null!;

    [field: Inject]
    private IJsonSerializer JsonSerializer { get; } = null!;

    [field: Inject]
    private INetworkDataProvider NetworkDataProvider { get; } = null!;

    /// <summary>
    /// SetupStateChart nests this state's chart, so a replacement has to be assigned before that
    /// call.
    /// </summary>
    public WaitForZoneReadyState WaitForZoneReadyState { get; set; } = new();

    /// <summary>
    /// Read at both choices and again when the clock is set, so it must be set before the chart
    /// starts and stay unchanged during a pass.
    /// </summary>
    public bool OfflineModeSelected { get; set; }

    public ZonePlayerState? PlayerState { get; private set; }

    /// <summary>The stage states read last; the same list on every pass.</summary>
    public List<ZoneStageState> StageData { get; } = [];

    /// <summary>Why the last read failed; none when it worked.</summary>
    public ZoneDataException? Failure { get; private set; }

    public override void SetupStateChart(IStateChartEditor editor)
    {
        var onlineOffline = editor.Choice("OnlineOfflineChoice");
        var waitForZone = editor.State("WaitForZoneReady");
        var loadState = editor.Choice("LoadStateChoice");
        var fetch = editor.State("FetchFromServer");
        var playerFromDisk = editor.State("LoadPlayerStateFromDisk");
        var zoneFromDisk = editor.State("LoadZoneStateFromDisk");
        var time = editor.State("InitializeTimeServicesState");

        // In each choice the conditional transition is paired with an unconditional one that
        // serves as the fallback. Offline runs choice, player asset, stage assets, clock; online
        // runs choice, wait, fetch, clock. Both conditions read the same flag, so a pass that
        // waited for the answer also fetches from it.
        editor.Initial().Transition().Target(onlineOffline);
        onlineOffline.Transition().Condition(IsAppInOfflineMode).Target(loadState);
        onlineOffline.Transition().Target(waitForZone);
        WaitForZoneReadyState.SetupStateChart(waitForZone.Nest());
        waitForZone.Transition().Target(loadState);
        loadState.Transition().Condition(ShouldLoadFromDisk).Target(playerFromDisk);
        loadState.Transition().Target(fetch);
        fetch.Entry(FetchData);
        fetch.Transition().Target(time);
        playerFromDisk.Do(LoadPlayerStateFromDataAssets);
        // The player must be read before the stages: LoadZoneStateFromDataAssets looks at
        // PlayerState.CurrentStage.
        playerFromDisk.Transition().Target(zoneFromDisk);
        zoneFromDisk.Do(LoadZoneStateFromDataAssets);
        zoneFromDisk.Transition().Target(time);
        time.Entry(InitializeTimeServices);
        time.Transition().Target(editor.Final());
    }

    public bool IsAppInOfflineMode() => OfflineModeSelected;

    public bool ShouldLoadFromDisk() => OfflineModeSelected;

    /// <summary>Reads the start-up answer: "character" is the player, every other entry one stage.</summary>
    public void FetchData()
    {
        // Results of an earlier pass are dropped first, so a failure cannot leave old data beside
        // the new Failure. The list is cleared, not replaced, which keeps references to StageData
        // valid.
        Failure = null;
        StageData.Clear();
        PlayerState = null;
        try
        {
            var answer =
                NetworkDataProvider.InitialPlayerData
                ?? throw new ZoneDataException("The start-up answer is missing");
            // The player's text is only remembered here and parsed after the loop, so entry order
            // does not matter. With the keys "character", "a" and "b", two stages are added and
            // then the player is read.
            string? character = null;
            foreach (var (key, json) in answer.ContainerIdToJson)
            {
                if (key == CharacterKey)
                    character = json;
                else
                    StageData.Add(Read<ZoneStageState>(json, $"stage {key}"));
            }
            // Assigned last: if any stage or the player itself cannot be read, PlayerState is
            // still null when the catch runs.
            PlayerState = Read<ZonePlayerState>(
                character
                    ?? throw new ZoneDataException(
                        $"The start-up answer has no \"{CharacterKey}\" entry"
                    ),
                CharacterKey
            );
        }
        catch (ZoneDataException failure)
        {
            // Stages read before the failure are discarded, so a broken answer never leaves a
            // partial list.
            StageData.Clear();
            Failure = failure;
        }
    }

    public void LoadPlayerStateFromDataAssets(IStateChartDoActivity activity)
    {
        // Only this first step of the offline path resets Failure. The stage step leaves it alone,
        // so a player failure is still there after the stages have loaded.
        Failure = null;
        AssetService.LoadAsset<TextAsset, GameDesign>(
            GameDesign.GENERATED_ZonePlayerState,
            AssetCategory.GameDesignData,
            text =>
                Guard(() =>
                {
                    // Both statements run inside Guard: when the read throws, the creation time is
                    // not touched and the failure is recorded. On success the asset's own creation
                    // time is overwritten with the provider's current time.
                    PlayerState = ReadAsset<ZonePlayerState>(text, "the new player's state");
                    PlayerState.CreationTime = TimeProvider.GetDateTimeNow();
                }),
            createInstance: false,
            activity
        );
    }

    public void LoadZoneStateFromDataAssets(IStateChartDoActivity activity)
    {
        StageData.Clear();
        LoadStageState(EntityIdConstants.HomeStage, activity.Split());
        // The home stage is loaded in any case; a second load follows only when the player stands
        // elsewhere. A player at home, or no player state, gives one load, and a player on another
        // stage gives two.
        if (PlayerState is { } player && player.CurrentStage != EntityIdConstants.HomeStage)
            LoadStageState(player.CurrentStage, activity.Split());
        // Completed only after the splits are taken, so each load holds its own part of the
        // activity before this method gives up its own.
        activity.Complete();
    }

    public void InitializeTimeServices()
    {
        // Offline takes the machine's local time; online counts milliseconds from the Unix epoch
        // in UTC, so 90,000 gives 1 January 1970, 00:01:30. This also runs after a failed fetch,
        // and a missing answer counts as 0, which is the epoch itself.
        var now = OfflineModeSelected
            ? DateTime.Now
            : DateTime.UnixEpoch.AddMilliseconds(
                NetworkDataProvider.InitialPlayerData?.ServerMillisecondsSinceEpoch ?? 0
            );
        TimeProvider.InitializeWithServerZoneTime(now);
    }

    private void LoadStageState(EntityId stage, IStateChartDoActivity? split) =>
        AssetService.LoadAsset<TextAsset>(
            stage,
            AssetCategory.StageState,
            text => Guard(() => StageData.Add(ReadAsset<ZoneStageState>(text, $"stage {stage}"))),
            createInstance: false,
            split
        );

    // Every read runs; the first failure is the one reported.
    private void Guard(Action read)
    {
        // Catch turns a ZoneDataException into a return value, so the asset callback ends
        // normally; other exception types still pass through. A failure already held is kept over
        // a later one.
        var failure = ZoneDataException.Catch(read);
        Failure ??= failure;
    }

    /// <summary>
    /// Turns both a null result and a JSON error into ZoneDataException, the one type FetchData
    /// catches. The exception for a null result is not a JsonException, so it leaves this method
    /// without being wrapped again.
    /// </summary>
    private T Read<T>(string json, string what)
        where T : class
    {
        try
        {
            return JsonSerializer.DeserializeObject<T>(json)
                ?? throw new ZoneDataException($"The start-up answer's {what} is empty");
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            throw new ZoneDataException(
                $"The start-up answer's {what} cannot be read: {error.Message}",
                error
            );
        }
    }

    /// <summary>A game-design text read with the plain settings; a missing or unfitting one fails naming it.</summary>
    public static T ReadAsset<T>(TextAsset? text, string what)
        where T : class
    {
        // The asset callback may hand over no text; that is reported by name here, before the text
        // is touched.
        if (text is null)
            throw new ZoneDataException($"The game's data lacks {what}");
        try
        {
            return BrindorJsonConvert.DeserializeObject<T>(text.Text)
                ?? throw new ZoneDataException($"The game's data for {what} is empty");
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            throw new ZoneDataException(
                $"The game's data for {what} cannot be read: {error.Message}",
                error
            );
        }
    }
}
