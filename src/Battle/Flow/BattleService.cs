/*
 * Changes the battle model and publishes messages about it, from placing squads to the result.
 * Squads go into Model.Units, from which BattleSimulationController fills its world when combat
 * starts. During combat the controller calls KillUnits for deaths and EndBattle for the result.
 * When a wave is left, SetNextWave adds its squads and publishes the message on which the
 * controller rebuilds its world.
 */
using Brindor.Battle.Definitions;
using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Foundation.Messaging;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.State;

namespace Brindor.Battle.Flow;

public interface IBattleService
{
    void SelectUnit(BattleUnitVO? battleUnit);

    void StartBattle(DateTime startTime, bool resumingExistingBattle);

    void SetNextWave();

    void SetWaveAnimationShown();
}

/// <summary>The one writer of the battle model: each change is told on the hub with a battle message.</summary>
public sealed class BattleService : BaseService, IBattleService
{
    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public IBattleDataProvider BattleDataProvider { get; } = null!;

    /// <summary>
    /// Optional, unlike the other two: PlaceUnit reads it null-safely, and without it a squad goes
    /// to a searched cell.
    /// </summary>
    [field: Inject]
    public IBattleStateChartDataProvider BattleStateChartDataProvider { get; } = null!;

    private BattleModel Model => Provider.model;

    /// <summary>
    /// The injected properties may be null despite their types, so this and Hub turn a missed
    /// injection into a named error at first use.
    /// </summary>
    private IBattleDataProvider Provider =>
        BattleDataProvider
        ?? throw new InvalidOperationException("The battle service has no data provider.");

    private IMessageHubService Hub =>
        MessageHubService ?? throw new InvalidOperationException("The battle service has no hub.");

    public void SelectUnit(BattleUnitVO? battleUnit)
    {
        Provider.SelectedUnitId =
            battleUnit?.SquadId ?? Battle.Model.BattleDataProvider.NoSelectionId;
        Hub.Publish(new BattleMessages.UnitSelectionChanged(battleUnit));
    }

    public bool PlaceUnit(UnitDefinition definition, int squadSize, bool requireFreeSpot) =>
        PlaceUnit(definition, 0, 0, squadSize, requireFreeSpot);

    /// <summary>Places a new squad of the player at the free cell nearest the front; a failure still uses up its id.</summary>
    public bool PlaceUnit(
        UnitDefinition definition,
        int entityId,
        int slot,
        int squadSize,
        bool requireFreeSpot
    )
    {
        var squad = new BattleUnitVO(definition, entityId, squadSize, slot, isEnemy: false);
        // A cell the chart asked for is taken as it is, without a search, once.
        if (BattleStateChartDataProvider?.NextUnitPosition is { } asked)
        {
            // Cleared before Place publishes its messages, so a placement made by a handler cannot
            // take the same cell. requireFreeSpot is not consulted here.
            BattleStateChartDataProvider.NextUnitPosition = null;
            Place(squad, asked);
            return true;
        }
        // The search comes first because its position is used even when requireFreeSpot is false;
        // a failed search then does not stop the placement.
        if (!Provider.TryFindFreePositionForUnit(squad, out var position) && requireFreeSpot)
            return false;
        Place(squad, position);
        return true;
    }

    /// <summary>
    /// The squad is in the model with its position before any message goes out, so the threat is
    /// computed with it there. It is selected last, after listeners have been told of it.
    /// </summary>
    private void Place(BattleUnitVO squad, (int X, int Y) position)
    {
        Model.Units.Add(squad);
        squad.Position = position;
        Hub.Publish(new BattleMessages.UnitAdded(squad));
        Hub.Publish(new BattleMessages.ThreatUpdated(Provider.GetThreatValue()));
        SelectUnit(squad);
    }

    public void RemoveUnit(long squadId)
    {
        if (Provider.SelectedUnitId == squadId)
            SelectUnit(null);
        Model.Units.RemoveAll(unit => unit.SquadId == squadId);
        Hub.Publish(new BattleMessages.UnitRemoved(squadId));
    }

    public void RemoveUnits()
    {
        Model.Units.RemoveAll(unit => !unit.Enemy);
        Hub.Publish(new BattleMessages.UnitsUpdated());
    }

    public void SpawnTemporaryUnit(BattleUnitVO squad)
    {
        // The model and the message share this copy; the caller's object stays out of both.
        var copy = new BattleUnitVO(squad);
        Model.Units.Add(copy);
        Hub.Publish(new BattleMessages.UnitSpawned(copy));
    }

    /// <summary>Books deaths on the squad, and tells when its last unit is gone.</summary>
    public void KillUnits(long squadId, int amount)
    {
        var squad =
            Model.GetUnit(squadId)
            ?? throw new InvalidOperationException($"No squad {squadId} is on the field.");
        // A squad of 5 losing 2 stays at 3 without a message; losing 3 more brings it to 0 and
        // publishes its death. It stays in Model.Units, where HealUnit can still restore it.
        squad.SquadSize -= amount;
        if (squad.SquadSize < 1)
            Hub.Publish(new BattleSimulationMessages.UnitSquadDeath(squad));
    }

    public void HealUnit(long squadId)
    {
        var squad =
            Model.GetUnit(squadId)
            ?? throw new InvalidOperationException($"No squad {squadId} is on the field.");
        squad.SquadSize = squad.InitialSquadSize;
        Hub.Publish(new BattleMessages.UnitUpdated(squad));
    }

    public void StartBattle(DateTime startTime, bool resumingExistingBattle)
    {
        if (!resumingExistingBattle && Provider.IsMultiWaveBattle)
            Model.ShowWaveAnimation = true;
        Model.Result = BattleState.Started;
        Hub.Publish(new BattleMessages.BattleStarted(resumingExistingBattle));
    }

    /// <summary>
    /// Needs a wave after the current one, since the index moves first: from 0 it goes to 1 and
    /// Waves[1] is added. Squads already in the model stay, so survivors fight on. The reset only
    /// empties the controller's world, which its StartBattle then fills from these units.
    /// </summary>
    public void SetNextWave()
    {
        Model.Result = BattleState.Started;
        Model.WaveIndex++;
        Model.Units.AddRange(Model.Waves[Model.WaveIndex]);
        Hub.Publish(new BattleMessages.ResetSimulation());
    }

    public void SetWaveAnimationShown() => Model.ShowWaveAnimation = false;

    public void EndBattle(BattleState result, TimeSpan battleDuration)
    {
        Model.Result = result;
        Hub.Publish(
            new BattleMessages.BattleEnded(
                result,
                Provider.HasNextWave,
                Provider.GetDamagedPlayerSquads(),
                battleDuration
            )
        );
    }

    public void CancelBattle() => Hub.Publish(new BattleMessages.BattleCancelled());
}
