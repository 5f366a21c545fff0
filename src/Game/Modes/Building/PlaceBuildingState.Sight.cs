using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Rendering;
using Brindor.Game.Modes.Grid;
using Brindor.Game.World.RayCasts;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.Game.Modes.Building;

// Where a new building is first proposed: the nearest free place the player can see, and tap once it stands, that
// hides nothing the player must tap behind it.
public sealed partial class PlaceBuildingState
{
    // World units around the searched cells in which something could stand before or behind the building.
    private const float SightMargin = 12;

    // The character as a box, in world units: a building proposed behind it or under its feet would not be seen.
    private static readonly Vector3 CharacterSize = new(0.6f, 1.8f, 0.6f);

    // Share of the way from the screen's middle to its edge within which a proposed place needs no camera move.
    private const float WellInView = 0.6f;

    private readonly SightLines _sight = new();

    // The view stays where the player looked while the place it proposes shows well inside it.
    private bool IsWellInView(Vector3 point)
    {
        if (Camera.Camera is not { } camera)
            return false;
        var screen = camera.WorldToScreenPoint(point);
        var half = new Vector2(ScreenWidth, ScreenHeight) * 0.5f;
        var away = new Vector2(screen.X, screen.Y) - half;
        return screen.Z > 0
            && MathF.Abs(away.X) < half.X * WellInView
            && MathF.Abs(away.Y) < half.Y * WellInView;
    }

    private void ProposeAPlaceInSight(ZoneGridAreaInfo area, GridData grid)
    {
        var preview = WorldObjectOf(_loadedPreview)?.SceneObject;
        var colliders = preview?.GetComponentsInChildren<Collider>(true) ?? [];
        if (colliders.Length == 0)
        {
            Stay.SnapOnValidPosition(area, grid, StartConstructionSnappingDistance, PreferredOnly);
            return;
        }
        // The preview takes no taps, so its model tells how much of the view it will fill.
        var body = colliders[0].Bounds;
        foreach (var collider in colliders.Skip(1))
            body.Encapsulate(collider.Bounds);
        var model = WorldObjectOf(_loadedPreview)?.LoadedView;
        foreach (var mesh in model?.GetComponentsInChildren<MeshRenderer>() ?? [])
        {
            if (mesh.Bounds.Size != Vector3.Zero)
                body.Encapsulate(mesh.Bounds);
        }
        if (
            !_sight.Look(
                Camera.Camera?.Transform.Forward,
                body.Center,
                (StartConstructionSnappingDistance * Cell.WorldSize) + SightMargin,
                Casts.ClickableLayerMask,
                preview
            )
        )
        {
            Stay.SnapOnValidPosition(area, grid, StartConstructionSnappingDistance, PreferredOnly);
            return;
        }
        if (GameWorldReferenceService?.PlayerCharacter is { ActiveInHierarchy: true } character)
            _sight.AlsoAround(
                new Bounds(
                    character.Transform.Position + new Vector3(0, CharacterSize.Y / 2, 0),
                    CharacterSize
                )
            );
        var (width, height) = GridUtils.GetRotatedFootprint(
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            area.RotationStep
        );
        Vector3 here = Zone.Location.GetPosition(area.StageId, area.CellX, area.CellY);
        foreach (
            var (x, y) in GridModeGeometry.FreeOrigins(
                area.CellX,
                area.CellY,
                width,
                height,
                StartConstructionSnappingDistance,
                PreferredOnly,
                grid
            )
        )
        {
            Vector3 there = Zone.Location.GetPosition(area.StageId, x, y);
            var moved = body;
            moved.Center += (there - here) with { Y = 0 };
            if (_sight.IsClear(moved))
            {
                (area.CellX, area.CellY) = (x, y);
                if (!IsWellInView(moved.Center))
                    MoveCameraTo(InputWorldPosition + (there - here));
                return;
            }
        }
        Stay.SnapOnValidPosition(area, grid, StartConstructionSnappingDistance, PreferredOnly);
    }
}
