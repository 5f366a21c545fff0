using Brindor.Game.Characters.Player;
using Brindor.Game.Hud.Buttons;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The profile opened by a press on the HUD's level badge in a real window: its experience bar fills from empty,
/// the star riding the end of the fill, to the player's share of the level.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class ExperienceGaugeWindowTests
{
    private const string Title = "Brindor experience";

    // For the bar to fill and the star to come to rest.
    private static readonly TimeSpan Filled = TimeSpan.FromSeconds(3);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_profile_shows_how_far_into_the_level_the_player_is(int width, int height)
    {
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Hand.Tap(() => Finding.Element<HudProfileView>("Profile"), "the level badge");
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<ProfileScreenView>() is not null,
                    "the profile"
                );
                looks.Picture<ProfileScreenView>("experience-filling", TimeSpan.Zero);
                looks.Picture<ProfileScreenView>("experience", Filled);
                var (fill, text) = looks.Loop.Read(_ =>
                {
                    var bar = Finding.Shown<ProfileScreenView>()!.ExperienceBar!;
                    return (bar.Image!.FillAmount, bar.TextElement!.Text);
                });
                Assert.InRange(fill, 0.01f, 0.99f);
                Assert.StartsWith("20 / ", text, StringComparison.Ordinal);
            },
            new SettledIslander(3, 100, 10) { Xp = 20 }
        );
    }
}
