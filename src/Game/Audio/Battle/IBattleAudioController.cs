using Brindor.Core.Assets.References;

namespace Brindor.Game.Audio.Battle;

/// <summary>Loads the sounds of battle units once and plays them with a cap on identical sounds.</summary>
public interface IBattleAudioController
{
    void CacheUnitSounds(UnitSounds? sounds);

    /// <summary>Plays a cached sound on the effects channel; one not loaded yet is dropped.</summary>
    void Play(AssetReference? sound, bool withRandomDelay);
}
