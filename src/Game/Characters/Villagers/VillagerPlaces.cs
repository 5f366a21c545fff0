using System.Numerics;
using Brindor.Engine.BehaviourTrees;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Characters.Trees.Villagers;
using Brindor.Game.World.References;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Characters.Villagers;

/// <summary>
/// Finds the stops of a villager's round: home is where it first stood, work is the walkable ground beside the
/// nearest building of its trade, once that building has loaded. The places go onto its tree's blackboard.
/// </summary>
public sealed class VillagerPlaces : Component
{
    /// <summary>How far out from the building's middle the villager stands to work, metres.</summary>
    public const float WorkOffset = 0.8f;

    // How far from the wanted spot a walkable point may lie, metres.
    private const float WalkableSearchRadius = 0.6f;

    private bool _hasHome;

    public ZoneTypeNames.Key Workplace { get; set; }

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    public bool HasWork { get; private set; }

    public Vector3 Home { get; private set; }

    public Vector3 Work { get; private set; }

    /// <summary>Takes the villager's place as its home; the first call wins.</summary>
    public void SettleHome()
    {
        if (_hasHome)
            return;
        _hasHome = true;
        Home = Transform.Position;
        var blackboard = Blackboard();
        blackboard.Set(VillagerTrees.HomeKey, Home);
        // At home it rests facing the way its place's front looks (-z, as buildings' do), towards the viewer.
        var front = Vector3.Transform(-Vector3.UnitZ, Transform.Rotation);
        blackboard.Set(VillagerTrees.HomeFacingKey, front);
        // Until its work place is known the villager rests at home.
        blackboard.Set(VillagerTrees.WorkKey, Home);
        blackboard.Set(VillagerTrees.WorkFacingKey, front);
    }

    protected override void Update()
    {
        if (HasWork || !_hasHome || Workplace == ZoneTypeNames.Key.None)
            return;
        if (GameWorldReferenceService is not { } registry || !registry.HasWorldReference(Workplace))
            return;
        var buildings = registry.GetAllWorldReferencesOfType(Workplace);
        if (buildings.Count == 0)
            return;
        var building = buildings.MinBy(b => Vector3.DistanceSquared(b.Transform.Position, Home))!;
        var middle = building.Transform.Position;
        // At the front, where the door is (buildings face their local -z); beside it, towards home, when the
        // front is not walkable.
        var front = Flat(Vector3.Transform(-Vector3.UnitZ, building.Transform.Rotation));
        var towardsHome = Flat(Home - middle);
        if (!Walkable(middle, front, out var work) && !Walkable(middle, towardsHome, out work))
            return;
        HasWork = true;
        Work = work;
        var blackboard = Blackboard();
        blackboard.Set(VillagerTrees.WorkKey, work);
        blackboard.Set(VillagerTrees.WorkFacingKey, Flat(middle - work));
    }

    private static bool Walkable(Vector3 middle, Vector3 outward, out Vector3 spot)
    {
        spot = middle;
        return outward != Vector3.Zero
            && AiUtils.FindPositionOnNavMesh(
                middle + Vector3.Normalize(outward) * WorkOffset,
                WalkableSearchRadius,
                out spot,
                NavigationMesh.AllAreas
            );
    }

    private Blackboard Blackboard() =>
        (
            SceneObject.GetComponent<BehaviourTreeOwner>()
            ?? SceneObject.AddComponent<BehaviourTreeOwner>()
        ).Blackboard;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
