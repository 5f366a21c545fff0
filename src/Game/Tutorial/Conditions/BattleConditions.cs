using Brindor.Battle.Messages;
using Brindor.Battle.Model;
using Brindor.Foundation.Messaging;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tutorial.Conditions;

/// <summary>
/// A condition on one battle message: it listens between Init and Uninit, and its flag is cleared only by Uninit.
/// </summary>
public abstract class BattleMessageCondition<T> : BaseCompleteCondition
    where T : IMessage
{
    private TutorialServiceLocator? _locator;

    private Modules.MessageHub.MessageHub? MessageHub => _locator?.MessageHub;

    protected bool IsComplete { get; set; }

    public override bool IsCompleted() => IsComplete;

    protected override void InitCondition(TutorialServiceLocator locator)
    {
        _locator = locator;
        locator.MessageHub.Subscribe<T>(OnMessage, this);
    }

    protected override void UninitCondition()
    {
        MessageHub?.Unsubscribe<T>(OnMessage, this);
        IsComplete = false;
    }

    protected abstract void OnMessage(T message);
}

/// <summary>Latch: the battle has loaded.</summary>
public sealed class BattleLoadedCondition : BattleMessageCondition<BattleMessages.BattleInitialized>
{
    protected override void OnMessage(BattleMessages.BattleInitialized message) =>
        IsComplete = true;
}

/// <summary>Latch: the battle has started.</summary>
public sealed class BattleStartedCondition : BattleMessageCondition<BattleMessages.BattleStarted>
{
    protected override void OnMessage(BattleMessages.BattleStarted message) => IsComplete = true;
}

/// <summary>Latch: the battle has ended with no wave to follow.</summary>
public sealed class BattleEndedCondition : BattleMessageCondition<BattleMessages.BattleEnded>
{
    protected override void OnMessage(BattleMessages.BattleEnded message)
    {
        if (!message.HasNextWave)
            IsComplete = true;
    }
}

/// <summary>Latch: the healing phase began.</summary>
public sealed class BattleHealingPhaseCondition
    : BattleMessageCondition<BattleMessages.HealingPhaseInitialized>
{
    protected override void OnMessage(BattleMessages.HealingPhaseInitialized message) =>
        IsComplete = true;
}

/// <summary>Latch: the next wave was announced.</summary>
public sealed class BattleNextWaveCondition
    : BattleMessageCondition<BattleMessages.PrepareForNextWaveShown>
{
    protected override void OnMessage(BattleMessages.PrepareForNextWaveShown message) =>
        IsComplete = true;
}

/// <summary>Latch: a unit was moved.</summary>
public sealed class BattleUnitsMovedCondition : BattleMessageCondition<BattleMessages.UnitMoveEnded>
{
    protected override void OnMessage(BattleMessages.UnitMoveEnded message) => IsComplete = true;
}

/// <summary>Overwrite: the last moved unit is the archers, standing at column -7 or further back.</summary>
public sealed class BattleArchersInTheBackCondition
    : BattleMessageCondition<BattleMessages.UnitMoveEnded>
{
    private const int FrontmostBackColumn = -6;

    protected override void OnMessage(BattleMessages.UnitMoveEnded message) =>
        IsComplete =
            message.BattleUnit.UnitType == ZoneTypeNames.Key.BAC_PL_Archers
            && message.BattleUnit.X < FrontmostBackColumn;
}

/// <summary>Overwrite: the threat is not hard.</summary>
public sealed class BattleThreatEasyOrMediumCondition
    : BattleMessageCondition<BattleMessages.ThreatUpdated>
{
    protected override void OnMessage(BattleMessages.ThreatUpdated message) =>
        IsComplete = message.BattleThreat != BattleThreat.Hard;
}

/// <summary>Overwrite: the last ability made available is this one.</summary>
public sealed class BattleAbilityAvailableCondition
    : BattleMessageCondition<BattleMessages.BattleAbilityAvailable>
{
    public ZoneTypeNames.Key ZoneType { get; init; }

    protected override void OnMessage(BattleMessages.BattleAbilityAvailable message) =>
        IsComplete = message.UiReferenceId == ZoneType;
}

/// <summary>Overwrite: the last ability triggered is this one.</summary>
public sealed class BattleAbilityTriggeredCondition
    : BattleMessageCondition<BattleSimulationMessages.AbilityTriggered>
{
    public ZoneTypeNames.Key ZoneType { get; init; }

    protected override void OnMessage(BattleSimulationMessages.AbilityTriggered message) =>
        IsComplete = message.ZoneType == ZoneType;
}

/// <summary>Poll: no unit of the player's side has lost any of its squad; no units at all holds.</summary>
public sealed class NoUnitsInjuredCondition : BaseCompleteCondition
{
    public IBattleDataProvider? BattleDataProvider { get; init; }

    public override bool IsCompleted() =>
        BattleDataProvider?.GetOwnUnits().TrueForAll(unit => unit.Casualties <= 0) ?? true;

    protected override void InitCondition(TutorialServiceLocator locator) { }

    protected override void UninitCondition() { }
}
