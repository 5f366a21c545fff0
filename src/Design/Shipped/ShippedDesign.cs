using System.Globalization;
using Brindor.Design.Players;
using Brindor.Design.Shipped.Stages;
using Brindor.Design.Stages;
using Brindor.Design.Texts;
using Brindor.Foundation.Serialization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.Design.Shipped;

/// <summary>The game design that ships: the catalogue, the tables, the stages and a new player's state.</summary>
/// <remarks>Every call hands out fresh objects, so a simulation may change what it got.</remarks>
public static class ShippedDesign
{
    private static readonly Lock InstallLock = new();

    /// <summary>The stages of the design, home first.</summary>
    public static IReadOnlyList<EntityId> Stages { get; } =
    [.. ShippedStages.Maps.Select(map => map.StageId)];

    /// <summary>Loads the zone type catalogue into the process unless it is there; the rules read it through statics.</summary>
    /// <remarks>Asks the statics rather than remembering, so that it installs again after the host reset them.</remarks>
    public static void InstallCatalogue()
    {
        lock (InstallLock)
        {
            if (ZoneKeyLookUp.IsLoaded && GameEnum<ZoneTypeNames.Key>.IsInitialized)
                return;
            CatalogueTextReader.Install(CatalogueTextsByName());
        }
    }

    /// <summary>A fresh configuration for one simulation, holding the stages a new player starts with.</summary>
    public static ZoneConfigContainer LoadConfig() =>
        new([.. ShippedStages.StartStages.Select(StageConfig)], PlayerConfig());

    /// <summary>A new player's state over the initial states of the stages the player starts with.</summary>
    public static ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc) =>
        NewPlayerState.Build(
            ShippedPlayer.Settings(
                playerId.ToString(CultureInfo.InvariantCulture),
                creationTimeUtc
            ),
            [.. ShippedStages.StartStages.Select(InitialStageState)]
        );

    /// <summary>A fresh copy of a stage's configuration.</summary>
    public static ZoneStageConfig StageConfig(EntityId stage) => Build(stage).Config;

    /// <summary>A fresh copy of a stage's state as the player first finds it.</summary>
    public static ZoneStageState InitialStageState(EntityId stage) => Build(stage).State;

    /// <summary>The JSON texts the game loads, by <see cref="ShippedTextNames"/>.</summary>
    public static IReadOnlyDictionary<string, string> JsonTexts()
    {
        var texts = CatalogueTextsByName();
        texts[ShippedTextNames.PlayerConfig] = Write(PlayerConfig());
        texts[ShippedTextNames.PlayerState] = NewPlayerState.ToText(
            NewPlayer(ShippedPlayer.TemplateId, ShippedPlayer.TemplateCreationTime).Player
        );
        foreach (var stage in Stages)
        {
            var build = Build(stage);
            texts[ShippedTextNames.StageConfig(stage.Key)] = Write(build.Config);
            texts[ShippedTextNames.StageState(stage.Key)] = Write(build.State);
        }
        return texts;
    }

    private static Dictionary<string, string> CatalogueTextsByName() =>
        CatalogueTexts
            .Generate()
            .ToDictionary(text => text.Name, text => text.Json, StringComparer.Ordinal);

    internal static ZonePlayerConfig PlayerConfig() => ShippedTables.Build();

    private static StageBuild Build(EntityId stage) =>
        StageBuilder.Build(ShippedStages.Map(stage), PlayerConfig());

    private static string Write(object value) =>
        BrindorJsonConvert.SerializeObject(value, Formatting.Indented);
}
