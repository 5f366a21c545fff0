/*
 * Turns a screen position, or a start with a direction or target, into a ray and hands it to
 * PhysicsWorld with the caller's layer mask. The masks published here are copies that StartService
 * takes from the settable layer properties, so those must be filled before the start. Casts that
 * fill the caller's array return a hit count, while nearest-hit casts go through Nearest and the
 * buffer it keeps in the state. Casts from a screen position need a game camera in the reference
 * service and throw without one; casts from a world point do not.
 */
using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Physics;
using Brindor.Game.World.References;
using Brindor.Modules.Services.Base;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.World.RayCasts;

/// <summary>
/// Casts rays and spheres against the world's layers without allocating: nearest-hit casts reuse a small buffer,
/// the others write into the caller's array. Triggers are hit like any collider.
/// </summary>
public class RayCastService : BaseService<RayCastService.RayCastServiceState>, IRayCastService
{
    public const string ClickableLayerName = "Clickable";
    public const string ClickableMoveModeLayerName = "ClickableMoveMode";

    private const int NearestHitBufferSize = 5;

    [field: Inject]
    public IGameWorldReferenceService ReferenceService { get; } = null!;

    /// <summary>Reach of every cast from a screen position or along a direction, in metres.</summary>
    public float DefaultRaycastDistance { get; set; } = 300;

    // The masks are read once per start.
    public int TerrainLayer { get; set; }

    /// <summary>
    /// Copied unshifted into ClickableLayerMask, so it must hold a bit mask, not a layer number;
    /// the other layer properties work alike. A value set after the start has no effect until
    /// StartService runs again.
    /// </summary>
    public int ClickableLayer { get; set; }

    public int BuildModeLayer { get; set; }

    public int NavMeshLayer { get; set; }

    public int GridLayerLayer { get; set; }

    public int TerrainLayerMask => State.TerrainLayerMask;

    public int ClickableLayerMask => State.ClickableLayerMask;

    public int BuildModeLayerMask => State.BuildModeLayerMask;

    public int NavMeshLayerMask => State.NavMeshLayerMask;

    public int GridLayerMask => State.GridLayerMask;

    /// <summary>
    /// Normalising makes the reach independent of the direction's length: (0, 0, 10) becomes (0, 0,
    /// 1), so DefaultRaycastDistance still counts in metres. The direction must not be zero, as
    /// normalising it yields NaN components.
    /// </summary>
    public bool RayCastNearestHit(
        Vector3 start,
        Vector3 direction,
        int layerMask,
        out RaycastHit hit
    ) => Nearest(new Ray(start, Vector3.Normalize(direction)), layerMask, out hit);

    public bool RayCastNearestHit(Vector2 screenPosition, int layerMask, out RaycastHit hit) =>
        Nearest(ScreenRay(screenPosition), layerMask, out hit);

    /// <summary>
    /// The return value says how many entries at the front of the array belong to this cast; read
    /// no further than that, and don't take the first entry for the nearest.
    /// </summary>
    public int RayCast(Vector2 screenPosition, int layerMask, RaycastHit[] hits) =>
        PhysicsWorld.RaycastNonAlloc(
            ScreenRay(screenPosition),
            hits,
            DefaultRaycastDistance,
            layerMask
        );

    public int RayCast(Vector3 start, Vector3 direction, int layerMask, RaycastHit[] hits) =>
        PhysicsWorld.RaycastNonAlloc(
            new Ray(start, Vector3.Normalize(direction)),
            hits,
            DefaultRaycastDistance,
            layerMask
        );

    public int SphereCast(Vector2 screenPosition, float radius, int layerMask, RaycastHit[] hits) =>
        PhysicsWorld.SphereCastNonAlloc(
            ScreenRay(screenPosition),
            radius,
            hits,
            DefaultRaycastDistance,
            layerMask
        );

    public int SphereCast(
        Vector3 start,
        Vector3 target,
        float radius,
        int layerMask,
        RaycastHit[] hits
    )
    {
        // One offset gives both direction and reach: from (0, 0, 0) to (3, 0, 4) the ray points
        // along (0.6, 0, 0.8) and the cast is 5 long. DefaultRaycastDistance plays no part, and
        // the two points must differ for the direction to be defined.
        var offset = target - start;
        return PhysicsWorld.SphereCastNonAlloc(
            new Ray(start, Vector3.Normalize(offset)),
            radius,
            hits,
            offset.Length(),
            layerMask
        );
    }

    protected override void StartService()
    {
        var state = State;
        state.RayCastHits = new RaycastHit[NearestHitBufferSize];
        state.TerrainLayerMask = TerrainLayer;
        state.ClickableLayerMask = ClickableLayer;
        state.BuildModeLayerMask = BuildModeLayer;
        state.NavMeshLayerMask = NavMeshLayer;
        state.GridLayerMask = GridLayerLayer;
    }

    private bool Nearest(Ray ray, int layerMask, out RaycastHit hit)
    {
        // The same buffer serves each nearest-hit cast and is overwritten by the next, so two such
        // casts must not overlap.
        var buffer = State.RayCastHits;
        var count = PhysicsWorld.RaycastNonAlloc(ray, buffer, DefaultRaycastDistance, layerMask);
        if (count == 0)
        {
            hit = default;
            return false;
        }
        // Takes the smallest distance among the first count entries: 9, 4, 6 gives the second.
        // Entries from count onwards may be left from earlier casts and must stay out of the
        // comparison.
        hit = buffer[0];
        // The earlier hit wins a tie.
        for (var i = 1; i < count; i++)
        {
            if (buffer[i].Distance < hit.Distance)
                hit = buffer[i];
        }
        return true;
    }

    private Ray ScreenRay(Vector2 screenPosition)
    {
        // The chain ends in null when there is no reference service, when no game camera is set or
        // the reference service is inactive, or when the game camera has no engine camera; each
        // case ends in the same exception.
        var camera =
            ReferenceService?.GameCamera?.Camera
            ?? throw new InvalidOperationException(
                "A screen ray needs the game camera, and none is registered"
            );
        return ScreenSpaceUtil.DeviceToWorldRay(screenPosition, camera);
    }

    /// <summary>The masks as of the start, and the nearest-hit buffer.</summary>
    public sealed class RayCastServiceState : IServiceData
    {
        public RaycastHit[] RayCastHits { get; set; } = new RaycastHit[NearestHitBufferSize];

        public int TerrainLayerMask { get; set; }

        public int ClickableLayerMask { get; set; }

        public int BuildModeLayerMask { get; set; }

        public int NavMeshLayerMask { get; set; }

        public int GridLayerMask { get; set; }
    }
}
