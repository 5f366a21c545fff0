using Brindor.Engine.Cameras;

namespace Brindor.IslandFixture;

/// <summary>The whole fixture: the island world and the themed panel over it.</summary>
public sealed class IslandScene
{
    public const string Title = "Brindor island";

    /// <summary>The canvas's reference height: pictures are drawn at one texel per unit there.</summary>
    private const float ReferenceHeight = 1080;

    private IslandScene(IslandWorld world, IslandPanel panel)
    {
        World = world;
        Panel = panel;
    }

    public IslandWorld World { get; }

    public IslandPanel Panel { get; }

    /// <summary>Builds both at the device scale of the screen as it is now.</summary>
    public static IslandScene Build()
    {
        var scale = MathF.Max(1, MathF.Ceiling(Screen.Height / ReferenceHeight * 2) / 2);
        return new(IslandWorld.Build(), IslandPanel.Build(scale));
    }
}
