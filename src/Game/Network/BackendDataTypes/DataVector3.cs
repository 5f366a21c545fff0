using System.Numerics;

namespace Brindor.Game.Network.BackendDataTypes;

/// <summary>A position as the backend's JSON form names it.</summary>
public sealed class DataVector3
{
    public float x;
    public float y;
    public float z;

    public static DataVector3 From(Vector3 vector) =>
        new()
        {
            x = vector.X,
            y = vector.Y,
            z = vector.Z,
        };
}
