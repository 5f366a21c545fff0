using Brindor.Content.Stages;
using Brindor.Engine.Rendering;
using Brindor.Game.Network.Events;
using Brindor.Game.Scenery.Weather;
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Home;

/// <summary>The home island's sky, water and cloud as a player sees them while playing and after a restart.</summary>
public sealed class IslandLookTests
{
    [Fact]
    public void The_home_island_lies_in_the_sun_with_drifting_cloud_shadow_mirroring_water_and_cloud_over_the_unexplored_pasture()
    {
        using var player = HeadlessPlayer.StartFresh();
        var main = player.Game.Main;
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Drag(player.Centre, player.Centre + new System.Numerics.Vector2(120, 60));
        player.Step(30);

        AssertSunnyIsland(player);

        main.MessageHub.Publish(new RestartGameEvent());
        player.WaitUntil(() => player.Playable.TimesPlayable == 2, "the game to play again");
        player.Step(30);
        AssertSunnyIsland(player);

        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
        player.ThrowIfErrors();
    }

    private static void AssertSunnyIsland(HeadlessPlayer player)
    {
        var main = player.Game.Main;
        Assert.Equal(ZoneTypeNames.Key.Sun, main.WeatherEffectsService.GetActiveWeatherCondition());
        Assert.Equal(StageSky.SunColour, RenderSettings.Sun!.Color);
        Assert.Equal(StageSky.AmbientSky, RenderSettings.AmbientSkyColor);
        var clouds = ShaderGlobals.GetVector(WeatherEffectUtils.CloudsTextureTransform);
        Assert.True(clouds.W > 0 && clouds.Z > 0, "No cloud shadow drifts over the island");
        // The desktop's default quality lets the water mirror the sky.
        Assert.True(main.ReflectionRenderService.IsActive);
        Assert.True(ShaderGlobals.GetFloat(ShaderProperties.ReflectionOpacity) > 0);
        // ...and the island itself, drawn mirrored for the main camera every other frame while the view rests.
        var mirror = main.ReflectionRenderService.GetReflectionTexture();
        Assert.NotNull(mirror);
        Assert.Same(mirror, ShaderGlobals.GetRenderTexture(ShaderProperties.ReflectionTexture));
        if (!FrameRenderer.DrawLists.Any(list => list.Target == mirror))
            player.Step();
        var mirrored = Assert.Single(FrameRenderer.DrawLists, list => list.Target == mirror);
        Assert.NotNull(mirrored.Replacement);
        // Its ground in view, but none of the seabed, which the sea hides from the mirror.
        var ground = mirrored
            .Batches.Where(batch =>
                batch.Mesh.Name.StartsWith("Island ground", StringComparison.Ordinal)
            )
            .ToList();
        Assert.NotEmpty(ground);
        Assert.All(ground, batch => Assert.True(batch.Mesh.Bounds.Max.Y > 0));
        var fog = main.GameWorldReferenceService.Fog;
        Assert.NotNull(fog);
        Assert.NotEmpty(fog.FogParticles!.Particles.ToArray());
    }
}
