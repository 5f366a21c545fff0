using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Entities;
using Brindor.Entities.Transforms;

namespace Brindor.Battle.Simulation;

/// <summary>Damage, healing, range and squad centres of the battle's units.</summary>
public static class UnitHelpers
{
    public const string UnitTemplatePath = "Assets/Content/ArtAssets/Battle/Units";
    public const string UnitViewDefinitionsPath = "Battle/Units/ViewDefinitions";
    public const string AssetSuffix = ".asset";
    public const string TemplateSuffix = ".template";

    private const long NoSquad = -1;

    public static EntityStore EntityStore =>
        Current.Store ?? throw new InvalidOperationException("No battle world has been set up.");

    private static State Current => EngineContext.Current.Get<State>();

    public static void Initialize(EntityStore entityStore) => Current.Store = entityStore;

    /// <summary>Lowers the target's health by the damage, without a bound, and answers what is left.</summary>
    public static int ApplyDamage(Entity target, int damage) =>
        ApplyDamage(EntityStore, target, damage);

    /// <summary>Lowers the target's health in <paramref name="store"/>; what is left.</summary>
    public static int ApplyDamage(EntityStore store, Entity target, int damage)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.Ref<Health>(target).Value -= damage;
    }

    /// <summary>A heal from <paramref name="minHealing"/> to <paramref name="maxHealing"/>, both included; no draw when equal.</summary>
    public static int GetHealingAmount(int maxHealing, int minHealing) =>
        maxHealing == minHealing
            ? minHealing
            : MathHelpers.Random.NextInt(minHealing, maxHealing + 1);

    public static bool IsInAttackRange(
        Vector3 position,
        Vector3 targetPosition,
        float attackRange
    ) => Vector3.DistanceSquared(position, targetPosition) <= attackRange * attackRange;

    /// <summary>
    /// The mean position of the units of the side's first squad, dead units included; the origin when the side has
    /// no unit.
    /// </summary>
    public static Vector3 GetFirstSquadCenterForTeam(BattleTeam targetTeam)
    {
        var query = EntityStore.Query().With<Unit>().With<Squad>().With<Position>().With<Team>();
        var entities = query.ToEntityArray();
        var chosen = NoSquad;
        var sum = Vector3.Zero;
        var count = 0;
        foreach (var entity in entities)
        {
            if (EntityStore.Get<Team>(entity).Value != targetTeam)
                continue;
            var squadId = EntityStore.Get<Squad>(entity).SquadId;
            if (chosen == NoSquad)
                chosen = squadId;
            if (squadId != chosen)
                continue;
            sum += EntityStore.Get<Position>(entity).Value;
            count++;
        }
        return count == 0 ? Vector3.Zero : sum / count;
    }

    public static string GetUnitGraphicAssetPath(string definitionId) =>
        UnitTemplatePath + "/" + definitionId + TemplateSuffix;

    public static string GetUnitViewDefinitionAssetPath(string definitionId) =>
        UnitViewDefinitionsPath + "/" + definitionId + AssetSuffix;

    private sealed class State
    {
        public EntityStore? Store { get; set; }
    }
}
