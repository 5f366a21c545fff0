/*
 * Turns experience gained by the player into levels, rewards and events, on top of the shared
 * level logic that stores the record. IncreaseXp has that logic add the experience first, then
 * handles each level it reports: order board, item rewards, confirmation queue, boats and the
 * level-up event. A level stays queued until ConfirmLevelUp takes it out, and only then are its
 * new buildings marked. A cumulative table, built from the level configuration, answers questions
 * about experience since level 1.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>The player's own level: rewards per level, the level-up queue and the experience bar's events.</summary>
public sealed class ZoneCharacterLevelXpLogic(
    IZoneLocator locator,
    ILevelDataResolver levelDataResolver
) : IZoneCharacterLevelXpLogic
{
    private const ZoneTypeNames.Key Player = ZoneTypeNames.Key.PlayerCharacter;

    private readonly IZoneLocator _locator = locator;
    private readonly ILevelDataResolver _levelDataResolver = levelDataResolver;

    /// <summary>Entry i is the experience from level 1 up to level i + 1; built once, at its first use.</summary>
    private List<int>? _xpForLevel;

    public int Level => _locator.LevelLogic.GetLevel(Player);

    public int Xp => _locator.LevelLogic.GetXp(Player);

    public int XpToNextLevel => _locator.LevelLogic.GetXpForNextLevel(Player, -1);

    public List<int> UnconfirmedLevelUps => _levelDataResolver.UnconfirmedLevelUps;

    /// <summary>
    /// Scans every unlock entry for the level, so nothing is cached and the cost grows with the
    /// catalogue. Items come from the level configuration instead, which throws for a level below 1
    /// or beyond the maximum.
    /// </summary>
    public ZoneLevelUpRewardsInfo GetRewardsForLevel(int level)
    {
        var buildings = new List<ZoneIntData>();
        var others = new List<ZoneTypeNames.Key>();
        foreach (var unlock in _locator.GameDesign.UnlocksByType)
        {
            if (unlock.UnlockLevels is not { } levels || !levels.Contains(level))
            {
                continue;
            }
            if (!unlock.ZoneType.IsInGroup(ZoneTypeNames.Group.Buildings))
            {
                others.Add(unlock.ZoneType);
                continue;
            }
            // Entries of the same building type are merged: two that both list the level give one
            // element with Value 2.
            var index = buildings.FindIndex(b => b.ZoneType == unlock.ZoneType);
            if (index < 0)
            {
                buildings.Add(new ZoneIntData(unlock.ZoneType, 1));
            }
            else
            {
                buildings[index] = buildings[index] with { Value = buildings[index].Value + 1 };
            }
        }
        return new ZoneLevelUpRewardsInfo
        {
            ItemRewards = _locator.LevelLogic.GetRewardsForLevel(Player, level),
            UnlockedBuildings = buildings,
            UnlockedRecipes = [.. others],
        };
    }

    /// <summary>
    /// With needs of 100 and 150 for levels 1 and 2 the table is 0, 100, 250: level 0 gives 0,
    /// level 1 gives 100, level 2 gives 250.
    /// </summary>
    public int GetCompleteXpToNextLevel(int level)
    {
        if (level < -1)
        {
            throw new ZoneSimulationException($"There is no level {level}");
        }
        _xpForLevel ??= BuildCumulativeTable();
        if (level == -1)
        {
            level = Level;
        }
        // The last entry stands for the maximum level and for any level beyond it.
        return _xpForLevel[Math.Min(level, _xpForLevel.Count - 1)];
    }

    public int GetXpToNextLevel(int level) => _locator.LevelLogic.GetXpForNextLevel(Player, level);

    /// <summary>
    /// Sums the levels already finished and the current one's part: with needs of 100 and 150,
    /// level 3 with 30 experience gives entry 2, 250, plus 30 = 280.
    /// </summary>
    public int GetCompleteXp() => LevelAmounts.Sum(GetCompleteXpToNextLevel(Level - 1), Xp, Player);

    public void IncreaseXp(int gainedXp)
    {
        var levels = _locator.LevelLogic;
        // Read before AddXp overwrites it; the closing event reports it as the previous value.
        var oldXp = levels.GetXp(Player);
        var reached = levels.AddXp(Player, gainedXp);
        foreach (var info in reached)
        {
            var level = info.Level;
            // The need of the level just left, not of the one reached.
            var need = levels.GetXpForNextLevel(Player, level - 1);
            SendXpEvent(level, 0, 0, need);
            var rewards = GetRewardsForLevel(level);
            _locator.OrderBoardLogic.UnlockOrderSlotsForLevel(level);
            _locator.OrderBoardLogic.UpdateOrderboard(level);
            foreach (var reward in rewards.ItemRewards)
            {
                _locator.ItemLogic.Add(reward);
            }
            // Queued after the items are handed over and before the event goes out, so the level
            // can already be confirmed when the event is published.
            AddUnconfirmedLevelUp(level);
            _locator.BoatLogic.OnPlayerLevelUp();
            _locator.MessageHub.Publish(
                new ZoneCharacterLevelUpInfoEvent(level, level - 1, rewards)
            );
        }
        // The stored record is the truth: a quest paid on a new level may have added experience of its own.
        SendXpEvent(Level, Xp, oldXp, XpToNextLevel);
    }

    public void ConfirmLevelUp(int level)
    {
        // Removes one occurrence and throws if there is none, so a level queued once can be
        // confirmed once and its badges are not set again.
        if (!UnconfirmedLevelUps.Remove(level))
        {
            throw new ZoneSimulationException($"Level {level} was not found in queued levels");
        }
        _locator.NewUnlocksLogic.OnLevelUp(level);
    }

    private void AddUnconfirmedLevelUp(int level) => UnconfirmedLevelUps.Add(level);

    private void SendXpEvent(int level, int xp, int previousXp, int xpToNextLevel) =>
        _locator.MessageHub.Publish(
            new ZoneCharacterLevelXpInfoEvent(level, xp, previousXp, xpToNextLevel)
        );

    private List<int> BuildCumulativeTable()
    {
        var max = _locator.LevelLogic.GetMaxLevel(Player);
        var table = new List<int>(max + 1) { 0 };
        long sum = 0;
        for (var level = 1; level <= max; level++)
        {
            sum += _locator.LevelLogic.GetXpForNextLevel(Player, level);
            // The running sum is a long and each entry is capped at int.MaxValue, so a huge
            // configuration gives a flat end to the table instead of negative numbers.
            table.Add((int)Math.Min(sum, int.MaxValue));
        }
        return table;
    }
}
