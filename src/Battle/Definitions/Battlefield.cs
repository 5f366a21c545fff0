using System.Numerics;
using Brindor.Modules.GameDesign;

namespace Brindor.Battle.Definitions;

/// <summary>A rectangle of whole cells: x to x + width − 1 and y to y + height − 1.</summary>
public readonly record struct CellRect(int X, int Y, int Width, int Height)
{
    public int XMax => X + Width;

    public int YMax => Y + Height;

    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    public bool Contains(int x, int y) => x >= X && x < XMax && y >= Y && y < YMax;

    /// <summary>Whether the cell ranges meet on both axes; touching edges do not.</summary>
    public bool Overlaps(CellRect other) =>
        X < other.XMax && other.X < XMax && Y < other.YMax && other.Y < YMax;

    /// <summary>The cells row by row, x running fastest.</summary>
    public IEnumerable<(int X, int Y)> Cells()
    {
        for (var y = Y; y < YMax; y++)
        for (var x = X; x < XMax; x++)
            yield return (x, y);
    }
}

/// <summary>A record of the battle paired with its definition.</summary>
public abstract class ValueObjectWithDefinition<T>(T definition)
    where T : GameDesignDefinition
{
    public T Definition { get; } =
        definition ?? throw new ArgumentNullException(nameof(definition));

    public string? DefinitionId => Definition.DefinitionId;
}

public sealed class ObstacleDefinition(string definitionId) : GameDesignDefinition(definitionId)
{
    public int Width { get; set; }

    public int Length { get; set; }
}

public enum ObstacleRotationType
{
    Rotation0 = 0,
    Rotation90 = 1,
    Rotation180 = 2,
}

/// <summary>An obstacle on the battlefield: its corner cell and its turn.</summary>
public sealed class ObstacleVO(ObstacleDefinition definition)
    : ValueObjectWithDefinition<ObstacleDefinition>(definition)
{
    public int X { get; set; }

    public int Y { get; set; }

    public ObstacleRotationType Rotation { get; set; }

    public int Width =>
        Rotation == ObstacleRotationType.Rotation90 ? Definition.Length : Definition.Width;

    public int Length =>
        Rotation == ObstacleRotationType.Rotation90 ? Definition.Width : Definition.Length;

    public Vector3 CenterPosition => new(X + Width * 0.5f, 0, Y + Length * 0.5f);

    public float RotationAngle =>
        Rotation switch
        {
            ObstacleRotationType.Rotation0 => 0,
            ObstacleRotationType.Rotation90 => 90,
            _ => 180,
        };
}

/// <summary>One rectangle of the player's deployment area.</summary>
public sealed record SpawnGridVO(CellRect Rect)
{
    public SpawnGridVO(int x, int y, int width, int height)
        : this(new CellRect(x, y, width, height)) { }
}

/// <summary>Where a battle is fought: its scene, size in cells, deployment area and obstacles.</summary>
public sealed class BattlefieldDefinition
{
    public string SceneId { get; set; } = "";

    public (int X, int Y) Size { get; set; } = (40, 40);

    public List<SpawnGridVO> SpawnGrid { get; set; } = [];

    public List<ObstacleVO> Obstacles { get; set; } = [];
}
