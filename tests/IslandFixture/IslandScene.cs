namespace Brindor.IslandFixture;

/// <summary>The whole fixture: the island world and the themed panel over it.</summary>
public sealed class IslandScene
{
    public const string Title = "Brindor island";

    private IslandScene(IslandWorld world, IslandPanel panel)
    {
        World = world;
        Panel = panel;
    }

    public IslandWorld World { get; }

    public IslandPanel Panel { get; }

    public static IslandScene Build() => new(IslandWorld.Build(), IslandPanel.Build());
}
