/*
 * Builds the wolf as one mesh from simple solids gathered in a ModelKit, with no joints to
 * animate. Wolf adds trunk, head and tail, then Legs adds the four limbs to the same kit. Build
 * must come last to take them all in.
 */
using System.Numerics;

namespace Brindor.Content.Models.Animals;

/// <summary>A grey wolf of the woods. Heads face -z; feet stand at the origin.</summary>
public static class Animals
{
    public static Engine.Rendering.Mesh Wolf(int seed = 1)
    {
        var kit = new ModelKit(seed, 0.04f)
            .Block(new(0, 0.55f, 0.1f), new(0.4f, 0.38f, 0.85f), Palette.Slate, 0.1f)
            .Block(new(0, 0.7f, -0.45f), new(0.34f, 0.32f, 0.32f), Palette.Slate, 0.08f)
            .Block(new(0, 0.62f, -0.66f), new(0.18f, 0.14f, 0.2f), Palette.Stone, 0.04f)
            .Cone(new(-0.1f, 0.84f, -0.45f), 0.06f, 0.16f, Palette.Slate, 4)
            .Cone(new(0.1f, 0.84f, -0.45f), 0.06f, 0.16f, Palette.Slate, 4)
            .Beam(new(0, 0.65f, 0.5f), new(0, 0.45f, 0.85f), 0.1f, Palette.Stone)
            .Head(new(-0.08f, 0.76f, -0.62f), 0.025f, Palette.Butter)
            .Head(new(0.08f, 0.76f, -0.62f), 0.025f, Palette.Butter);
        Legs(kit, 0.14f, 0.35f, 0.38f, 0.09f, Palette.Slate);
        return kit.Build("Wolf");
    }

    private static void Legs(
        ModelKit kit,
        float x,
        float z,
        float length,
        float thickness,
        Vector4 colour
    )
    {
        // The signs mirror one leg to four corners. Each starts at a height equal to its length,
        // 0.38 for the wolf, so the feet end at y 0.
        foreach (var (sx, sz) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (-1, 1), (1, 1)])
            kit.Limb(new(sx * x, length, sz * z), length, thickness, colour);
    }
}
