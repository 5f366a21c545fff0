using System.Numerics;

namespace Brindor.Entities.Transforms;

/// <summary>Where an entity stands in the world.</summary>
public record struct Position(Vector3 Value);

/// <summary>Which way an entity faces, as a unit quaternion.</summary>
public record struct Orientation(Quaternion Value);

/// <summary>
/// An entity's placement as one matrix, refreshed from <see cref="Position"/> and <see cref="Orientation"/> by
/// the world's update. Its first column is the entity's right, its last the position.
/// </summary>
public record struct WorldMatrix(Matrix4x4 Value)
{
    public static WorldMatrix Identity => new(Matrix4x4.Identity);

    public readonly Vector3 Right => new(Value.M11, Value.M12, Value.M13);

    public readonly Vector3 Translation => Value.Translation;

    public static WorldMatrix From(Vector3 position, Quaternion orientation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(orientation);
        matrix.Translation = position;
        return new WorldMatrix(matrix);
    }
}
