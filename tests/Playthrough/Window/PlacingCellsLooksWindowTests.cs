using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Modes.BuildMenu;
using Brindor.Game.Scenery.Terrain;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;
using Tab = Brindor.Game.Modes.BuildMenu.MarketScreenView.TabType;

namespace Brindor.Playthrough.Window;

/// <summary>
/// Placing a field in a real window, as the player sees the grid: the new field starts on open village ground
/// with its cells green under it, and dragged into the clouds over the locked pasture it shows its own cells red,
/// and no others, over the fog, with Place disabled.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class PlacingCellsLooksWindowTests
{
    private const string Title = "Brindor placing";

    // Cells from the village's edge into the pasture, deeper than the snapping reaches, so the field stays red.
    private const int DeepIntoPasture = 3;

    // Of the footprint's samples, at least this share shows its mark; the field's own model hides the rest.
    private const double Marked = 0.25;

    // Of a neighbouring cell's samples, at most this share may look like a mark.
    private const double Unmarked = 0.05;

    // Samples across a cell each way, kept off its edges, where the neighbour's colour begins.
    private const int SamplesAcross = 5;
    private const float SampleMargin = 0.15f;

    // Where on screen the field may be dragged: clear of the counters above and the panel below.
    private const float SideMargin = 0.12f;
    private const float LowestShare = 0.35f;
    private const float HighestShare = 0.85f;

    // Pictures taken again while the view or the preview still moves between the picture and the reading of the cells.
    private const int PictureAttempts = 5;

    // A character walking by can hide a small field whole: its cells are pictured again after it has walked on.
    private const int PasserByAttempts = 4;
    private const int PasserByFrames = 30;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void A_new_field_starts_green_on_open_ground_and_shows_red_just_its_cells_in_the_clouds(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                StartPlacingAField(looks);
                loop.WaitUntil(
                    _ => Finding.Shown<ConfirmPanelView>()?.TickButton?.Interactable == true,
                    "Place to be enabled for the new field"
                );
                var proposed = MarksShown(looks, "placing-field-start", IsSelectionGreen, "green");
                if (
                    proposed.Cells.Any(c =>
                        (proposed.Flags(c) & ZoneGridFlags.Usable) == 0
                        || (proposed.Flags(c) & ZoneGridFlags.Blocked) != 0
                    )
                )
                    looks.Faults.Add($"The new field starts off the open ground, on {proposed}");

                var target = loop.Read(g => FogTarget(g, width, height));
                looks.Hand.Drag(loop.Read(g => PreviewPoint(g)), target);
                loop.WaitUntil(
                    _ => Finding.Shown<ConfirmPanelView>()?.TickButton?.Interactable == false,
                    "Place to be disabled in the clouds"
                );
                var dragged = MarksShown(looks, "placing-field-fog", IsConflictRed, "red");
                if (dragged.Cells.Any(c => (dragged.Flags(c) & ZoneGridFlags.Usable) != 0))
                    looks.Faults.Add(
                        $"The field was not dragged into the locked pasture: {dragged}"
                    );

                looks.Hand.Tap(
                    () =>
                        ScreenFinder
                            .Button(Finding.Shown<ConfirmPanelView>()!, "Cancel")
                            ?.SceneObject.GetRect(),
                    "Cancel"
                );
                loop.WaitUntil(
                    g => g.Game.Main.PlaceBuildingState.Session is null,
                    "the build mode to end"
                );
            },
            new SettledIslander(5, 2000, 50),
            quality: WindowQuality.GameDefault
        );

    /// <summary>The footprint, once its marks show as <see cref="CheckMarks"/> asks, or with the last picture's faults.</summary>
    private static Placement MarksShown(
        ScreenLooks looks,
        string name,
        Func<(byte R, byte G, byte B), bool> isMark,
        string mark
    )
    {
        for (var attempt = 1; ; attempt++)
        {
            var (placement, shares) = PictureAtRest(looks, name, isMark);
            var faults = CheckMarks(looks, placement, shares, mark);
            if (faults.Count == 0 || attempt == PasserByAttempts)
            {
                looks.Faults.AddRange(faults);
                return placement;
            }
            looks.Loop.WaitFrames(PasserByFrames);
        }
    }

    // The cells are found on screen by the camera as it stands after the picture, so both must show one view: the
    // footprint, the view and the marks in the picture are read together, between two frames, once the picture is
    // taken, and the picture is taken again if the view, the preview or the proposed cells moved meanwhile.
    private static (Placement Placement, Dictionary<Cell, double?> Shares) PictureAtRest(
        ScreenLooks looks,
        string name,
        Func<(byte R, byte G, byte B), bool> isMark
    )
    {
        for (var attempt = 1; ; attempt++)
        {
            var before = looks.Loop.Read(ViewPose);
            var shot = looks.Picture<GameUiView>(name);
            var (after, placement, shares) = looks.Loop.Read(g =>
            {
                var footprint = Footprint(g);
                return (ViewPose(g), footprint, Shares(g, shot, footprint, isMark));
            });
            if (after == before || attempt == PictureAttempts)
                return (placement, shares);
        }
    }

    private static (Matrix4x4 Camera, Vector3 Preview, (int, int, int) Cells) ViewPose(
        WindowGame game
    )
    {
        var main = game.Game.Main;
        var area = main.PlaceBuildingState.Session!.SelectedArea!;
        return (
            main.GameWorldReferenceService.GameCamera!.Camera!.Transform.LocalToWorldMatrix,
            main.PlaceBuildingState.SelectedObject!.Transform.Position,
            (area.CellX, area.CellY, area.RotationStep)
        );
    }

    private static Dictionary<Cell, double?> Shares(
        WindowGame game,
        Screenshot shot,
        Placement placement,
        Func<(byte R, byte G, byte B), bool> isMark
    ) =>
        placement
            .Cells.Concat(placement.Ring)
            .ToDictionary(c => c, c => MarkedShare(game, shot, placement.Grid, c, isMark));

    private static void StartPlacingAField(ScreenLooks looks)
    {
        var loop = looks.Loop;
        looks.OpenBuildMenu();
        looks.Hand.Tap(
            () =>
                Finding.Shown<MarketScreenView>()?.CategoryButton(Tab.Farms)?.SceneObject.GetRect(),
            "the farms tab"
        );
        looks.Hand.Tap(
            () =>
                Finding
                    .AllObjects()
                    .Select(o => o.GetComponent<BuildingMenuItemView>())
                    .FirstOrDefault(c =>
                        c is { SceneObject.ActiveInHierarchy: true } && c.ZoneType == Key.FarmPlot
                    )
                    ?.SceneObject.GetRect(),
            "the field's card"
        );
        loop.WaitUntil(
            g => g.Game.Main.PlaceBuildingState.SelectedObject is not null,
            "the new field's preview"
        );
    }

    /// <summary>
    /// Each cell of the footprint shows the mark in the picture, and no cell around it does: the cells drawn are
    /// the cells the rules use.
    /// </summary>
    private static List<string> CheckMarks(
        ScreenLooks looks,
        Placement placement,
        Dictionary<Cell, double?> shares,
        string mark
    )
    {
        var faults = new List<string>();
        // A villager walking by may stand on one cell, so each cell must show some of the mark and the
        // footprint as a whole its share.
        foreach (var cell in placement.Cells)
        {
            if (shares[cell] is { } share && share <= Unmarked)
                faults.Add(
                    $"Cell ({cell.X}, {cell.Y}) of the field shows {share:P0} {mark} at {looks.Width}x{looks.Height}"
                );
        }
        var seen = placement.Cells.Select(c => shares[c]).OfType<double>().ToList();
        if (seen.Count > 0 && seen.Average() < Marked)
            faults.Add(
                $"The field's cells show {seen.Average():P0} {mark} at {looks.Width}x{looks.Height}"
            );
        foreach (var cell in placement.Ring)
        {
            if (shares[cell] is { } share && share > Unmarked)
                faults.Add(
                    $"Cell ({cell.X}, {cell.Y}) beside the field shows {share:P0} {mark} at {looks.Width}x{looks.Height}"
                );
        }
        return faults;
    }

    // The share of samples in the cell, where it lies on the ground, that look like the mark; none off screen.
    private static double? MarkedShare(
        WindowGame game,
        Screenshot shot,
        GridData grid,
        Cell cell,
        Func<(byte R, byte G, byte B), bool> isMark
    )
    {
        var main = game.Game.Main;
        var camera = main.GameWorldReferenceService.GameCamera!.Camera!;
        var terrain = main.GameWorldReferenceService.Terrain?.Terrain;
        var location = main.ZoneInfoService.Stage!.Location;
        var marked = 0;
        for (var i = 0; i < SamplesAcross; i++)
        {
            for (var j = 0; j < SamplesAcross; j++)
            {
                var across = SampleMargin + (1 - 2 * SampleMargin) * i / (SamplesAcross - 1);
                var along = SampleMargin + (1 - 2 * SampleMargin) * j / (SamplesAcross - 1);
                Vector3 centre = location.GetPosition(grid.StageId, cell.X, cell.Y);
                var point = centre + new Vector3(across - 0.5f, 0, along - 0.5f) * Cell.WorldSize;
                if (terrain is { Data: not null })
                    point.Y = TerrainUtils.GetHeightAtWorldPoint(terrain, point);
                var seen = camera.WorldToScreenPoint(point);
                var (x, y) = ((int)seen.X, shot.Height - 1 - (int)seen.Y);
                if (seen.Z <= 0 || x < 0 || y < 0 || x >= shot.Width || y >= shot.Height)
                    return null;
                if (isMark(shot[x, y]))
                    marked++;
            }
        }
        return marked / (double)(SamplesAcross * SamplesAcross);
    }

    // The selected cells' spring green, far brighter than grass or the free cells' cream over it.
    private static bool IsSelectionGreen((byte R, byte G, byte B) c) =>
        c.G > 200 && c.G - c.R > 70 && c.G - c.B > 100;

    // The conflicting cells' red, over fog or grass alike.
    private static bool IsConflictRed((byte R, byte G, byte B) c) =>
        c.R - c.G > 60 && c.R - c.B > 60;

    private static Placement Footprint(WindowGame game)
    {
        var stay = game.Game.Main.PlaceBuildingState.Session!;
        var area = stay.SelectedArea!;
        return new Placement(stay.GetGrid(area.StageId), area);
    }

    // Where the preview stands on screen, for a press that picks it up.
    private static Vector2 PreviewPoint(WindowGame game)
    {
        var main = game.Game.Main;
        var seen = main.GameWorldReferenceService.GameCamera!.Camera!.WorldToScreenPoint(
            main.PlaceBuildingState.SelectedObject!.Transform.Position
        );
        return new Vector2(seen.X, seen.Y);
    }

    // A point over the locked pasture, deep enough that nothing open lies within snapping reach, on screen clear
    // of the HUD and nearest the window's middle.
    private static Vector2 FogTarget(WindowGame game, int width, int height)
    {
        var main = game.Game.Main;
        var camera = main.GameWorldReferenceService.GameCamera!.Camera!;
        var grid = Footprint(game).Grid;
        var location = main.ZoneInfoService.Stage!.Location;
        var lastOpen = Enumerable
            .Range(grid.OffsetX, grid.CellCountX)
            .Last(x =>
                Enumerable
                    .Range(grid.OffsetY, grid.CellCountY)
                    .Any(y => (grid[x, y] & ZoneGridFlags.Usable) != 0)
            );
        var middle = new Vector2(width, height) / 2;
        var candidates =
            from x in Enumerable.Range(
                lastOpen + 1 + DeepIntoPasture,
                Math.Max(0, grid.OffsetX + grid.CellCountX - lastOpen - 2 - DeepIntoPasture)
            )
            from y in Enumerable.Range(grid.OffsetY + 1, Math.Max(0, grid.CellCountY - 2))
            let seen = camera.WorldToScreenPoint(location.GetPosition(grid.StageId, x, y))
            let point = new Vector2(seen.X, seen.Y)
            where seen.Z > 0
            where point.X > width * SideMargin && point.X < width * (1 - SideMargin)
            where point.Y > height * LowestShare && point.Y < height * HighestShare
            orderby Vector2.DistanceSquared(point, middle)
            select point;
        return candidates.FirstOrDefault() is { } found && found != default
            ? found
            : throw new PlaythroughException("No part of the locked pasture shows on screen");
    }

    /// <summary>A footprint on the stay's grid: its cells, and the ring of cells just around them on the grid.</summary>
    private sealed record Placement(GridData Grid, ZoneGridAreaInfo Area)
    {
        private (int Width, int Height) Size =>
            Area.RotationStep % 2 == 1
                ? (Area.Config.GridSizeY, Area.Config.GridSizeX)
                : (Area.Config.GridSizeX, Area.Config.GridSizeY);

        public IReadOnlyList<Cell> Cells =>
            [
                .. from dx in Enumerable.Range(0, Size.Width)
                from dy in Enumerable.Range(0, Size.Height)
                select new Cell(Area.CellX + dx, Area.CellY + dy),
            ];

        public IReadOnlyList<Cell> Ring =>
            [
                .. from dx in Enumerable.Range(-1, Size.Width + 2)
                from dy in Enumerable.Range(-1, Size.Height + 2)
                let cell = new Cell(Area.CellX + dx, Area.CellY + dy)
                where !Cells.Contains(cell) && OnGrid(cell)
                select cell,
            ];

        public ZoneGridFlags Flags(Cell cell) => Grid[cell.X, cell.Y];

        private bool OnGrid(Cell cell) =>
            cell.X >= Grid.OffsetX
            && cell.Y >= Grid.OffsetY
            && cell.X < Grid.OffsetX + Grid.CellCountX
            && cell.Y < Grid.OffsetY + Grid.CellCountY;

        public override string ToString() =>
            $"{Size.Width}x{Size.Height} cells from ({Area.CellX}, {Area.CellY})";
    }
}
