/*
 * Carries the battle flow's announcements as small IMessage classes, some with a payload and some
 * that only mark a moment. Payloads are set once through the constructor, but squads and lists are
 * passed by reference: a handler that keeps a message sees later changes to the same BattleUnitVO.
 * Messages that carry only a squad id leave the lookup to the receiver, for instance through
 * BattleDataProvider.GetUnit.
 */
using Brindor.Battle.Model;
using Brindor.Foundation.Messaging;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Messages;

/// <summary>The changes of the battle model and the battle flow, told by the battle service and the battle's views.</summary>
public static class BattleMessages
{
    public sealed class BattleStarted(bool resumingExistingBattle) : IMessage
    {
        public bool ResumingExistingBattle { get; } = resumingExistingBattle;
    }

    public sealed class BattleCancelled : IMessage;

    /// <summary>
    /// The outcome travels inside the message, so a handler need not query the model for it.
    /// Casualties is the very list the publisher passed in, not a copy.
    /// </summary>
    public sealed class BattleEnded(
        BattleState result,
        bool hasNextWave,
        List<BattleUnitVO> casualties,
        TimeSpan battleDuration
    ) : IMessage
    {
        public BattleState Result { get; } = result;

        public bool HasNextWave { get; } = hasNextWave;

        public List<BattleUnitVO> Casualties { get; } = casualties;

        public TimeSpan BattleDuration { get; } = battleDuration;
    }

    public sealed class BattleError : IMessage;

    public sealed class BattleAbilityAvailable(Key uiReferenceId) : IMessage
    {
        public Key UiReferenceId { get; } = uiReferenceId;
    }

    public sealed class UnitSpawned(BattleUnitVO battleUnit) : IMessage
    {
        public BattleUnitVO BattleUnit { get; } = battleUnit;
    }

    public sealed class UnitAdded(BattleUnitVO battleUnit) : IMessage
    {
        public BattleUnitVO BattleUnit { get; } = battleUnit;
    }

    public sealed class ThreatUpdated(BattleThreat battleThreat) : IMessage
    {
        public BattleThreat BattleThreat { get; } = battleThreat;
    }

    /// <summary>
    /// Only the id is sent. Once the squad has left the model's Units, GetUnit returns null for it,
    /// so a receiver has to find its own data by this id.
    /// </summary>
    public sealed class UnitRemoved(long unitId) : IMessage
    {
        public long UnitId { get; } = unitId;
    }

    /// <summary>
    /// Names no squad, so a receiver has to read the squads again from the data provider.
    /// </summary>
    public sealed class UnitsUpdated : IMessage;

    public sealed class UnitUpdated(BattleUnitVO unit) : IMessage
    {
        public BattleUnitVO Unit { get; } = unit;
    }

    public sealed class UnitViewUpdated(long unitId) : IMessage
    {
        public long UnitId { get; } = unitId;
    }

    /// <summary>
    /// A null squad means that nothing is selected, matching GetSelectedUnit, which finds no squad
    /// for NoSelectionId.
    /// </summary>
    public sealed class UnitSelectionChanged(BattleUnitVO? battleUnit) : IMessage
    {
        public BattleUnitVO? BattleUnit { get; } = battleUnit;
    }

    public sealed class UnitMoveStarted(BattleUnitVO battleUnit) : IMessage
    {
        public BattleUnitVO BattleUnit { get; } = battleUnit;
    }

    /// <summary>
    /// Holds the live squad, so X and Y are those at the time of reading, not of publishing.
    /// </summary>
    public sealed class UnitBeingMoved(BattleUnitVO battleUnit) : IMessage
    {
        public BattleUnitVO BattleUnit { get; } = battleUnit;
    }

    public sealed class UnitMoveEnded(BattleUnitVO battleUnit) : IMessage
    {
        public BattleUnitVO BattleUnit { get; } = battleUnit;
    }

    public sealed class BattleSetPaused(bool paused, bool isUserPause) : IMessage
    {
        public bool Paused { get; } = paused;

        public bool IsUserPause { get; } = isUserPause;
    }

    public sealed class UnitCardDragged(BattleUnitVO battleUnit) : IMessage
    {
        public BattleUnitVO BattleUnit { get; } = battleUnit;
    }

    public sealed class BattleInitialized : IMessage;

    public sealed class HealingPhaseInitialized : IMessage;

    public sealed class ResetSimulation : IMessage;

    public sealed class WaveAnimationFinished : IMessage;

    public sealed class PrepareForNextWaveShown : IMessage;
}
