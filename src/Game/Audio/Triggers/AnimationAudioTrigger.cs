using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Containers;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Audio.Triggers;

/// <summary>Plays the sound an animation event carries through the audio service.</summary>
public class AnimationAudioTrigger : Component
{
    [field: Inject]
    public IAudioService AudioService { get; } = null!;

    /// <summary>Called by animation events; anything but a sound container is ignored.</summary>
    public void TriggerAudio(object? reference)
    {
        if (reference is AudioContainer container)
            AudioService?.PlayAudio(container, 0, AudioChannel.Effects);
    }
}
