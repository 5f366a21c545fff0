/*
 * Takes a farm plot's seed icon through its whole cycle: hidden after start, shown with a seed,
 * see-through, solid and hidden again. Icon and arrow are separate displays, and the view has to
 * keep their visibility and colour in step.
 */
using Brindor.Engine.Assets.Catalogue;
using Brindor.Engine.Scenes;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.Tests.World.Support;
using Brindor.Game.Views.Crops;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Views.Crops;

/// <summary>A plot's seed icon: hidden at first, shown with the seed, see-through or solid on both icon and arrow.</summary>
public sealed class FarmPlotViewTests : WorldFixture
{
    [Fact]
    public void The_seed_icon_starts_hidden_shows_the_seed_and_fades_icon_and_arrow_alike()
    {
        var plot = new SceneObject("Plot");
        var image = new SceneObject("Icon", plot).AddComponent<SpriteDisplay>();
        var icon = image.SceneObject.AddComponent<ZoneTypeSprite>();
        icon.Image = image;
        var arrow = new SceneObject("Arrow", plot).AddComponent<SpriteDisplay>();
        var view = plot.AddComponent<FarmPlotView>();
        view.SeedIcon = icon;
        view.SeedArrow = arrow;
        // The first frame starts the view, which is what hides the two displays; they are not
        // switched off by the set-up above.
        Step();
        Assert.False(icon.Enabled || arrow.Enabled, "the icon shows before any seed");

        view.ShowSeedIcon(ZoneTypeNames.Key.Wheat);
        Assert.True(icon.Enabled && arrow.Enabled);
        Assert.Equal(ZoneTypeNames.Key.Wheat, icon.ZoneType);

        view.MakeSeedingIconTransparent();
        // Alpha is a byte, so 89 of 255 is about 35 percent opaque. The arrow is then compared by
        // its whole colour, not by alpha alone.
        Assert.Equal(89, image.Color.A);
        Assert.Equal(image.Color, arrow.Color);
        view.MakeSeedingIconOpaque();
        Assert.Equal(byte.MaxValue, arrow.Color.A);

        view.HideSeedIcon();
        Assert.False(icon.Enabled || arrow.Enabled);
        Assert.Empty(Errors);
    }
}
