using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Templates.Flow;

/// <summary>Plays a sound as it starts, then runs one template and ends with its result.</summary>
public sealed class TriggerSoundStateChart : BaseStateChart
{
    [field: Inject]
    public IAudioService AudioService { get; } = null!;

    public BaseStateChart SoundTriggeredStateChart { get; set; } = null!;

    /// <summary>The sound; none plays nothing.</summary>
    public AudioContainer? AudioToPlay { get; set; }

    /// <summary>Hand the sound to the music instead of the effects.</summary>
    public bool PlayAsMusic { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var triggered = editor.State("TriggeredAudioState");
        initialState.Entry(TriggerAudio);
        initialState.Transition().Target(triggered);
        triggered.NestWithResult(SoundTriggeredStateChart, successState, failState);
    }

    private void TriggerAudio()
    {
        if (AudioToPlay is not { } sound || AudioService is not { } audio)
            return;
        if (PlayAsMusic)
            audio.PlayMusic(sound, 0);
        else
            audio.PlayAudio(sound, 0, AudioChannel.Effects);
    }
}
