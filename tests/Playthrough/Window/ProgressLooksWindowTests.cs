/*
 * Drives one running game per window size through a chain of screens, picturing each as it goes.
 * Values are read from the game through the loop's Read, and changes are made inside Do, by a
 * published message, a service call or a call on the view that is shown. The order of steps
 * matters: the profile, the tooltip and the letter are each closed and waited for before the next
 * screen is asked for, so that none is left over the next picture. The reward screen comes last
 * and stays open, as no step follows it.
 */
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Hud.NotificationSlider;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.Progression.RewardScreen;
using Brindor.Game.Tutorial.IntroLetter;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Game.World.Energy;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>The profile, the energy tooltip with a notice, a notice, the letter and a reward screen drawn with a new player's real values at two sizes.</summary>
[Collection(ProcessStatics.Name)]
public sealed class ProgressLooksWindowTests
{
    private const string Title = "Brindor progress";

    // For a screen to open, its cards to flip and its pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);

    // For the notice's icon to arrive; it stays only a few seconds.
    private static readonly TimeSpan Notice = TimeSpan.FromSeconds(0.3);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_profile_energy_tooltip_and_reward_screen_fit_their_texts_icons_and_the_window(
        int width,
        int height
    )
    {
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);

                looks.Open(screens.ProfileScreenUi!);
                looks.LookAtAll<ProfileScreenView>("profile", Settle);
                looks.Do(_ => Finding.Shown<ProfileScreenView>()!.OpenCustomizationPopup());
                // Pictured through GameUiView, not the profile's view as in the step before. The
                // popup gets no close of its own: the next step closes the profile, and the waits
                // after it look only for the profile to go and the HUD to return.
                looks.Picture<GameUiView>("profile-look", Settle);
                looks.Do(_ => Finding.Shown<ProfileScreenView>()!.CloseView());
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<ProfileScreenView>() is null,
                    "the HUD back"
                );
                // The profile being gone is not enough: the next step looks up the energy bar in
                // the HUD and uses it without a null check, so the HUD must be shown first.
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<DynamiteHudView>() is not null,
                    "the HUD back"
                );

                // The notice and the tooltip are started in one step so that a single picture can
                // hold both before the notice leaves.
                looks.Do(g =>
                {
                    g.Game.Main.MessageHub.Publish(
                        new ShowNotificationSliderEvent(
                            Key.Wheat,
                            Key.None,
                            1,
                            null,
                            NotificationService.ReadyToCollectKey
                        )
                    );
                    Finding
                        .Shown<Game.Hud.Counters.EnergyBarHudView>()!
                        .TooltipSource!.ShowTooltip();
                });
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<EnergyTooltipView>() is not null,
                    "the energy tooltip"
                );
                // The pattern fails on null as well as on a moving slider, so this waits until the
                // notice exists and has come to rest.
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<NotificationSliderView>() is { IsMoving: false },
                    "the notice to slide in"
                );
                // Soon, for the notice leaves by itself a few seconds later.
                looks.Picture<GameUiView>("energy", Notice);
                looks.Do(g => g.Game.Main.MessageHub.Publish(new HideTooltipAction()));
                looks.Gone<EnergyTooltipView>("the tooltip to go", TimeSpan.Zero);

                looks.Do(g => g.Game.Main.UiService.OpenUi(screens.IntroLetterUi!));
                looks.LookAtAll<IntroLetterView>("letter", Settle);
                looks.Do(_ => Finding.Shown<IntroLetterView>()!.CloseView());
                looks.Gone<IntroLetterView>("the letter to close", TimeSpan.Zero);

                // The screen is opened by a message that carries its rewards: three entries with
                // amounts of 250, 12 and 5, so one look covers numbers of three, two and one
                // digits.
                looks.Do(g =>
                    g.Game.Main.MessageHub.Publish(
                        new OpenRewardScreenCommand(
                            null,
                            [
                                new ZoneIntData(Key.SoftCurrency, 250),
                                new(Key.Wood, 12),
                                new(Key.HardCurrency, 5),
                            ],
                            Key.None
                        )
                    )
                );
                looks.LookAtAll<RewardScreenView>("rewards", Settle);
            }
        );
    }
}
