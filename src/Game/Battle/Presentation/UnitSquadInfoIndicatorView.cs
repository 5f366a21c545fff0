/*
 * Shows a squad's icon, side colours and health on a sign that UnitSquadView drives. SetUnit
 * dresses the sign once Awake has cached its transform, SetHealth follows with the summed health
 * of the units, and FadeOut runs when the squad stops updating. UnitSquadView moves the sign
 * through CachedTransform, while this component itself only turns rotationParent to the camera.
 * Display parts that are not set are skipped.
 */
using System.Drawing;
using System.Numerics;
using Brindor.Battle.Model;
using Brindor.Engine.Rendering.Sprites;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Battle.Scenes;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Battle.Presentation;

/// <summary>The sign floating over a squad: its unit type's icon on a banner of its side's colours, and its health.</summary>
public sealed class UnitSquadInfoIndicatorView : Component
{
    public const float FadeOutDuration = 0.2f;

    // How much the sign grows while it fades out.
    private const float FadeOutScale = 1.5f;

    public SpriteGroup? canvasGroup { get; set; }
    public Transform? rotationParent { get; set; }
    public SpriteRenderer? unitTypeIcon { get; set; }
    public SpriteRenderer? BannerTop { get; set; }
    public SpriteRenderer? BannerBottom { get; set; }
    public (Color Top, Color Bottom) ownSquadBannerGradient { get; set; } =
        (Color.FromArgb(255, 0x3E, 0x7F, 0xD6), Color.FromArgb(255, 0x24, 0x4E, 0x96));
    public (Color Top, Color Bottom) enemySquadBannerGradient { get; set; } =
        (Color.FromArgb(255, 0xC8, 0x3A, 0x2E), Color.FromArgb(255, 0x7A, 0x1E, 0x18));
    public BattleHealthBarView? healthBarView { get; set; }
    public UnitTypeDisplayConfiguration? unitTypeDisplayConfiguration { get; set; }

    [field: Inject]
    public IBattlefieldSceneDataProvider battlefieldSceneDataProvider { get; } = null!;

    /// <summary>
    /// Null until Awake has run, so SetUnit must not be called earlier.
    /// </summary>
    public Transform CachedTransform { get; private set; } = null!;

    protected override void Awake() => CachedTransform = Transform;

    public void SetUnit(BattleUnitVO battleUnit)
    {
        ArgumentNullException.ThrowIfNull(battleUnit);
        // Without a display configuration the icon's sprite is cleared.
        if (unitTypeIcon is not null)
            unitTypeIcon.Sprite = unitTypeDisplayConfiguration
                ?.GetUnitTypeConfig(battleUnit.Definition.UnitType)
                .Flavour;
        var (top, bottom) = battleUnit.Enemy ? enemySquadBannerGradient : ownSquadBannerGradient;
        if (BannerTop is not null)
            BannerTop.Color = top;
        if (BannerBottom is not null)
            BannerBottom.Color = bottom;
        healthBarView?.SetColor(!battleUnit.Enemy);
        // The model's Y becomes the world's Z, as the ground lies in the XZ plane. Height stays 0
        // until FormatSquad raises the sign.
        var centre = battleUnit.CenterPosition2;
        CachedTransform.Position = new Vector3(centre.X, 0, centre.Y);
        if (rotationParent is not null && battlefieldSceneDataProvider?.Camera is { } camera)
            rotationParent.Rotation = camera.Transform.Rotation;
    }

    public void SetHealth(int currentHealth, int totalSquadHealth) =>
        healthBarView?.UpdateHealth(
            totalSquadHealth > 0 ? Math.Clamp(currentHealth / (float)totalSquadHealth, 0, 1) : 0,
            true
        );

    public void FadeOut()
    {
        // SetTarget ties the tween to the group, which is how OnDisable finds it to complete it.
        if (canvasGroup is { } group)
            Tweening
                .To(() => group.Alpha, alpha => group.Alpha = alpha, 0, FadeOutDuration)
                .SetTarget(group);
        rotationParent
            ?.TweenScale(new Vector3(FadeOutScale), FadeOutDuration)
            .SetEase(Ease.OutSine);
    }

    /// <summary>Keeps the sign turned to the camera.</summary>
    protected override void LateUpdate()
    {
        if (rotationParent is not null && battlefieldSceneDataProvider?.Camera is { } camera)
            rotationParent.Rotation = camera.Transform.Rotation;
    }

    protected override void OnDisable()
    {
        // Completing jumps running tweens to their end values, so none goes on changing a disabled
        // sign or leaves it half faded.
        if (canvasGroup is not null)
            Tweening.Complete(canvasGroup);
        rotationParent?.KillTweens(complete: true);
    }
}
