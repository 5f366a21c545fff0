namespace Brindor.Game.World.Navigation;

/// <summary>The navigation area of a build source; the value is the surface's area index.</summary>
public enum AreaType
{
    Walkable = 0,
    NotWalkable = 1,
}
