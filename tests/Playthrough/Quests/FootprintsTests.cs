using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Game.Guidance.Highlight;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Quests;

/// <summary>
/// Footprints lead the player on foot to what a Go button pointed at: they start from the character once it has
/// stood still a while far from the target, walk toward it, and are gone once the player has come near it.
/// </summary>
public sealed class FootprintsTests
{
    // Far enough from the oak that the footprints have somewhere to lead.
    private const float AwayFromOak = 13;

    [Fact]
    public void Footprints_walk_from_the_character_to_the_oak_the_go_button_led_to_until_the_player_comes_near()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var main = player.Game.Main;
        GuideMeTests.GoToFirstGoal(player);
        var oak = GuideMeTests.Guided(player);
        var oakAt = main.GameWorldReferenceService.GetWorldReference(oak).Transform.Position;
        var guide = HeadlessPlayer.Find<GuidedPathMarker>()!;
        var marker = guide.Marker!;
        var character = main.GameWorldReferenceService.PlayerCharacter!;

        // The player walks off and stands still: after a few seconds the footprints set out from the character.
        // The camera glides to the oak first; a tap waits till it has.
        player.Wait(TimeSpan.FromSeconds(1));
        var before = character.Transform.Position;
        Walk(player, OpenGroundInView(player, oakAt, AwayFromOak));
        player.WaitUntil(() => character.Transform.Position != before, "the character to set off");
        player.WaitUntil(() => StandsStill(player, character), "the character to stop walking");
        var standing = character.Transform.Position;
        Assert.True(
            Vector3.Distance(standing, oakAt) > marker.MinDistance,
            "the walk ended near the oak"
        );
        Assert.Equal(oak, guide.Target);
        player.WaitUntil(() => Feet(marker).Count > 0, "the first footprint");
        Assert.True(
            Vector3.Distance(Feet(marker)[0].Position with { Y = 0 }, standing with { Y = 0 }) < 1
        );

        // They walk toward the oak, left and right in turn.
        player.WaitUntil(() => Feet(marker).Count >= 6, "a trail of footprints");
        var nearest = Feet(marker).Min(foot => Vector3.Distance(foot.Position, oakAt));
        Assert.True(
            nearest < Vector3.Distance(standing, oakAt) - 1,
            "the footprints do not lead to the oak"
        );
        Assert.Contains(Feet(marker), foot => marker.LeftFoots.Contains(foot));
        Assert.Contains(Feet(marker), foot => marker.RightFoots.Contains(foot));

        // Come near the oak, the player needs them no more.
        Walk(player, player.ClearGroundBeside(oakAt, 2));
        player.WaitUntil(() => !marker.SceneObject.ActiveSelf, "the footprints to go near the oak");
        Assert.False(guide.Target.IsValid);
        player.ThrowIfErrors();
    }

    // Open ground the view reaches, the given distance from the place: the fresh island's clearing is small.
    private static Vector3 OpenGroundInView(HeadlessPlayer player, Vector3 place, float distance)
    {
        for (var step = 0; step < Around; step++)
        {
            var angle = step * 2 * MathF.PI / Around;
            var spot = place + distance * new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            if (!Reachable(player, spot) || !player.IsOpenGround(spot))
                continue;
            var seen = player.GameCamera!.Camera!.WorldToScreenPoint(spot);
            if (
                seen.X > 0
                && seen.Y > 0
                && seen.X < player.WindowWidth
                && seen.Y < player.WindowHeight
            )
                return spot;
        }
        throw new PlaythroughException($"No open ground in view {distance} units from {place}");
    }

    private const int Around = 24;

    private static bool Reachable(HeadlessPlayer player, Vector3 spot) =>
        Reachable(
            player.Game.Main.GameWorldReferenceService.PlayerCharacter!.Transform.Position,
            spot
        );

    /// <summary>Whether a walk from <paramref name="from"/> reaches <paramref name="spot"/> whole.</summary>
    internal static bool Reachable(Vector3 from, Vector3 spot)
    {
        var path = new Engine.Navigation.NavigationPath();
        return Engine.Navigation.NavigationMesh.CalculatePath(
                from,
                spot,
                Engine.Navigation.NavigationMesh.AllAreas,
                path
            )
            && path.Status == Engine.Navigation.NavigationPathStatus.Complete;
    }

    private static void Walk(HeadlessPlayer player, Vector3 spot)
    {
        player.BringIntoView(spot);
        player.TapGround(spot);
    }

    internal static List<Transform> Feet(PathMarkerView marker) =>
        [
            .. marker
                .LeftFoots.Concat(marker.RightFoots)
                .Where(foot => foot.SceneObject.ActiveInHierarchy),
        ];

    private static bool StandsStill(HeadlessPlayer player, SceneObject character)
    {
        var before = character.Transform.Position;
        player.Step(10);
        return character.Transform.Position == before;
    }
}
