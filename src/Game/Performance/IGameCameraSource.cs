namespace Brindor.Game.Performance;

/// <summary>Where the tuning learns whether the world's camera is there to draw at the level's scale.</summary>
public interface IGameCameraSource
{
    bool HasGameCamera { get; }
}
