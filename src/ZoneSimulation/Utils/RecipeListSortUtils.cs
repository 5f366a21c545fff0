using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Utils;

/// <summary>Orders recipe menus by unlock level and marks the recipes of the next level to come.</summary>
public static class RecipeListSortUtils
{
    public static readonly ComparerRecipeByLevelUnlock Comparer = new();

    public static readonly ComparerRecipeByAmount ComparerByAmount = new();

    /// <summary>By unlock level, then by key value; upgrade recipes by key value alone. Unstable, in place.</summary>
    public static void SortRecipeListByLevelUnlock(List<ZoneRecipeUnlockInfo> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Sort(Comparer);
    }

    /// <summary>Sorts by unlock level and marks the lowest level not yet unlocked as next, in place.</summary>
    /// <remarks>
    /// Next-level records without amount go when <paramref name="excludeUnlockedNextLevel"/> is set; locked
    /// records of higher levels without amount go when <paramref name="excludeLocked"/> is set.
    /// </remarks>
    public static void SortByUnlockLevelAndFilter(
        List<ZoneRecipeUnlockInfo> list,
        bool excludeLocked,
        bool excludeUnlockedNextLevel
    )
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Sort(static (a, b) => a.UnlockLevel.CompareTo(b.UnlockLevel));
        int? nextLevel = null;
        var i = 0;
        while (i < list.Count)
        {
            var record = list[i];
            if (record.UnlockState == UnlockState.Unlocked)
            {
                i++;
                continue;
            }
            if (nextLevel is null || nextLevel == record.UnlockLevel)
            {
                record.UnlockState = UnlockState.UnlockedNext;
                list[i] = record;
                nextLevel = record.UnlockLevel;
                if (record.Amount == 0 && excludeUnlockedNextLevel)
                {
                    list.RemoveAt(i);
                    continue;
                }
            }
            else if (
                record.Amount == 0
                && record.UnlockState == UnlockState.Locked
                && excludeLocked
            )
            {
                list.RemoveAt(i);
                continue;
            }
            i++;
        }
    }

    private static int CompareItems(ZoneRecipeUnlockInfo r1, ZoneRecipeUnlockInfo r2)
    {
        if (
            !r1.Recipe.IsInGroup(ZoneTypeNames.Group.Upgrade)
            && !r2.Recipe.IsInGroup(ZoneTypeNames.Group.Upgrade)
        )
        {
            var byLevel = r1.UnlockLevel.CompareTo(r2.UnlockLevel);
            if (byLevel != 0)
            {
                return byLevel;
            }
        }
        return ((int)r1.Recipe).CompareTo((int)r2.Recipe);
    }

    /// <summary>By unlock level, then key value; upgrade recipes by key value alone.</summary>
    public sealed class ComparerRecipeByLevelUnlock : IComparer<ZoneRecipeUnlockInfo>
    {
        public int Compare(ZoneRecipeUnlockInfo x, ZoneRecipeUnlockInfo y) => CompareItems(x, y);
    }

    /// <summary>By amount, largest first, then as <see cref="ComparerRecipeByLevelUnlock"/>.</summary>
    public sealed class ComparerRecipeByAmount : IComparer<ZoneRecipeUnlockInfo>
    {
        public int Compare(ZoneRecipeUnlockInfo x, ZoneRecipeUnlockInfo y) =>
            x.Amount != y.Amount ? y.Amount.CompareTo(x.Amount) : CompareItems(x, y);
    }
}
