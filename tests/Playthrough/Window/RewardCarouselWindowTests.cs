using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Game.Characters.Player;
using Brindor.Game.Hud.Buttons;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Hud;
using Brindor.Playthrough.Support;

namespace Brindor.Playthrough.Window;

/// <summary>
/// The profile of a player whose next level brings more than its well holds, in a real window: the rewards stand
/// as a carousel, first card at the left, and a mouse drag along the row brings the last ones into view.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class RewardCarouselWindowTests
{
    private const string Title = "Brindor reward carousel";

    // Time for the profile to come in, and for its row to come to rest after the drag lets go.
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(2);

    [SkippableTheory]
    [InlineData(1024, 576)]
    [InlineData(1920, 1080)]
    public void The_rewards_row_scrolls_by_a_mouse_drag(int width, int height)
    {
        var level = RewardCarouselTests.LevelBringingMany();
        LooksWindow.Run(
            width,
            height,
            Title,
            looks =>
            {
                looks.Hand.Tap(() => Finding.Element<HudProfileView>("Profile"), "the level badge");
                looks.Look<ProfileScreenView>("reward-carousel", Settle);
                var (from, reach, before) = looks.Loop.Read(_ =>
                {
                    var rewards = Finding.Shown<ProfileScreenView>()!.LevelRewardView!;
                    var well = rewards.SceneObject.GetRect();
                    var last = rewards.ShownSlots.Last().SceneObject.GetRect();
                    return (WindowHand.Centre(well), well.WorldRect.Width / 2, last.WorldRect.X);
                });
                looks.Hand.Drag(from, from - new Vector2(reach, 0));
                looks.Loop.Settle(Settle);
                looks.Picture<ProfileScreenView>("reward-carousel-dragged", TimeSpan.Zero);
                var after = looks.Loop.Read(_ =>
                    Finding
                        .Shown<ProfileScreenView>()!
                        .LevelRewardView!.ShownSlots.Last()
                        .SceneObject.GetRect()
                        .WorldRect.X
                );
                Assert.True(after < before, $"the row stayed at {before} under the drag");
            },
            new SettledIslander(level - 1, 100, 10)
        );
    }
}
