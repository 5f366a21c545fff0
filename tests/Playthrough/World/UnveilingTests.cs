using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Rendering.Particles;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.World;

/// <summary>Clearing the way into the pasture lifts its cloud from the player outward, and grass grows there.</summary>
public sealed class UnveilingTests
{
    [Fact]
    public void The_pasture_cloud_rises_and_parts_from_the_player_outward_grass_grows_there_and_it_stays_clear_after_a_restart()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        var fog = main.GameWorldReferenceService.Fog ?? throw new PlaythroughException("No fog");
        Assert.NotEmpty(PasturePuffs(fog.FogParticles!));
        var grass = player.Await(() => ScreenFinder.Find<MicroVegetationView>(), "the grass");
        var hiddenGrass = grass.Renderer!.MeshInstanceCount;

        new FarmView(player).OpenThePasture();

        var rising = player.Await(
            () =>
                PasturePuffs(fog.FogParticles!) is { Length: > 0 } puffs
                && puffs.All(p => p.Velocity.Y > 0)
                    ? puffs
                    : null,
            "the pasture's cloud to rise"
        );
        // Nearer puffs fade first: the cloud parts from where the player stands.
        var from = main.GameWorldReferenceService.PlayerCharacter!.Transform.Position;
        var byDistance = rising
            .OrderBy(p => Vector3.Distance(fog.FogParticles!.ToWorld(p), from))
            .ToArray();
        Assert.True(byDistance[0].StartLifetime <= byDistance[^1].StartLifetime);
        player.WaitUntil(() => PasturePuffs(fog.FogParticles!).Length == 0, "the cloud to lift");
        player.WaitUntil(
            () => grass.Renderer!.MeshInstanceCount > hiddenGrass,
            "grass to grow on the pasture"
        );
        var openGrass = grass.Renderer!.MeshInstanceCount;

        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game after a restart");
        var fogAgain = main.GameWorldReferenceService.Fog!;
        Assert.NotEmpty(fogAgain.FogParticles!.Particles.ToArray());
        Assert.Empty(PasturePuffs(fogAgain.FogParticles!));
        var grassAgain = player.Await(
            () => ScreenFinder.Find<MicroVegetationView>(),
            "the grass after a restart"
        );
        player.WaitUntil(
            () => grassAgain.Renderer!.MeshInstanceCount >= openGrass,
            "the pasture's grass after a restart"
        );
        player.ThrowIfErrors();
    }

    // Puffs still showing over the pasture; each carries its unveil group in its seed.
    private static Particle[] PasturePuffs(ParticleSystem fog) =>
        [
            .. fog
                .Particles.ToArray()
                .Where(p => p.RandomSeed == ShippedIds.Pasture.Id && p.RemainingLifetime > 0),
        ];
}
