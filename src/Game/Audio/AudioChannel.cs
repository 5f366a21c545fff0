namespace Brindor.Game.Audio;

/// <summary>The mixer channels the game plays on; each has a "Volume" parameter in decibels.</summary>
public enum AudioChannel
{
    Master = 0,
    Music = 1,
    Effects = 2,
    Ambient = 3,
    Ui = 4,
}
