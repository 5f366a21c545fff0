using Brindor.Foundation.Messaging;

namespace Brindor.Game.Audio;

/// <summary>The player switched the music on or off in the settings.</summary>
public readonly record struct MusicSettingChangedEvent(bool IsMusicMutedNow) : IMessage;

/// <summary>The player switched the sound effects on or off in the settings.</summary>
public readonly record struct SoundEffectsSettingChangedEvent(bool AreSoundEffectsMutedNow)
    : IMessage;
