using Brindor.Core.Utilities.Values;
using Brindor.Engine.Assets;

namespace Brindor.Game.Audio.Battle;

/// <summary>The limits of battle sounds; the real values come with the battle's content.</summary>
public sealed class BattleAudioConfig : DataAsset
{
    /// <summary>Most plays of one sound at the same time.</summary>
    public int maxAllowedSameSfxCount { get; set; } = 1;

    /// <summary>Seconds of the random start delay.</summary>
    public RangedFloat delayRange { get; set; } = new(0, 0.3f);

    public RangedFloat volumeRange { get; set; } = new(0.4f, 0.6f);

    public RangedFloat pitchRange { get; set; } = new(0.8f, 1.2f);
}
