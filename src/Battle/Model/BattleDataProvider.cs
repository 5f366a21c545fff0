/*
 * Answers questions about the one loaded battle: squads, waves, spawn area, deployment points,
 * losses, power and threat. A model has to be set first; until then, and again after StopService,
 * members that read it throw, which HasBattleLoaded lets a caller check beforehand. Counts, powers
 * and filtered lists are worked out from the model at each call, so they follow its changes
 * without any refresh. The squads handed out are the model's own objects, so changing one changes
 * the battle.
 */
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Units;
using Brindor.Modules.Services.Base;
using Brindor.ZoneSimulation.Modules.Battle;
using Brindor.ZoneSimulation.State;

namespace Brindor.Battle.Model;

/// <summary>What the battle flow asks of the current battle model.</summary>
public interface IBattleDataProvider
{
    Vector3 GetSpawnAreaCenter();

    string GetBattleSceneId();

    List<BattleUnitVO> GetOwnUnits();

    List<BattleUnitVO> GetEnemyUnits();

    BattleState GetResult();

    /// <summary>The battle loaded last; replaced by the next battle's loading.</summary>
    BattleModel model { get; set; }

    /// <summary>
    /// Can be read at any time, unlike the members that need a model.
    /// </summary>
    bool HasBattleLoaded { get; }

    /// <summary>The squad the player selected, or <see cref="BattleDataProvider.NoSelectionId"/>.</summary>
    long SelectedUnitId { get; set; }

    bool HasNextWave { get; }

    bool IsMultiWaveBattle { get; }

    /// <summary>A free cell on the player's side for the squad, if one is left.</summary>
    bool TryFindFreePositionForUnit(BattleUnitVO squad, out (int X, int Y) position);

    List<BattleUnitVO> GetDamagedPlayerSquads();

    /// <summary>The player's squads that lost units, as the zone books them.</summary>
    List<ZoneBattleSquadCasualty> GetPlayerCasualties();

    List<ZoneBattleSquadCasualty> GetEnemyCasualties();

    int GetCurrentWaveIndex();

    int GetWaveCount();

    BattleThreat GetThreatValue();

    int GetCurrentPlayerPower();

    int GetCurrentEnemyPower();

    int GetUsedDeploymentPoints();
}

/// <summary>
/// Owns the current battle model from its loading on and answers every question about it; only the battle service
/// changes it.
/// </summary>
public sealed partial class BattleDataProvider : BaseService, IBattleDataProvider
{
    public const int BattleDurationSeconds = 180;
    /// <summary>
    /// No squad can have this id, as squad ids start at 0 and only grow.
    /// </summary>
    public const long NoSelectionId = -1;

    private BattleModel? _model;

    /// <summary>The threat rating's bands; the shipped ones unless a test brings its own.</summary>
    public BattleThreatConfiguration ThreatConfiguration { get; init; } =
        Shipped.BattleContent.Threat;

    /// <summary>
    /// Stored without a check against the model; an id that no squad has makes GetSelectedUnit
    /// return null.
    /// </summary>
    public long SelectedUnitId { get; set; } = NoSelectionId;

    public BattleModel model
    {
        get => _model ?? throw new InvalidOperationException("No battle has been loaded.");
        set => _model = value;
    }

    public bool HasBattleLoaded => _model is not null;

    protected override void StopService()
    {
        // Dropping the model makes a late read throw instead of answering from a finished battle.
        _model = null;
        SelectedUnitId = NoSelectionId;
    }

    public bool IsUnitSelected => SelectedUnitId != NoSelectionId;

    public BattleUnitVO? GetSelectedUnit() => model.GetUnit(SelectedUnitId);

    public string GetBattleSceneId() => model.Battlefield.SceneId;

    public List<SpawnGridVO> GetSpawnArea() => model.Battlefield.SpawnGrid;

    public List<ObstacleVO> GetObstacles() => model.Battlefield.Obstacles;

    public (int X, int Y) GetBattleArea() => model.Battlefield.Size;

    /// <summary>
    /// The plain mean of the rectangles' centres, whatever their sizes: centres (2, 3) and (4, 7)
    /// give (3, 0, 5). Grid Y becomes world Z. The area needs at least one rectangle, since the sum
    /// is divided by their number.
    /// </summary>
    public Vector3 GetSpawnAreaCenter()
    {
        var area = GetSpawnArea();
        var sum = area.Aggregate(Vector2.Zero, (total, rect) => total + rect.Rect.Center);
        var centre = sum / area.Count;
        return new Vector3(centre.X, 0, centre.Y);
    }

    /// <summary>
    /// WaveIndex counts from 0: with three waves, index 1 still has a next wave and index 2 has
    /// none.
    /// </summary>
    public bool HasNextWave => model.WaveIndex + 1 < model.Waves.Count;

    public bool IsMultiWaveBattle => model.Waves.Count > 1;

    public int GetCurrentWaveIndex() => model.WaveIndex;

    public int GetWaveCount() => model.Waves.Count;

    public bool HasWaveAnimation => model.ShowWaveAnimation;

    public static float GetBattleTime() => BattleDurationSeconds;

    /// <summary>
    /// The model's own list, so adding or removing here changes the battle; GetOwnUnits and
    /// GetEnemyUnits build new lists.
    /// </summary>
    public List<BattleUnitVO> GetAllUnits() => model.Units;

    public List<BattleUnitVO> GetOwnUnits() => model.Units.FindAll(unit => !unit.Enemy);

    public List<BattleUnitVO> GetEnemyUnits() => model.Units.FindAll(unit => unit.Enemy);

    /// <summary>
    /// The current wave is skipped because its squads are already among the units on the field;
    /// taking it again would count them twice.
    /// </summary>
    public List<BattleUnitVO> GetEnemyUnitsIncludingOpenWaves() =>
        [.. GetEnemyUnits(), .. model.Waves.Skip(model.WaveIndex + 1).SelectMany(wave => wave)];

    public BattleUnitVO? GetUnit(long squadId) => model.GetUnit(squadId);

    public int MaxDeploymentPoints => model.MaxDeploymentPoints;

    /// <summary>
    /// Costs come from the definition, not from SquadSize, so a squad that lost units still uses
    /// its full points.
    /// </summary>
    public int GetUsedDeploymentPoints() =>
        GetOwnUnits().Sum(unit => unit.Definition.UnitData.DeploymentPoints);

    public int GetAvailableDeploymentPoints() => MaxDeploymentPoints - GetUsedDeploymentPoints();

    /// <summary>
    /// An exact fit is enough: with 10 points at most and 7 used, a unit costing 3 still passes.
    /// </summary>
    public bool HasAvailableDeploymentPointsForUnit(UnitData unitData)
    {
        ArgumentNullException.ThrowIfNull(unitData);
        return GetAvailableDeploymentPoints() >= unitData.DeploymentPoints;
    }

    public BattleState GetResult() => model.Result;

    public List<BattleUnitVO> GetDamagedPlayerSquads() =>
        GetOwnUnits().FindAll(unit => unit.Casualties > 0);

    public List<ZoneBattleSquadCasualty> GetPlayerCasualties() =>
        GetCasualties(GetDamagedPlayerSquads());

    /// <summary>
    /// Looks at squads on the field only; waves still to come have no losses to book.
    /// </summary>
    public List<ZoneBattleSquadCasualty> GetEnemyCasualties() => GetCasualties(GetEnemyUnits());

    public int GetCurrentPlayerPower() => GetCurrentPowerForTeam(enemy: false);

    public int GetCurrentEnemyPower() => GetCurrentPowerForTeam(enemy: true);

    public BattleThreat GetThreatValue() =>
        GetThreatValue(GetCurrentPlayerPower(), GetCurrentEnemyPower());

    /// <summary>
    /// A player power below 1 is checked first and gives Hard, even when the enemy has none either.
    /// Otherwise the ratio of player to enemy power decides: 300 against 150 is rated as 2.
    /// </summary>
    public BattleThreat GetThreatValue(int playerPower, int enemyPower) =>
        ThreatConfiguration.GetThreat(playerPower, enemyPower);

    /// <summary>
    /// Uses the units still alive, so power falls during the fight. Each squad is rounded down
    /// before summing: two squads of 31.5 give 62, not 63.
    /// </summary>
    private int GetCurrentPowerForTeam(bool enemy) =>
        model
            .Units.Where(unit => unit.Enemy == enemy)
            .Sum(unit => BattleHelper.GetSquadPower(unit.Definition, unit.SquadSize));

    /// <summary>
    /// The enemy's squads arrive unfiltered, so those without losses are dropped here.
    /// </summary>
    private static List<ZoneBattleSquadCasualty> GetCasualties(List<BattleUnitVO> squads) =>
        [
            .. squads
                .Where(squad => squad.Casualties >= 1)
                .Select(squad => new ZoneBattleSquadCasualty(
                    squad.EntityId,
                    squad.UnitType,
                    squad.Casualties
                )),
        ];
}
