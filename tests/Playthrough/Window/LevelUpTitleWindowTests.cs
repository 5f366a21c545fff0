using Brindor.Game.Characters.Player;
using Brindor.Game.Progression.LevelUp;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The level-up in a real window, shown as the player comes back to the HUD from the profile: its title arches
/// over the star in gold, with a dark shadow beneath, and every text stays inside its box.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class LevelUpTitleWindowTests
{
    private const string Title = "Brindor level-up title";

    // Time for the screen's opening and the figure's cheer to come to rest.
    private static readonly TimeSpan Opened = TimeSpan.FromSeconds(4);

    // Time for the screen to go and the HUD to come back.
    private static readonly TimeSpan Closed = TimeSpan.FromSeconds(2);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_level_up_title_arches_in_gold_over_its_shadow(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                var screens = looks.Loop.Read(g => g.Game.Screens);
                // The zone's answer is not awaited: the HUD only reads what is queued.
                looks.Do(g =>
                    g.Game.Main.ZoneInfoService.Player!.LevelXp.UnconfirmedLevelUps.Add(2)
                );
                looks.Open(screens.ProfileScreenUi!);
                looks.Hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "Close",
                            Finding.Shown<ProfileScreenView>()?.SceneObject
                        ),
                    "the profile's Close"
                );
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<LevelUpScreenView>() is not null,
                    "the level-up screen"
                );
                looks.Loop.Settle(Opened);
                looks.Picture<GameUiView>("levelup-title", TimeSpan.Zero);
                looks.Do(g =>
                {
                    g.Game.Main.ZoneInfoService.Player!.LevelXp.UnconfirmedLevelUps.Clear();
                    Finding.Shown<LevelUpScreenView>()!.CloseView();
                });
                looks.Gone<LevelUpScreenView>("the level-up to close", Closed);
            }
        );
}
