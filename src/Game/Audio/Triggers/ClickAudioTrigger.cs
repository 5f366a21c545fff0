using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Events;
using Brindor.Game.Audio.Containers;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Audio.Triggers;

/// <summary>Plays its sound when the element it sits on is clicked.</summary>
public class ClickAudioTrigger : Component, IPointerClickHandler
{
    public AudioContainer? AudioContainer { get; set; }

    [field: Inject]
    public IAudioService AudioService { get; } = null!;

    public void OnPointerClick(PointerEventData eventData) =>
        AudioService?.PlayAudio(AudioContainer, 0, AudioChannel.Effects);
}
