using Brindor.Design.Shipped.Stages;
using Brindor.Engine.UI;
using Brindor.Game.UI.Highlight;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Panels;

/// <summary>The arrow that points at a site the store can pay for stands over the site as it is drawn.</summary>
[Collection(EngineStatics.Name)]
public sealed class SiteMarkerTests
{
    // Farther sideways than this from the drawn object and the arrow reads as pointing at the grass beside it.
    private const float MostPixelsAside = 20;

    [Fact]
    public void With_the_oak_s_wood_in_store_the_arrow_stands_right_over_the_broken_weather_vane()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        world.ConfirmTheCost(world.Object(ShippedIds.FirstTree));
        player.WaitUntil(() => !world.Exists(ShippedIds.FirstTree), "the oak to fall");

        var vane = world.Object(ShippedIds.WeatherVane);
        player.WaitUntil(
            () => Marker() is { IsMarkerActive: true },
            "the arrow over the weather vane"
        );
        player.Step(30);
        var drawn = player.ScreenPointOf(vane);
        var arrow = HeadlessPlayer.ScreenPointOf(Marker()!.SceneObject.GetRect());
        Assert.True(
            MathF.Abs(arrow.X - drawn.X) <= MostPixelsAside && arrow.Y > drawn.Y,
            $"The arrow at {arrow} stands beside the weather vane at {drawn}"
        );
        player.ThrowIfErrors();
    }

    private static PositionMarkerView? Marker() =>
        HeadlessPlayer.Shown<HighlightView>()?.PositionMarkerOf(ShippedIds.WeatherVane);
}
