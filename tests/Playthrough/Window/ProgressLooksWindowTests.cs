using Brindor.Game.Hud.Buttons;
using Brindor.Game.Notifications.InGame;
using Brindor.Game.UI.Commands;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.IntroLetter;
using Brindor.Game.UI.NotificationSlider;
using Brindor.Game.UI.Player;
using Brindor.Game.UI.RewardScreen;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.WindowTesting;
using Brindor.ZoneSimulation.Data;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Window;

/// <summary>The profile, the energy tooltip with a notice, a notice, the letter and a reward screen drawn with a new player's real values at two sizes.</summary>
[Collection(EngineStatics.Name)]
public sealed class ProgressLooksWindowTests
{
    private const string Title = "Brindor progress";

    // Frames for a screen to open, its cards to flip and its pictures to arrive.
    private const int SettleFrames = 90;

    // Frames for the notice's icon to arrive; it stays only a few seconds.
    private const int NoticeFrames = 10;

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
            (loop, screen, window) =>
            {
                var faults = new List<string>();

                loop.Read(g =>
                {
                    g.Game.Main.MessageHub.Publish(
                        new OpenUiCommand(g.Game.Screens.ProfileScreenUi!)
                    );
                    return 0;
                });
                loop.WaitUntil(_ => Finding.Shown<ProfileScreenView>() is not null, "the profile");
                loop.WaitFrames(SettleFrames);
                Screenshot.Take(screen, window, $"profile-{width}x{height}");
                faults.AddRange(loop.Read(_ => ScreenCheck.Faults<GameUiView>(width, height)));
                loop.Read(_ =>
                {
                    Finding.Shown<ProfileScreenView>()!.OpenCustomizationPopup();
                    return 0;
                });
                loop.WaitFrames(SettleFrames);
                Screenshot.Take(screen, window, $"profile-look-{width}x{height}");
                faults.AddRange(loop.Read(_ => ScreenCheck.Faults<GameUiView>(width, height)));
                loop.Read(_ =>
                {
                    Finding.Shown<ProfileScreenView>()!.CloseView();
                    return 0;
                });
                loop.WaitUntil(_ => Finding.Shown<ProfileScreenView>() is null, "the HUD back");
                loop.WaitUntil(_ => Finding.Shown<DynamiteHudView>() is not null, "the HUD back");

                loop.Read(g =>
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
                    return 0;
                });
                loop.WaitUntil(
                    _ => Finding.Shown<EnergyTooltipView>() is not null,
                    "the energy tooltip"
                );
                loop.WaitUntil(
                    _ => Finding.Shown<NotificationSliderView>() is { IsMoving: false },
                    "the notice to slide in"
                );
                // Soon, for the notice leaves by itself a few seconds later.
                loop.WaitFrames(NoticeFrames);
                Screenshot.Take(screen, window, $"energy-{width}x{height}");
                faults.AddRange(loop.Read(_ => ScreenCheck.Faults<GameUiView>(width, height)));
                loop.Read(g =>
                {
                    g.Game.Main.MessageHub.Publish(new HideTooltipAction());
                    return 0;
                });
                loop.WaitUntil(
                    _ => Finding.Shown<EnergyTooltipView>() is null,
                    "the tooltip to go"
                );

                loop.Read(g =>
                {
                    g.Game.Main.UiService.OpenUi(g.Game.Screens.IntroLetterUi!);
                    return 0;
                });
                loop.WaitUntil(_ => Finding.Shown<IntroLetterView>() is not null, "the letter");
                loop.WaitFrames(SettleFrames);
                Screenshot.Take(screen, window, $"letter-{width}x{height}");
                faults.AddRange(loop.Read(_ => ScreenCheck.Faults<GameUiView>(width, height)));
                loop.Read(_ =>
                {
                    Finding.Shown<IntroLetterView>()!.CloseView();
                    return 0;
                });
                loop.WaitUntil(
                    _ => Finding.Shown<IntroLetterView>() is null,
                    "the letter to close"
                );

                loop.Read(g =>
                {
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
                    );
                    return 0;
                });
                loop.WaitUntil(
                    _ => Finding.Shown<RewardScreenView>() is not null,
                    "the reward screen"
                );
                loop.WaitFrames(SettleFrames);
                Screenshot.Take(screen, window, $"rewards-{width}x{height}");
                faults.AddRange(loop.Read(_ => ScreenCheck.Faults<GameUiView>(width, height)));

                return faults;
            }
        );
    }
}
