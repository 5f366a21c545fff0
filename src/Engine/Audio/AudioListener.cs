using Brindor.Engine.Scenes;

namespace Brindor.Engine.Audio;

/// <summary>The ears of the scene: spatial sources are heard from this object's place and facing.</summary>
/// <remarks>With several enabled, the first enabled is heard; with none, spatial sources play as if beside it.</remarks>
public sealed class AudioListener : Component
{
    private static readonly List<AudioListener> EnabledListeners = [];

    /// <summary>Pauses all sound at once, and resumes every voice where it stopped.</summary>
    public static bool Pause { get; set; }

    /// <summary>The listener that hears, or null.</summary>
    public static AudioListener? Current => EnabledListeners.Count > 0 ? EnabledListeners[0] : null;

    /// <summary>Forgets every listener and lifts the pause.</summary>
    public static void Reset()
    {
        EnabledListeners.Clear();
        Pause = false;
    }

    protected internal override void OnEnable() => EnabledListeners.Add(this);

    protected internal override void OnDisable() => EnabledListeners.Remove(this);
}
