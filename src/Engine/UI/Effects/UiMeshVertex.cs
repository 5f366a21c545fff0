using System.Numerics;

namespace Brindor.Engine.UI.Effects;

/// <summary>One vertex of a graphic's geometry as mesh modifiers see it, in local units of its rectangle.</summary>
public struct UiMeshVertex
{
    public Vector3 Position { get; set; }
    public Vector3 Normal { get; set; }
    public Vector4 Tangent { get; set; }
    public UiColor32 Color { get; set; }
    public Vector2 Uv0 { get; set; }
    public Vector2 Uv1 { get; set; }
    public Vector2 Uv2 { get; set; }
    public Vector2 Uv3 { get; set; }

    /// <summary>A white vertex at the origin facing the viewer.</summary>
    public static UiMeshVertex Simple =>
        new()
        {
            Normal = -Vector3.UnitZ,
            Tangent = new Vector4(1, 0, 0, -1),
            Color = UiColor32.White,
        };
}

/// <summary>A colour of four 8-bit channels.</summary>
public readonly record struct UiColor32(byte R, byte G, byte B, byte A)
{
    private const float ChannelMax = 255f;

    public static UiColor32 White => new(255, 255, 255, 255);

    /// <summary>Channels 0 to 1, clamped and rounded.</summary>
    public static UiColor32 FromVector(Vector4 color)
    {
        var c = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * ChannelMax;
        return new(
            (byte)MathF.Round(c.X),
            (byte)MathF.Round(c.Y),
            (byte)MathF.Round(c.Z),
            (byte)MathF.Round(c.W)
        );
    }

    public Vector4 ToVector() => new Vector4(R, G, B, A) / ChannelMax;
}
