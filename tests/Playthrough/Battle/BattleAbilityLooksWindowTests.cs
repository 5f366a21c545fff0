/*
 * Plays the firestorm in a real window at two sizes and takes a picture while it is aimed and
 * another as it falls. LooksWindow.Run receives the whole script as a lambda, in which looks.Loop
 * waits on the game or reads from it, and looks.Hand does the tapping. The order matters: the
 * fight must be on before the slot is waited for, and the aim must be up before the ring's place
 * can be read.
 */
using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Camera;
using Brindor.Game.Battle.Panels;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Battle.Scenes;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// The firestorm in a real window: the halted, darkened field with its target ring over the wolves, then the pitch
/// falling on them once the ring is tapped.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class BattleAbilityLooksWindowTests
{
    private const string Title = "Brindor firestorm";

    // Frames for the pitch to fly and land.
    private const int FallFrames = 20;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void The_firestorm_is_aimed_over_the_darkened_field_and_falls_on_the_wolves(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                WolvesWindow.Enter(looks);
                WolvesWindow.Place(looks, [Key.BAC_PL_Swordsmen, Key.BAC_PL_Archers]);
                WolvesWindow.Fight(looks);
                // The pattern fails quietly when no bar is shown or it has no widgets, so the wait
                // goes on instead of throwing. Only the first widget has to be ready.
                looks.Loop.WaitUntil(
                    _ =>
                        Finding.Shown<AbilityPresenter>()
                            is { AbilityWidgets: [{ IsReady: true }, ..] },
                    "the firestorm to be ready"
                );
                looks.Hand.Tap(
                    () =>
                        Finding.Shown<AbilityPresenter>()?.AbilityWidgets[0].SceneObject.GetRect(),
                    "the firestorm"
                );
                looks.Loop.WaitUntil(
                    _ =>
                        BattleSceneLookup.Find<BattleAbilityPresenter>()
                            is { IsLookingForPosition: true },
                    "the firestorm to be aimed"
                );
                looks.Picture<GameUiView>("battle-aiming");
                // Projects the marker's world position through the battle camera, which gives the
                // place to tap at either window size; the depth is dropped.
                var ring = looks.Loop.Read(_ =>
                {
                    var camera = BattleSceneLookup.Find<BattleCameraController>()!.Camera!;
                    var marker = BattleSceneLookup.Find<BattleAbilityPresenter>()!.marker!;
                    var point = camera.WorldToScreenPoint(marker.Transform.Position);
                    return new Vector2(point.X, point.Y);
                });
                looks.Hand.TapAt(ring);
                looks.Loop.WaitUntil(
                    _ =>
                        BattleSceneLookup.Find<BattleAbilityPresenter>()
                            is { IsLookingForPosition: false },
                    "the firestorm to fall"
                );
                // The wait above shows only that aiming has ended. The extra frames give the pitch
                // time to come down before the picture.
                looks.Picture<GameUiView>("battle-firestorm", FallFrames);
            },
            new SettledIslander(3, 100, 10)
        );
}
