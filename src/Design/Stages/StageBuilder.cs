/*
 * Turns one drawn stage map into a configuration, an initial state and a metadata row that agree
 * with each other. Build reads the rows into a grid, validates the map, derives the configuration
 * from both, lets StageOpening fill the state from that configuration, and derives the metadata
 * last. The order matters, because the later steps look up areas and cells without checking them
 * again. A map that fails a check ends in an ArgumentException, so no partial build is returned.
 */
using Brindor.Design.Catalogue;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Design.Stages;

/// <summary>Generates a stage's configuration and its initial state from one <see cref="StageMap"/>.</summary>
/// <remarks>
/// The initial state is what the rules would hold after opening the start areas: the open areas, and in them
/// every visible object with the records that creating it writes. Objects whose creation starts timers or
/// productions (animals, troughs, converters, the boat, objects with an initial production) must start in a
/// veiled area, where the rules create them when it opens.
/// </remarks>
public static class StageBuilder
{
    // Design ids keep bit 31 clear; set, it marks an id drawn at run time.
    private const uint RuntimeIdBit = 1u << 31;

    /// <summary>
    /// Steps to the four cells that share an edge; cells that meet only at a corner do not touch.
    /// Each step's opposite is in the list too, so Touch gives the same answer whichever area is
    /// asked first.
    /// </summary>
    private static readonly (int X, int Y)[] Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    public static StageBuild Build(
        StageMap map,
        ZonePlayerConfig design,
        Func<ZoneTypeNames.Key, ZoneArchetype>? archetypeOf = null
    )
    {
        ArgumentNullException.ThrowIfNull(map);
        ArgumentNullException.ThrowIfNull(design);
        // Without a lookup from the caller, types are classified by the catalogue. StageOpening
        // uses the result to choose an object's records and to decide whether it holds the fog.
        archetypeOf ??= ZoneTypeCatalogue.ArchetypeOf;
        var grid = StageGrid.Read(map);
        // Must run before BuildConfig, whose Single finds exactly one area for an object's cell
        // only when symbols are unique and the object stands on a drawn area.
        Validate(map, grid);
        var config = BuildConfig(map, grid);
        var state = new ZoneStageState { EntityId = map.StageId };
        // Run adds to the state in place and reads object areas and neighbours from config, so
        // config has to be complete by now.
        new StageOpening(map, config, design, archetypeOf, state).Run();
        return new StageBuild(config, state, BuildMeta(map, grid));
    }

    /// <summary>
    /// The order of the map's areas fixes the order of each neighbour list: in the woods map the
    /// clearing gets the thicket, then the den. An object belongs to the area under its anchor
    /// cell, even if its footprint reaches into another. Reserved ids get a type row but no stage
    /// object, so StageOpening creates nothing for them.
    /// </summary>
    private static ZoneStageConfig BuildConfig(StageMap map, StageGrid grid) =>
        new()
        {
            StageId = map.StageId,
            Name = map.Name,
            StageMarkers =
            [
                .. map.Markers.Select(marker => new ZoneMarkerConfig
                {
                    Entity = marker.Id,
                    StageId = map.StageId,
                    X = marker.X,
                    Y = marker.Y,
                }),
            ],
            StageUnveilGroups =
            [
                .. map.Areas.Select(area => new ZoneStageUnveilGroupConfig
                {
                    Id = area.Id,
                    StageId = map.StageId,
                    UnveilGroupNeighbors =
                    [
                        .. map
                            .Areas.Where(other => grid.Touch(area.Symbol, other.Symbol))
                            .Select(other => other.Id),
                    ],
                    Cells = [.. grid.CellsOf(area.Symbol)],
                    Flags = area.Flags,
                }),
            ],
            ZoneTypeConfigs =
            [
                .. map.Objects.Select(obj => new ZoneTypeConfig
                {
                    EntityId = obj.Id,
                    ZoneType = obj.Type,
                }),
                .. map.ReservedIds.Select(reserved => new ZoneTypeConfig
                {
                    EntityId = reserved.Id,
                    ZoneType = reserved.Type,
                }),
            ],
            StageObjects =
            [
                .. map.Objects.Select(obj => new ZoneWorldObjectConfig
                {
                    EntityId = obj.Id,
                    StageId = map.StageId,
                    UnveilAreaId = map.Areas.Single(area => area.Symbol == grid[obj.X, obj.Y]).Id,
                    X = obj.X,
                    Y = obj.Y,
                    FootprintRotation = obj.FootprintRotation,
                    ViewRotation = obj.ViewRotation,
                    ConstructionStage = obj.ConstructionStage,
                    Hidden = obj.Hidden,
                }),
            ],
            InitialProductions = [.. map.InitialProductions],
            BattleEncounterConfigs = [.. map.BattleEncounters],
        };

    /// <summary>
    /// A building grid size of 0 becomes the rest of the stage from the grid's origin. The woods
    /// map is 24 by 14 cells with origin (0, 0), so its building grid is 24 by 14; an origin X of 4
    /// would leave a width of 20. Other sizes are passed on unchanged.
    /// </summary>
    private static ZoneStageMetaConfig BuildMeta(StageMap map, StageGrid grid)
    {
        var layout = map.Layout;
        return new ZoneStageMetaConfig
        {
            StageId = map.StageId,
            NextStoryStageId = layout.NextStoryStageId,
            Name = map.Name,
            Width = grid.Width,
            Height = grid.Height,
            OffsetX = layout.OffsetX,
            OffsetY = layout.OffsetY,
            OffsetZ = layout.OffsetZ,
            PlayerStartX = layout.PlayerStartX,
            PlayerStartY = layout.PlayerStartY,
            BuildingGridX = layout.BuildingGridX,
            BuildingGridY = layout.BuildingGridY,
            BuildingGridWidth =
                layout.BuildingGridWidth == 0
                    ? grid.Width - layout.BuildingGridX
                    : layout.BuildingGridWidth,
            BuildingGridHeight =
                layout.BuildingGridHeight == 0
                    ? grid.Height - layout.BuildingGridY
                    : layout.BuildingGridHeight,
            IsBuildableStage = layout.IsBuildableStage,
            WeatherCondition = layout.WeatherCondition,
            Theme = layout.Theme,
        };
    }

    /// <summary>
    /// Collects the problems and throws once at the end, so that a designer sees them together
    /// instead of one per run.
    /// </summary>
    private static void Validate(StageMap map, StageGrid grid)
    {
        var problems = new List<string>();
        CheckDesignId(map.StageId.Id, "The stage", problems);
        var symbols = new HashSet<char>();
        foreach (var area in map.Areas)
        {
            // Add returns false for a symbol already seen, so the second area with that symbol is
            // the one reported. The reserved symbol never enters the set, so a start area that
            // names it is reported too.
            if (area.Symbol == StageMap.NoArea || !symbols.Add(area.Symbol))
                problems.Add($"The area symbol '{area.Symbol}' is reserved or used twice");
            if (area.Id.IsInvalid)
                problems.Add($"The area '{area.Symbol}' has no id");
            if (!grid.CellsOf(area.Symbol).Any())
                problems.Add($"The area '{area.Symbol}' has no cell on the map");
        }
        foreach (var symbol in grid.Symbols.Where(symbol => !symbols.Contains(symbol)))
            problems.Add($"The map draws '{symbol}', which is no area");
        foreach (var symbol in map.StartAreas.Where(symbol => !symbols.Contains(symbol)))
            problems.Add($"The start area '{symbol}' is no area");
        RefuseRepeats(map.Areas.Select(area => area.Id.Id), "area id", problems);
        // Objects, reserved ids and markers share one id space, so an object and a marker with the
        // same id count as a repeat. Area ids are compared only among themselves.
        var ids = map
            .Objects.Select(obj => obj.Id)
            .Concat(map.ReservedIds.Select(reserved => reserved.Id))
            .Concat(map.Markers.Select(marker => marker.Id))
            .ToList();
        RefuseRepeats(ids.Select(id => id.Id), "entity id", problems);
        foreach (var id in ids)
            CheckDesignId(id.Id, $"The entity {id.Id}", problems);
        foreach (var obj in map.Objects)
        {
            // The bounds test comes first because the indexer throws for a cell off the map.
            if (!grid.Contains(obj.X, obj.Y) || grid[obj.X, obj.Y] == StageMap.NoArea)
                problems.Add(
                    $"{obj.Type} {obj.Id.Id} stands at ({obj.X}, {obj.Y}), outside every area"
                );
        }
        foreach (var marker in map.Markers.Where(marker => !grid.Contains(marker.X, marker.Y)))
            problems.Add($"The marker {marker.Id.Id} lies off the map at ({marker.X}, {marker.Y})");
        foreach (var production in map.InitialProductions)
        {
            // A reserved id does not count here: an initial production needs a placed object.
            if (!map.Objects.Any(obj => obj.Id == production.EntityId))
                problems.Add(
                    $"The initial production of {production.EntityId.Id} belongs to no object of the stage"
                );
        }
        if (problems.Count > 0)
            throw new ArgumentException(
                $"The stage map {map.Name} ({map.StageId.Id}) is broken:{Environment.NewLine}"
                    + string.Join(Environment.NewLine, problems),
                nameof(map)
            );
    }

    private static void CheckDesignId(uint id, string what, List<string> problems)
    {
        // Bit 31 is worth 2147483648, so 2147483647 passes while 2147483648 and 0 are refused.
        if (id == 0 || (id & RuntimeIdBit) != 0)
            problems.Add($"{what} needs a design id from 1 to 2147483647, not {id}");
    }

    private static void RefuseRepeats(IEnumerable<uint> ids, string what, List<string> problems)
    {
        foreach (var twice in ids.GroupBy(id => id).Where(group => group.Count() > 1))
            problems.Add($"The {what} {twice.Key} is used twice");
    }

    /// <summary>The cells of a map, with the question which areas touch.</summary>
    private sealed class StageGrid
    {
        private readonly IReadOnlyList<string> _rows;

        private StageGrid(IReadOnlyList<string> rows) => _rows = rows;

        public int Width => _rows[0].Length;

        public int Height => _rows.Count;

        public IEnumerable<char> Symbols =>
            _rows.SelectMany(row => row).Where(symbol => symbol != StageMap.NoArea).Distinct();

        /// <summary>
        /// Row first, then column: (8, 2) in the woods map reads character 8 of row 2, a 't'.
        /// </summary>
        public char this[int x, int y] => _rows[y][x];

        /// <summary>
        /// These two checks throw at once instead of joining Validate's list, since Width needs a
        /// first row and the indexer relies on rows of equal length.
        /// </summary>
        public static StageGrid Read(StageMap map)
        {
            if (map.Rows.Count == 0 || map.Rows[0].Length == 0)
                throw new ArgumentException($"The stage map {map.Name} draws no cell", nameof(map));
            if (map.Rows.Any(row => row.Length != map.Rows[0].Length))
                throw new ArgumentException(
                    $"The rows of the stage map {map.Name} differ in length",
                    nameof(map)
                );
            return new StageGrid(map.Rows);
        }

        public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

        /// <summary>Row by row from y = 0, each row from x = 0.</summary>
        public IEnumerable<Cell> CellsOf(char symbol)
        {
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (this[x, y] == symbol)
                        yield return new Cell(x, y);
                }
            }
        }

        /// <summary>
        /// In the woods map the clearing's cell (7, 9) lies beside the den's cell (8, 9), so those
        /// areas touch. The bounds test guards the indexer at the map's edge, and an area is never
        /// its own neighbour.
        /// </summary>
        public bool Touch(char area, char other) =>
            area != other
            && CellsOf(area)
                .Any(cell =>
                    Sides.Any(side =>
                        Contains(cell.X + side.X, cell.Y + side.Y)
                        && this[cell.X + side.X, cell.Y + side.Y] == other
                    )
                );
    }
}
