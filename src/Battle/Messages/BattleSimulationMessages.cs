/*
 * Reports events of the battle world to listeners such as views and the battle flow, with each
 * event's data in get-only properties. Single units and projectiles are named by their Entity,
 * while squads appear as an id or as the BattleUnitVO kept outside the world. Some events come in
 * related sets that listeners match by that identity, such as a projectile's creation and
 * destruction. Abilities are named in several ways, by id, uid, definition or object, so a handler
 * must match on the kind its message carries.
 */
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Model;
using Brindor.Battle.Simulation;
using Brindor.Entities;
using Brindor.Foundation.Messaging;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Battle.Messages;

/// <summary>What happens in the battle world, told on the hub as it happens, inside the step.</summary>
/// <remarks>Each is a new object for every publish, handled before the system that told it goes on.</remarks>
public static class BattleSimulationMessages
{
    /// <summary>A side's living units after a death.</summary>
    public sealed class TeamCountChanged(BattleTeam team, int count) : IMessage
    {
        public BattleTeam Team { get; } = team;

        public int Count { get; } = count;
    }

    /// <summary>A unit has turned to a new target.</summary>
    public sealed class StartTargetSeeking(Entity unitEntity) : IMessage
    {
        public Entity UnitEntity { get; } = unitEntity;
    }

    /// <summary>A unit strikes or shoots.</summary>
    public sealed class StartAttacking(Entity unitEntity) : IMessage
    {
        public Entity UnitEntity { get; } = unitEntity;
    }

    /// <summary>
    /// Attacker comes first and target second; both are Entity, so the compiler does not notice
    /// swapped arguments.
    /// </summary>
    public sealed class ChargeAttack(Entity attacker, Entity target) : IMessage
    {
        public Entity Attacker { get; } = attacker;

        public Entity Target { get; } = target;
    }

    /// <summary>
    /// The squad id comes along so that a handler can find the squad with GetUnit without reading
    /// the dead unit's entity.
    /// </summary>
    public sealed class UnitDeath(Entity unitEntity, long squadId) : IMessage
    {
        public Entity UnitEntity { get; } = unitEntity;

        public long SquadId { get; } = squadId;
    }

    public sealed class GameOver(GameOver.GameOverType type) : IMessage
    {
        public enum GameOverType
        {
            /// <summary>
            /// Being 0, this is also the value of an unset GameOverType.
            /// </summary>
            ByTime = 0,
            ByTeamDeath = 1,
            ByRetreat = 2,
        }

        public GameOverType Type { get; } = type;
    }

    /// <summary>The halt flag after a pause or resume.</summary>
    public sealed class BattlePauseChanged(bool isPaused, bool isUserPause) : IMessage
    {
        public bool IsPaused { get; } = isPaused;

        public bool IsUserPause { get; } = isUserPause;
    }

    /// <summary>A projectile took off; its look starts at the position.</summary>
    public sealed class ProjectileCreated(
        Entity projectileEntity,
        Vector3 position,
        string templateReference,
        float angle,
        float scale
    ) : IMessage
    {
        public Entity ProjectileEntity { get; } = projectileEntity;

        public Vector3 Position { get; } = position;

        public string TemplateReference { get; } = templateReference;

        public float Angle { get; } = angle;

        public float Scale { get; } = scale;
    }

    /// <summary>
    /// Carries the entity that ProjectileCreated announced, which lets a listener find the look it
    /// made for it.
    /// </summary>
    public sealed class ProjectileDestroyed(Entity projectileEntity) : IMessage
    {
        public Entity ProjectileEntity { get; } = projectileEntity;
    }

    /// <summary>
    /// Tells the time left, not the time passed.
    /// </summary>
    public sealed class BattleTimerUpdate(float remainingTime) : IMessage
    {
        public float RemainingTime { get; } = remainingTime;
    }

    /// <summary>
    /// Both ids are sent so that a listener can undo the old choice and show the new one without
    /// remembering the selection. They are plain ints, so their order matters: new first, previous
    /// second.
    /// </summary>
    public sealed class AbilitySelected(int abilityId, int previousAbilityId, Key zoneType)
        : IMessage
    {
        public int AbilityId { get; } = abilityId;

        public int PreviousAbilityId { get; } = previousAbilityId;

        public Key ZoneType { get; } = zoneType;
    }

    /// <summary>
    /// Hands over the whole definition, which saves the handler a lookup by id.
    /// </summary>
    public sealed class AbilityTriggered(AbilityDefinition abilityDefinition, Key zoneType)
        : IMessage
    {
        public AbilityDefinition AbilityDefinition { get; } = abilityDefinition;

        public Key ZoneType { get; } = zoneType;
    }

    public sealed class AbilityCanceled(int abilityId) : IMessage
    {
        public int AbilityId { get; } = abilityId;
    }

    /// <summary>
    /// Identified by AbilityUid, as in AbilityUsed, whereas AbilitySelected and AbilityCanceled
    /// carry an AbilityId. Both are ints, so a mix-up would still compile.
    /// </summary>
    public sealed class AbilityExhausted(int abilityUid) : IMessage
    {
        public int AbilityUid { get; } = abilityUid;
    }

    /// <summary>An ability reached a unit: healed it, or hit it with its splash.</summary>
    public sealed class AbilityApplied(Entity unitEntity) : IMessage
    {
        public Entity UnitEntity { get; } = unitEntity;
    }

    /// <summary>
    /// Gives only the number of units affected; the units themselves are named one by one in
    /// AbilityApplied.
    /// </summary>
    public sealed class AbilityEffectDone(Ability ability, int affectedUnitCount) : IMessage
    {
        public Ability Ability { get; } = ability;

        public int AffectedUnitCount { get; } = affectedUnitCount;
    }

    /// <summary>
    /// Consists of plain values, so a receiver can record the use without holding on to the Ability
    /// object.
    /// </summary>
    public sealed class AbilityUsed(int abilityUid, int affectedUnitCount, TimeSpan battleDuration)
        : IMessage
    {
        public int AbilityUid { get; } = abilityUid;

        public int AffectedUnitCount { get; } = affectedUnitCount;

        public TimeSpan BattleDuration { get; } = battleDuration;
    }

    public sealed class UnitCriticallyHit(Entity affectedUnit) : IMessage
    {
        public Entity AffectedUnit { get; } = affectedUnit;
    }

    /// <summary>The squad's last unit died.</summary>
    public sealed class UnitSquadDeath(BattleUnitVO battleUnit) : IMessage
    {
        public BattleUnitVO BattleUnit { get; } = battleUnit;
    }

    /// <summary>
    /// Two positions of the same type: the start comes first, the selected point second.
    /// </summary>
    public sealed class AbilityTargetMoved(
        AbilityDefinition abilityDefinition,
        Vector3 startingPosition,
        Vector3 selectedPosition
    ) : IMessage
    {
        public AbilityDefinition AbilityDefinition { get; } = abilityDefinition;

        public Vector3 StartingPosition { get; } = startingPosition;

        public Vector3 SelectedPosition { get; } = selectedPosition;
    }

    /// <summary>
    /// Carries the paused flag alone; BattlePauseChanged also tells whether the pause is the
    /// user's.
    /// </summary>
    public sealed class SwitchToPauseMode(bool paused) : IMessage
    {
        public bool Paused { get; } = paused;
    }
}
