using Brindor.Design.Catalogue;
using Brindor.Design.Entities;
using Brindor.Design.Players;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Design.Shipped.View;
using Brindor.Design.Texts;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Newtonsoft.Json;

namespace Brindor.Design.Shipped;

/// <summary>
/// The design a game is started with, client and backend alike: the shipped one, or the shipped one with more
/// entities declared beside its own, whose rows join every table as the shipped declarations fill theirs.
/// </summary>
public sealed class PlayedDesign
{
    private static readonly Declarations None = new([], [], [], []);

    private readonly Declarations _added;

    // Read once, on first install, and only read after: every game that plays the design is given its tables.
    private readonly Lazy<ZoneCatalogue> _catalogue;

    private PlayedDesign(Declarations added)
    {
        _added = added;
        _catalogue = new(() => CatalogueTextReader.Read(CatalogueTextsByName()));
    }

    public static PlayedDesign Shipped { get; } = new(None);

    /// <summary>The shipped design with <paramref name="added"/> declared beside its own entities.</summary>
    public static PlayedDesign With(Declarations added)
    {
        ArgumentNullException.ThrowIfNull(added);
        return new(added);
    }

    private bool IsShipped => ReferenceEquals(_added, None);

    /// <summary>The catalogue: the shipped types, then the added ones.</summary>
    public IReadOnlyList<ZoneTypeEntry> Catalogue =>
        IsShipped
            ? ZoneTypeCatalogue.Entries
            :
            [
                .. ZoneTypeCatalogue.Entries,
                .. _added.CropEntries(),
                .. _added.GoodEntries(),
                .. _added.WorkshopEntries(),
                .. _added.AnimalEntries(),
                .. _added.DecorationEntries(),
                .. _added.ResourceFactoryEntries(),
                .. _added.GrownEntries(),
                .. _added.BoosterEntries(),
                .. _added.BuildingEntries(),
            ];

    /// <summary>The quest whose goal is to answer the outside survey; none in the shipped design, which runs no survey.</summary>
    public EntityId SurveyQuest =>
        _added
            .Quests.FirstOrDefault(quest =>
                quest.Goals.Any(goal =>
                    goal is ActionGoal { Action: ZoneTypeNames.Key.QuestActionSurveyTaken }
                )
            )
            ?.Id
        ?? EntityId.Invalid;

    /// <summary>The quest whose reward unlocks the survey; none in the shipped design.</summary>
    public EntityId SurveyUnlockQuest =>
        _added
            .Quests.FirstOrDefault(quest =>
                quest.Rewards.Any(reward => reward.ZoneType == ZoneTypeNames.Key.SurveyFeature)
            )
            ?.Id
        ?? EntityId.Invalid;

    /// <summary>The address of the survey's outside form, before its query; empty where none is run.</summary>
    public string SurveyForm => _added.SurveyForm;

    /// <summary>The stages of the design, home first.</summary>
    public IReadOnlyList<EntityId> Stages => ShippedDesign.Stages;

    /// <summary>Installs this design's zone type catalogue in the running game's, which the rules read.</summary>
    public void InstallCatalogue()
    {
        if (IsShipped)
            ShippedDesign.InstallCatalogue();
        else
            ZoneCatalogue.Current.InstallFrom(_catalogue.Value);
    }

    /// <summary>
    /// Installs the catalogue and builds the shipped texts a start reads, for a host to run on another thread
    /// beside its own start-up.
    /// </summary>
    public void Prepare()
    {
        if (IsShipped)
            ShippedDesign.Prepare();
        else
            InstallCatalogue();
    }

    /// <summary><see cref="Prepare"/> on another thread; the shipped design's is begun once for the process.</summary>
    public Task PrepareInBackground() =>
        IsShipped ? ShippedDesign.PrepareInBackground() : Task.Run(Prepare);

    /// <summary>The quests of this design with their names and descriptions, only to be read.</summary>
    public ZoneQuestsConfig Quests() =>
        IsShipped ? ShippedDesign.Quests : LoadConfig().Player.ZoneQuestsConfig;

    /// <summary>A fresh configuration for one simulation, holding the stages a new player starts with.</summary>
    public ZoneConfigContainer LoadConfig()
    {
        var config = ShippedDesign.LoadConfig();
        if (!IsShipped)
        {
            Add(config.Player);
            if (
                config.Stages.SingleOrDefault(stage => stage.StageId == ShippedIds.Home) is { } home
            )
                Reserve(home);
        }
        return config;
    }

    /// <summary>A fresh copy of a stage's configuration.</summary>
    public ZoneStageConfig StageConfig(EntityId stage)
    {
        var config = ShippedDesign.StageConfig(stage);
        if (!IsShipped && stage == ShippedIds.Home)
            Reserve(config);
        return config;
    }

    /// <summary>A fresh copy of a stage's state as the player first finds it.</summary>
    public ZoneStageState InitialStageState(EntityId stage) =>
        ShippedDesign.InitialStageState(stage);

    /// <summary>A new player's state, its first quests started and first order slots filled on this design.</summary>
    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc) =>
        IsShipped
            ? ShippedDesign.NewPlayer(playerId, creationTimeUtc)
            : ShippedDesign.NewPlayer(playerId, creationTimeUtc, LoadConfig());

    /// <summary>The highlight sizes and skill node positions, a highlight row for every footprint of this design.</summary>
    public ShippedViewDesign ViewDesign() =>
        IsShipped
            ? ShippedDesign.ViewDesign()
            : View.ViewDesign.Build(LoadConfig().Player.FootprintConfig);

    /// <summary>The JSON texts the game loads, by <see cref="ShippedTextNames"/>. Needs this catalogue installed.</summary>
    public IReadOnlyDictionary<string, string> JsonTexts()
    {
        var shipped = ShippedDesign.JsonTexts();
        if (IsShipped)
            return shipped;
        var texts = new Dictionary<string, string>(shipped, StringComparer.Ordinal);
        foreach (var (name, json) in CatalogueTextsByName())
            texts[name] = json;
        texts[ShippedTextNames.PlayerConfig] = Write(LoadConfig().Player);
        texts[ShippedTextNames.PlayerState] = NewPlayerState.ToText(
            NewPlayer(ShippedPlayer.TemplateId, ShippedPlayer.TemplateCreationTime).Player
        );
        texts[ShippedTextNames.StageConfig(ShippedIds.Home.Key)] = Write(
            StageConfig(ShippedIds.Home)
        );
        return texts;
    }

    /// <summary>
    /// <see cref="JsonTexts"/> with its names known at once and its texts waiting for <paramref name="prepared"/>
    /// on their first read, so that a start is put together while the shipped design still writes them.
    /// </summary>
    public IReadOnlyDictionary<string, string> JsonTextsOnFirstRead(Task prepared)
    {
        ArgumentNullException.ThrowIfNull(prepared);
        if (!IsShipped)
            return JsonTexts();
        return new DeferredTextDictionary<string>(
            ShippedDesign.JsonTextNames(),
            () =>
            {
                prepared.GetAwaiter().GetResult();
                return JsonTexts();
            }
        );
    }

    private Dictionary<string, string> CatalogueTextsByName() =>
        CatalogueTexts
            .Generate(Catalogue, ZoneTypeCatalogue.AssetVariations)
            .ToDictionary(text => text.Name, text => text.Json, StringComparer.Ordinal);

    private void Add(ZonePlayerConfig player)
    {
        player.RecipeConfigs.AddRange(_added.Recipes());
        player.StorageItemConfigs.AddRange(_added.StorageItems());
        player.HardCurrencyConversion.AddRange(_added.GemRates());
        player.MarketPriceConfigs.AddRange(_added.MarketPrices());
        player.TypeUnlocks.AddRange(_added.Unlocks());
        player.TypeUnlocks.AddRange(_added.ResourceFactoryUnlocks());
        player.ChildOffsetConfig.AddRange(_added.ChildOffsets());
        player.ProcessSpeedBoostConfig.AddRange(_added.SpeedBoosts());
        player.ProductionAmountBoostConfig.AddRange(_added.AmountBoosts());
        player.OrderRewardBoostConfig.AddRange(_added.OrderRewardBoosts());
        player.BuddyDropBoostConfig.AddRange(_added.BuddyDropBoosts());
        player.FootprintConfig.AddRange(_added.Footprints());
        player.ConstructionConfigs.AddRange(_added.Menu());
        player.ConstructionStepsConfigs.AddRange(_added.ConstructionSteps());
        player.Pricing.AddRange(_added.Prices());
        player.ProductionBuildingConfigs.AddRange(_added.ProductionBuildings());
        player.UpgradableConfigs.AddRange(_added.Upgrades());
        player.AnimalConfig.AddRange(_added.AnimalConfigs());
        player.AnimalSpawnPointConfig.AddRange(_added.SpawnPoints());
        player.TypeUnlocks.AddRange(_added.BuildingUnlocks());
        player.FootprintConfig.AddRange(_added.BuildingFootprints());
        player.ConstructionConfigs.AddRange(_added.BuildingMenu());
        player.ConstructionStepsConfigs.AddRange(_added.BuildingSteps());
        player.Pricing.AddRange(_added.BuildingPrices());
        player.WorkerBuildingsConfig.AddRange(_added.WorkerBuildings());
        QuestTable.AddTo(player.ZoneQuestsConfig, _added.Quests);
    }

    // The ids a bought one takes stand in the home stage's configuration.
    private void Reserve(ZoneStageConfig home) =>
        home.ZoneTypeConfigs.AddRange(
            _added
                .ReservedIds()
                .Concat(_added.BuildingReservedIds())
                .Select(id => new ZoneTypeConfig { EntityId = id.Id, ZoneType = id.Type })
        );

    private static string Write(object value) =>
        BrindorJsonConvert.SerializeObject(value, Formatting.Indented);
}
