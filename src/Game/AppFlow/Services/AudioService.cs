using Brindor.Engine.Scenes;
using Brindor.Modules.Services.Base;

namespace Brindor.Game.AppFlow.Services;

/// <summary>Remembers the music asked for; sound output comes with the audio catalogue.</summary>
public sealed class AudioService : BaseService, IAudioService
{
    private SceneObject? _audioRoot;

    public string? CurrentMusic { get; private set; }

    public SceneObject? AudioRoot => _audioRoot;

    public void SetAudioRoot(SceneObject audioRoot)
    {
        ArgumentNullException.ThrowIfNull(audioRoot);
        _audioRoot = audioRoot;
    }

    public void PlayMusic(string? music, float delay) => CurrentMusic = music;
}
