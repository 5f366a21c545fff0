using Brindor.Engine.Routines;

namespace Brindor.Engine.Tweens;

/// <summary>A routine wait that lasts while a tween plays: it ends once the tween completes, is killed or is paused.</summary>
public sealed class WaitForTween(Tween tween) : CustomWait
{
    private readonly Tween _tween = tween ?? throw new ArgumentNullException(nameof(tween));

    public override bool KeepWaiting => _tween.IsPlaying;
}
