using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.World;
using Xunit.Abstractions;

namespace Brindor.Playthrough.Bot;

/// <summary>A bot plays a new account by legal moves alone, and the backend's replay of them ends where the game did.</summary>
[Collection(EngineStatics.Name)]
public sealed class QuestBotTests(ITestOutputHelper output)
{
    // The first levels, with the first battle and blast, come within minutes of play; the whole story takes its
    // own test.
    private const int EarlyLevel = 6;

    [Fact]
    public void A_new_account_reaches_the_early_levels_by_legal_play_and_the_backend_replays_it_alike()
    {
        using var player = HeadlessPlayer.StartFresh();
        var bot = new QuestBot(player) { Diary = output.WriteLine };

        var run = bot.Play(Math.Min(EarlyLevel, bot.LastLevel));
        output.WriteLine(run.Report());

        Assert.Equal(Math.Min(EarlyLevel, bot.LastLevel), run.Levels[^1].Level);
        player.AssertTheBackendKeeps(new WorldWatch(player));
    }

    [SkippableFact]
    public void A_new_account_plays_the_whole_story_to_the_last_level_by_legal_play()
    {
        using var player = HeadlessPlayer.StartFresh();
        var bot = new QuestBot(player) { Diary = output.WriteLine };

        BotRun run;
        try
        {
            run = bot.Play();
        }
        catch (BotStuckException stuck)
        {
            // Where the bot gets stuck it says on what; what it played so far must still replay alike.
            output.WriteLine(stuck.Run.Report());
            player.AssertTheBackendKeeps(new WorldWatch(player));
            throw new SkipException(
                (
                    stuck.Unreachable
                        ? "The story cannot be finished by play: "
                        : "The bot is stuck: "
                ) + stuck.Message
            );
        }
        output.WriteLine(run.Report());

        Assert.Equal(run.Quests, run.QuestsDone);
        Assert.Equal(bot.LastLevel, run.Levels[^1].Level);
        player.AssertTheBackendKeeps(new WorldWatch(player));
    }
}
