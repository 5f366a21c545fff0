using System.Drawing;
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Effects.Service;
using Brindor.Game.Effects.Triggers;
using Brindor.Game.World.Templates.Clickables;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Modules.Farming;

namespace Brindor.Game.Farming.Views;

/// <summary>
/// A farm plot's own looks: the pulsing icon of the seed about to be sown with its arrow, the water and harvest
/// effects, and the hand-over of the plot's information to its crop view.
/// </summary>
public sealed class FarmPlotView : Component
{
    private const float Opaque = 1;

    private static readonly int IsPulsingId = Animator.Hash("IsPulsing");

    [field: Inject]
    public IVisualEffectService VisualEffectService { get; } = null!;

    // Set on the plot's template for its gameplay chart; the view itself reads none of these four.
    public ClickableObject? Clickable { get; set; }

    public float PlayerDistance { get; set; }

    public Collider? SizeCollider { get; set; }

    public AnimationCueEventDefinition? InteractionIsSkippableEvent { get; set; }

    public ZoneTypeSprite? SeedIcon { get; set; }

    public SpriteDisplay? SeedArrow { get; set; }

    /// <summary>The alpha of the icon and its arrow while they are see-through.</summary>
    public float SeedIconTransparency { get; set; } = 0.35f;

    /// <summary>Has the boolean "IsPulsing".</summary>
    public Animator? IconAnimator { get; set; }

    public FarmPlotCropView? CropView { get; set; }

    public VisualEffectDefinition? WaterEffect { get; set; }

    // Hidden before the first frame, once the visual's parts are set.
    protected override void Start()
    {
        ShowIcon(false);
    }

    public void ShowSeedIcon(ZoneTypeNames.Key cropType)
    {
        ShowIcon(true);
        UpdateSeedIcon(cropType);
        IconAnimator?.SetBool(IsPulsingId, true);
    }

    public void UpdateSeedIcon(ZoneTypeNames.Key selectedCrop)
    {
        if (SeedIcon is not null)
            SeedIcon.ZoneType = selectedCrop;
    }

    public void HideSeedIcon() => ShowIcon(false);

    public void MoveSeedIconDown() => IconAnimator?.SetBool(IsPulsingId, false);

    public void MakeSeedingIconOpaque() => TintIcon(Opaque);

    public void MakeSeedingIconTransparent() => TintIcon(SeedIconTransparency);

    public void PlayWaterEffect() => Spawn(WaterEffect);

    public void PlayHarvestEffect() => Spawn(CropView?.GetHarvestEffect());

    /// <summary>Hands the plot's information to the crop view, which redraws from it.</summary>
    public void SetState(ZoneFarmPlotInfo infoData) => CropView?.SetState(infoData);

    private void ShowIcon(bool shown)
    {
        if (SeedIcon is not null)
            SeedIcon.Enabled = shown;
        if (SeedArrow is not null)
            SeedArrow.Enabled = shown;
    }

    private void TintIcon(float alpha)
    {
        var tint = Color.FromArgb((int)MathF.Round(alpha * byte.MaxValue), Color.White);
        if (SeedArrow is not null)
            SeedArrow.Color = tint;
        if (SeedIcon is not null)
            SeedIcon.Color = tint;
    }

    private void Spawn(VisualEffectDefinition? definition)
    {
        if (definition is null || VisualEffectService is null)
            return;
        VisualEffectService.SpawnVisualEffect(
            new VisualEffectEvent(
                definition,
                definition.ParticleEffectPrefab,
                Transform,
                Vector3.Zero,
                Vector3.Zero,
                1,
                0
            )
        );
    }
}
