/*
 * Plays the guided first battle through a window's pointer, from the opening warning until the
 * firestorm has been dropped, and stops there without waiting for a result. Each step waits until
 * the guide's hand points at the expected thing, mostly lets the screen settle for a picture, and
 * then presses there. TapTheHand presses whatever is pointed at, so the wait before it is what
 * ties a press to its step. Two steps have no element to tap, the archers' drag and the
 * firestorm's aim, and take their screen points from the battle camera through OnScreen.
 */
using System.Numerics;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Tutorial.Highlights;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// The guided first battle in a real window at the smallest size and at 1280x720, played by the window's pointer
/// where the hand shows: the sawyer's warning over the field, the hand on a card, the dragging hand on the archers,
/// and the hand on the firestorm while the fight halts.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class GuidedBattleLooksWindowTests
{
    private const string Title = "Brindor guided battle";

    // Time for a used card to scale away and the row to close up under the hand, or for a picture to settle.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void The_hand_leads_the_first_fight_with_the_wolves_on_screen(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var loop = looks.Loop;
                WolvesWindow.Enter(looks);
                loop.WaitUntil(
                    _ =>
                        Finding.Shown<NpcDialogView>() is not null
                        && Guide.PointedElement() is not null,
                    "the sawyer's warning with the hand on its button"
                );
                loop.Settle(Settle);
                looks.Picture<NpcDialogView>("guided-battle-warning", TimeSpan.Zero);
                TapTheHand(looks, "the warning's button");
                loop.WaitUntil(_ => Finding.Shown<NpcDialogView>() is null, "the warning to close");
                AwaitHandOn(looks, Key.BAC_PL_Swordsmen);
                loop.Settle(Settle);
                looks.Picture<GameUiView>("guided-battle-card", TimeSpan.Zero);
                TapTheHand(looks, "the swordsmen's card");
                // The same press follows for both cards, so the hand must be known to have moved
                // on from the swordsmen before the next tap.
                AwaitHandOn(looks, Key.BAC_PL_Archers);
                // The swordsmen's card, used up, scales away and the row closes up under the hand.
                loop.Settle(Settle);
                TapTheHand(looks, "the archers' card");

                var waits = string.Empty;
                // The message is a function, so a timeout reports the value of waits from the last
                // poll and not the empty text it starts with.
                loop.WaitUntil(
                    game =>
                    {
                        waits = Guide.Waiting(game.Game);
                        return DraggedSquad() is not null;
                    },
                    () => $"the dragging hand on the archers, while the tutorial waits {waits}"
                );
                loop.Settle(Settle);
                looks.Picture<GameUiView>("guided-battle-archers", TimeSpan.Zero);
                // Both ends are worked out in a single read, from one position of the squad and
                // one camera view.
                var (from, to) = loop.Read(game =>
                {
                    var squad = DraggedSquad()!;
                    // The smallest X among the spawn rectangles is the back of the area:
                    // rectangles at 2, 3 and 4 give 2.
                    var back = game
                        .Game.Main.BattleDataProvider.GetSpawnArea()
                        .Min(spawn => spawn.Rect.X);
                    // The squad's X and Y become world X and Z. Both ends get the same extents and
                    // keep the same Y, so a squad at X 6 with the back at 2 is dragged 4 units
                    // along X alone.
                    return (
                        OnScreen(new Vector3(squad.X, 0, squad.Y) + squad.Extents3),
                        OnScreen(new Vector3(back, 0, squad.Y) + squad.Extents3)
                    );
                });
                looks.Hand.Drag(from, to);
                // DraggedSquad is also null while no hand shows at all, so the second condition is
                // needed to know that the hand has come up again on an element.
                loop.WaitUntil(
                    _ => DraggedSquad() is null && Guide.PointedElement() is not null,
                    "the hand on Fight"
                );
                TapTheHand(looks, "Fight");

                // Looking for the ability widget tells the firestorm's button from Fight, which
                // the hand may still point at just after the tap.
                loop.WaitUntil(
                    _ =>
                        Guide
                            .PointedElement()
                            ?.SceneObject.GetComponent<Game.Battle.Panels.BattleAbilityWidget>()
                            is not null,
                    "the hand on the firestorm"
                );
                loop.Settle(Settle);
                looks.Picture<GameUiView>("guided-battle-firestorm", TimeSpan.Zero);
                TapTheHand(looks, "the firestorm");
                loop.WaitUntil(
                    _ =>
                        BattleSceneLookup.Find<BattleAbilityPresenter>()?.IsLookingForPosition
                        == true,
                    "the firestorm to be aimed"
                );
                // The marker is read only once aiming has begun, and the tap lands where it
                // already stands, so the firestorm drops without being moved.
                var ring = loop.Read(_ =>
                    OnScreen(
                        BattleSceneLookup.Find<BattleAbilityPresenter>()!.marker!.Transform.Position
                    )
                );
                looks.Hand.TapAt(ring);
                // Comparing with false keeps a missing presenter, which yields null, from passing
                // as a firestorm that has fallen.
                loop.WaitUntil(
                    _ =>
                        BattleSceneLookup.Find<BattleAbilityPresenter>()?.IsLookingForPosition
                        == false,
                    "the firestorm to fall"
                );
                loop.Settle(Settle);
                looks.Picture<GameUiView>("guided-battle-fight", TimeSpan.Zero);
            },
            new SettledIslander(3, 100, 10) { TutorialPlayed = true },
            tutorial: true
        );

    /// <summary>
    /// Hands over the lookup and not an element found beforehand, so the target is looked up from
    /// within the tap.
    /// </summary>
    private static void TapTheHand(ScreenLooks looks, string what) =>
        looks.Hand.Tap(() => Guide.PointedElement(), what);

    /// <summary>
    /// Matches the scene object's name against the key's own text, so the card's object must be
    /// named exactly like the key, such as BAC_PL_Archers. With no element pointed at, the
    /// comparison is false and the wait goes on.
    /// </summary>
    private static void AwaitHandOn(ScreenLooks looks, Key troop) =>
        looks.Loop.WaitUntil(
            _ => Guide.PointedElement()?.SceneObject.Name == troop.ToString(),
            $"the hand on the {troop} card"
        );

    /// <summary>
    /// Gives the squad under a visible dragging hand, or null when no such hand shows or its target
    /// carries no squad view. Callers use it both ways: a squad means the drag is being asked for,
    /// null that it no longer is.
    /// </summary>
    private static Brindor.Battle.Model.BattleUnitVO? DraggedSquad() =>
        ScreenFinder
            .Shown<TutorialHighlightView>()
            .Where(hand => hand is { Drags: true, IsPointerShown: true })
            .Select(hand => hand.Target?.SceneObject.GetComponent<UnitSquadView>()?.BattleUnit)
            .FirstOrDefault(squad => squad is not null);

    // Where the battle camera shows a point of the field.
    private static Vector2 OnScreen(Vector3 position)
    {
        var point = BattleSceneLookup
            .Find<BattleCameraController>()!
            .Camera!.WorldToScreenPoint(position);
        // The third coordinate is depth, which the pointer has no use for.
        return new Vector2(point.X, point.Y);
    }
}
