using Brindor.Backend.Design;
using Brindor.Design.Shipped.Stages;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Benchmarks.Battle;

/// <summary>
/// The shipped game with the wolves' den holding a hundred beasts in one wave, and a player with as many
/// swordsmen as the set-up's spawn cells take, with the points to field them all: a crowded fight to measure.
/// The shipped battles stay as they are.
/// </summary>
internal sealed class BigDenDesign : IZoneDesign
{
    /// <summary>
    /// The player's squads: the spawn area of six by nine cells takes twelve squads of two by two, and a squad
    /// holds six swordsmen.
    /// </summary>
    public const int PlayerSquads = 12;

    /// <summary>The swordsmen the player fields.</summary>
    public const int PlayerUnits = PlayerSquads * SwordsmenSquadSize;

    /// <summary>The den's beasts, wolves and goblin archers in turn.</summary>
    public const int EnemyUnits = EnemySquads * EnemySquadUnits;

    private const int SwordsmenSquadSize = 6;
    private const int EnemySquads = 20;
    private const int EnemySquadUnits = 5;
    private const int DeploymentPointsPerSquad = 3;

    // The enemy squads stand in rows of cells across their side of the field.
    private const int EnemyRowLength = 5;
    private const int EnemyColumnPitch = 2;
    private const int EnemyRowPitch = 2;

    private readonly BackendDesign _shipped = BackendDesign.Shipped;

    public void InstallCatalogue() => _shipped.InstallCatalogue();

    public ZonePlayerConfig PlayerConfig() => _shipped.PlayerConfig();

    public ZoneStateContainer NewPlayer(long playerId, DateTime creationTimeUtc)
    {
        var state = _shipped.NewPlayer(playerId, creationTimeUtc);
        var storage = state.Player.StorageContent;
        storage.RemoveAll(item => item.ZoneType is Key.BAC_PL_Swordsmen or Key.BAC_PL_Archers);
        storage.Add(new ZoneIntData(Key.BAC_PL_Swordsmen, PlayerUnits));
        return state;
    }

    public bool HasStage(EntityId stage) => _shipped.HasStage(stage);

    public ZoneStageConfig StageConfig(EntityId stage)
    {
        var config = _shipped.StageConfig(stage);
        config.BattleEncounterConfigs =
        [
            .. config.BattleEncounterConfigs.Select(encounter =>
                encounter.EntityId == ShippedIds.Encounter ? Crowded(encounter) : encounter
            ),
        ];
        return config;
    }

    public ZoneStageState InitialStageState(EntityId stage) => _shipped.InitialStageState(stage);

    private static ZoneBattleEncounterConfig Crowded(ZoneBattleEncounterConfig encounter) =>
        encounter with
        {
            MaxDeploymentPoints = PlayerSquads * DeploymentPointsPerSquad,
            Waves =
            [
                new ZoneBattleEncounterWaveConfig
                {
                    Enemies =
                    [
                        .. Enumerable
                            .Range(0, EnemySquads)
                            .Select(index => new ZoneSquadConfig
                            {
                                SquadType = index % 2 == 0 ? Key.Wolves : Key.BAC_EN_GoblinArchers,
                                InitialUnitAmount = EnemySquadUnits,
                                StartPositionX = index % EnemyRowLength * EnemyColumnPitch,
                                StartPositionY = index / EnemyRowLength * EnemyRowPitch,
                            }),
                    ],
                },
            ],
        };
}
