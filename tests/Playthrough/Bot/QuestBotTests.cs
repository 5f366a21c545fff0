using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Brindor.Playthrough.World;
using Xunit.Abstractions;

namespace Brindor.Playthrough.Bot;

/// <summary>A bot plays a new account by pointer and keys alone, and the backend's replay of them ends where the game did.</summary>
[Collection(EngineStatics.Name)]
public sealed class QuestBotTests(ITestOutputHelper output)
{
    // The first levels, with the first trip and battle, come within half a minute; the whole story, which takes
    // minutes, is played by the story benchmark. Beyond level 5 the woods' chest must be opened, and no way leads
    // to it yet.
    private const int EarlyLevel = 5;

    [Fact]
    public void A_new_account_reaches_the_early_levels_by_pointer_and_the_backend_replays_it_alike()
    {
        using var player = HeadlessPlayer.StartFresh();
        var bot = new QuestBot(player) { Diary = output.WriteLine };

        var run = bot.Play(Math.Min(EarlyLevel, bot.LastLevel));
        output.WriteLine(run.Report());

        Assert.Equal(Math.Min(EarlyLevel, bot.LastLevel), run.Levels[^1].Level);
        player.AssertTheBackendKeeps(new WorldWatch(player));
    }
}
