namespace Brindor.Game.World.Loading;

/// <summary>Whether the loading screen hides the world, for what the player should see happen after it.</summary>
public interface ILoadingScreenCover
{
    /// <summary>Whether the loading screen covers the game now.</summary>
    bool IsShowing { get; }
}
