/*
 * Sets up the stage, the fog and the builder that the navigation tests share. The constructor
 * describes the unveiled cells, starts the zone, gives the routines a scene object to run on and
 * then starts the builder. It creates the ground but does not register it, so each test chooses
 * when to add it as a source. Tests change sources, wait with RebuildsUntilIdle and then ask
 * Walkable about a point.
 */
using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.World.Navigation;
using Brindor.Modules.Routines;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using CoreRoutines = Brindor.Core.Routines.CoroutineService;

namespace Brindor.Game.Tests.World.Navigation;

/// <summary>A stage of 8 x 6 cells (4 x 3 m) at the origin with walkable ground; its left half is unveiled.</summary>
public abstract class NavigationFixture : WorldFixture
{
    /// <summary>
    /// Cells are 0.5 m wide, so the unveiled half covers x from 0 to 2. This point is in its
    /// middle, and the fogged one at x = 3.5 lies 1.5 m beyond its edge.
    /// </summary>
    protected static readonly Vector3 UnveiledPoint = new(1, 0, 1.5f);
    protected static readonly Vector3 FoggedPoint = new(3.5f, 0, 1.5f);

    private readonly WorldZone _zone;

    protected NavigationFixture()
    {
        _zone = new WorldZone(Hub);
        var leftHalf = new List<Cell>();
        for (var x = 0; x < 4; x++)
        {
            for (var y = 0; y < 6; y++)
                leftHalf.Add(new Cell(x, y));
        }
        // A cell beyond the grid's width would otherwise clear cell (0, 1) of the fogged right half's row.
        leftHalf.Add(new Cell(12, 0));
        // Counted as x + y * 8, this cell would be -1 + 24 = 23, which is cell (7, 2) in the
        // fogged half.
        leftHalf.Add(new Cell(-1, 3));
        _zone.UnveilGroups.Add(
            new ZoneStageUnveilGroupConfig
            {
                Id = new UnveilGroupId(1),
                StageId = WorldZone.Stage,
                Cells = leftHalf,
                UnveilGroupNeighbors = [],
            }
        );
        // The group only describes cells; listing its id here is what makes them unveiled.
        _zone.Unveiled.Add(new UnveilGroupId(1));
        _zone.Start();
        var routines = new CoroutineService();
        routines.Start();
        routines.SetCoroutineProvider(new SceneObject("Routines").AddComponent<CoreRoutines>());
        Builder = TemplateInjector.Fill(
            new NavMeshBuilderService()
            {
                AgentBuildSettings = new NavigationBuildSettings
                {
                    AgentRadius = 0.1f,
                    VoxelSize = 0.1f,
                },
            },
            routines,
            _zone.Info,
            Hub
        );
        Builder.Start();
        // The box is 0.2 high about y = -0.1, so its top lies at y = 0, the height of the sample
        // points. It covers the stage's 4 x 3 m exactly.
        Ground = Box("Ground", new Vector3(2, -0.1f, 1.5f), new Vector3(4, 0.2f, 3));
    }

    protected NavMeshBuilderService Builder { get; }

    protected BoxCollider Ground { get; }

    protected WorldZone Zone => _zone;

    /// <summary>
    /// The zone goes first, while what the base fixture provides is still there.
    /// </summary>
    public override void Dispose()
    {
        _zone.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var carrier = new SceneObject(name);
        carrier.Transform.Position = position;
        var box = carrier.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// The search reaches just 0.05 m and accepts the walkable area alone, so a point beside or
    /// above walkable ground does not count as on it.
    /// </summary>
    protected static bool Walkable(Vector3 point) =>
        NavigationMesh.SamplePosition(point, out var hit, 0.05f, 1 << NavigationMesh.WalkableArea)
        && hit.Hit;

    // The surface is built on a worker, so frames must leave it real time to finish.
    protected void RebuildsUntilIdle() =>
        Stepping.StepUntil(() => Step(), () => !Builder.IsUpdating);
}
