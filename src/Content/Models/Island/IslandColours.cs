using System.Numerics;

namespace Brindor.Content.Models.Island;

/// <summary>The colours an island's ground is painted in: its low and high meadow, its hilltops and its beach.</summary>
public sealed record IslandColours(Vector4 Low, Vector4 High, Vector4 Tops, Vector4 Beach)
{
    /// <summary>Green meadows, mossy tops and golden sand.</summary>
    public static IslandColours Summer { get; } =
        new(Palette.Grass, Palette.Meadow, Palette.Moss, Palette.Sand);

    /// <summary>Snow drifts over frosted ground, and pale sand.</summary>
    public static IslandColours Winter { get; } =
        new(Palette.Frost, Palette.Snow, Palette.Snow, Palette.Stone);
}
