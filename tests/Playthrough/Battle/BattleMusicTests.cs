using Brindor.Content.Sounds;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Assets;
using Brindor.Engine.Audio;
using Brindor.Engine.UI;
using Brindor.Game.Battle.Panels;
using Brindor.Playthrough.Bot;
using Brindor.Playthrough.Driver;
using Brindor.Playthrough.Support;
using static Brindor.Playthrough.Travel.Sailing;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Playthrough.Battle;

/// <summary>
/// A battle is heard as it goes: the battlefield greets the player with its own music, and the fight, once the
/// squads are sent in, with its march. A battle chart missing its audio would stay silent without an error.
/// </summary>
public sealed class BattleMusicTests
{
    [Fact]
    public void The_fight_plays_its_march_over_the_music_that_greeted_the_battlefield()
    {
        using var player = HeadlessPlayer.StartWith(new SettledIslander(3, 100, 10));
        player.WaitUntil(() => player.Playable.IsPlayable, "the game to become playable");
        SailTo(player, ShippedIds.Woods);
        var main = player.Game.Main;

        var setup = Battles.Enter(player, ShippedIds.Encounter);
        player.WaitUntil(
            () => Playing(player) == Clip(BattleSounds.MusicBattleReady),
            "the battlefield's music"
        );
        player.Tap(setup.UnitCards[Key.BAC_PL_Swordsmen].SceneObject.GetRect());
        player.WaitUntil(
            () => main.BattleDataProvider.GetOwnUnits().Count == 1,
            "the swordsmen on the field"
        );
        player.Tap(setup.StartBattleButton!.SceneObject.GetRect());
        player.Await(HeadlessPlayer.Shown<BattleUiPanelPresenter>, "the fight's HUD");

        player.WaitUntil(
            () => Playing(player) == Clip(BattleSounds.MusicBattle),
            "the battle's march"
        );
        player.ThrowIfErrors();
    }

    private static AudioClip? Playing(HeadlessPlayer player) =>
        player.Game.Main.AudioService.CurrentActiveAudioSource?.Clip;

    private static AudioClip Clip(string name) =>
        Resources.Load<AudioClip>(GameSounds.PathOf(name))
        ?? throw new InvalidOperationException($"No sound {name} is registered");
}
