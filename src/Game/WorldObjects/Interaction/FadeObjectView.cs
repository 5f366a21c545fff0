using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Characters.Views;

namespace Brindor.Game.WorldObjects.Interaction;

/// <summary>Moves a character visual's opacity to a target over a time; a warp hides behind it.</summary>
public sealed class FadeObjectView : Component, IFadeObjectView
{
    private float _target = 1f;
    private float _speed;

    /// <summary>0 is invisible, 1 fully shown.</summary>
    public float Opacity { get; private set; } = 1f;

    public void FadeOpacityTo(float opacity, float durationSeconds)
    {
        _target = Math.Clamp(opacity, 0f, 1f);
        if (durationSeconds <= 0f)
        {
            Opacity = _target;
            _speed = 0f;
            return;
        }
        _speed = Math.Abs(_target - Opacity) / durationSeconds;
    }

    protected override void Update()
    {
        if (Opacity == _target)
            return;
        var step = _speed * EngineTime.DeltaTime;
        Opacity =
            Opacity < _target
                ? Math.Min(_target, Opacity + step)
                : Math.Max(_target, Opacity - step);
    }
}
