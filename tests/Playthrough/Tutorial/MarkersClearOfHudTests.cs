using Brindor.Design.Shipped.Quests;
using Brindor.Engine.Cameras;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Xunit.Abstractions;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// At the window sizes players use, every marker of the tutorial or the guidance marks an object where a press
/// reaches the world: no HUD control lies over it.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class MarkersClearOfHudTests(ITestOutputHelper output)
{
    // Past the weather vane and the first troughs at home.
    private const int Level = 7;

    // Frames for the HUD to take a new window size, for Go's glide and marker to settle and for the watch to look.
    private const int LookFrames = 120;

    [Theory]
    [InlineData(1024, 576)]
    [InlineData(1280, 720)]
    public void Every_marker_of_the_first_levels_marks_an_object_no_HUD_control_covers(
        int width,
        int height
    )
    {
        using var player = HeadlessPlayer.StartNewcomer();
        Screen.SetSize(width, height);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var watch = MarkerCoverWatch.On(player);

        new QuestBot(player).Play(Level);

        AssertClear(watch);
        player.ThrowIfErrors();
    }

    [Fact]
    public void Go_on_a_busy_board_marks_an_object_no_HUD_control_covers_at_either_size()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var zone = new ZoneView(player);
        bool BusyBoardOpen() =>
            zone.Zone.QuestsInfo.GetQuestsInProgress().Any(q => q.EntityId == Story.BusyBoard);
        // The quest comes with a reward screen over the HUD, which the bot takes first.
        new QuestBot(player).Play(
            null,
            () => BusyBoardOpen() && HeadlessPlayer.FindOnScreen("QuestsButton") is not null
        );
        Assert.True(BusyBoardOpen(), "The story did not reach \"A busy board\"");
        var watch = MarkerCoverWatch.On(player);

        foreach (var (width, height) in new[] { (1024, 576), (1280, 720) })
        {
            Screen.SetSize(width, height);
            player.Step(LookFrames);
            var goal = Goal.Open(zone.Zone).First(g => g.Quest == Story.BusyBoard);

            new Guiding(player, HeadlessPlayer.AllShown<GameUiView>).Ask(goal);
            player.Step(LookFrames);
        }

        AssertClear(watch);
        player.ThrowIfErrors();
    }

    private void AssertClear(MarkerCoverWatch watch)
    {
        output.WriteLine(string.Join(Environment.NewLine, watch.Looked));
        Assert.True(watch.Looked.Count > 0, "No marker was looked at");
        Assert.True(watch.Covered.Count == 0, string.Join("; ", watch.Covered));
    }
}
