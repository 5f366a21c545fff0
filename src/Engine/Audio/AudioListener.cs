using Brindor.Engine.Hosting;
using Brindor.Engine.Scenes;

namespace Brindor.Engine.Audio;

/// <summary>The ears of the scene: spatial sources are heard from this object's place and facing.</summary>
/// <remarks>With several enabled, the first enabled is heard; with none, spatial sources play as if beside it.</remarks>
public sealed class AudioListener : Component
{
    /// <summary>Pauses all sound at once, and resumes every voice where it stopped.</summary>
    public static bool Pause
    {
        get => CurrentState.Pause;
        set => CurrentState.Pause = value;
    }

    /// <summary>The listener that hears, or null.</summary>
    public static AudioListener? Current =>
        CurrentState.Enabled is { Count: > 0 } enabled ? enabled[0] : null;

    private static State CurrentState => EngineContext.Current.Get<State>();

    protected internal override void OnEnable() => CurrentState.Enabled.Add(this);

    protected internal override void OnDisable() => CurrentState.Enabled.Remove(this);

    private sealed class State
    {
        public List<AudioListener> Enabled { get; } = [];
        public bool Pause { get; set; }
    }
}
