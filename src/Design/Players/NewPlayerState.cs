/*
 * Turns a new player's settings and the initial stage states into the container that a first
 * simulation starts from. Build checks its input through Validate, fills in the player record,
 * then adds type records to the stage states and wraps both. The stage states belong to the caller
 * and are changed in place, so a second Build over the same ones would add the records again.
 * Refusals throw ArgumentException before the first record is added. ToText stands apart and only
 * serializes a finished player state.
 */
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Random;
using Brindor.ZoneSimulation.State;

namespace Brindor.Design.Players;

/// <summary>Builds a new player's zone state: the player record and the stage records that creating the player writes.</summary>
/// <remarks>
/// Every list is present, because the rules never create one. The player state is the one that the backend and
/// an offline start hand to a first simulation; what the rules do on a first start (feeding, first productions)
/// they do themselves.
/// </remarks>
public static class NewPlayerState
{
    /// <summary>
    /// The player's state over the given initial stage states, which receive the type records of the stages
    /// (in the home stage) and of the player character (in the start stage).
    /// </summary>
    public static ZoneStateContainer Build(
        NewPlayerSettings settings,
        IReadOnlyList<ZoneStageState> stages
    )
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(stages);
        // Must come before the stages are touched: a refused call then leaves the caller's stage
        // states as they were.
        Validate(settings, stages);
        // The current stage and the furthest progression stage both begin at the start stage, and
        // each levelled type gets a record at level 1. The lists are spread into new ones, so the
        // settings' own lists are not shared with the state.
        var player = new ZonePlayerState
        {
            Id = settings.PlayerId,
            IdSequence = settings.FirstSequenceValue,
            CreationTime = settings.CreationTime,
            SoftCurrency = settings.SoftCurrency,
            HardCurrency = settings.HardCurrency,
            EnergyData = new ZoneEnergyState
            {
                LastEnergyValue = settings.Energy.Start,
                MaxEnergy = settings.Energy.Max,
                EnergyFillDuration = settings.Energy.FillSeconds,
            },
            PlayerCharacterEntity = EntityIdConstants.PlayerCharacter,
            CurrentStage = settings.StartStage,
            MaxProgressionStage = settings.StartStage,
            StorageContent = [.. settings.Storage],
            LevelData =
            [
                .. settings.LevelledTypes.Select(type => new ZoneLevelState
                {
                    ZoneType = type,
                    Level = 1,
                }),
            ],
            RngState = RngHelper.GetStateWithSeedFromCharacterId(settings.PlayerId),
            Language = settings.Language,
            UnlockedFeatures = [.. settings.UnlockedFeatures],
            StageData =
            [
                .. settings.Stages.Select(stage => new ZoneStageMetaState
                {
                    StageId = stage.StageId,
                    PreviousStage = stage.PreviousStage,
                    CompletionTimerId = ProcessId.Invalid,
                }),
            ],
            MarketData = new ZoneMarketState(),
            AdventureBuddyEntity = EntityIdConstants.AdventureBuddyNpc,
        };
        // The generator state comes from the player id alone, so the only remedy is another id.
        // Validate cannot catch this, as it never computes the state.
        if (player.RngState.IsInvalid)
            throw new ArgumentException(
                $"The player id '{settings.PlayerId}' seeds an empty generator state; choose another id",
                nameof(settings)
            );
        // Validate looks up only the stages listed in the settings, so a list without the home
        // stage is first caught here if the home stage has no state.
        var home = Stage(stages, EntityIdConstants.HomeStage);
        foreach (var stage in settings.Stages)
        {
            // The home stage lists itself too. With the default settings it ends up with two new
            // records: its own, and the player character's, because it is also the start stage.
            home.ZoneTypeData.Add(
                new ZoneTypeState { EntityId = stage.StageId, ZoneType = ZoneTypeNames.Key.Stages }
            );
        }
        Stage(stages, settings.StartStage)
            .ZoneTypeData.Add(
                new ZoneTypeState
                {
                    EntityId = EntityIdConstants.PlayerCharacter,
                    ZoneType = ZoneTypeNames.Key.PlayerCharacter,
                }
            );
        // The container gets a new collection, but it holds the same stage objects that were
        // passed in, including those of stages the player does not own.
        return new ZoneStateContainer([.. stages], player);
    }

    /// <summary>The player state's text as the game loads it.</summary>
    public static string ToText(ZonePlayerState state) => BrindorJsonConvert.SerializeObject(state);

    /// <summary>
    /// Throws at the first broken rule, so only one problem is reported per call. Build relies on
    /// it for the start stage lookup that follows.
    /// </summary>
    private static void Validate(NewPlayerSettings settings, IReadOnlyList<ZoneStageState> stages)
    {
        if (string.IsNullOrEmpty(settings.PlayerId))
            throw new ArgumentException(
                "A new player needs an id; an empty one marks a debug account",
                nameof(settings)
            );
        // A time of unspecified kind is refused as well: new DateTime(2024, 1, 1) fails, the same
        // with DateTimeKind.Utc passes.
        if (settings.CreationTime.Kind != DateTimeKind.Utc)
            throw new ArgumentException("The creation time must be in UTC", nameof(settings));
        if (settings.FirstSequenceValue == 0)
            throw new ArgumentException(
                "The id sequence must start at 1 or more: 0 is no id",
                nameof(settings)
            );
        var energy = settings.Energy;
        // The start may be zero or above the maximum: a start of 30 with a maximum of 20 passes.
        if (energy.FillSeconds <= 0 || energy.Max <= 0 || energy.Start < 0)
            throw new ArgumentException(
                $"Energy needs a positive maximum and refill time and no negative start, not {energy}",
                nameof(settings)
            );
        if (settings.SoftCurrency < 0 || settings.HardCurrency < 0)
            throw new ArgumentException("Currencies cannot start negative", nameof(settings));
        // The body throws, so it runs at most once, for the first amount below 1.
        foreach (var item in settings.Storage.Where(item => item.Value < 1))
            throw new ArgumentException(
                $"A starting good needs an amount of 1 or more: {item}",
                nameof(settings)
            );
        // Repeats are refused rather than summed: 5 wood and 3 wood must be given as one entry of
        // 8.
        RefuseRepeats(settings.Storage.Select(item => item.ZoneType), "stored good");
        RefuseRepeats(settings.LevelledTypes, "levelled type");
        RefuseRepeats(settings.UnlockedFeatures, "unlocked feature");
        RefuseRepeats(settings.Stages.Select(stage => stage.StageId.Id), "stage");
        RefuseRepeats(stages.Select(stage => stage.EntityId.Id), "stage state");
        // This also refuses an empty stage list, which can contain no start stage.
        if (!settings.Stages.Any(stage => stage.StageId == settings.StartStage))
            throw new ArgumentException(
                $"The start stage {settings.StartStage} is not among the player's stages",
                nameof(settings)
            );
        // Called only for its exception: each owned stage needs a state, while a state for a stage
        // that is not owned is accepted.
        foreach (var stage in settings.Stages)
            Stage(stages, stage.StageId);
    }

    /// <summary>
    /// Taking the first match is enough because Validate has already refused two states with one
    /// id.
    /// </summary>
    private static ZoneStageState Stage(IReadOnlyList<ZoneStageState> stages, EntityId id) =>
        stages.FirstOrDefault(stage => stage.EntityId == id)
        ?? throw new ArgumentException(
            $"There is no initial state for the stage {id}",
            nameof(stages)
        );

    private static void RefuseRepeats<T>(IEnumerable<T> values, string what)
    {
        // Groups come in order of first appearance, so A, B, B, A reports A. The result is null
        // when no value repeats.
        var twice = values.GroupBy(value => value).FirstOrDefault(group => group.Count() > 1);
        if (twice is not null)
            throw new ArgumentException($"The {what} {twice.Key} is given twice");
    }
}
