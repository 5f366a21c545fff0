/*
 * Keeps one record of level and experience per target and moves it up through the configured level
 * definitions. Stored experience counts from the start of the current level, not from level 1.
 * Level n is described by element n - 1 of the definitions, and their number is the maximum level.
 * AddXp is the only method here that writes; it tells the quests about each level it stores, and
 * they may change the same record before it goes on.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>Levels and experience of every levelled type: the player and the befriendable characters.</summary>
public sealed class ZoneLevelLogic(
    IZoneLocator locator,
    IZoneListWriteAccess<ZoneLevelState, ZoneTypeNames.Key> data
) : IZoneLevelLogic
{
    private readonly IZoneLocator _locator = locator;

    public IZoneListWriteAccess<ZoneLevelState, ZoneTypeNames.Key> Data { get; } = data;

    /// <summary>
    /// Null means the type is configured but has no record yet; a type with neither throws.
    /// </summary>
    public ZoneLevelInfo? GetInfo(ZoneTypeNames.Key target)
    {
        if (Data.TryGet(target) is { } state)
        {
            return new ZoneLevelInfo
            {
                Level = state.Level,
                XpForNextLevel = GetXpForNextLevel(target, state.Level),
                IsMaxLevel = state.Level >= Definitions(target).Length,
            };
        }
        if (_locator.GameDesign.LevelConfig.Contains(target))
        {
            return null;
        }
        throw new ZoneSimulationException($"Unable to find LevelData for type {target}");
    }

    public int GetLevel(ZoneTypeNames.Key target) => Data.Get(target).Level;

    public int GetMaxLevel(ZoneTypeNames.Key target) => Definitions(target).Length;

    public int GetXp(ZoneTypeNames.Key target) => Data.Get(target).Xp;

    /// <summary>
    /// A level below 1 means the current one, and a level past the end uses the last definition:
    /// with 3 definitions, level 5 reads element 2.
    /// </summary>
    public int GetXpForNextLevel(ZoneTypeNames.Key target, int level)
    {
        if (level < 1)
        {
            level = GetLevel(target);
        }
        var definitions = Definitions(target);
        return definitions[Math.Min(level, definitions.Length) - 1].XpNeededForNextLevel;
    }

    /// <summary>
    /// Stricter than the experience lookup: a level out of range throws instead of being adjusted.
    /// A level without rewards gives an empty list.
    /// </summary>
    public List<ZoneIntData> GetRewardsForLevel(ZoneTypeNames.Key target, int level)
    {
        if (level < 1)
        {
            throw new ZoneSimulationException("level cannot be 0 or negative");
        }
        var definitions = Definitions(target);
        if (level > definitions.Length)
        {
            throw new ZoneSimulationException(
                $"The given level of {level} is beyond the max level"
            );
        }
        return definitions[level - 1].LevelUpRewards ?? [];
    }

    /// <summary>
    /// With needs of 100, 150 and 200, a record at level 1 with 80 experience that gains 250 starts
    /// from 330, drops to 230 at level 2 and to 80 at level 3, and stops there.
    /// </summary>
    public List<ZoneLevelInfo> AddXp(ZoneTypeNames.Key target, int gainedXp)
    {
        if (gainedXp < 0)
        {
            throw new ZoneSimulationException(
                $"Cannot add {gainedXp} experience to {target}: the amount is negative"
            );
        }
        var record = Data.Get(target);
        // Summed before the first write, so an overflow here leaves the record untouched.
        var total = LevelAmounts.Sum(record.Xp, gainedXp, target);
        var info = GetInfo(target);
        var reached = new List<ZoneLevelInfo>();
        // At the maximum level the loop ends and whatever is left is stored as experience there.
        while (info is { } current && !current.IsMaxLevel && total >= current.XpForNextLevel)
        {
            total -= current.XpForNextLevel;
            // Stored with zero experience because the remainder lives in total. Whatever the
            // record holds after the quest call is therefore newly added, and adding it to total
            // counts nothing twice.
            Data.Set(record with { Level = record.Level + 1, Xp = 0 });
            _locator.Quests.NewLevelReached();
            // A quest paid on this level may have added experience, or levels, of its own.
            record = Data.Get(target);
            total = LevelAmounts.Sum(total, record.Xp, target);
            info = GetInfo(target);
            if (info is { } next && (reached.Count == 0 || next.Level > reached[^1].Level))
            {
                reached.Add(next);
            }
        }
        Data.Set(record with { Xp = total });
        return reached;
    }

    /// <summary>
    /// Refuses an empty configuration here, since callers index with the length minus one and would
    /// otherwise read element -1.
    /// </summary>
    private ZoneLevelDefinition[] Definitions(ZoneTypeNames.Key target)
    {
        var definitions = _locator.GameDesign.LevelConfig.Get(target).levelDefinitions;
        if (definitions is null || definitions.Length == 0)
        {
            throw new ZoneSimulationException($"The level configuration of {target} has no levels");
        }
        return definitions;
    }
}
