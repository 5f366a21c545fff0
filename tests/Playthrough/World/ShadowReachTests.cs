using Brindor.Engine.Rendering;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.World;

/// <summary>Shadows reach as far as the camera shows: further as the wheel zooms out, nearer as it zooms in.</summary>
public sealed class ShadowReachTests
{
    // More notches than the zoom's range takes either way.
    private const int Notches = 30;

    [Fact]
    public void Zooming_out_lengthens_the_shadows_reach_and_zooming_in_shortens_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");

        player.Wheel(player.Centre, -Notches);
        player.Wait(TimeSpan.FromSeconds(1));
        var far = QualitySettings.ShadowDistance;
        player.Wheel(player.Centre, Notches);
        player.Wait(TimeSpan.FromSeconds(1));
        var near = QualitySettings.ShadowDistance;

        Assert.True(far > near, $"Zoomed out shadows reach {far} m, zoomed in {near} m");
        Assert.InRange(near, 20f, 40f);
        Assert.InRange(far, 60f, 80f);
        player.ThrowIfErrors();
    }
}
