/*
 * Starts a fresh game, reads the hint while loading shows, and compares its whole marked-up text,
 * so a changed word or colour code fails the test.
 */
using Brindor.Engine.UI;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Home;

/// <summary>The hint on the loading screen colours the goods and villagers it names.</summary>
public sealed class LoadingHintTests
{
    [Fact]
    public void The_first_hint_shows_its_goods_in_gold_and_its_villagers_in_green()
    {
        using var player = HeadlessPlayer.StartFresh();
        var loading = player.Game.Main.LoadingScreenService;
        player.WaitUntil(() => loading.IsShowing, "the loading screen");

        // The lookup yields null until the label exists, which keeps Await trying.
        var hint = player.Await(
            () => HeadlessPlayer.FindOnScreen("HintText")?.SceneObject.GetComponent<Label>(),
            "the loading hint"
        );

        Assert.Equal(
            "The <color=#3E822CFF>villagers</color> have many wishes. Finish <b>quests</b> to earn "
                + "<color=#B07616FF>coins</color> and new friends.",
            hint.Text
        );
        // Plays on past loading so that errors logged after the hint appeared count too.
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.ThrowIfErrors();
    }
}
