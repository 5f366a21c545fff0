using System.Numerics;
using Brindor.Engine.Rendering;
using Rect = Brindor.Engine.UI.Rect;

namespace Brindor.Engine.Desktop.UI;

/// <summary>
/// Finds the quads whose texels, as the card filters them, are all one colour, such as the stretched middle of a
/// sliced panel: drawn as plain quads of that colour they look the same, and a software renderer saves the texture
/// lookup on each of their pixels, which are most of the interface's. Each region is looked at once per version of
/// its texture.
/// </summary>
internal sealed class FlatTexels
{
    /// <summary>Regions remembered at most; a scrolling picture would otherwise add new ones every frame.</summary>
    private const int MostRemembered = 4096;

    /// <summary>Texels a region may span to be looked at, so a first look stays cheap.</summary>
    private const int MostTexels = 1 << 16;

    /// <summary>Widens a region by a little, so that rounding in its coordinates never leaves out a texel.</summary>
    private const float Slack = 1e-3f;

    private readonly Dictionary<Key, Vector4?> _colours = [];

    /// <summary>
    /// The one colour a quad with these texture coordinates (after the sprite's region, v up) samples from
    /// <paramref name="texture"/>, or null if it samples more than one.
    /// </summary>
    public Vector4? Colour(Texture2D texture, Vector2 uvMin, Vector2 uvMax)
    {
        if (texture.Format != TextureFormat.Rgba32)
            return null;
        // The texels that bilinear filtering blends anywhere in the quad: the nearest centres either side.
        var x0 = (int)MathF.Floor(uvMin.X * texture.Width - 0.5f - Slack);
        var x1 = (int)MathF.Floor(uvMax.X * texture.Width - 0.5f + Slack) + 1;
        var y0 = (int)MathF.Floor(uvMin.Y * texture.Height - 0.5f - Slack);
        var y1 = (int)MathF.Floor(uvMax.Y * texture.Height - 0.5f + Slack) + 1;
        var key = new Key(texture, texture.Version, new Rect(x0, y0, x1 - x0, y1 - y0));
        if (_colours.TryGetValue(key, out var known))
            return known;
        if (_colours.Count >= MostRemembered)
            _colours.Clear();
        var colour = Look(texture, x0, x1, y0, y1);
        _colours[key] = colour;
        return colour;
    }

    private static Vector4? Look(Texture2D texture, int x0, int x1, int y0, int y1)
    {
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > MostTexels)
            return null;
        // Texels beyond the edge wrap or clamp as the card's sampler does.
        var first = texture.GetPixel(x0, y0);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                if (texture.GetPixel(x, y) != first)
                    return null;
            }
        }
        return first;
    }

    private readonly record struct Key(Texture2D Texture, int Version, Rect Texels);
}
