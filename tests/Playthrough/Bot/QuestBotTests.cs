using Brindor.Playthrough.Driver;
using Brindor.Playthrough.World;
using Xunit.Abstractions;

namespace Brindor.Playthrough.Bot;

/// <summary>A bot plays a new account by pointer and keys alone, and the backend's replay of them ends where the game did.</summary>
public sealed class QuestBotTests(ITestOutputHelper output)
{
    // The first levels, with the first trip, battle, chest, collection and trade, come within about forty seconds;
    // the whole story, which takes minutes, is played by the story benchmark.
    private const int EarlyLevel = 7;

    [Fact]
    public void A_new_account_follows_the_tutorial_and_reaches_the_early_levels_by_pointer_and_the_backend_replays_it_alike()
    {
        using var player = HeadlessPlayer.StartNewcomer();
        var bot = new QuestBot(player) { Diary = output.WriteLine };

        var run = bot.Play(Math.Min(EarlyLevel, bot.LastLevel));
        output.WriteLine(run.Report());

        Assert.Equal(Math.Min(EarlyLevel, bot.LastLevel), run.Levels[^1].Level);
        player.AssertTheBackendKeeps(new WorldWatch(player));
    }
}
