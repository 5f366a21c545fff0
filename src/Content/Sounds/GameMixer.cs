using Brindor.Engine.Audio;
using Brindor.Game.Audio;

namespace Brindor.Content.Sounds;

/// <summary>The game's mixer: music, effects and the interface's clicks under one master, each level by name.</summary>
public static class GameMixer
{
    public static readonly string[] Groups = ["Music", "Effects", "Ui"];

    /// <summary>A fresh mixer whose master, music and effects levels the settings can address.</summary>
    public static AudioMixer Create()
    {
        var mixer = new AudioMixer("Brindor");
        var groups = Groups.ToDictionary(name => name, name => mixer.AddGroup(name));
        mixer.ExposeVolume(Parameter(AudioChannel.Master), mixer.Master);
        mixer.ExposeVolume(Parameter(AudioChannel.Music), groups["Music"]);
        mixer.ExposeVolume(Parameter(AudioChannel.Effects), groups["Effects"]);
        return mixer;
    }

    private static string Parameter(AudioChannel channel) =>
        channel + AudioService.VolumeChannelSuffix;
}
