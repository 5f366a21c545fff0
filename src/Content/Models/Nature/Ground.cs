using System.Numerics;

namespace Brindor.Content.Models.Nature;

/// <summary>What lies on the ground: rocks, bushes with berries, grass tufts and flowers.</summary>
public static class Ground
{
    public static Engine.Rendering.Mesh Rock(int seed = 1) =>
        new ModelKit(seed)
            .Rock(Vector3.Zero, new(1.3f, 0.9f, 1.1f), Palette.Stone)
            .Rock(new(0.75f, 0, 0.35f), new(0.6f, 0.45f, 0.55f), Palette.Slate)
            .Rock(new(-0.55f, 0, -0.45f), new(0.4f, 0.3f, 0.35f), Palette.Stone)
            .Build("Rock");

    public static Engine.Rendering.Mesh Bush(int seed = 1) =>
        new ModelKit(seed)
            .Clump(new(0, 0.45f, 0), 0.55f, Palette.Leaf)
            .Clump(new(0.45f, 0.35f, 0.15f), 0.42f, Palette.Moss)
            .Clump(new(-0.4f, 0.32f, -0.1f), 0.4f, Palette.Grass)
            .Clump(new(0.2f, 0.75f, -0.5f), 0.1f, Palette.Berry, 0.05f)
            .Clump(new(-0.3f, 0.6f, -0.42f), 0.09f, Palette.Poppy, 0.05f)
            .Clump(new(0.5f, 0.55f, -0.3f), 0.09f, Palette.Berry, 0.05f)
            .Build("Bush");

    /// <summary>Three blades of grass leaning apart.</summary>
    public static Engine.Rendering.Mesh Tuft(int seed = 1) =>
        new ModelKit(seed, crookedness: 0.12f)
            .Blade(new(-0.06f, 0, 0), 0.05f, 0.34f, Palette.Grass)
            .Blade(new(0.05f, 0, 0.04f), 0.045f, 0.28f, Palette.Meadow)
            .Blade(new(0, 0, -0.05f), 0.05f, 0.4f, Palette.Moss)
            .Build("Tuft");

    /// <summary>A tuft of the cold hills, its blades pale with frost.</summary>
    public static Engine.Rendering.Mesh FrostTuft(int seed = 1) =>
        new ModelKit(seed, crookedness: 0.12f)
            .Blade(new(-0.06f, 0, 0), 0.05f, 0.22f, Palette.Frost)
            .Blade(new(0.05f, 0, 0.04f), 0.045f, 0.18f, Palette.Snow)
            .Blade(new(0, 0, -0.05f), 0.05f, 0.26f, Palette.Olive)
            .Build("FrostTuft");

    /// <summary>
    /// A flower on a stem: an open cup of five petals round a golden heart; <paramref name="petals"/> is a palette
    /// colour. Meadows hold hundreds, so it keeps to a few dozen triangles.
    /// </summary>
    public static Engine.Rendering.Mesh Flower(Vector4 petals, int seed = 1) =>
        new ModelKit(seed)
            .Trunk(Vector3.Zero, 0.018f, 0.3f, Palette.Moss, 0.8f, 3)
            .Frustum(new(0, 0.28f, 0), 0.03f, 0.085f, 0.07f, petals, 5)
            .Cone(new(0, 0.33f, 0), 0.04f, 0.05f, Palette.Butter, 4)
            .Build("Flower");
}
