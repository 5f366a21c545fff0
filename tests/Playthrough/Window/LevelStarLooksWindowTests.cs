using Brindor.Engine.UI;
using Brindor.Game.Hud.Buttons;
using Brindor.Game.Progression.LevelUp;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// A level of two digits in a real window, on the level-up's star and then on the HUD's: the number stays between
/// the star's arms, clear of its outline, as a one-digit level does.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class LevelStarLooksWindowTests
{
    private const string Title = "Brindor level star";
    private const int Level = 11;

    // The star's lower arms meet its body 19 of its 48 units apart: wider, a number runs into the outline.
    private const float Waist = 19f / 48;

    // For the level-up's opening to come to rest.
    private static readonly TimeSpan Opened = TimeSpan.FromSeconds(4);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void A_two_digit_level_stays_inside_its_star(int width, int height) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Loop.WaitUntil(
                    _ => Finding.Shown<LevelUpScreenView>() is not null,
                    "the level-up screen"
                );
                looks.Picture<LevelUpScreenView>("level-star-up", Opened);
                looks.Loop.Read(_ =>
                    InsideItsStar(Finding.Shown<LevelUpScreenView>()!.LevelText!, looks.Faults)
                );
                looks.Hand.Tap(
                    () =>
                        HeadlessPlayer.FindOnScreen(
                            "Okay",
                            Finding.Shown<LevelUpScreenView>()?.SceneObject
                        ),
                    "the level-up's button"
                );
                looks.Gone<LevelUpScreenView>("the level-up to close");
                looks.Picture<HudProfileView>("level-star-hud");
                looks.Loop.Read(_ =>
                    InsideItsStar(Finding.Shown<HudProfileView>()!.LevelText!, looks.Faults)
                );
            },
            new SettledIslander(Level, 100, 10)
            {
                TutorialPlayed = true,
                UnconfirmedLevelUps = [Level + 1],
            }
        );

    // The label stands on the star, or on a box of the star's size over it.
    private static bool InsideItsStar(Label level, List<string> faults)
    {
        var star = level.SceneObject.Parent!.GetRect().WorldRect;
        var drawn = ScreenCheck.DrawnText(level);
        var room = star.Width * Waist;
        if (string.IsNullOrEmpty(level.Text) || drawn.Width > room)
            faults.Add(
                $"The level \"{level.Text}\" is {drawn.Width:0} wide on a star with {room:0} between its arms"
            );
        return true;
    }
}
