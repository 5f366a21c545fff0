/*
 * Covers the score board: its clock format, and its labels as battle messages arrive and the
 * countdown entity changes. The board is filled while inactive, activated, given the entity store
 * and timer, and told to listen; only then are messages published. Counts, pause and game over
 * come through the hub, while the clock is read from the store as the host steps. The end of the
 * battle is the turning point, since the clock takes one more value and then holds it.
 */
using Brindor.Battle.Messages;
using Brindor.Battle.Simulation;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Entities;
using Brindor.Game.Battle.Presentation;
using Brindor.Game.Tests.World.Support;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Tests.Battle.Presentation;

public sealed class ScorePresenterTests : WorldFixture
{
    /// <summary>
    /// 125 seconds split into 2 minutes and 5 seconds. For 59.6 the expected text is 00:60, so the
    /// seconds are rounded without carrying into the minutes.
    /// </summary>
    [Theory]
    [InlineData(125f, "02:05")]
    [InlineData(3f, "00:03")]
    [InlineData(59.6f, "00:60")]
    [InlineData(0f, "00:00")]
    public void The_clock_shows_minutes_and_seconds_left(float remaining, string shown) =>
        Assert.Equal(shown, ScorePresenter.FormatClock(remaining));

    [Fact]
    public void The_board_counts_each_side_runs_the_clock_and_shows_the_end_and_the_pause()
    {
        var store = new EntityStore();
        var timer = store.Create();
        store.Add(timer, new Countdown(125));
        var board = new SceneObject("Score");
        board.SetActive(false);
        var score = board.AddComponent<ScorePresenter>();
        score.BlueLabel = Text("Blue");
        score.RedLabel = Text("Red");
        score.TimerLabel = Text("Timer");
        score.GameOverLabel = Text("Game over");
        score.PausedLabel = Text("Paused");
        TemplateInjector.Fill(score, Hub);
        TemplateInjector.Fill(score, Ticks);
        board.SetActive(true);
        // Activating the board must itself hide these two labels; no message has been published
        // yet.
        Assert.False(score.GameOverLabel.SceneObject.ActiveSelf);
        Assert.False(score.PausedLabel.SceneObject.ActiveSelf);

        score.Inject(store, timer);
        score.StartListening();
        Hub.Publish(new BattleSimulationMessages.TeamCountChanged(BattleTeam.TeamA, 12));
        Hub.Publish(new BattleSimulationMessages.TeamCountChanged(BattleTeam.TeamB, 7));
        Hub.Publish(new BattleSimulationMessages.BattlePauseChanged(true, true));
        Host.Step(2);

        Assert.Equal("12", score.BlueLabel.Text);
        Assert.Equal("7", score.RedLabel.Text);
        Assert.Equal("02:05", score.TimerLabel.Text);
        Assert.True(score.PausedLabel.SceneObject.ActiveSelf);

        // The countdown drops to 3 before the end is announced, with no step between, so 00:03
        // below proves that the clock still takes the final value.
        store.Set(timer, new Countdown(3));
        Hub.Publish(
            new BattleSimulationMessages.GameOver(
                BattleSimulationMessages.GameOver.GameOverType.ByTime
            )
        );
        Host.Step(2);
        Assert.True(score.GameOverLabel.SceneObject.ActiveSelf);
        Assert.Equal("00:03", score.TimerLabel.Text);

        // The clock stands still once the fight is over.
        store.Set(timer, new Countdown(1));
        Host.Step(2);
        Assert.Equal("00:03", score.TimerLabel.Text);
        // Guards against failures that were collected while stepping and would not have stopped
        // the test by themselves.
        Assert.Empty(Errors);
    }

    private static Label Text(string name) => new SceneObject(name).AddComponent<Label>();
}
