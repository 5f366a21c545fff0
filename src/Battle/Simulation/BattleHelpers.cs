/*
 * Turns unit, obstacle and ability definitions into entities of the current battle's store.
 * Initialize must hand over the store first, because every factory here reaches it through the
 * current EngineContext. Each factory creates an entity, mostly from a fixed kind, then overwrites
 * the components whose values it knows and adds optional ones such as a charge. A squad is created
 * before its units are placed, since AddUnitToSquadFormation reads the squad's formation, matrix
 * and team to work out a slot.
 */
using System.Numerics;
using Brindor.Battle.Definitions;
using Brindor.Battle.Model;
using Brindor.Battle.PathFinding;
using Brindor.Battle.Units;
using Brindor.Engine.Hosting;
using Brindor.Entities;
using Brindor.Entities.Transforms;
using Brindor.Modules.GameDesign;

namespace Brindor.Battle.Simulation;

/// <summary>Makes the entities of the battle world and answers whether a handle still stands for a living one.</summary>
public static class BattleHelpers
{
    /// <summary>One battle step: 1/30 s.</summary>
    public const float TickPeriod = 0.033333335f;

    /// <summary>
    /// An eighth of a full turn in radians (45 degrees), because a quaternion is built from half
    /// the angle it rotates by.
    /// </summary>
    private const double QuarterTurnHalfAngle = 0.7853982;

    public static EntityStore EntityStore =>
        Current.Store ?? throw new InvalidOperationException("No battle world has been set up.");

    /// <summary>Whether a battle world has handed over its store.</summary>
    public static bool IsInitialized => Current.Store is not null;

    // The kinds are made of the battle's own component types, alike in every game.
    public static EntityKind UnitArchetype { get; } =
        new EntityKind()
            .With<Unit>()
            .With<Position>()
            .With<Orientation>()
            .With<MovementSpeed>()
            .With<Team>()
            .With<Health>()
            .With<UnitRadius>()
            .With<TargetUnit>()
            .With<TargetPosition>()
            .With<AttackRange>()
            .With<Squad>()
            .With<PreferredVelocity>()
            .With<Velocity>()
            .With<WorldMatrix>()
            .WithList<GridPath>();

    /// <summary>
    /// TargetUnit is not part of the kind; ShootProjectile adds it only to a shot that has a target
    /// entity.
    /// </summary>
    public static EntityKind ProjectileArchetype { get; } =
        new EntityKind()
            .With<IsProjectile>()
            .With<Position>()
            .With<Orientation>()
            .With<MovementSpeed>()
            .With<Angle>()
            .With<ProjectileDamage>()
            .With<TargetPosition>()
            .With<Team>()
            .With<ProjectileSource>();

    public static EntityKind ScoreArchetype { get; } =
        new EntityKind().With<Battle>().With<Team>().With<UnitCount>();

    /// <summary>
    /// The charge components are absent here and are added only to squads whose skills include a
    /// ChargeComponent.
    /// </summary>
    public static EntityKind SquadArchetype { get; } =
        new EntityKind()
            .With<SquadFormation>()
            .With<Squad>()
            .With<Position>()
            .With<Orientation>()
            .With<TargetSquad>()
            .With<TargetPosition>()
            .With<AttackRange>()
            .With<Velocity>()
            .With<UnitRadius>()
            .With<Team>()
            .With<WorldMatrix>()
            .With<SquadTargetDistance>();

    public static EntityKind AbilityArchetype { get; } =
        new EntityKind().With<Ability>().With<Team>().With<Position>();

    /// <summary>
    /// Looked up afresh on each use, so the store follows whichever EngineContext is current.
    /// Caching it in a static field would tie all contexts to one battle.
    /// </summary>
    private static State Current => EngineContext.Current.Get<State>();

    /// <summary>Takes the world's store for the game's battle.</summary>
    public static void Initialize(EntityStore entityStore) => Current.Store = entityStore;

    /// <summary>A quarter turn: Team A faces +x, Team B −x.</summary>
    public static Quaternion StartOrientation(BattleTeam team)
    {
        // Any team other than TeamA takes the negative turn.
        var half = team == BattleTeam.TeamA ? QuarterTurnHalfAngle : -QuarterTurnHalfAngle;
        // A turn about the y axis alone: y is about 0.7071 for Team A and -0.7071 for Team B,
        // while w is 0.7071 for both because cosine ignores the sign.
        return new Quaternion(0, (float)Math.Sin(half), 0, (float)Math.Cos(half));
    }

    /// <summary>
    /// Needs an initialised store. The kind also holds a Battle component, which is left as Create
    /// made it.
    /// </summary>
    public static Entity CreateScoreEntity(BattleTeam team, int count)
    {
        var entity = EntityStore.Create(ScoreArchetype);
        EntityStore.Set(entity, new Team(team));
        EntityStore.Set(entity, new UnitCount(count));
        return entity;
    }

    /// <summary>
    /// Creates the squad without its units; they are separate entities tied to it by the same
    /// squadId. The target components are not written here.
    /// </summary>
    public static Entity CreateSquadEntity(
        long squadId,
        BattleTeam team,
        UnitData unitData,
        IEnumerable<GameDesignDefinition?> skills,
        UnitViewDefinition unitViewDefinition,
        Vector3 position,
        int squadSize
    )
    {
        // Both checks come before Create, so a null argument leaves no half-filled entity in the
        // store.
        ArgumentNullException.ThrowIfNull(unitData);
        ArgumentNullException.ThrowIfNull(unitViewDefinition);
        var store = EntityStore;
        var entity = store.Create(SquadArchetype);
        var radius = unitViewDefinition.Radius;
        // The formation keeps the spacing and squad size from which GetUnitPositionInSquad later
        // derives each slot. The unit's diameter, twice the radius, is passed next to the radius
        // itself.
        var formation = new SquadFormation(
            unitData.UnitsPerRow,
            2 * radius,
            new Vector2(unitViewDefinition.UnitSpacingX, unitViewDefinition.UnitSpacingY),
            radius,
            squadSize
        );
        store.Set(entity, formation);
        var orientation = StartOrientation(team);
        store.Set(entity, new Team(team));
        store.Set(entity, new Squad(squadId));
        store.Set(entity, new Orientation(orientation));
        // Position and Orientation are set without updating this matrix, so slots computed before
        // its first refresh are relative to the world origin.
        store.Set(entity, WorldMatrix.Identity);
        store.Set(entity, new UnitRadius(radius));
        store.Set(entity, new AttackRange(unitData.Range));
        // The squad stands half a full row along +z from its first unit and one step towards the enemy.
        var side = team == BattleTeam.TeamA ? -1 : 1;
        // The sideways shift spans the gaps between first and last unit, halved: with 3 units per
        // row, size 0.3 and gap 0.1 it is 0.4 * 2 * 0.5 = 0.4. The side sign cancels the teams'
        // opposite turns, so both shift along +z.
        var size = formation.UnitSize;
        var gap = formation.UnitSpacing.Y;
        var offset = new Vector3(
            side * (size + gap) * (formation.UnitsPerRow - 1) * 0.5f,
            0,
            size * gap
        );
        // The offset is in the squad's own axes and has to be rotated before it is added to the
        // world position.
        store.Set(entity, new Position(position + Vector3.Transform(offset, orientation)));
        // Null skills count as none, and OfType also drops null entries and skills of other types.
        foreach (var charge in (skills ?? []).OfType<ChargeComponent>())
        {
            store.Add(entity, new ChargeSkill(charge.SpeedBonus, charge.Damage));
            // The squad is marked IgnoreFrontline, whereas its units get IsGhosting in
            // CreateUnitEntity.
            store.Add<IgnoreFrontline>(entity);
        }
        return entity;
    }

    /// <summary>Puts the unit into the squad's slot; the squad's matrix is the identity until the first refresh.</summary>
    public static void AddUnitToSquadFormation(Entity squad, Entity unit, int positionIndex)
    {
        // The squad must already carry its formation, matrix and team, as CreateSquadEntity leaves
        // it.
        var store = EntityStore;
        var formation = store.Get<SquadFormation>(squad);
        var matrix = store.Get<WorldMatrix>(squad);
        var team = store.Get<Team>(squad).Value;
        // Added, not set, because the unit kind has no SquadPositionIndex; TargetPosition below is
        // in the kind and is overwritten.
        store.Add(unit, new SquadPositionIndex(positionIndex));
        store.Set(
            unit,
            new TargetPosition(GetUnitPositionInSquad(matrix, formation, positionIndex, team))
        );
    }

    /// <summary>
    /// The slot of a unit: all rows share one line across the squad, and the row only decides how many units
    /// that line is divided into.
    /// </summary>
    public static Vector3 GetUnitPositionInSquad(
        WorldMatrix squadMatrix,
        SquadFormation formation,
        int positionIndex,
        BattleTeam team
    )
    {
        // Must not be zero, as it divides positionIndex in whole numbers.
        var perRow = formation.UnitsPerRow;
        var row = positionIndex / perRow;
        // Only the last row can be short. For 5 units at 3 per row, row 0 gives min(3, 5) % 3 = 0,
        // which the next step reads as a full row of 3, and row 1 gives min(6, 5) % 3 = 2.
        var unitsInRow = Math.Min((row + 1) * perRow, formation.SquadSize) % perRow;
        if (unitsInRow == 0)
            unitsInRow = perRow;
        var slot = formation.UnitSize + formation.UnitSpacing.Y;
        var width = slot * unitsInRow;
        var indexInRow = positionIndex - row * perRow;
        // Starts half the row's width to one side and moves one slot per unit. With 2 units, size
        // 0.3 and gap 0.1, the slot is 0.4 and the width 0.8, so the offsets are -0.3 and 0.1.
        var offset = -width / 2 + slot * indexInRow + formation.UnitSpacing.Y;
        var along = offset * squadMatrix.Right;
        // The teams start half a turn apart, so their Right axes oppose each other once the
        // matrices carry that turn. Flipping the sign makes a rising index run the same way across
        // the field for both.
        return team == BattleTeam.TeamB
            ? squadMatrix.Translation + along
            : squadMatrix.Translation - along;
    }

    public static Entity CreateUnitEntity(
        BattleUnitVO battleUnit,
        Vector3 position,
        int row,
        UnitData unitData,
        UnitViewDefinition unitViewDefinition
    )
    {
        // Checked here because the arguments below read its properties before the other overload
        // can run its own checks.
        ArgumentNullException.ThrowIfNull(battleUnit);
        // The Enemy flag picks the team, and the textual definition id becomes the number that the
        // Unit component stores.
        return CreateUnitEntity(
            DefinitionHash.Of(battleUnit.DefinitionId),
            battleUnit.SquadId,
            battleUnit.Enemy ? BattleTeam.TeamB : BattleTeam.TeamA,
            position,
            row,
            unitData,
            battleUnit.Definition.Skills,
            unitViewDefinition
        );
    }

    /// <summary>
    /// Fills the components known at creation. TargetPosition is left for AddUnitToSquadFormation,
    /// and the path, the target unit and the preferred velocity are not written here.
    /// </summary>
    public static Entity CreateUnitEntity(
        int unitId,
        long squadId,
        BattleTeam team,
        Vector3 position,
        int row,
        UnitData unitData,
        IEnumerable<GameDesignDefinition?> skills,
        UnitViewDefinition unitViewDefinition
    )
    {
        ArgumentNullException.ThrowIfNull(unitData);
        ArgumentNullException.ThrowIfNull(unitViewDefinition);
        var store = EntityStore;
        var entity = store.Create(UnitArchetype);
        var radius = unitViewDefinition.Radius;
        store.Set(entity, new Team(team));
        store.Set(entity, new Squad(squadId));
        store.Set(entity, WorldMatrix.Identity);
        store.Set(entity, new Unit(unitId));
        store.Set(entity, new Position(position));
        store.Set(entity, new Orientation(StartOrientation(team)));
        // Must be set before the skills are read, because a charge adds its bonus to this value.
        store.Set(entity, new MovementSpeed(unitData.Speed));
        store.Set(entity, new Velocity(0));
        store.Set(entity, new UnitRadius(radius));
        store.Set(entity, new Health(unitData.Health));
        // Later rows of archers stand farther back, so they reach farther.
        store.Set(entity, new AttackRange(unitData.Range + (unitData.IsRanged ? radius * row : 0)));
        foreach (var charge in (skills ?? []).OfType<ChargeComponent>())
        {
            store.Add(entity, new ChargeSkill(charge.SpeedBonus, charge.Damage));
            store.Add<IsGhosting>(entity);
            // Changes the stored speed in place, so the bonus belongs to the unit from its
            // creation: a giant goes from 1.1 to 3.6.
            store.Ref<MovementSpeed>(entity).Value += charge.SpeedBonus;
        }
        return entity;
    }

    /// <summary>An obstacle entity covering the obstacle's cells, its size turned with it.</summary>
    public static Entity CreateObstacleEntity(ObstacleVO obstacle)
    {
        ArgumentNullException.ThrowIfNull(obstacle);
        // Obstacles have no prepared kind, so the entity starts empty and both components are
        // added, not set.
        var entity = EntityStore.Create();
        EntityStore.Add<Obstacle>(entity);
        // The second corner is the first plus the size: a 2 by 2 obstacle at (0, -6) gives (0, -6)
        // and (2, -4).
        EntityStore.Add(
            entity,
            new Bounds(
                new Cell(obstacle.X, obstacle.Y),
                new Cell(obstacle.X + obstacle.Width, obstacle.Y + obstacle.Length)
            )
        );
        return entity;
    }

    /// <summary>The player's ability at the chosen point, for the next step to carry out; always of Team A.</summary>
    public static Entity CreateAbilityEntity(
        AbilityDefinition abilityDefinition,
        Vector3 selectedPosition
    )
    {
        ArgumentNullException.ThrowIfNull(abilityDefinition);
        var entity = EntityStore.Create(AbilityArchetype);
        // The ability is recorded by its definition's hash code, not by a reference to the
        // definition.
        EntityStore.Set(entity, new Ability(abilityDefinition.GetHashCode(), 0));
        EntityStore.Set(entity, new Position(selectedPosition));
        EntityStore.Set(entity, new Team(BattleTeam.TeamA));
        return entity;
    }

    /// <summary>A ranged unit's shot.</summary>
    public static Entity ShootProjectile(
        UnitData unitData,
        UnitViewDefinition unitViewDefinition,
        BattleTeam team,
        Vector3 origin,
        Entity target,
        Vector3 targetPosition
    )
    {
        ArgumentNullException.ThrowIfNull(unitData);
        ArgumentNullException.ThrowIfNull(unitViewDefinition);
        // Copies the unit's damage figures into the shot, with the maximum passed before the
        // minimum. The source names a ranged unit and carries Ability.None, as no ability fired
        // it.
        return ShootProjectile(
            unitData.ProjectileSpeed,
            unitViewDefinition.ProjectileAngle,
            new ProjectileDamage(
                unitData.MaxDamage,
                unitData.MinDamage,
                unitData.CriticalHitChance,
                unitData.CriticalHitDamage,
                unitData.ProjectileRange
            ),
            team,
            origin,
            target,
            targetPosition,
            new ProjectileSource(ProjectileSourceType.RangedUnit, Ability.None)
        );
    }

    /// <summary>A projectile at the origin's ground point; its look draws the arc.</summary>
    public static Entity ShootProjectile(
        float speed,
        float angle,
        ProjectileDamage damage,
        BattleTeam team,
        Vector3 origin,
        Entity target,
        Vector3 targetPosition,
        ProjectileSource source
    )
    {
        var store = EntityStore;
        var entity = store.Create(ProjectileArchetype);
        store.Set(entity, new Team(team));
        // The origin's height is dropped, while targetPosition below is stored with its own
        // height.
        store.Set(entity, new Position(new Vector3(origin.X, 0, origin.Z)));
        store.Set(entity, new MovementSpeed(speed));
        store.Set(entity, new Angle(angle));
        store.Set(entity, damage);
        store.Set(entity, new TargetPosition(targetPosition));
        store.Set(entity, source);
        // A shot at a bare point gets no TargetUnit at all, so code that reads the component must
        // first test for it.
        if (!target.IsNull)
            store.Add(entity, new TargetUnit(target));
        return entity;
    }

    /// <summary>The entity still exists and is not retired.</summary>
    public static bool IsValid(Entity entity) => IsValid(EntityStore, entity);

    /// <summary>The entity still exists in <paramref name="store"/> and is not retired.</summary>
    public static bool IsValid(EntityStore store, Entity entity)
    {
        ArgumentNullException.ThrowIfNull(store);
        // Existence is tested first, so the IsDestroyed lookup runs only for an entity the store
        // still holds. A retired entity counts as invalid even before it is removed.
        return store.Exists(entity) && !store.Has<IsDestroyed>(entity);
    }

    private sealed class State
    {
        /// <summary>
        /// Null until Initialize runs, which is what IsInitialized reports; a later Initialize
        /// replaces the store.
        /// </summary>
        public EntityStore? Store { get; set; }
    }
}
