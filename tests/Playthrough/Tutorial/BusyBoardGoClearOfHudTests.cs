using Brindor.Design.Shipped.Quests;
using Brindor.Engine.Cameras;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Xunit.Abstractions;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// Later in the story, Go on "A busy board" marks what its order needs at home: at the window sizes players use, a
/// press on the marked object reaches it, not a HUD control over it.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class BusyBoardGoClearOfHudTests(ITestOutputHelper output)
{
    // Frames for the HUD to take a new window size, for Go's glide and marker to settle and for the watch to look.
    private const int LookFrames = 120;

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

        output.WriteLine(string.Join(Environment.NewLine, watch.Looked));
        Assert.True(watch.Looked.Count > 0, "Go marked nothing the watch could look at");
        Assert.True(watch.Covered.Count == 0, string.Join("; ", watch.Covered));
        player.ThrowIfErrors();
    }
}
