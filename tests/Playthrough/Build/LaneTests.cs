/*
 * Drives one session in which a bench goes down, a second is dragged to a cell two away from it,
 * and the character is tapped from one side of the pair to the other. The grid picks the free
 * cell, the first bench's world position turns that cell into a drag target, and both positions
 * give the lane's middle and crossing direction. The walk must start only after the navigation has
 * stopped updating, because its route has to reflect the benches. Arrival alone does not pass the
 * test: the character must also have been seen near the lane's middle.
 */
using System.Numerics;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using static Brindor.Playthrough.Build.Builder;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.UI.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Build;

/// <summary>The player sets two benches down with one grid cell between them and walks through the lane.</summary>
[Collection(EngineStatics.Name)]
public sealed class LaneTests
{
    // Metres of a grid cell, and from the lane's middle to where the walk starts and ends on either side.
    private const float Cell = 0.5f;
    /// <summary>
    /// Only half of this is used, as the arrival tolerance: within 0.5 m of the near or far point
    /// counts as having got there.
    /// </summary>
    private const float Approach = 1;
    /// <summary>
    /// Tried in this order, so the closest open spot wins. Even the shortest, 1.25 m less the 0.5 m
    /// tolerance, leaves the character 0.75 m from the middle, outside the 0.25 m that counts as in
    /// the lane.
    /// </summary>
    private static readonly float[] Approaches = [1.25f, 1.75f, 2.25f, 2.75f, 3.25f];

    // Half the lane's free width: the cell's, less a character's half width on each side.
    private const float LaneHalfWidth = Cell / 2;

    /// <summary>
    /// Cell offsets from the first bench, in order of preference. Each is even, so halving gives
    /// exactly the lane's cell: (0, -2) has (0, -1) between.
    /// </summary>
    private static readonly (int X, int Y)[] Beside = [(2, 0), (-2, 0), (0, 2), (0, -2)];

    [Fact]
    public void A_character_walks_the_lane_of_one_cell_between_two_benches()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 500, 0));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var stage = main.ZoneInfoService.Stage!;
        var first = player.PlaceBench();
        var firstAt = player.WorldObjectOf(first).Transform.Position;
        var firstCell = stage.Location.GetCell(first);

        var panel = player.StartPlacing(Tab.Decorations, Key.Bench);
        var placing = main.PlaceBuildingState;
        var preview = player.Await(() => placing.SelectedObject, "the second bench's preview");
        var grid = placing.Session!.GetGrid(stage.Location.CurrentStage);
        // The second bench's cell and the one between must both be free, or something else would
        // stand in the lane. First throws if none of the four offsets qualifies.
        var (dx, dy) = Beside.First(offset =>
            Free(grid, firstCell.X + offset.X, firstCell.Y + offset.Y)
            && Free(grid, firstCell.X + offset.X / 2, firstCell.Y + offset.Y / 2)
        );
        // Grid y runs along world Z. An offset of (2, 0) moves the target 1 m along X from the
        // first bench.
        var target = firstAt + new Vector3(dx * Cell, 0, dy * Cell);
        player.Drag(player.ScreenPointOf(preview.Transform.Position), player.ScreenPointOf(target));
        player.WaitUntil(() => panel.TickButton!.Interactable, "a free place for the second bench");
        player.TapPanelButton(panel, "Confirm");
        player.WaitUntil(() => stage.ZoneType.GetAll(Key.Bench).Count == 2, "the second bench");
        player.Step();
        // The session can outlast the purchase, so it is cancelled if still there; the walk's
        // ground taps need the build mode over.
        if (placing.Session is not null)
            player.TapPanelButton(player.ConfirmPanel(), "Cancel");
        player.WaitUntil(() => placing.Session is null, "the build mode to end");
        var second = stage.ZoneType.GetAll(Key.Bench).Single(bench => bench != first);
        Assert.Equal(new Cell(firstCell.X + dx, firstCell.Y + dy), stage.Location.GetCell(second));

        // From one side of the lane to the other, across the line the benches stand on.
        var lane = (firstAt + player.WorldObjectOf(second).Transform.Position) / 2;
        // A quarter turn of the benches' offset on the ground: (2, 0) gives (0, 0, 2), normalised
        // to (0, 0, 1).
        var across = Vector3.Normalize(new Vector3(-dy, 0, dx));
        // Open grass a tap meets on either side, as far off as the benches' tap boxes and the village leave it.
        var near = OpenAlong(player, lane, -across);
        var far = OpenAlong(player, lane, across);
        var character = main.GameWorldReferenceService.PlayerCharacter!;
        var builder = main.NavMeshBuilderService;
        player.WaitUntil(() => !builder.IsUpdating, "the navigation to take the benches in");
        WalkTo(player, near);
        player.WaitUntil(
            () => Flat(character.Transform.Position - near).Length() < Approach / 2,
            "the character at the lane's near end"
        );
        // Starts false only once the near end is reached, so crossing the lane on the way there
        // does not count.
        var inLane = false;
        player.BringIntoView(far);
        player.TapGround(far);
        player.WaitUntil(
            () =>
            {
                var at = Flat(character.Transform.Position - lane);
                // Once true it stays true, since the character has left the middle again by the
                // time the far end ends the wait.
                inLane |= at.Length() < LaneHalfWidth;
                return Flat(character.Transform.Position - far).Length() < Approach / 2;
            },
            "the character at the lane's far end"
        );
        Assert.True(inLane, "The walk went round the benches rather than between them");
        player.ThrowIfErrors();
    }

    /// <summary>
    /// Throws when no distance in the list gives open ground, so a crowded village fails here and
    /// not in the walk.
    /// </summary>
    private static Vector3 OpenAlong(HeadlessPlayer player, Vector3 lane, Vector3 direction) =>
        Approaches.Select(distance => lane + direction * distance).First(player.IsOpenGround);

    private static void WalkTo(HeadlessPlayer player, Vector3 spot)
    {
        player.BringIntoView(spot);
        player.TapGround(spot);
    }

    /// <summary>
    /// Drops height, so distances compare places on the ground only.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// The bounds come first so that the indexer is reached only for cells inside the grid. The
    /// grid may start at an offset: from 5 with 10 cells, x runs from 5 to 14.
    /// </summary>
    private static bool Free(GridData grid, int x, int y) =>
        x >= grid.OffsetX
        && y >= grid.OffsetY
        && x < grid.OffsetX + grid.CellCountX
        && y < grid.OffsetY + grid.CellCountY
        && (grid[x, y] & ZoneGridFlags.Usable) != 0
        && (grid[x, y] & (ZoneGridFlags.Blocked | ZoneGridFlags.BlockedByImmovable)) == 0;
}
