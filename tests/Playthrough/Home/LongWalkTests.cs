using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.Modes.Grid;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Navigation;
using Brindor.Playthrough.Build;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.World;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Home;

/// <summary>Walks across the island: a far tap is reached by a fade and a short walk, and a new building is walked round.</summary>
public sealed class LongWalkTests
{
    // The exploring mode's walks: a spot with no way within this many metres is warped to.
    private const float TeleportDistance = 15;

    // The warp lands this far from the spot, give or take the search's tolerance.
    private const float WarpLandsWithin = 5 + 1;

    // A walker covers well under this in one frame; a larger step is the warp.
    private const float WarpStep = 2;

    // Near enough to count as arrived: the walk stops within a step of the tapped point.
    private const float ArrivedWithin = 0.6f;

    // Well faded out: the fade's tween reaches 0 but a frame may sample it just before.
    private const float FadedOut = 0.1f;

    [Fact]
    public void A_tap_far_off_fades_the_character_out_puts_it_near_the_spot_fades_it_in_and_it_walks_the_rest()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new Farm.FarmView(player).OpenThePasture();
        var world = new WorldWatch(player);
        var character = world.Character;
        var fade =
            character.GetComponentInChildren<FadeObjectView>(includeInactive: true)
            ?? throw new PlaythroughException("The character's visual cannot fade");
        // First to one end of the opened land, then a tap at the far end.
        var (end, _) = FarthestOpenGround(player, character);
        player.TapGround(end);
        player.WaitUntil(
            () => Flat(character.Transform.Position - end).Length() < ArrivedWithin,
            "the character to reach one end of the opened land"
        );
        player.WaitUntil(() => fade.GetOpacity() >= 1, "the character to be fully shown");
        var (target, way) = FarthestOpenGround(player, character);
        Assert.True(way > TeleportDistance, $"The farthest open ground is only {way} m away");

        player.TapGround(target);

        var lowest = 1f;
        Vector3? landed = null;
        var last = character.Transform.Position;
        player.WaitUntil(
            () =>
            {
                var now = character.Transform.Position;
                if (Vector3.Distance(now, last) > WarpStep)
                    landed = now;
                last = now;
                lowest = MathF.Min(lowest, fade.GetOpacity());
                return landed is not null
                    && Flat(now - target).Length() < ArrivedWithin
                    && fade.GetOpacity() >= 1;
            },
            "the character to warp, fade back in and walk to the far spot"
        );
        Assert.True(lowest < FadedOut, $"The character faded only to {lowest}");
        Assert.True(
            Flat(landed!.Value - target).Length() <= WarpLandsWithin,
            $"The warp put the character at {landed}, not near {target}"
        );
        Assert.True(
            Flat(landed.Value - target).Length() > ArrivedWithin,
            "The warp left no walk for the rest of the way"
        );
        player.AssertTheBackendKeeps(world);
    }

    [Fact]
    public void A_walk_across_the_ground_where_a_dairy_was_just_placed_goes_round_it_and_arrives()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(5, 2000, 50, Builder.Of(Key.Wood, 10), Builder.Of(Key.Planks, 10))
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var world = new WorldWatch(player);
        var character = world.Character;
        var navigation = main.NavMeshBuilderService;
        var surface = navigation.NavMeshData!.Version;

        var panel = player.StartPlacing(Tab.ProductionBuildings, Key.Dairy);
        // The build mode may propose a spot hemmed in by the village's houses; a player who means to walk round
        // the new building drags it out onto open ground first.
        var preview = main.PlaceBuildingState.SelectedObject!;
        var gridView = player.Await(
            () => ScreenFinder.Find<BuildingGridView>(),
            "the placement grid"
        );
        var home = main.ZoneInfoService.Stage!.Location.CurrentStage;
        var roomy = RoomiestSpot(
            player,
            character,
            main.PlaceBuildingState.Session!.GetGrid(home),
            gridView.Transform
        );
        player.Drag(player.ScreenPointOf(preview.Transform.Position), player.ScreenPointOf(roomy));
        player.WaitUntil(() => panel.TickButton!.Interactable, "a free place for the dairy");
        player.TapPanelButton(panel, "Confirm");
        player.WaitUntil(
            () => main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Dairy).Count == 1,
            "the dairy in the zone"
        );
        var dairy = player.WorldObjectOf(
            main.ZoneInfoService.Stage!.ZoneType.GetAll(Key.Dairy).Single()
        );
        var blocker =
            dairy.SceneObject.GetComponentInChildren<BlockNavMeshStateChart>()
            ?? throw new PlaythroughException("The dairy keeps no one off its ground");
        player.WaitUntil(
            () =>
                navigation.NavMeshData!.Version > surface
                && !navigation.IsUpdating
                && !navigation.IsDirty,
            "the ground round the dairy to be walked round"
        );
        var footprint = Footprint(blocker);
        var (from, to) = WayAcross(player, footprint);

        player.TapGround(from);
        player.WaitUntil(
            () => Flat(character.Transform.Position - from).Length() < ArrivedWithin,
            "the character to reach the near side of the dairy"
        );
        player.TapGround(to);
        var through = new List<Vector3>();
        player.WaitUntil(
            () =>
            {
                var now = character.Transform.Position;
                if (Inside(footprint, now))
                    through.Add(now);
                return Flat(now - to).Length() < ArrivedWithin;
            },
            "the character to walk round the dairy to its far side"
        );
        Assert.Empty(through);
        player.AssertTheBackendKeeps(world);
    }

    // Where the dairy keeps walkers off, on the ground.
    private static Bounds Footprint(BlockNavMeshStateChart blocker)
    {
        var shapes = blocker.NavMeshColliders?.OfType<Collider>().ToList() ?? [];
        if (shapes.Count == 0)
            throw new PlaythroughException("The dairy has no shape that keeps walkers off");
        var footprint = shapes[0].Bounds;
        foreach (var shape in shapes.Skip(1))
            footprint.Encapsulate(shape.Bounds);
        return footprint;
    }

    private static bool Inside(Bounds footprint, Vector3 point) =>
        MathF.Abs(point.X - footprint.Center.X) < footprint.Extents.X
        && MathF.Abs(point.Z - footprint.Center.Z) < footprint.Extents.Z;

    /// <summary>
    /// Open ground on either side of the footprint whose straight line runs through it, near enough that the way
    /// round is walked and not warped, as a player taps just behind a new building.
    /// </summary>
    private static (Vector3 From, Vector3 To) WayAcross(HeadlessPlayer player, Bounds footprint)
    {
        var ground = footprint.Center with { Y = footprint.Min.Y };
        var path = new NavigationPath();
        foreach (var clearance in Clearances)
            for (var step = 0; step < RingSteps; step++)
            {
                var reach = MathF.Max(footprint.Extents.X, footprint.Extents.Z) + clearance;
                var angle = step * 2 * MathF.PI / RingSteps;
                var side = reach * new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
                if (
                    !OnOpenSurface(player, ground + side, out var from)
                    || !OnOpenSurface(player, ground - side, out var to)
                )
                    continue;
                if (
                    NavigationMesh.CalculatePath(from, to, NavigationMesh.AllAreas, path)
                    && path.Status == NavigationPathStatus.Complete
                    && AiUtils.CalculatePathLength(path) < TeleportDistance
                    && player.IsOpenGround(from)
                    && player.IsOpenGround(to)
                )
                    return (from, to);
            }
        throw new PlaythroughException(
            $"No open ground lies on both sides of the dairy at {footprint.Center} ({footprint.Extents})"
        );
    }

    private static bool OnOpenSurface(HeadlessPlayer player, Vector3 spot, out Vector3 onSurface)
    {
        onSurface = spot;
        if (!NavigationMesh.SamplePosition(spot, out var hit, OnSurface, NavigationMesh.AllAreas))
            return false;
        onSurface = hit.Position;
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var home = stage.Location.CurrentStage;
        var cell = stage.Location.GetCell(home, hit.Position.X, hit.Position.Z);
        return cell != Cell.Invalid && stage.UnveilInfo.IsCellUnveiled(home, cell);
    }

    // Metres beyond the footprint where a player taps, nearest first: just behind it, as far as the land allows.
    private static readonly float[] Clearances = [0.75f, 1, 1.5f, 2.5f];

    // The band round a two by two footprint whose ground must be open and reached, in metres from its middle.
    private const float DairyHalf = 0.5f;
    private static readonly float[] RoomRings = [DairyHalf + 0.5f, DairyHalf + 0.75f];
    private const float RoomRingStep = 0.25f;

    /// <summary>
    /// The on-screen spot, free on the grid for a two by two building, whose ground all round is the most walkable
    /// and reached from where the character stands, as a player picks the open grass to walk round a new building.
    /// </summary>
    private static Vector3 RoomiestSpot(
        HeadlessPlayer player,
        SceneObject character,
        GridData grid,
        Transform gridOrigin
    )
    {
        bool Free(int x, int y) =>
            grid.IsValidGridPosition(x, y)
            && (grid[x, y] & ZoneGridFlags.Usable) != 0
            && (grid[x, y] & (ZoneGridFlags.Blocked | ZoneGridFlags.BlockedByImmovable)) == 0;
        var camera = player.GameCamera!.Camera!;
        var from = character.Transform.Position;
        var path = new NavigationPath();
        bool Reached(Vector3 spot) =>
            NavigationMesh.SamplePosition(spot, out var hit, OnSurface, NavigationMesh.AllAreas)
            && NavigationMesh.CalculatePath(from, hit.Position, NavigationMesh.AllAreas, path)
            && path.Status == NavigationPathStatus.Complete;
        int Room(Vector3 middle)
        {
            var open = 0;
            foreach (var ring in RoomRings)
                for (var along = -ring; along <= ring; along += RoomRingStep)
                {
                    foreach (
                        var offset in new[]
                        {
                            new Vector3(along, 0, -ring),
                            new Vector3(along, 0, ring),
                            new Vector3(-ring, 0, along),
                            new Vector3(ring, 0, along),
                        }
                    )
                        open += Reached(middle + offset) ? 1 : 0;
                }
            return open;
        }
        var best = (Room: -1, Spot: Vector3.Zero);
        for (var x = grid.OffsetX + 1; x < grid.OffsetX + grid.CellCountX; x++)
        for (var y = grid.OffsetY + 1; y < grid.OffsetY + grid.CellCountY; y++)
        {
            if (!Free(x, y) || !Free(x - 1, y) || !Free(x, y - 1) || !Free(x - 1, y - 1))
                continue;
            // The corner the four cells share, and the cell a drag there lands the building on.
            var corner =
                gridOrigin.Position
                + new Vector3((x - grid.OffsetX) * CellSize, 0, (y - grid.OffsetY) * CellSize);
            var target = corner + new Vector3(CellSize / 2, 0, CellSize / 2);
            var screen = camera.WorldToScreenPoint(target);
            var margin = player.WindowHeight / 5f;
            if (
                screen.Z <= 0
                || screen.X < margin
                || screen.Y < margin
                || screen.X > player.WindowWidth - margin
                || screen.Y > player.WindowHeight - margin
            )
                continue;
            var room = Room(corner with { Y = from.Y });
            if (room > best.Room)
                best = (room, target);
        }
        return best.Room >= 0
            ? best.Spot
            : throw new PlaythroughException("No spot on screen is free for the dairy");
    }

    // A grid cell, in metres.
    private const float CellSize = 0.5f;

    /// <summary>
    /// The open ground on the opened part of the island that lies the longest way from where the character stands,
    /// as a player picks a spot across the island; with the way's length in metres.
    /// </summary>
    internal static (Vector3 Spot, float Way) FarthestOpenGround(
        HeadlessPlayer player,
        SceneObject character
    )
    {
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var home = stage.Location.CurrentStage;
        var from = character.Transform.Position;
        var path = new NavigationPath();
        var reachable = new List<(Vector3 Spot, float Way)>();
        for (var radius = RingStart; radius <= RingEnd; radius += RingStep)
        {
            for (var step = 0; step < RingSteps; step++)
            {
                var angle = step * 2 * MathF.PI / RingSteps;
                var spot = from + radius * new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
                if (
                    !NavigationMesh.SamplePosition(
                        spot,
                        out var hit,
                        OnSurface,
                        NavigationMesh.AllAreas
                    )
                )
                    continue;
                var cell = stage.Location.GetCell(home, hit.Position.X, hit.Position.Z);
                if (cell == Cell.Invalid || !stage.UnveilInfo.IsCellUnveiled(home, cell))
                    continue;
                if (
                    NavigationMesh.CalculatePath(from, hit.Position, NavigationMesh.AllAreas, path)
                    && path.Status == NavigationPathStatus.Complete
                )
                    reachable.Add((hit.Position, AiUtils.CalculatePathLength(path)));
            }
        }
        foreach (var candidate in reachable.OrderByDescending(candidate => candidate.Way))
        {
            if (player.IsOpenGround(candidate.Spot))
                return candidate;
        }
        throw new PlaythroughException("The opened island has no open ground to walk to");
    }

    // The rings searched round the character, in metres, and the steps round each.
    private const float RingStart = 4;
    private const float RingEnd = 40;
    private const float RingStep = 2;
    private const int RingSteps = 24;

    // How far off the surface a ring point may lie and still count as on it.
    private const float OnSurface = 0.2f;

    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);
}
