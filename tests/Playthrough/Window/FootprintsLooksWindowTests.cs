using System.Numerics;
using Brindor.Engine.Tweens;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Quests;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Quests;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The footprints that lead the player back to the oak a Go button pointed at, drawn in a real window after the
/// player has walked off and stood still.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class FootprintsLooksWindowTests
{
    private const string Title = "Brindor footprints";

    // Far enough from the oak that the footprints have somewhere to lead.
    private const float AwayFromOak = 11;

    private const int Around = 24;

    // Soon enough that the trail is still on its way when pictured.
    private static readonly TimeSpan Picture = TimeSpan.FromSeconds(0.3);

    // A trail long enough to read as one.
    private const int TrailFeet = 8;

    // Long enough for the slowest machine to picture the trail while Go still leads.
    private const float PatientGuidanceSeconds = 120;

    [SkippableTheory]
    [InlineData(1280, 720)]
    public void Footprints_walk_from_the_character_back_to_the_oak(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                var hand = looks.Hand;
                // Go's guidance ends after a few seconds; a busy machine can take longer than that to find open ground.
                looks.Do(game =>
                    game.Game.Main.DeepLinkGuidanceService.GuidanceTimeout = PatientGuidanceSeconds
                );
                hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestsButton"), "the quests button");
                loop.WaitUntil(_ => Finding.Shown<QuestsView>() is not null, "the quest log");
                hand.Tap(() => HeadlessPlayer.FindOnScreen("QuestCard"), "the first quest");
                loop.WaitUntil(_ => Finding.Shown<QuestDetailsView>() is not null, "its goals");
                hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "Guide",
                            Finding.Shown<QuestDetailsView>()?.SceneObject
                        ),
                    "the goal's Go button"
                );
                looks.Gone<QuestsView>("the quest log to close");
                // The oak is read once Go names it: a busy machine can end the guidance before open ground is found.
                var oak = Vector3.Zero;
                loop.WaitUntil(game => GuidedOak(game, out oak), "Go to name the oak");
                var spot = Vector2.Zero;
                loop.WaitUntil(
                    game => OpenGroundAway(game, oak, out spot),
                    "open ground off the oak"
                );
                hand.TapAt(spot);
                loop.WaitUntil(
                    _ =>
                        HeadlessPlayer.Find<GuidedPathMarker>()?.Marker is { } marker
                        && FootprintsTests.Feet(marker).Count >= TrailFeet,
                    "a trail of footprints"
                );
                // The view comes to the character and its trail, as a player looks for where it went.
                looks.Do(game =>
                    game.Game.Main.GameWorldReferenceService.GameCamera!.MoveCameraTarget(
                        game.Game
                            .Main
                            .GameWorldReferenceService
                            .PlayerCharacter!
                            .Transform
                            .Position,
                        0,
                        Ease.Linear
                    )
                );
                looks.Picture<Game.UI.Views.GameUiView>("footprints", Picture);
            },
            quality: WindowQuality.GameDefault
        );

    private static bool GuidedOak(WindowGame game, out Vector3 oak)
    {
        oak = default;
        var main = game.Game.Main;
        if (main.DeepLinkGuidanceService.CurrentGuidance.TargetLocations is not [var target, ..])
            return false;
        oak = main
            .GameWorldReferenceService.GetWorldReference(target.Location.EntityId)
            .Transform.Position;
        return true;
    }

    // A point of the window over ground the character can walk to, that far from the oak.
    private static bool OpenGroundAway(WindowGame game, Vector3 oak, out Vector2 point)
    {
        point = default;
        var main = game.Game.Main;
        if (
            main.GameWorldReferenceService.PlayerCharacter is not { } character
            || main.GameWorldReferenceService.GameCamera?.Camera is not { } camera
        )
            return false;
        var casts = main.RayCastService;
        for (var step = 0; step < Around; step++)
        {
            var angle = step * 2 * MathF.PI / Around;
            var spot = oak + AwayFromOak * new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var seen = camera.WorldToScreenPoint(spot);
            point = new Vector2(seen.X, seen.Y);
            if (
                seen.Z > 0
                && point.X > 0
                && point.Y > 0
                && point.X < camera.PixelWidth
                && point.Y < camera.PixelHeight
                && FootprintsTests.Reachable(character.Transform.Position, spot)
                && casts.RayCastNearestHit(point, casts.TerrainLayerMask, out _)
                && !casts.RayCastNearestHit(point, casts.ClickableLayerMask, out _)
            )
                return true;
        }
        return false;
    }
}
