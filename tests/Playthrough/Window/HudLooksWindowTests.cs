using Brindor.Game.UI.Views;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>The home HUD drawn with a new player's real values in a window at the smallest size, the usual one and full HD.</summary>
[Collection(ProcessStatics.Name)]
public sealed class HudLooksWindowTests
{
    private const string Title = "Brindor HUD";

    // Time for the counters to show their values and the pictures to arrive.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_home_hud_shows_its_texts_and_icons_inside_their_boxes_and_the_window(
        int width,
        int height
    ) =>
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Loop.Settle(Settle);
                looks.Picture<GameUiView>("hud", TimeSpan.Zero);
            }
        );
}
