using Brindor.Engine.Scenes;

namespace Brindor.Game.AppFlow.Services;

/// <summary>Plays the game's music and sounds under one listener.</summary>
public interface IAudioService
{
    /// <summary>The music playing now, by name; none before the first.</summary>
    string? CurrentMusic { get; }

    void SetAudioRoot(SceneObject audioRoot);

    void PlayMusic(string? music, float delay);
}
