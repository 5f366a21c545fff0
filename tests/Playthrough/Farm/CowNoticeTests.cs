using System.Numerics;
using Brindor.Content.Models.Animals;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Farm;

/// <summary>
/// The pasture's cow turns her head once to the player who walks up to her, not again while the player stays, and
/// again once the player has gone off and come back.
/// </summary>
public sealed class CowNoticeTests
{
    // World units from the cow: well out of her notice, and within it.
    private const float Away = 4;
    private const float Beside = 0.9f;

    // Frames the player lingers beside her, longer than a notice and the stand after it.
    private const int Lingers = 400;

    // Near enough to the spot tapped to count as there.
    private const float ArrivedWithin = 0.3f;

    // Frames the player waits beside her for the notice, longer than her longest idle before she stands, and how
    // often the player walks up again to where she has ambled meanwhile.
    private const int NoticeFrames = 600;
    private const int MostApproaches = 5;

    [Fact]
    public void The_cow_notices_the_player_walking_up_once_and_again_after_they_went_away()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 500, 0));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var farm = new FarmView(player);
        farm.OpenThePasture();
        var cow = farm.Cow().SceneObject;
        // Her model, with its animator, comes in after the cow stands in the world: later on a busy machine.
        player.WaitUntil(
            () => cow.GetComponentInChildren<Animator>() is not null,
            "the cow's model to come in"
        );
        var animator = cow.GetComponentInChildren<Animator>()!;
        var notices = 0;
        var stands = 0;
        animator.StateEntered += (state, _) =>
        {
            if (state.IsName(CowClips.NoticeName))
                notices++;
            if (state.IsName(CowClips.StandName))
                stands++;
        };
        var character = new WorldWatch(player).Character;
        // Beside her where she stands now: she may have ambled off since the last walk.
        Vector3 Near() => player.ClearGroundBeside(cow.Transform.Position, Beside);
        Vector3 Far() => player.ClearGroundBeside(cow.Transform.Position, Away);

        // She sees the player gone only as she next stands between her idles.
        void GoAwayUntilSheStands()
        {
            WalkTo(player, character, Far());
            var stood = stands;
            player.WaitUntil(() => stands > stood, "the cow to stand while the player is away");
        }

        // She may have seen the player already, on a way out that passed beside her.
        GoAwayUntilSheStands();
        notices = 0;
        WalkUpUntil(
            player,
            character,
            Near,
            () => notices == 1,
            "the cow to notice the player walking up"
        );
        player.Step(Lingers);
        Assert.Equal(1, notices);

        GoAwayUntilSheStands();
        WalkUpUntil(
            player,
            character,
            Near,
            () => notices == 2,
            "the cow to notice the player coming back"
        );
        player.ThrowIfErrors();
    }

    // She notices only as she stands between idles, and may amble off while the player walks up: the player then
    // follows her, as one would, until she has looked.
    private static void WalkUpUntil(
        HeadlessPlayer player,
        SceneObject character,
        Func<Vector3> near,
        Func<bool> noticed,
        string what
    )
    {
        for (var approach = 1; approach < MostApproaches && !noticed(); approach++)
        {
            WalkTo(player, character, near());
            for (var frame = 0; frame < NoticeFrames && !noticed(); frame++)
                player.Step();
        }
        player.WaitUntil(noticed, what);
    }

    private static void WalkTo(HeadlessPlayer player, SceneObject character, Vector3 spot)
    {
        player.TapGround(spot);
        player.WaitUntil(
            () => Flat(character.Transform.Position - spot) < ArrivedWithin,
            $"the player to walk to {spot}"
        );
    }

    private static float Flat(Vector3 offset) => new Vector2(offset.X, offset.Z).Length();
}
