namespace Brindor.Game.Audio;

/// <summary>The sounds the game's messages and the world's work raise, made over the installer's asset service.</summary>
public sealed record ContentSounds(
    AudioEventConfig AudioEventConfig,
    WorldActionSounds WorldActionSounds
);
