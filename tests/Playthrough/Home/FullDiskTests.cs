using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.AppShell.Errors;
using Brindor.Game.Network.Errors;
using Brindor.Playthrough.Driver;
using Brindor.WindowTesting;

namespace Brindor.Playthrough.Home;

/// <summary>A player whose disk fills up while they play, on a real small disk that holds the save.</summary>
public sealed class FullDiskTests
{
    // Room for the save, its log, the secrets and the settings of a new player.
    private const int DiskKilobytes = 16 * 1024;

    [SkippableFact]
    public void A_full_disk_in_play_is_told_as_a_full_disk_and_the_game_plays_on_once_there_is_room()
    {
        var folder = Directory.CreateTempSubdirectory("brindor-full-disk-").FullName;
        using (var disk = SmallDisk.Mount(folder, DiskKilobytes))
            Play(folder, disk);
        Directory.Delete(folder, recursive: true);
    }

    private static void Play(string folder, SmallDisk disk)
    {
        using var player = HeadlessPlayer.StartOn(folder);
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        var world = new WorldWatch(player);
        var tree = world.Object(ShippedIds.FirstTree);
        disk.Fill();

        player.Tap(tree);
        player.WaitUntil(() => world.CostShownOn(ShippedIds.FirstTree), "the tree's cost to show");
        player.Tap(tree);
        // Not the general "Something went wrong": the player is asked to free space.
        player.WaitUntil(
            () => ErrorScreen()?.ErrorText?.Key == StorageFaults.DiskFullKey,
            "the error screen to say that the disk is full"
        );

        disk.Free();
        player.Tap(ErrorScreen()!.ReloadGameButton!.SceneObject.GetRect());
        player.WaitUntil(
            () => player.Playable.TimesPlayable == 2,
            "the game to be playable again after the reload"
        );
        Assert.True(player.Close(), "Some actions stayed unsent when the game closed");
    }

    private static PublicErrorScreenView? ErrorScreen() =>
        SceneLoader
            .LoadedScenes.SelectMany(scene => scene.RootObjects)
            .SelectMany(root => root.GetComponentsInChildren<PublicErrorScreenView>())
            .FirstOrDefault(screen =>
                screen.ReloadGameButton is { SceneObject.ActiveInHierarchy: true }
            );
}
