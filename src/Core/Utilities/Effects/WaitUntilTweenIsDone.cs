using Brindor.Engine.Routines;
using Brindor.Engine.Tweens;

namespace Brindor.Core.Utilities.Effects;

/// <summary>Holds a routine while a sequence plays; it goes on once the sequence ends, is killed or is paused.</summary>
public sealed class WaitUntilTweenIsDone(Sequence sequence) : CustomWait
{
    private readonly Sequence _sequence =
        sequence ?? throw new ArgumentNullException(nameof(sequence));

    public override bool KeepWaiting => _sequence.IsPlaying;
}
