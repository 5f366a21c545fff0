using Brindor.Content.Sounds;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Audio;
using Brindor.Engine.Scenes;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Farm;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.World;

/// <summary>Places sound while a character is near: the bakery's oven, the surf by the jetty.</summary>
public sealed class PlaceSoundTests
{
    [Fact]
    public void The_oven_crackles_while_the_player_stands_in_the_bakery_yard_and_again_after_a_pause()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var bakery = new WorldWatch(player).Object(ShippedIds.Bakery);

        // A new islander lands in the bakery's yard, within earshot of its oven.
        player.WaitUntil(() => Plays(bakery, WorldSounds.Oven), "the oven to crackle");
        player.WaitUntil(() => !Plays(bakery, WorldSounds.Oven), "the crackle to end");
        player.WaitUntil(() => Plays(bakery, WorldSounds.Oven), "the oven to crackle again");
        player.ThrowIfErrors();
    }

    [Fact]
    public void The_surf_is_heard_when_the_player_walks_out_to_the_boat()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(1, 100, 10) { CompletedQuests = [Story.MendTheBoat] }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        new FarmView(player).OpenThePasture();
        var boat = new WorldWatch(player).Object(ShippedIds.Boat);

        player.Tap(boat);
        player.WaitUntil(() => Plays(boat, WorldSounds.Surf), "the surf to sound");
        player.ThrowIfErrors();
    }

    /// <summary>Whether one of the place's own sources plays <paramref name="sound"/> now.</summary>
    private static bool Plays(SceneObject place, string sound) =>
        place
            .GetComponentsInChildren<AudioSource>()
            .Any(source => AudioRenderer.PlayingClips(source).Any(clip => clip.Name == sound));
}
