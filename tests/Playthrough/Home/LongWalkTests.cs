using System.Numerics;
using Brindor.Engine.Navigation;
using Brindor.Engine.Scenes;
using Brindor.Game.Characters.Navigation;
using Brindor.Game.World.Fading;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.World;
using Brindor.ZoneSimulation.Data;

namespace Brindor.Playthrough.Home;

/// <summary>Walks across the island: a far tap is reached by a fade and a short walk.</summary>
[Collection(EngineStatics.Name)]
public sealed class LongWalkTests
{
    // The exploring mode's walks: a spot with no way within this many metres is warped to.
    private const float TeleportDistance = 15;

    // The warp lands this far from the spot, give or take the search's tolerance.
    private const float WarpLandsWithin = 5 + 1;

    // A walker covers well under this in one frame; a larger step is the warp.
    private const float WarpStep = 2;

    // Near enough to count as arrived: the walk stops within a step of the tapped point.
    private const float ArrivedWithin = 0.6f;

    // Well faded out: the fade's tween reaches 0 but a frame may sample it just before.
    private const float FadedOut = 0.1f;

    [Fact]
    public void A_tap_far_off_fades_the_character_out_puts_it_near_the_spot_fades_it_in_and_it_walks_the_rest()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new Farm.FarmView(player).OpenThePasture();
        var world = new WorldWatch(player);
        var character = world.Character;
        var fade =
            character.GetComponentInChildren<FadeObjectView>(includeInactive: true)
            ?? throw new PlaythroughException("The character's visual cannot fade");
        // First to one end of the opened land, then a tap at the far end.
        var (end, _) = FarthestOpenGround(player, character);
        player.TapGround(end);
        player.WaitUntil(
            () => Flat(character.Transform.Position - end).Length() < ArrivedWithin,
            "the character to reach one end of the opened land"
        );
        player.WaitUntil(() => fade.GetOpacity() >= 1, "the character to be fully shown");
        var (target, way) = FarthestOpenGround(player, character);
        Assert.True(way > TeleportDistance, $"The farthest open ground is only {way} m away");

        player.TapGround(target);

        var lowest = 1f;
        Vector3? landed = null;
        var last = character.Transform.Position;
        player.WaitUntil(
            () =>
            {
                var now = character.Transform.Position;
                if (Vector3.Distance(now, last) > WarpStep)
                    landed = now;
                last = now;
                lowest = MathF.Min(lowest, fade.GetOpacity());
                return landed is not null
                    && Flat(now - target).Length() < ArrivedWithin
                    && fade.GetOpacity() >= 1;
            },
            "the character to warp, fade back in and walk to the far spot"
        );
        Assert.True(lowest < FadedOut, $"The character faded only to {lowest}");
        Assert.True(
            Flat(landed!.Value - target).Length() <= WarpLandsWithin,
            $"The warp put the character at {landed}, not near {target}"
        );
        Assert.True(
            Flat(landed.Value - target).Length() > ArrivedWithin,
            "The warp left no walk for the rest of the way"
        );
        player.AssertTheBackendKeeps(world);
    }

    /// <summary>
    /// The open ground on the opened part of the island that lies the longest way from where the character stands,
    /// as a player picks a spot across the island; with the way's length in metres.
    /// </summary>
    internal static (Vector3 Spot, float Way) FarthestOpenGround(
        HeadlessPlayer player,
        SceneObject character
    )
    {
        var stage = player.Game.Main.ZoneInfoService.Stage!;
        var home = stage.Location.CurrentStage;
        var from = character.Transform.Position;
        var path = new NavigationPath();
        var reachable = new List<(Vector3 Spot, float Way)>();
        for (var radius = RingStart; radius <= RingEnd; radius += RingStep)
        {
            for (var step = 0; step < RingSteps; step++)
            {
                var angle = step * 2 * MathF.PI / RingSteps;
                var spot = from + radius * new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
                if (
                    !NavigationMesh.SamplePosition(
                        spot,
                        out var hit,
                        OnSurface,
                        NavigationMesh.AllAreas
                    )
                )
                    continue;
                var cell = stage.Location.GetCell(home, hit.Position.X, hit.Position.Z);
                if (cell == Cell.Invalid || !stage.UnveilInfo.IsCellUnveiled(home, cell))
                    continue;
                if (
                    NavigationMesh.CalculatePath(from, hit.Position, NavigationMesh.AllAreas, path)
                    && path.Status == NavigationPathStatus.Complete
                )
                    reachable.Add((hit.Position, AiUtils.CalculatePathLength(path)));
            }
        }
        foreach (var candidate in reachable.OrderByDescending(candidate => candidate.Way))
        {
            if (player.IsOpenGround(candidate.Spot))
                return candidate;
        }
        throw new PlaythroughException("The opened island has no open ground to walk to");
    }

    // The rings searched round the character, in metres, and the steps round each.
    private const float RingStart = 4;
    private const float RingEnd = 40;
    private const float RingStep = 2;
    private const int RingSteps = 24;

    // How far off the surface a ring point may lie and still count as on it.
    private const float OnSurface = 0.2f;

    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);
}
