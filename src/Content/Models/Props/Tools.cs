namespace Brindor.Content.Models.Props;

/// <summary>The tools a character holds: an axe and a scythe, each gripped at the origin with its shaft along -z.</summary>
public static class Tools
{
    public static Engine.Rendering.Mesh Axe(int seed = 1) =>
        new ModelKit(seed, 0.02f)
            .Beam(new(0, 0, 0.1f), new(0, 0, -0.6f), 0.05f, Palette.Timber)
            .Block(new(0, 0.07f, -0.55f), new(0.04f, 0.2f, 0.12f), Palette.Slate, 0.01f)
            .Block(new(0, 0.16f, -0.55f), new(0.045f, 0.04f, 0.16f), Palette.Stone, 0.01f)
            .Build("Axe");

    public static Engine.Rendering.Mesh Scythe(int seed = 1) =>
        new ModelKit(seed, 0.02f)
            .Beam(new(0, 0, 0.15f), new(0, 0, -0.75f), 0.045f, Palette.Timber)
            .Beam(new(0, 0, -0.73f), new(0, -0.12f, -0.45f), 0.03f, Palette.Stone)
            .Beam(new(0, -0.12f, -0.45f), new(0, -0.2f, -0.2f), 0.025f, Palette.Stone)
            .Build("Scythe");
}
