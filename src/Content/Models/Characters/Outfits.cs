using System.Numerics;
using Brindor.Engine.Rendering;

namespace Brindor.Content.Models.Characters;

/// <summary>The pieces that dress a villager as the female or the male player: long hair and a skirt, or a cap.</summary>
public static class Outfits
{
    /// <summary>Long hair down the back of the head, in the head's space.</summary>
    public static Mesh LongHair(int seed) =>
        new ModelKit(seed, 0.01f)
            .Block(new(0, 0.2f, 0.14f), new(0.46f, 0.44f, 0.2f), Palette.Hair, 0.06f)
            .Clump(new(0, 0.08f, 0.2f), 0.14f, Palette.Hair, 0.08f)
            .Block(new(-0.2f, 0.16f, -0.04f), new(0.07f, 0.3f, 0.14f), Palette.Hair, 0.03f)
            .Block(new(0.2f, 0.16f, -0.04f), new(0.07f, 0.3f, 0.14f), Palette.Hair, 0.03f)
            .Build("Long hair");

    /// <summary>A flared skirt hanging from the waist, in the body's space.</summary>
    public static Mesh Skirt(int seed, Vector4 colour) =>
        new ModelKit(seed, 0.012f)
            .Trunk(new(0, -0.3f, 0), 0.34f, 0.44f, colour, 0.72f, 8)
            .Build("Skirt");

    /// <summary>A cap with its brim over the face, in the head's space.</summary>
    public static Mesh Cap(int seed) =>
        new ModelKit(seed, 0.01f)
            .Block(new(0, 0.42f, 0.01f), new(0.46f, 0.13f, 0.46f), Palette.Denim, 0.05f)
            .Block(new(0, 0.37f, -0.25f), new(0.38f, 0.04f, 0.18f), Palette.Denim, 0.02f)
            .Build("Cap");
}
