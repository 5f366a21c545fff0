using Brindor.Engine.Assets;
using Brindor.Game.Audio.Containers;

namespace Brindor.Game.Audio;

/// <summary>The zone's and battle's music and the sound of a unit joining a battle.</summary>
public interface IAudioAssetCatalogue
{
    AudioContainer? MusicZone { get; }

    AudioContainer? MusicBattle { get; }

    AudioContainer? MusicBattleReady { get; }

    AudioContainer? SoundBattleUnitAdded { get; }
}

/// <summary>The music the app flow and battles ask for by purpose.</summary>
public class AudioAssetCatalogue : DataAsset, IAudioAssetCatalogue
{
    public AudioContainer? MusicZone { get; set; }

    public AudioContainer? MusicBattle { get; set; }

    public AudioContainer? MusicBattleReady { get; set; }

    public AudioContainer? SoundBattleUnitAdded { get; set; }
}
