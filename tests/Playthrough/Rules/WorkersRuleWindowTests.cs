using Brindor.Content.Screens.Production;
using Brindor.Game.Production;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Rules;

/// <summary>
/// The first time a newcomer opens the bakery, by pointer in a real window, the screen that counts the free workers
/// and what the bakery needs also says what those numbers mean, before any baking takes a worker.
/// </summary>
[Collection(ProcessStatics.Name)]
public sealed class WorkersRuleWindowTests
{
    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 576)]
    public void The_bakery_first_opened_says_that_its_workers_are_shared_by_every_workshop(
        int width,
        int height
    )
    {
        using var player = HeadlessPlayer.StartNewcomerInWindow(width, height);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        Guide.FollowUntil(
            player,
            () =>
                HeadlessPlayer.Shown<ProductionScreenView>()
                    is { SceneObject.ActiveInHierarchy: true },
            "the bakery's screen"
        );
        var screen = HeadlessPlayer.Shown<ProductionScreenView>()!;
        player.Step(ScreenSettles);
        Assert.Equal(ProductionScreenView.SlotState.Empty, screen.MainSlot!.State);

        var rule = ToldLines.LineOf(screen.SceneObject, ProductionTexts.WorkersRule);
        ToldLines.AssertInSight(player, rule);
        player.Screenshot($"rules-workers-{width}x{height}");
        player.ThrowIfErrors();
    }

    // Frames for the screen's opening to play out.
    private const int ScreenSettles = 30;
}
