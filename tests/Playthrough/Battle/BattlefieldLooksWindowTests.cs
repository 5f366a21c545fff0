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
/// The wolves' battlefield in a real window at the smallest size and at full HD: the thicket with the squads on the
/// grid while they are placed, each sign marked with its unit type, and the fight itself with its units running, striking and shooting.
/// The firestorm too: the halted, darkened field with its target ring over the wolves, then the pitch falling on
/// them once the ring is tapped. The healers' blessing, dragged over the wounded, rises there as light.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class BattlefieldLooksWindowTests
{
    private const string Title = "Brindor battlefield";
    private const string AimingTitle = "Brindor firestorm";

    private const string BlessingTitle = "Brindor blessing";

    // Frames into the pitch's fall, while it is still in the air.
    private const int FallFrames = 8;

    // Frames into the ready slot's sparks, while they fly.
    private const int ReadyFrames = 6;

    // Frames into the blessing's light, while its motes still rise.
    private const int BlessingFrames = 10;

    // The level that opens the healers' blessing.
    private const int HealersLevel = 6;

    // Enough of the fight for the armies to meet.
    private const int FightFrames = 240;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_thicket_shows_the_squads_being_placed_and_then_fighting(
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
                looks.Loop.WaitUntil(
                    _ => BattleSceneLookup.Find<UnitPresenter>() is { SquadViews.Count: >= 2 },
                    "the squads' views"
                );
                looks.Loop.WaitUntil(
                    _ =>
                        BattleSceneLookup
                            .Find<UnitPresenter>()!
                            .SquadViews.Values.All(squad =>
                                squad.squadInfoIndicatorView?.unitTypeIcon?.Sprite is not null
                            ),
                    "every squad's sign to show its unit type's mark"
                );
                looks.Picture<GameUiView>("battle-placing");
                WolvesWindow.Fight(looks);
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<BattleUiPanelPresenter>() is not null,
                    "the fight's HUD"
                );
                looks.Loop.WaitFrames(FightFrames);
                looks.Picture<GameUiView>("battle-fight", TimeSpan.Zero);
            }
        );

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
            AimingTitle,
            looks =>
            {
                WolvesWindow.Enter(looks);
                WolvesWindow.Place(looks, [Key.BAC_PL_Swordsmen, Key.BAC_PL_Archers]);
                WolvesWindow.Fight(looks);
                looks.Loop.WaitUntil(
                    _ =>
                        Finding.Shown<AbilityPresenter>()
                            is { AbilityWidgets: [{ IsReady: true }, ..] },
                    "the firestorm to be ready"
                );
                // Its slot sparks and its halo pops as it becomes ready.
                looks.Loop.WaitFrames(ReadyFrames);
                looks.Picture<GameUiView>("battle-ability-ready", TimeSpan.Zero);
                looks.Hand.Tap(
                    () =>
                        Finding.Shown<AbilityPresenter>()?.AbilityWidgets[0].SceneObject.GetRect(),
                    "the firestorm"
                );
                WaitForAiming(looks, true, "the firestorm to be aimed");
                looks.Picture<GameUiView>("battle-aiming");
                var ring = looks.Loop.Read(_ =>
                    OnScreen(
                        BattleSceneLookup.Find<BattleAbilityPresenter>()!.marker!.Transform.Position
                    )
                );
                looks.Hand.TapAt(ring);
                WaitForAiming(looks, false, "the firestorm to fall");
                looks.Loop.WaitFrames(FallFrames);
                looks.Picture<GameUiView>("battle-firestorm", TimeSpan.Zero);
            },
            new SettledIslander(3, 100, 10)
        );

    [SkippableTheory]
    [InlineData(1280, 720)]
    public void The_blessing_dragged_over_the_wounded_rises_as_light_round_them(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            BlessingTitle,
            looks =>
            {
                WolvesWindow.Enter(looks);
                WolvesWindow.Place(looks, [Key.BAC_PL_Swordsmen, Key.BAC_PL_Archers]);
                WolvesWindow.Fight(looks);
                looks.Loop.WaitUntil(
                    _ =>
                        Blessing() is { IsReady: true }
                        && WoundedSpot(BattleSceneLookup.Find<UnitPresenter>()!) is not null,
                    "the blessing to be ready while someone is hurt"
                );
                looks.Hand.Tap(() => Blessing()?.SceneObject.GetRect(), "the blessing");
                WaitForAiming(looks, true, "the blessing to be aimed");
                var (ring, wounded) = looks.Loop.Read(_ =>
                    (
                        OnScreen(
                            BattleSceneLookup
                                .Find<BattleAbilityPresenter>()!
                                .marker!.Transform.Position
                        ),
                        OnScreen(WoundedSpot(BattleSceneLookup.Find<UnitPresenter>()!)!.Value)
                    )
                );
                looks.Hand.Drag(ring, wounded);
                WaitForAiming(looks, false, "the blessing to fall");
                looks.Loop.WaitFrames(BlessingFrames);
                looks.Picture<GameUiView>("battle-blessing", TimeSpan.Zero);
            },
            new SettledIslander(HealersLevel, 100, 10)
        );

    private static void WaitForAiming(ScreenLooks looks, bool aiming, string what) =>
        looks.Loop.WaitUntil(
            _ => BattleSceneLookup.Find<BattleAbilityPresenter>()?.IsLookingForPosition == aiming,
            what
        );

    // Where the battle camera shows a point of the field.
    private static Vector2 OnScreen(Vector3 position)
    {
        var point = BattleSceneLookup
            .Find<BattleCameraController>()!
            .Camera!.WorldToScreenPoint(position);
        return new Vector2(point.X, point.Y);
    }

    private static BattleAbilityWidget? Blessing() =>
        Finding
            .Shown<AbilityPresenter>()
            ?.AbilityWidgets.FirstOrDefault(widget => widget.GetZoneType() == Key.Mend);

    // Where a living unit of the player's stands that the wolves have hurt.
    private static Vector3? WoundedSpot(UnitPresenter presenter) =>
        presenter
            .EntityViews.Values.FirstOrDefault(unit =>
                unit.IsPlayerUnit
                && !unit.IsDead
                && unit.CurrentHealth > 0
                && unit.CurrentHealth < unit.MaximumHealth
            )
            ?.Transform.Position;
}
