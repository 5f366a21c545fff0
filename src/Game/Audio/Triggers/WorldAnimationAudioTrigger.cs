using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Game.Audio.Containers;

namespace Brindor.Game.Audio.Triggers;

/// <summary>Plays the sound an animation event carries on the object's own source, in the world.</summary>
public class WorldAnimationAudioTrigger : Component
{
    private AudioSource? _audioSource;

    protected override void Awake() => _audioSource = SceneObject.GetComponent<AudioSource>();

    public void TriggerAudio(object? reference)
    {
        if (reference is AudioContainer container)
            container.Play(_audioSource, 0);
    }
}
