/*
 * Reads the zone's figures afresh from the running game at each call and keeps none, so a test
 * that compares before and after must store the earlier number itself. With no zone running, each
 * reading throws.
 */
using Brindor.Playthrough.Driver;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Playthrough.Support;

/// <summary>What the running zone holds now, to compare with what the screen shows.</summary>
public sealed class ZoneReadings(HeadlessPlayer player)
{
    private ZoneSimulation.Simulation.IZonePlayerInfo Player =>
        player.Game.Main.ZoneInfoService.Player
        ?? throw new PlaythroughException("No zone is running");

    /// <summary>
    /// Energy and stored goods are asked for at a moment, taken from the game's own clock.
    /// </summary>
    private DateTime Now => player.Game.Main.TimeService.GetDateTimeNow();

    public int Coins => Player.SoftCurrency.GetAmount();

    public int Gems => Player.HardCurrency.GetAmount();

    public int Energy => Player.Energy.GetCurrentEnergy(Now);

    public int MaxEnergy => Player.Energy.GetCurrentMaxEnergy();

    public int Level => Player.LevelXp.Level;

    public int XpInLevel => Player.LevelXp.Xp;

    public int XpOfLevel => Player.LevelXp.GetXpToNextLevel(Player.LevelXp.Level);

    public int Stored(ZoneTypeNames.Key item) => Player.Items.GetAmount(item, Now);
}
