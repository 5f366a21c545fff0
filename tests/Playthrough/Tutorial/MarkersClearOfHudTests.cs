using Brindor.Engine.Cameras;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using Xunit.Abstractions;

namespace Brindor.Playthrough.Tutorial;

/// <summary>
/// A newcomer plays the first levels at the window sizes players use, following the tutorial and pressing every
/// quest's Go, and at every marker the marked object shows where a press reaches the world: no HUD control lies
/// over it.
/// </summary>
[Collection(EngineStatics.Name)]
public sealed class MarkersClearOfHudTests(ITestOutputHelper output)
{
    // Past the weather vane and the first troughs at home.
    private const int Level = 7;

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

        output.WriteLine(string.Join(Environment.NewLine, watch.Looked));
        Assert.True(watch.Looked.Count > 0, "No marker was looked at");
        Assert.True(watch.Covered.Count == 0, string.Join("; ", watch.Covered));
        player.ThrowIfErrors();
    }
}
