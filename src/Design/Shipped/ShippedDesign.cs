using System.Collections.ObjectModel;
using System.Globalization;
using Brindor.Design.Players;
using Brindor.Design.Shipped.Stages;
using Brindor.Design.Shipped.View;
using Brindor.Design.Stages;
using Brindor.Design.Texts;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Newtonsoft.Json;

namespace Brindor.Design.Shipped;

/// <summary>The game design that ships: the catalogue, the tables, the stages and a new player's state.</summary>
/// <remarks>
/// Every call hands out fresh objects read from the design's own JSON texts, so a simulation may change what it
/// got, and what the game loads is what the rules were tested on.
/// </remarks>
public static class ShippedDesign
{
    private static readonly Lock PrepareLock = new();
    private static Task? s_preparing;

    // The tables without the stages' meta need no catalogue, so a start builds them beside its install.
    private static readonly Lazy<ZonePlayerConfig> BareTables = new(ShippedTables.Tables);

    // Built once and only read: the player's table text and the stages' texts are both made from it.
    private static readonly Lazy<ZonePlayerConfig> Tables = new(() =>
        OnOwnCatalogue(() => ShippedTables.AddStageMeta(BareTables.Value))
    );

    private static readonly Lazy<string> PlayerConfigText = new(() =>
        OnOwnCatalogue(() => Write(Tables.Value))
    );

    // Generated once: installing the catalogue and the JSON texts both read them.
    private static readonly Lazy<IReadOnlyList<GameDesignText>> GeneratedCatalogueTexts = new(
        CatalogueTexts.Generate
    );

    // Read once from the generated texts and only read after: every game that plays the design is given its tables.
    private static readonly Lazy<ZoneCatalogue> OwnCatalogue = new(() =>
        CatalogueTextReader.Read(CatalogueTextsByName())
    );

    // The areas' cells are kept as built, so that the stages' looks need not read a configuration back in.
    private static readonly Lazy<Dictionary<EntityId, BuiltStage>> StageTexts = new(() =>
        OnOwnCatalogue(BuildStageTexts)
    );

    private static readonly Lazy<IReadOnlyDictionary<string, string>> ShippedJsonTexts = new(
        () => OnOwnCatalogue(BuildJsonTexts),
        LazyThreadSafetyMode.PublicationOnly
    );

    /// <summary>The cinematic whose end completes the tutorial.</summary>
    public static ZoneTypeNames.Key LastTutorialCinematic =>
        Progression.Characters.LastTutorialCinematic;

    /// <summary>The stages of the design, home first.</summary>
    public static IReadOnlyList<EntityId> Stages { get; } =
    [.. ShippedStages.Maps.Select(map => map.StageId)];

    /// <summary>Installs the design's zone type catalogue in the running game's, which the rules read.</summary>
    public static void InstallCatalogue() => ZoneCatalogue.Current.InstallFrom(OwnCatalogue.Value);

    /// <summary>A fresh configuration for one simulation, holding the stages a new player starts with.</summary>
    public static ZoneConfigContainer LoadConfig() =>
        new(
            [.. ShippedStages.StartStages.Select(StageConfig)],
            Read<ZonePlayerConfig>(PlayerConfigText.Value)
        );

    /// <summary>
    /// A new player's state over the initial states of the stages the player starts with, with the first quests
    /// started and the first order slots filled. Needs the catalogue installed.
    /// </summary>
    public static ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc) =>
        NewPlayer(playerId, creationTimeUtc, LoadConfig());

    /// <summary>A new player's state begun on <paramref name="config"/>.</summary>
    internal static ZoneStateContainer NewPlayer(
        long playerId,
        DateTime creationTimeUtc,
        ZoneConfigContainer config
    )
    {
        var state = NewPlayerState.Build(
            ShippedPlayer.Settings(
                playerId.ToString(CultureInfo.InvariantCulture),
                creationTimeUtc
            ),
            [.. ShippedStages.StartStages.Select(InitialStageState)]
        );
        ShippedPlayer.Begin(state, config, creationTimeUtc);
        return state;
    }

    /// <summary>A fresh copy of a stage's configuration.</summary>
    public static ZoneStageConfig StageConfig(EntityId stage) =>
        Read<ZoneStageConfig>(Texts(stage).Config);

    /// <summary>The cells that lie in one of the stage's areas, as its configuration holds them.</summary>
    public static IReadOnlyList<(int X, int Y)> StageAreaCells(EntityId stage) =>
        Texts(stage).AreaCells;

    /// <summary>A fresh copy of a stage's state as the player first finds it.</summary>
    public static ZoneStageState InitialStageState(EntityId stage) =>
        Read<ZoneStageState>(Texts(stage).State);

    /// <summary>The highlight sizes and skill node positions that the game's views read.</summary>
    public static ShippedViewDesign ViewDesign() => View.ViewDesign.Build();

    /// <summary>
    /// Installs the catalogue and builds the texts a start reads, so that a host can have that done on another
    /// thread beside its own start-up; what is built is kept for the process.
    /// </summary>
    public static void Prepare()
    {
        Parallel.Invoke(() => _ = OwnCatalogue.Value, () => _ = BareTables.Value);
        InstallCatalogue();
        // Both only read the installed catalogue and the tables, so they are written side by side.
        Parallel.Invoke(() => _ = StageTexts.Value, () => _ = PlayerConfigText.Value);
        _ = ShippedJsonTexts.Value;
        // Reading once also readies the serializer for the types every start reads.
        _ = LoadConfig();
    }

    /// <summary>
    /// <see cref="Prepare"/> on another thread, begun by the first caller; a failed one is begun again by the next.
    /// </summary>
    public static Task PrepareInBackground()
    {
        lock (PrepareLock)
        {
            if (s_preparing is null || s_preparing.IsFaulted || s_preparing.IsCanceled)
                s_preparing = Task.Run(Prepare);
            return s_preparing;
        }
    }

    /// <summary>The names of <see cref="JsonTexts()"/>, known before any table is written.</summary>
    public static IReadOnlyCollection<string> JsonTextNames() =>
        [
            .. GeneratedCatalogueTexts.Value.Select(text => text.Name),
            ShippedTextNames.PlayerConfig,
            ShippedTextNames.PlayerState,
            .. Stages.Select(stage => ShippedTextNames.StageConfig(stage.Key)),
            .. Stages.Select(stage => ShippedTextNames.StageState(stage.Key)),
        ];

    /// <summary>
    /// The stages' sizes and places as the tables hold them, without writing and reading the whole tables for a
    /// copy. Needs the catalogue installed.
    /// </summary>
    public static IReadOnlyList<ZoneStageMetaConfig> StageMetas() =>
        [.. Tables.Value.StageMetaConfig];

    /// <summary>The quests with their texts, as the tables hold them before they are written; only to be read.</summary>
    internal static ZoneQuestsConfig Quests => BareTables.Value.ZoneQuestsConfig;

    /// <summary>The JSON texts the game loads, by <see cref="ShippedTextNames"/>. Needs the catalogue installed.</summary>
    /// <remarks>The texts only depend on the design, so they are built once; a failure is not kept.</remarks>
    public static IReadOnlyDictionary<string, string> JsonTexts() => ShippedJsonTexts.Value;

    // Kept for the process, so no caller may change it.
    private static ReadOnlyDictionary<string, string> BuildJsonTexts()
    {
        var texts = CatalogueTextsByName();
        texts[ShippedTextNames.PlayerConfig] = PlayerConfigText.Value;
        texts[ShippedTextNames.PlayerState] = NewPlayerState.ToText(
            NewPlayer(ShippedPlayer.TemplateId, ShippedPlayer.TemplateCreationTime).Player
        );
        foreach (var stage in Stages)
        {
            texts[ShippedTextNames.StageConfig(stage.Key)] = Texts(stage).Config;
            texts[ShippedTextNames.StageState(stage.Key)] = Texts(stage).State;
        }
        return texts.AsReadOnly();
    }

    /// <summary>
    /// The texts with the name tables of the game's own enumerations added, which live above this project: the
    /// game passes them in (<see cref="NameTableWriter.Table"/>), so that the set holds all ten.
    /// </summary>
    public static IReadOnlyDictionary<string, string> JsonTexts(
        IEnumerable<GameDesignText> gameNameTables
    )
    {
        ArgumentNullException.ThrowIfNull(gameNameTables);
        var texts = new Dictionary<string, string>(JsonTexts(), StringComparer.Ordinal);
        foreach (var table in gameNameTables)
        {
            if (!texts.TryAdd(table.Name, table.Json))
                throw new ArgumentException(
                    $"The design already has a text {table.Name}",
                    nameof(gameNameTables)
                );
        }
        return texts;
    }

    private static Dictionary<EntityId, BuiltStage> BuildStageTexts()
    {
        var design = Tables.Value;
        return ShippedStages.Maps.ToDictionary(
            map => map.StageId,
            map =>
            {
                var build = StageBuilder.Build(map, design);
                return new BuiltStage(
                    Write(build.Config),
                    Write(build.State),
                    [
                        .. build.Config.StageUnveilGroups.SelectMany(group =>
                            (group.Cells ?? []).Select(cell => (cell.X, cell.Y))
                        ),
                    ]
                );
            }
        );
    }

    private static BuiltStage Texts(EntityId stage) =>
        StageTexts.Value.TryGetValue(stage, out var texts)
            ? texts
            : throw new ArgumentException($"The design has no stage {stage}", nameof(stage));

    private static Dictionary<string, string> CatalogueTextsByName() =>
        GeneratedCatalogueTexts.Value.ToDictionary(
            text => text.Name,
            text => text.Json,
            StringComparer.Ordinal
        );

    // The texts are kept for the process, so they are built on the design's own catalogue, whichever game asks first.
    private static T OnOwnCatalogue<T>(Func<T> build) => OwnCatalogue.Value.Read(build);

    private sealed record BuiltStage(
        string Config,
        string State,
        IReadOnlyList<(int X, int Y)> AreaCells
    );

    private static string Write(object value) =>
        BrindorJsonConvert.SerializeObject(value, Formatting.Indented);

    private static T Read<T>(string json) =>
        BrindorJsonConvert.DeserializeObject<T>(json)
        ?? throw new InvalidDataException($"The shipped {typeof(T).Name} text is empty");
}
