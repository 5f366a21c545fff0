using System.Drawing;
using System.Numerics;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;

namespace Brindor.Game.Battle.Presentation;

/// <summary>
/// A bar over a unit or a squad: the fill shows the health left, and a lighter strip behind it lags after a hit
/// to show what was lost. The fill and strip are pivots at the bar's left end, scaled along x by the share.
/// </summary>
public sealed class BattleHealthBarView : Component
{
    public SpriteRenderer? fillImage;

    public Transform? fillRect;

    public Transform? damageRect;

    public float damageTweenDuration = 0.08f;

    public Ease damageTweenEase = Ease.InSine;

    public Color playerHealthBarColor = Color.FromArgb(255, 0x5C, 0xC8, 0x4A);

    public Color enemyHealthBarColor = Color.FromArgb(255, 0xE0, 0x4A, 0x3A);

    /// <summary>The share of health the fill shows now.</summary>
    public float FillValue => fillRect?.LocalScale.X ?? 0;

    /// <summary>The share the lagging strip shows now.</summary>
    public float DamageValue => damageRect?.LocalScale.X ?? 0;

    public void SetColor(bool isPlayerUnit) =>
        SetColor(isPlayerUnit ? playerHealthBarColor : enemyHealthBarColor);

    public void SetColor(Color color)
    {
        if (fillImage is not null)
            fillImage.Color = Color.FromArgb(fillImage.Color.A, color.R, color.G, color.B);
    }

    public void UpdateHealth(float normalizedValue, bool animate)
    {
        if (fillRect is null || damageRect is null)
            return;
        if (!animate)
        {
            SetShare(fillRect, normalizedValue);
            SetShare(damageRect, normalizedValue);
            return;
        }
        fillRect.KillTweens();
        damageRect.KillTweens();
        if (normalizedValue < fillRect.LocalScale.X)
        {
            SetShare(fillRect, normalizedValue);
            TweenShare(damageRect, normalizedValue);
        }
        else
        {
            SetShare(damageRect, normalizedValue);
            TweenShare(fillRect, normalizedValue);
        }
    }

    protected override void OnDestroy() => damageRect?.KillTweens();

    private static void SetShare(Transform pivot, float share) =>
        pivot.LocalScale = pivot.LocalScale with { X = share };

    private void TweenShare(Transform pivot, float share) =>
        pivot.TweenScaleAxis(0, share, damageTweenDuration).SetEase(damageTweenEase);
}

/// <summary>The mark that flashes over a unit hit critically: a burst that grows and fades.</summary>
public sealed class BattleCriticalHitIndicator : Component
{
    public SpriteRenderer? mark;

    public float clipSeconds = 0.6f;

    private Tween? _running;

    public float Duration => clipSeconds;

    public void Play()
    {
        _running?.Kill();
        if (mark is null)
            return;
        var pose = mark.Transform;
        pose.LocalScale = new Vector3(0.3f);
        _running = pose.TweenScale(new Vector3(1.1f), clipSeconds).SetEase(Ease.OutBack);
        var colour = mark.Color;
        Tweening
            .To(
                () => 1f,
                alpha => mark.Color = Color.FromArgb((int)(alpha * 255), colour),
                0,
                clipSeconds
            )
            .SetEase(Ease.InQuad)
            .SetTarget(this);
    }

    public void Reset()
    {
        _running?.Kill();
        if (mark is null)
            return;
        mark.Transform.LocalScale = new Vector3(0.3f);
        mark.Color = Color.FromArgb(255, mark.Color);
    }

    protected override void OnDestroy() => _running?.Kill();
}
