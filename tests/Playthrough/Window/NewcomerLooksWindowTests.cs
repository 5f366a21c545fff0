using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.LevelUp;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// What a newcomer meets in the first evening, drawn with real values in a window at the smallest size and at full HD: the
/// level-up screens of two levels in a row.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class NewcomerLooksWindowTests
{
    private const string Title = "Brindor newcomer";

    // Frames for a screen to open, its figure to step in and its pictures to arrive.
    private const int SettleFrames = 120;

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void Two_level_ups_in_a_row_show_the_figure_and_every_card_inside_the_strip(
        int width,
        int height
    )
    {
        var design = new SettledIslander(4, 200, 20) { UnconfirmedLevelUps = [3, 4] };
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                // The second opens the screen again, and has more cards than the strip holds at their size.
                foreach (var level in new[] { 3, 4 })
                {
                    looks.Loop.WaitUntil(
                        _ =>
                            Finding.Shown<LevelUpScreenView>() is { Level: var shown }
                            && shown == level,
                        $"the level-up screen of level {level}"
                    );
                    looks.LookAtAll<LevelUpScreenView>($"level-up-{level}", SettleFrames);
                    looks.Hand.Tap(() => Named("Okay", Finding.Shown<LevelUpScreenView>()), "Okay");
                }
                looks.Gone<LevelUpScreenView>("the level-ups to be seen", SettleFrames);
            },
            design
        );
    }

    private static RectTransform? Named(string name, Component? within = null) =>
        HeadlessPlayer.FindOnScreen(name, within?.SceneObject);
}
