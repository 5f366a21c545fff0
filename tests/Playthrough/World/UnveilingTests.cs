using System.Numerics;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.UI;
using Brindor.Game.Scenery.MicroVegetation;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;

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
        var area = main.MicroVegetationService.GetUnvealGroupArea(ShippedIds.Pasture);
        var hiddenGrass = PastureGrass(grass.Renderer!, area).Sum(patch => patch.Value);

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
            () => PastureGrass(grass.Renderer!, area).Sum(patch => patch.Value) > hiddenGrass,
            "grass to grow on the pasture"
        );
        var openGrass = PastureGrass(grass.Renderer!, area);

        player.Restart();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game after a restart");
        var fogAgain = player.Game.Main.GameWorldReferenceService.Fog!;
        Assert.NotEmpty(fogAgain.FogParticles!.Particles.ToArray());
        Assert.Empty(PasturePuffs(fogAgain.FogParticles!));
        var grassAgain = player.Await(
            () => ScreenFinder.Find<MicroVegetationView>(),
            "the grass after a restart"
        );
        // A patch grows its plants the first frame it is in view, always the same ones; the patches out of view
        // wait until the camera turns to them, so only those the frames have shown are compared.
        var shownAgain = player.Await(
            () =>
                PastureGrass(grassAgain.Renderer!, area) is var shown
                && shown.Keys.Any(openGrass.ContainsKey)
                    ? shown
                    : null,
            "the pasture's grass after a restart"
        );
        Assert.All(
            shownAgain.Where(patch => openGrass.ContainsKey(patch.Key)),
            patch => Assert.Equal(openGrass[patch.Key], patch.Value)
        );
        player.ThrowIfErrors();
    }

    // The plants of each patch over the pasture that has grown them, by the patch's ground rectangle.
    private static Dictionary<Rect, int> PastureGrass(
        MicroVegetationRenderer renderer,
        Rect area
    ) =>
        renderer
            .Patches.Where(patch =>
                !patch.NeedsUpdate && patch.Rect.Overlaps(Local(renderer, area))
            )
            .ToDictionary(patch => patch.Rect, patch => patch.MeshInstanceCount);

    // Patches measure from the ground box's corner, the unveiled areas in world x and z.
    private static Rect Local(MicroVegetationRenderer renderer, Rect world) =>
        new(
            world.X - renderer.BoundsRect.X,
            world.Y - renderer.BoundsRect.Y,
            world.Width,
            world.Height
        );

    // Puffs still showing over the pasture; each carries its unveil group in its seed.
    private static Particle[] PasturePuffs(ParticleSystem fog) =>
        [
            .. fog
                .Particles.ToArray()
                .Where(p => p.RandomSeed == ShippedIds.Pasture.Id && p.RemainingLifetime > 0),
        ];
}
