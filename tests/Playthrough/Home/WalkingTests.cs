using System.Numerics;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Home;

/// <summary>A new player taps the meadow and their character walks there.</summary>
[Collection(EngineStatics.Name)]
public sealed class WalkingTests
{
    // Near enough to count as arrived: the walk stops within a step of the tapped point.
    private const float ArrivedWithin = 0.6f;

    [Fact]
    public void A_tap_on_open_grass_walks_the_character_to_it()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var character =
            player.Game.Main.GameWorldReferenceService.PlayerCharacter
            ?? throw new PlaythroughException("The stage has no player character");
        var start = character.Transform.Position;
        // A few metres beside the character, on the meadow.
        var target = start + new Vector3(-3, 0, -2);

        player.Tap(player.ScreenPointOf(target));

        player.WaitUntil(
            () => Flat(character.Transform.Position - target).Length() < ArrivedWithin,
            "the character to walk to the tapped grass"
        );
        player.ThrowIfErrors();
    }

    private static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);
}
