using System.Drawing;
using Brindor.Engine.Animation;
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
    public SpriteRenderer? fillImage { get; set; }

    public Transform? fillRect { get; set; }

    public Transform? damageRect { get; set; }

    public float damageTweenDuration { get; set; } = 0.08f;

    public Ease damageTweenEase { get; set; } = Ease.InSine;

    public Color playerHealthBarColor { get; set; } = Color.FromArgb(255, 0x5C, 0xC8, 0x4A);

    public Color enemyHealthBarColor { get; set; } = Color.FromArgb(255, 0xE0, 0x4A, 0x3A);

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

/// <summary>The mark that flashes over a unit hit critically: its clip makes the burst grow and fade.</summary>
public sealed class BattleCriticalHitIndicator : Component
{
    public ClipPlayer? criticalHitAnimation { get; set; }

    /// <summary>Seconds of the current clip.</summary>
    public float Duration => criticalHitAnimation?.Clip?.Length ?? 0;

    public void Play() => criticalHitAnimation?.Play();

    public void Reset() => criticalHitAnimation?.Rewind();
}
