using System.Numerics;

namespace Brindor.Game.Network.BackendDataTypes;

/// <summary>A position as the backend's JSON form names it.</summary>
public sealed class DataVector3
{
    public float x { get; set; }
    public float y { get; set; }
    public float z { get; set; }

    public static DataVector3 From(Vector3 vector) =>
        new()
        {
            x = vector.X,
            y = vector.Y,
            z = vector.Z,
        };
}
