using System.Numerics;

namespace Brindor.Content.Models;

/// <summary>
/// The one set of warm colours every model is painted from, RGBA 0 to 1. Models name a colour here rather than
/// mixing their own, so the island keeps one look.
/// </summary>
public static class Palette
{
    // Greens of grass and leaves, light to deep.
    public static readonly Vector4 Meadow = Rgb(0x8C, 0xBE, 0x50);
    public static readonly Vector4 Grass = Rgb(0x6C, 0xA8, 0x40);
    public static readonly Vector4 Moss = Rgb(0x5E, 0x9A, 0x3E);
    public static readonly Vector4 Leaf = Rgb(0x4E, 0x8C, 0x3A);
    public static readonly Vector4 Pine = Rgb(0x35, 0x6E, 0x3C);
    public static readonly Vector4 Olive = Rgb(0xA7, 0xB0, 0x4A);

    // Sand and shore.
    public static readonly Vector4 Sand = Rgb(0xF1, 0xDB, 0xA4);
    public static readonly Vector4 WetSand = Rgb(0xD9, 0xBE, 0x86);

    // Snow and frost, for the cold hills.
    public static readonly Vector4 Snow = Rgb(0xF4, 0xF7, 0xFA);
    public static readonly Vector4 Frost = Rgb(0xD3, 0xE2, 0xEC);

    // Water, shallow to deep, and its foam.
    public static readonly Vector4 Shallows = Rgb(0x6F, 0xE0, 0xD2);
    public static readonly Vector4 Lagoon = Rgb(0x3A, 0xC2, 0xC6);
    public static readonly Vector4 Sea = Rgb(0x2A, 0x8F, 0xB5);
    public static readonly Vector4 Foam = Rgb(0xFB, 0xFF, 0xF8);

    // Wood, from fresh timber to old bark.
    public static readonly Vector4 Timber = Rgb(0xC8, 0x8A, 0x52);
    public static readonly Vector4 Oak = Rgb(0x9A, 0x62, 0x3A);
    public static readonly Vector4 Bark = Rgb(0x7A, 0x4E, 0x30);
    public static readonly Vector4 DarkWood = Rgb(0x5A, 0x3A, 0x26);

    // Walls, roofs and stone.
    public static readonly Vector4 Plaster = Rgb(0xF6, 0xE8, 0xC8);
    public static readonly Vector4 Terracotta = Rgb(0xD0, 0x5E, 0x3C);
    public static readonly Vector4 Brick = Rgb(0xB0, 0x4A, 0x34);
    public static readonly Vector4 Stone = Rgb(0xB4, 0xAC, 0x9E);
    public static readonly Vector4 Slate = Rgb(0x86, 0x80, 0x78);
    public static readonly Vector4 Glass = Rgb(0x8E, 0xC8, 0xD8);

    // Brights for flowers, fruit and clothes.
    public static readonly Vector4 Petal = Rgb(0xF6, 0xA8, 0xC0);
    public static readonly Vector4 Poppy = Rgb(0xE8, 0x4E, 0x3A);
    public static readonly Vector4 Butter = Rgb(0xF8, 0xD4, 0x5C);
    public static readonly Vector4 Lilac = Rgb(0xB6, 0x9A, 0xE0);
    public static readonly Vector4 Berry = Rgb(0xA8, 0x2E, 0x52);
    public static readonly Vector4 Denim = Rgb(0x4E, 0x72, 0xB0);

    // Skin, hair and shoes.
    public static readonly Vector4 Skin = Rgb(0xF2, 0xC2, 0x9A);
    public static readonly Vector4 Tan = Rgb(0xD0, 0x96, 0x62);
    public static readonly Vector4 Hair = Rgb(0x6A, 0x40, 0x22);
    public static readonly Vector4 Boot = Rgb(0x4A, 0x32, 0x24);

    /// <summary>Every colour of the palette, in the order above.</summary>
    public static IReadOnlyList<Vector4> All { get; } =
    [
        Meadow,
        Grass,
        Moss,
        Leaf,
        Pine,
        Olive,
        Sand,
        WetSand,
        Snow,
        Frost,
        Shallows,
        Lagoon,
        Sea,
        Foam,
        Timber,
        Oak,
        Bark,
        DarkWood,
        Plaster,
        Terracotta,
        Brick,
        Stone,
        Slate,
        Glass,
        Petal,
        Poppy,
        Butter,
        Lilac,
        Berry,
        Denim,
        Skin,
        Tan,
        Hair,
        Boot,
    ];

    /// <summary>Whether <paramref name="colour"/> is one of the palette's, ignoring alpha.</summary>
    public static bool Contains(Vector4 colour) =>
        All.Any(entry => Vector3.DistanceSquared(Rgb3(entry), Rgb3(colour)) < 1e-6f);

    private static Vector3 Rgb3(Vector4 colour) => new(colour.X, colour.Y, colour.Z);

    private static Vector4 Rgb(byte r, byte g, byte b) =>
        new(r / (float)byte.MaxValue, g / (float)byte.MaxValue, b / (float)byte.MaxValue, 1);
}
