using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud.Buttons;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Hud;

/// <summary>A player part-way through a level opens the profile and watches the experience bar fill to where they are.</summary>
public sealed class ExperienceGaugeTests
{
    private const int Level = 3;
    private const int Xp = 20;

    // The star may stand this many canvas units off the fill's end: a rounding of the layout, no more.
    private const float StarSlack = 1;

    [Fact]
    public void The_profile_fills_its_experience_bar_with_the_star_riding_the_fill_to_the_players_share_of_the_level()
    {
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(Level, 100, 10) { Xp = Xp }
        );
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var levels = player.Game.Main.ZoneInfoService.Player!.LevelXp;
        var share = (float)levels.Xp / levels.XpToNextLevel;
        Assert.InRange(share, 0.01f, 0.99f);

        player.Tap(
            player.Find("Profile", Finding.Element<HudProfileView>("Profile")!.SceneObject.Parent)
        );
        var screen = player.Await(() => HeadlessPlayer.Shown<ProfileScreenView>(), "the profile");
        var bar = screen.ExperienceBar!;
        var fill = bar.Image!;
        var star = HeadlessPlayer.Element(screen, "Star");

        // It opens empty and grows: midway the star is already under way, short of the end.
        player.WaitUntil(() => fill.FillAmount > 0 && fill.FillAmount < share, "the bar to grow");
        Assert.InRange(StarAcross(star, fill.SceneObject.GetRect()), 0.0001f, share);
        player.WaitUntil(() => fill.FillAmount >= share, "the bar to reach the player's share");
        player.Step(Player.TapFrames);

        Assert.Equal(share, fill.FillAmount, 3);
        Assert.Equal($"{levels.Xp} / {levels.XpToNextLevel}", bar.TextElement!.Text);
        var track = fill.SceneObject.GetRect();
        var end = track.WorldRect.X + track.WorldRect.Width * share;
        Assert.InRange(Centre(star), end - StarSlack, end + StarSlack);
        player.ThrowIfErrors();
    }

    // How far along the fill's width the star's centre stands, 0 at its left end and 1 at its right.
    private static float StarAcross(RectTransform star, RectTransform fill) =>
        (Centre(star) - fill.WorldRect.X) / fill.WorldRect.Width;

    private static float Centre(RectTransform element) =>
        element.WorldRect.X + element.WorldRect.Width / 2;
}
