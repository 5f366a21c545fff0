/*
 * Converts between byte-channel colours and float vectors holding red, green, blue, alpha in X to
 * W.
 */
using System.Drawing;
using System.Numerics;

namespace Brindor.Engine.UI.Drawing;

/// <summary>Turns colours into the 0..1 channel vectors that quads carry.</summary>
public static class UiColors
{
    private const float ChannelMax = 255f;

    public static Vector4 ToVector(Color color) =>
        new(color.R / ChannelMax, color.G / ChannelMax, color.B / ChannelMax, color.A / ChannelMax);

    public static Color FromVector(Vector4 color)
    {
        // Clamped first because FromArgb throws outside 0..255; 1.2 becomes 255.
        var clamped = Vector4.Clamp(color, Vector4.Zero, Vector4.One) * ChannelMax;
        // Alpha comes first here, so W leads; 0.5 gives 127.5, rounded to 128.
        return Color.FromArgb(
            (int)MathF.Round(clamped.W),
            (int)MathF.Round(clamped.X),
            (int)MathF.Round(clamped.Y),
            (int)MathF.Round(clamped.Z)
        );
    }
}
