using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.Network.Events;
using Brindor.Playthrough.Driver;

namespace Brindor.Playthrough.Home;

/// <summary>A player whose connection drops in play and who reloads from the error screen, twice running.</summary>
public sealed class NetworkLossTests
{
    [Fact]
    public void Reloading_from_the_error_screen_brings_the_game_back_each_time()
    {
        using var player = HeadlessPlayer.StartFresh();
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        player.Step(30);
        Dictionary<string, int>? objects = null;

        for (var loss = 1; loss <= 2; loss++)
        {
            // What the network service says when the backend cannot be reached.
            player.Game.Main.MessageHub.Publish(new NetworkErrorEvent());
            // The game stops being playable behind the error screen until the player reloads.
            player.WaitUntil(
                () => ReloadButton() is not null && !player.Playable.IsPlayable,
                $"the error screen over the reloading game after loss {loss}"
            );

            player.Tap(ReloadButton()!);

            player.WaitUntil(
                () => player.Playable.TimesPlayable == 1 + loss,
                $"the game to be playable again after reload {loss}"
            );
            Assert.Null(ReloadButton());
            player.Step(30);
            // The first loss loads the error screen; after that, screens loaded once stay loaded and nothing
            // else is there twice.
            if (objects is null)
                objects = ObjectsByName();
            else
                Assert.Equal(objects, ObjectsByName().Where(o => objects.ContainsKey(o.Key)));
        }
        player.Step(30);

        // Each reload rebuilt the zone once: no doubled subscription makes it play twice.
        Assert.Equal(3, player.Playable.TimesPlayable);
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    private static Dictionary<string, int> ObjectsByName() =>
        Finding
            .AllObjects()
            .GroupBy(found => found.Name)
            .ToDictionary(group => group.Key, group => group.Count());

    private static RectTransform? ReloadButton() =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<PublicErrorScreenView>())
            .Select(screen => screen.ReloadGameButton?.SceneObject)
            .Where(button => button is { ActiveInHierarchy: true })
            .Select(button => button!.GetComponent<RectTransform>())
            .FirstOrDefault();
}
