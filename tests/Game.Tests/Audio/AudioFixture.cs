/*
 * Builds the surroundings that the audio tests share, in the order they depend on each other:
 * clips in the catalogue, an asset service that can load them, a mixer with exposed volumes, and
 * an audio service filled with all of these. Derived tests call Start and SetAudioRoot themselves,
 * so they can still prepare mixer levels or swap the service first.
 */
using Brindor.Core.Assets.Providers;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.Database;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio;
using Brindor.Game.Audio.Containers;
using Brindor.Game.Tests.Scenery;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Audio;

/// <summary>A started audio service over a mixer with the game's channels and two short tones as content.</summary>
public abstract class AudioFixture : SceneryFixture
{
    public const string Tone = "Sounds/Tone";
    public const string LongTone = "Sounds/LongTone";

    protected AudioFixture()
    {
        ContentCatalogue.Register(Tone, MakeTone("Tone", 0.25f));
        ContentCatalogue.Register(LongTone, MakeTone("LongTone", 2f));
        Assets = new AssetService { CoroutineService = Routines };
        Assets.Start();
        Assets.SetAssetProviderAndContainer(
            new AddressableAssetProvider(Routines),
            new GameAssetDatabase()
        );
        Mixer = new AudioMixer("Game");
        Mixer.ExposeVolume("MasterVolume", Mixer.Master);
        // The exposed name is the channel followed by the suffix; tests address these as
        // "MusicVolume" and "EffectsVolume".
        foreach (var channel in new[] { "Music", "Effects", "Ui" })
            Mixer.ExposeVolume(channel + AudioService.VolumeChannelSuffix, Mixer.AddGroup(channel));
        Audio = CreateService();
        Root = new SceneObject("Listener");
        Root.AddComponent<AudioListener>();
    }

    protected AssetService Assets { get; }

    protected AudioMixer Mixer { get; }

    protected AudioService Audio { get; private set; }

    protected SceneObject Root { get; }

    /// <summary>
    /// Replaces Audio with a new service over the same mixer and preferences, so a second call
    /// behaves like a restart that keeps saved settings. Stopping the previous service is up to the
    /// caller.
    /// </summary>
    protected AudioService CreateService(AudioEventConfig? events = null)
    {
        Audio = TemplateInjector.Fill(
            new AudioService() { AudioEventConfig = events },
            Ticks,
            Hub,
            Assets,
            Preferences,
            Mixer
        );
        return Audio;
    }

    /// <summary>
    /// The ranges from 1 to 1 leave no randomness, so volume and clip length can be predicted.
    /// </summary>
    protected RandomAudioContainer Sound(string key = Tone, float volume = 1) =>
        new()
        {
            Name = key,
            AssetService = Assets,
            Clips = [Element(key, volume)],
            VolumeRange = new(1, 1),
            PitchRange = new(1, 1),
        };

    protected static AudioElement Element(string key, float volume = 1) =>
        new()
        {
            Volume = volume,
            AudioClipReference = new() { GUID = key },
        };

    protected override void CleanUp()
    {
        base.CleanUp();
    }

    private static AudioClip MakeTone(string name, float seconds)
    {
        // Seconds times the sample rate, truncated, so a 0.25 s tone ends after a quarter of a
        // second of playback.
        var samples = new float[(int)(seconds * AudioRenderer.SampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = 0.1f * MathF.Sin(i * 0.05f);
        return new AudioClip(name, samples, 1, AudioRenderer.SampleRate);
    }
}
