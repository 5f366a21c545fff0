using System.Numerics;
using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Cameras;
using Brindor.Game.Cameras;
using Brindor.Game.UI.Views;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Xunit.Abstractions;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// At the window sizes players use, every marker of the tutorial or the guidance marks an object where a press
/// reaches the world: no HUD control lies over it, and the marker stands in the window.
/// </summary>
public sealed class MarkersClearOfHudTests(ITestOutputHelper output)
{
    // Past the weather vane and the first troughs at home.
    private const int Level = 7;

    // Frames for the HUD to take a new window size, for Go's glide and marker to settle and for the watch to look.
    private const int LookFrames = 120;

    // The level at which "A busy board" comes up, with a purse of a player who got there.
    private const int BusyBoardLevel = 10;
    private const int Coins = 500;
    private const int Gems = 20;

    // The window size most players use.
    private const int Width = 1280;
    private const int Height = 720;

    // Without the tutorial, the markers of sites ready to build come up wherever the view happens to stand.
    [Theory]
    [InlineData(1024, 576, true)]
    [InlineData(Width, Height, true)]
    [InlineData(Width, Height, false)]
    public void Every_marker_of_the_first_levels_marks_an_object_no_HUD_control_covers(
        int width,
        int height,
        bool tutorial
    )
    {
        using var player = tutorial ? HeadlessPlayer.StartNewcomer() : HeadlessPlayer.StartFresh();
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
        // What Go marks is the subject, not the ten levels of play that open the quest: the save starts there.
        using var player = HeadlessPlayer.StartWith(
            new SettledIslander(BusyBoardLevel, Coins, Gems)
            {
                QuestsInProgress = [Story.BusyBoard],
                TutorialPlayed = true,
            }
        );
        var zone = new ZoneView(player);
        bool BusyBoardOpen() =>
            zone.Zone.QuestsInfo.GetQuestsInProgress().Any(q => q.EntityId == Story.BusyBoard);
        player.WaitUntil(
            () =>
                player.Playable.IsPlayable
                && HeadlessPlayer.FindOnScreen("QuestsButton") is not null,
            "the home HUD"
        );
        Assert.True(BusyBoardOpen(), "The save did not start on \"A busy board\"");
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

    [Fact]
    public void A_marker_that_comes_up_over_an_object_under_a_HUD_button_has_the_view_glide_it_clear()
    {
        using var player = HeadlessPlayer.StartFresh();
        Screen.SetSize(Width, Height);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var watch = MarkerCoverWatch.On(player);
        var references = player.Game.Main.GameWorldReferenceService;
        Assert.True(references.TryGetWorldReference(ShippedIds.WeatherVane, out var vane));
        var pressPoint =
            vane.SceneObject.Transform.Position + new Vector3(0, GameCamera.MarkedPressHeight, 0);
        var button = player.Await(
            () => HudButtons.Of(player.Game.Screens.MarketScreenUi),
            "the HUD's market button"
        );
        bool UnderButton() =>
            HeadlessPlayer.ScreenRectOf(button).Contains(player.ScreenPointOf(pressPoint));

        // The player drags the broken vane under the button, then fells the oak beside it, whose wood pays for
        // mending the vane: the site's marker comes up where the button takes the presses.
        var reached = player.BringTo(pressPoint, HeadlessPlayer.ScreenPointOf(button));
        Assert.True(
            UnderButton(),
            $"The vane could be dragged no nearer the market button, at {HeadlessPlayer.ScreenRectOf(button)}, than {reached}"
        );
        Tapping.TapAndPay(player, ShippedIds.FirstTree);
        player.WaitUntil(
            () =>
                watch.Looked.Any(looked =>
                    looked.StartsWith(vane.SceneObject.Name, StringComparison.Ordinal)
                ),
            "the vane's marker to come up and the view to settle"
        );

        AssertClear(watch);
        Assert.False(
            UnderButton(),
            "The vane's marker came up under the market button and stayed there"
        );
        player.ThrowIfErrors();
    }

    private void AssertClear(MarkerCoverWatch watch)
    {
        output.WriteLine(string.Join(Environment.NewLine, watch.Looked));
        Assert.True(watch.Looked.Count > 0, "No marker was looked at");
        Assert.True(watch.Covered.Count == 0, string.Join("; ", watch.Covered));
        Assert.True(watch.OffScreen.Count == 0, string.Join("; ", watch.OffScreen));
    }
}
