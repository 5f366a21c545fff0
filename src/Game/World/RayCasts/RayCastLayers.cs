namespace Brindor.Game.World.RayCasts;

/// <summary>The layer masks each kind of ray cast hits, as the content lays its world out.</summary>
public sealed record RayCastLayers
{
    public int Terrain { get; init; }

    public int NavMesh { get; init; }

    public int Clickable { get; init; }

    public int BuildMode { get; init; }

    public int Grid { get; init; }
}
