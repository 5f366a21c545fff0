/*
 * Checks FarmPlotView by wiring a plot by hand and reading back what its calls leave on the scene
 * objects. The first test follows the seed icon and arrow through hidden, shown, see-through,
 * opaque and hidden again. The second reads the animator bool behind the pulse, then the event the
 * view sends when water is played. Effects go to a recording service, so nothing is really
 * spawned. In both tests the parts are assigned before the first Step, and the view is used only
 * after it.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Effects.Service;
using Brindor.Game.Farming.Views;
using Brindor.Game.Tests.World.Support;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Farming.Views;

/// <summary>A plot's seed icon: hidden at first, shown with the seed, see-through or solid on both icon and arrow.</summary>
public sealed class FarmPlotViewTests : WorldFixture
{
    [Fact]
    public void The_seed_icon_starts_hidden_shows_the_seed_and_fades_icon_and_arrow_alike()
    {
        var plot = new SceneObject("Plot");
        // The sprite and its ZoneTypeSprite share one object: the view switches and sets the
        // latter, while the colour is read from the former.
        var image = new SceneObject("Icon", plot).AddComponent<SpriteDisplay>();
        var icon = image.SceneObject.AddComponent<ZoneTypeSprite>();
        icon.Image = image;
        var arrow = new SceneObject("Arrow", plot).AddComponent<SpriteDisplay>();
        var view = plot.AddComponent<FarmPlotView>();
        view.SeedIcon = icon;
        view.SeedArrow = arrow;
        // Nothing has called the view yet, so this step alone must leave both parts disabled.
        Step();
        Assert.False(icon.Enabled || arrow.Enabled, "the icon shows before any seed");

        view.ShowSeedIcon(ZoneTypeNames.Key.Wheat);
        Assert.True(icon.Enabled && arrow.Enabled);
        Assert.Equal(ZoneTypeNames.Key.Wheat, icon.ZoneType);

        view.MakeSeedingIconTransparent();
        // Alpha runs from 0 to 255, so 89 is about 35 percent opaque.
        Assert.Equal(89, image.Color.A);
        Assert.Equal(image.Color, arrow.Color);
        view.MakeSeedingIconOpaque();
        Assert.Equal(byte.MaxValue, arrow.Color.A);

        view.HideSeedIcon();
        Assert.False(icon.Enabled || arrow.Enabled);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_icon_pulses_until_moved_down_and_water_spawns_its_own_effect_at_the_plot()
    {
        var plot = new SceneObject("Plot");
        var animator = plot.AddComponent<Animator>();
        // The controller must declare the bool under exactly this name, because the test reads it
        // back by that name.
        animator.Controller = new AnimatorController("Icon").AddParameter(
            "IsPulsing",
            AnimatorParameterType.Bool
        );
        var effects = new SpawnedEffects();
        // Position and Scale differ from the zeros and the 1 expected below, so copying the
        // position into the request would make the events unequal.
        var water = new VisualEffectDefinition { Position = Vector3.One, Scale = 3 };
        var view = plot.AddComponent<FarmPlotView>();
        view.IconAnimator = animator;
        TemplateInjector.Fill(view, effects);
        view.WaterEffect = water;
        Step();

        view.ShowSeedIcon(ZoneTypeNames.Key.Wheat);
        Assert.True(animator.GetBool("IsPulsing"));
        view.MoveSeedIconDown();
        Assert.False(animator.GetBool("IsPulsing"));

        // The plain request: the definition's own template at the plot, no offsets of the definition's.
        view.PlayWaterEffect();
        Assert.Equal(
            [
                new VisualEffectEvent(
                    water,
                    water.ParticleEffectPrefab,
                    view.Transform,
                    Vector3.Zero,
                    Vector3.Zero,
                    1,
                    0
                ),
            ],
            effects.Spawned
        );
        Assert.Empty(Errors);
    }

    private sealed class SpawnedEffects : IVisualEffectService
    {
        public List<VisualEffectEvent> Spawned { get; } = [];

        /// <summary>
        /// Keeps requests in call order, so comparing the whole list also proves that one call
        /// sends exactly one event.
        /// </summary>
        public void SpawnVisualEffect(VisualEffectEvent request) => Spawned.Add(request);

        public void ClearAllVisualEffects() { }

        public void StopAllVisualEffects() { }

        public void ClearVisualEffect(VisualEffectDefinition definition) { }

        public void StopVisualEffect(VisualEffectDefinition definition) { }

        public void ClearVisualEffect(
            VisualEffectDefinition definition,
            Transform? referenceTransform
        ) { }

        public void StopVisualEffect(
            VisualEffectDefinition definition,
            Transform? referenceTransform
        ) { }
    }
}
