using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Cameras;
using Brindor.Game.World.Objects;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Camera;

/// <summary>What the camera tests read of the view: where it looks, and where the world shows on screen.</summary>
internal static class CameraLook
{
    // World units the view may drift and still count as where it was: less than a tenth of a cell.
    private const float Still = 0.05f;

    // Metres up a world object from its foot at which a press is tried.
    private static readonly float[] TapHeights = [0.3f, 0.5f, 0.8f, 1.2f];

    public static GameCamera Game() =>
        Finding
            .AllObjects()
            .Select(o => o.GetComponent<GameCamera>())
            .First(c => c is { SceneObject.ActiveInHierarchy: true })!;

    /// <summary>Where the view looks, and from where it looks: a glide or a blend moves one of them.</summary>
    public static (Vector3 Target, Vector3 Eye) Cursor()
    {
        var camera = Game();
        return (camera.BuildModeCursor, camera.Camera!.Transform.Position);
    }

    public static void StayedAt(
        ScreenLooks looks,
        (Vector3 Target, Vector3 Eye) before,
        string what
    )
    {
        var now = Cursor();
        if (
            Vector3.Distance(now.Target, before.Target) > Still
            || Vector3.Distance(now.Eye, before.Eye) > Still
        )
            looks.Faults.Add(
                $"The view moved {what}: it looked at {before.Target} from {before.Eye}, now at {now.Target} from {now.Eye}"
            );
    }

    public static SceneObject? Charge() =>
        Finding
            .AllObjects()
            .Select(o => o.GetComponent<WorldObjectComponent>())
            .FirstOrDefault(w =>
                w is { ZoneType: Key.DynamiteRegular, SceneObject.ActiveInHierarchy: true }
            )
            ?.SceneObject;

    public static SceneObject? Placed(WindowGame game, Brindor.ZoneSimulation.Ids.EntityId id) =>
        game.Game.Main.GameWorldReferenceService.TryGetWorldReference(id, out var found)
            ? found.SceneObject
            : null;

    /// <summary>A point on screen where a press reaches the world object: up its trunk or walls from its foot.</summary>
    public static bool TryTapPoint(WindowGame game, SceneObject worldObject, out Vector2 point)
    {
        var camera = Game().Camera!;
        var casts = game.Game.Main.RayCastService;
        foreach (var up in TapHeights)
        {
            var seen = camera.WorldToScreenPoint(
                worldObject.Transform.Position + up * Vector3.UnitY
            );
            point = new Vector2(seen.X, seen.Y);
            if (
                seen.Z > 0
                && casts.RayCastNearestHit(point, casts.ClickableLayerMask, out var hit)
                && hit.Collider?.SceneObject.GetComponentInParent<WorldObjectComponent>()
                    is { } struck
                && struck.SceneObject == worldObject
            )
                return true;
        }
        point = default;
        return false;
    }

    /// <summary>A world object's foot on screen, in pixels from the lower left corner.</summary>
    public static Vector2 OnScreen(SceneObject worldObject)
    {
        var seen = Game().Camera!.WorldToScreenPoint(worldObject.Transform.Position);
        return new Vector2(seen.X, seen.Y);
    }

    /// <summary>The stage's cell whose ground shows at a screen point.</summary>
    public static Cell? CellUnder(WindowGame game, Vector2 point)
    {
        var casts = game.Game.Main.RayCastService;
        if (!casts.RayCastNearestHit(point, casts.TerrainLayerMask, out var hit))
            return null;
        var stage = game.Game.Main.ZoneInfoService.Stage!;
        return stage.Location.GetCell(stage.Location.CurrentStage, hit.Point.X, hit.Point.Z);
    }

    // A finger's point and the ground a hair beside it may fall either side of a cell's edge.
    public static bool Near(Cell a, Cell b) => Math.Abs(a.X - b.X) <= 1 && Math.Abs(a.Y - b.Y) <= 1;
}
