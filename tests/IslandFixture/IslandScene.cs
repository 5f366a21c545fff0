using Brindor.Content.Sounds;
using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;

namespace Brindor.IslandFixture;

/// <summary>The whole fixture: the island world, the themed panel over it and the island's tune, softly looping.</summary>
public sealed class IslandScene
{
    public const string Title = "Brindor island";

    /// <summary>The tune plays under the other sounds.</summary>
    private const float MusicVolume = 0.6f;

    private IslandScene(IslandWorld world, IslandPanel panel, AudioSource music)
    {
        World = world;
        Panel = panel;
        Music = music;
    }

    public IslandWorld World { get; }

    public IslandPanel Panel { get; }

    public AudioSource Music { get; }

    public static IslandScene Build()
    {
        var sounds = GameSounds.Register();
        var music = new SceneObject("Music").AddComponent<AudioSource>();
        music.Clip = sounds[GameSounds.Music];
        music.Loop = true;
        music.Volume = MusicVolume;
        music.Play();
        return new(IslandWorld.Build(), IslandPanel.Build(sounds), music);
    }
}
