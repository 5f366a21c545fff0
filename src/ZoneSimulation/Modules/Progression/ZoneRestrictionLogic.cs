/*
 * Decides whether the player may own another copy of a type whose unlock rule is marked
 * restricted. The limit is worked out on each query from the player's level (Allowance) plus a
 * stored increase, and is compared with the purchased and gifted copies summed by Owned. The
 * increase is the one value written here, through IncreaseRestrictionAmount, which
 * ZoneSkillTreeLogic calls when a bought skill raises a limit. A type with no rule, or with a rule
 * not marked restricted, has no limit.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Progression;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Progression;

/// <summary>How many copies of a restricted type the player may own: one per unlock level reached, plus increases.</summary>
public sealed class ZoneRestrictionLogic(
    IZoneLocator locator,
    IZoneListWriteAccess<ZoneRestrictionState, ZoneTypeNames.Key> data
) : IZoneRestrictionLogic
{
    private readonly IZoneLocator _locator = locator;
    private readonly IZoneListWriteAccess<ZoneRestrictionState, ZoneTypeNames.Key> _data = data;

    public bool HasRestrictionFeature(ZoneTypeNames.Key type) =>
        Rule(type) is { IsRestricted: true };

    /// <summary>
    /// Reaching the limit already restricts: with a count of 3, owning 2 leaves room for one more
    /// and owning 3 does not.
    /// </summary>
    public bool IsRestricted(ZoneTypeNames.Key type) =>
        Rule(type) is { IsRestricted: true } rule && Owned(type) >= RestrictedCount(rule);

    /// <summary>
    /// Judges one entity by its place among those of its type; an entity that is not under
    /// construction is never reported as restricted.
    /// </summary>
    public bool IsRestrictedInOrder(EntityId entity, bool foreshadowNext)
    {
        var type = _locator.ZoneTypeLogic.Get(entity);
        if (
            Rule(type) is not { IsRestricted: true } rule
            || !_locator.ConstructionLogic.IsUnderConstruction(entity)
        )
        {
            return false;
        }
        var index = _locator.ZoneTypeLogic.GetIndexInOrder(entity);
        if (index > Owned(type))
        {
            return true;
        }
        // Held as a long so the extra step below cannot overflow. With a count of 2, indexes 0 and
        // 1 pass and 2 is restricted; if foreshadowNext is set and a higher unlock level remains,
        // 2 passes as well.
        var limit = (long)RestrictedCount(rule);
        if (foreshadowNext && NextAvailabilityLevel(rule) > 0)
        {
            limit++;
        }
        return index >= limit;
    }

    /// <summary>
    /// Null means that no limit applies, while 0 means that no copy is allowed yet.
    /// </summary>
    public int? GetRestrictedCount(ZoneTypeNames.Key type) =>
        Rule(type) is { IsRestricted: true } rule ? RestrictedCount(rule) : null;

    public int? GetNextAvailabilityLevel(ZoneTypeNames.Key type) =>
        Rule(type) is { } rule ? NextAvailabilityLevel(rule) : null;

    public void IncreaseRestrictionAmount(ZoneIntData unlock)
    {
        if (unlock.ZoneType == ZoneTypeNames.Key.None)
        {
            throw new ZoneSimulationException("Cannot raise the count restriction of no type");
        }
        var increase = _data.TryGet(unlock.ZoneType)?.Increase ?? 0;
        // Summed as a long so that a result outside the int range is caught before anything is
        // written. A negative value lowers the increase.
        var raised = (long)increase + unlock.Value;
        if (raised is > int.MaxValue or < int.MinValue)
        {
            throw new ZoneSimulationException(
                $"Cannot raise the count restriction of {unlock.ZoneType} by {unlock.Value}: the sum is too large"
            );
        }
        if (!_data.Contains(unlock.ZoneType))
        {
            _data.Add(new ZoneRestrictionState { ZoneType = unlock.ZoneType, Increase = 0 });
        }
        _data.Set(new ZoneRestrictionState { ZoneType = unlock.ZoneType, Increase = (int)raised });
    }

    public int GetRestrictionIncrease(ZoneTypeNames.Key type) => _data.TryGet(type)?.Increase ?? 0;

    private ZoneUnlockConfig? Rule(ZoneTypeNames.Key type) =>
        _locator.GameDesign.UnlocksByType.TryGet(type);

    /// <summary>Leading unlock levels reached; counting stops at the first level above the player's.</summary>
    private int Allowance(ZoneUnlockConfig rule)
    {
        var level = _locator.LevelXpLogic.Level;
        var allowance = 0;
        // The levels must ascend. With 2, 5, 9 and player level 6 the result is 2, but 5, 2 at
        // level 3 gives 0 because the first entry ends the loop.
        foreach (var unlockLevel in rule.UnlockLevels ?? [])
        {
            if (unlockLevel > level)
            {
                break;
            }
            allowance++;
        }
        return allowance;
    }

    /// <summary>
    /// The clamp keeps a negative increase from giving a negative count: an allowance of 2 with an
    /// increase of -3 yields 0.
    /// </summary>
    private int RestrictedCount(ZoneUnlockConfig rule) =>
        (int)
            Math.Clamp(
                (long)Allowance(rule) + GetRestrictionIncrease(rule.ZoneType),
                0,
                int.MaxValue
            );

    private long Owned(ZoneTypeNames.Key type) =>
        (long)_locator.PurchaseHistoryLogic.GetPurchaseCount(type)
        + _locator.BuildingInventoryLogic.GetGiftedObjectsInZone(type);

    private int? NextAvailabilityLevel(ZoneUnlockConfig rule)
    {
        var level = _locator.LevelXpLogic.Level;
        foreach (var unlockLevel in rule.UnlockLevels ?? [])
        {
            if (unlockLevel > level)
            {
                return unlockLevel;
            }
        }
        return null;
    }
}
