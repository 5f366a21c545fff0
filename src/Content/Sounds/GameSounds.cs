using Brindor.Core.Assets.References;
using Brindor.Engine.Assets;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Audio;
using Brindor.Engine.Audio.Synthesis;
using Brindor.Engine.Hosting;
using Brindor.Game.Assets.Service;
using Brindor.Game.Audio.Containers;

namespace Brindor.Content.Sounds;

/// <summary>
/// The game's sounds by name, made by the synthesiser: presses, panels opening and closing, gathering, chopping
/// and a short music loop. All are quiet; <see cref="Register"/> puts them where content loads them.
/// </summary>
public static class GameSounds
{
    public const string Click = "Click";
    public const string Open = "Open";
    public const string Close = "Close";
    public const string Collect = "Collect";
    public const string Chop = "Chop";
    public const string Music = "Music";

    /// <summary>Resources and catalogue keys of the sounds start with this.</summary>
    public const string Folder = "Sounds/";

    /// <summary>Every sound's name and how it is made.</summary>
    public static IReadOnlyDictionary<string, Func<AudioClip>> All { get; } =
        new Dictionary<string, Func<AudioClip>>(StringComparer.Ordinal)
        {
            [Click] = SoundKit.Click,
            [Open] = SoundKit.Pop,
            [Close] = MakeClose,
            [Collect] = SoundKit.Collect,
            [Chop] = SoundKit.Chop,
            [Music] = MusicLoop.Make,
        }
            .Concat(WorldSounds.All)
            .Concat(BattleSounds.All)
            .ToDictionary(StringComparer.Ordinal);

    public static string PathOf(string name) => Folder + name;

    /// <summary>A container that plays the sound <paramref name="name"/>, loaded through <paramref name="assets"/>.</summary>
    public static RandomAudioContainer Container(string name, IAssetService? assets = null) =>
        new()
        {
            AssetService = assets,
            Clips =
            [
                new AudioElement
                {
                    AudioClipReference = new AudioClipAssetReference { GUID = PathOf(name) },
                },
            ],
        };

    /// <summary>
    /// Starts making every sound on another thread, for the next <see cref="Register"/> to take; a host calls it
    /// early in its start, since the music takes a while to make.
    /// </summary>
    public static void Prepare() => Current.Prepare(Task.Run(Make));

    /// <summary>
    /// Makes every sound once, or takes those <see cref="Prepare"/> made, and registers each under its path, as a
    /// resource and a catalogue entry.
    /// </summary>
    public static IReadOnlyDictionary<string, AudioClip> Register()
    {
        var prepared = Current.TakePrepared();
        var clips = prepared?.GetAwaiter().GetResult() ?? Make();
        foreach (var (name, clip) in clips)
        {
            Resources.Register(PathOf(name), clip);
            if (!ContentCatalogue.Contains(PathOf(name)))
                ContentCatalogue.Register(PathOf(name), clip);
        }
        return clips;
    }

    private static Dictionary<string, AudioClip> Make() =>
        All.ToDictionary(sound => sound.Key, sound => sound.Value(), StringComparer.Ordinal);

    /// <summary>A panel closing: the opening bubble turned round, falling as it fades.</summary>
    private static AudioClip MakeClose() =>
        new SoundSketch(Close, seed: 29)
            .Tone(Waveform.Sine, 720, Envelope.Pluck(0.002f, 0.1f), glideTo: 300)
            .Tone(
                Waveform.Triangle,
                480,
                Envelope.Pluck(0.002f, 0.05f),
                level: 0.15f,
                glideTo: 240,
                lowPassHz: 1600
            )
            .Render(peak: 0.22f);

    private static State Current => EngineContext.Current.Get<State>();

    private sealed class State
    {
        private Task<Dictionary<string, AudioClip>>? _prepared;

        public void Prepare(Task<Dictionary<string, AudioClip>> making) =>
            Volatile.Write(ref _prepared, making);

        public Task<Dictionary<string, AudioClip>>? TakePrepared() =>
            Interlocked.Exchange(ref _prepared, null);
    }
}
