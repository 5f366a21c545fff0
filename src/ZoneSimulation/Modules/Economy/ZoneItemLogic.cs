/*
 * Routes the counting, checking, adding, deducting and buying of items to the module that owns the
 * key, and keeps no state beyond the locator. Counting and adding pick the owner with RouteOf,
 * deducting uses the narrower DeductRouteOf, and the single-item CanDeduct walks its own chain of
 * tests. Add validates, tells quests and collections, then changes the owner; some routes end with
 * a ZoneItemAddedOrRemovedEvent. List calls pass the single-item methods to IntDataListLogic as
 * delegates. A new kind of item needs its place in each of these paths.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>
/// The one entry point through which any amount of any item is counted, checked, added, taken or bought; it finds
/// the module that owns the item by its key, group or archetype.
/// </summary>
/// <remarks>
/// Every route is chosen, and every amount checked, before the first module changes, so a refused call changes
/// nothing: quests and collections hear of an added item only once its owner is known to take it.
/// </remarks>
public sealed class ZoneItemLogic(IZoneLocator locator) : IZoneItemLogic
{
    private readonly IZoneLocator _locator = locator;

    /// <summary>
    /// The owner of a key as found by RouteOf or DeductRouteOf. A new member needs an arm in
    /// GetAmount and a case in Add, since both throw for a route they do not list.
    /// </summary>
    private enum Route
    {
        Unhandled,
        EnergyConsumable,
        Energy,
        HardCurrency,
        SoftCurrency,
        PlayerLevel,
        PlayerExperience,
        MemoryFragment,
        AnimalFeed,
        StorageGood,
        InventoryBuilding,
    }

    /// <summary>
    /// Energy consumables count as 0, since no stock is read for them. The execution time matters
    /// to energy and animal feed; the other arms ignore it. A key without a route throws, so test
    /// with IsItem first when the key may be something else.
    /// </summary>
    public int GetAmount(ZoneTypeNames.Key zoneType, DateTime executionTime) =>
        RouteOf(zoneType) switch
        {
            Route.EnergyConsumable => 0,
            Route.Energy => _locator.EnergyLogic.GetCurrentEnergy(executionTime),
            Route.HardCurrency => _locator.HardCurrencyLogic.GetAmount(),
            Route.SoftCurrency => _locator.SoftCurrencyLogic.GetAmount(),
            Route.PlayerLevel => _locator.LevelXpLogic.Level,
            Route.PlayerExperience => _locator.LevelXpLogic.Xp,
            Route.MemoryFragment => _locator.SkillTreeLogic.GetAvailableMemoryFragments(),
            Route.AnimalFeed => _locator.AnimalFeedLogic.GetFeedAmount(zoneType, executionTime),
            Route.StorageGood => _locator.StorageLogic.GetAmount(zoneType),
            Route.InventoryBuilding => _locator.BuildingInventoryLogic.GetInventoryAmount(zoneType),
            _ => throw Unhandled(zoneType, ""),
        };

    /// <summary>
    /// Tells whether GetAmount can count the key, not whether it can be added or deducted: the
    /// player level has a route, yet Add and Deduct refuse it.
    /// </summary>
    public bool IsItem(ZoneTypeNames.Key zoneType) => RouteOf(zoneType) != Route.Unhandled;

    public ItemDeductionInfo CanDeduct(
        ZoneTypeNames.Key zoneType,
        int amount,
        bool useHardCurrency
    ) => CanDeduct(new ZoneIntData(zoneType, amount), useHardCurrency, throwException: false);

    public ItemDeductionInfo CanDeduct(ZoneIntData amount, bool useHardCurrency) =>
        CanDeduct(amount, useHardCurrency, throwException: false);

    public ItemListDeductionInfo CanDeduct(List<ZoneIntData> amount, bool useHardCurrency) =>
        CanDeduct(amount, useHardCurrency, throwException: false);

    public ItemDeductionInfo CanDeduct(
        ZoneTypeNames.Key zoneType,
        int amount,
        bool useHardCurrency,
        bool throwException
    ) => CanDeduct(new ZoneIntData(zoneType, amount), useHardCurrency, throwException);

    /// <summary>
    /// The check behind the other single-item overloads. It accepts memory fragments and inventory
    /// buildings, for which Deduct has no route, so a positive answer for those does not mean that
    /// Deduct here will take them. A key that no test matches throws even when throwException is
    /// false, because that flag concerns shortfalls and not unknown items.
    /// </summary>
    public ItemDeductionInfo CanDeduct(
        ZoneIntData amount,
        bool useHardCurrency,
        bool throwException
    )
    {
        var key = amount.ZoneType;
        if (key == ZoneTypeNames.Key.SoftCurrency)
        {
            return _locator.SoftCurrencyLogic.CanDeduct(
                amount.Value,
                useHardCurrency,
                throwException
            );
        }
        if (key == ZoneTypeNames.Key.HardCurrency)
        {
            // Uses the same conversion as the payment in Deduct, so check and payment agree on the
            // price; the result is then reshaped into the form the other items return.
            return _locator
                .HardCurrencyLogic.CanPayWithHardCurrency(amount, throwException)
                .ConvertToItemDeductionInfo();
        }
        if (IsInventoryBuilding(key))
        {
            return _locator.BuildingInventoryLogic.CanRemoveFromInventory(amount, throwException);
        }
        if (key == ZoneTypeNames.Key.MemoryFragment)
        {
            return _locator.SkillTreeLogic.CanDeduct(amount.Value, useHardCurrency, throwException);
        }
        if (key.IsInGroup(ZoneTypeNames.Group.AnimalFeed))
        {
            // Feed is taken from the raw stock only and a shortfall cannot be bought, as its deduction does.
            return _locator.IntDataLogic.CanDeduct(
                new ZoneIntData(key, _locator.AnimalFeedLogic.GetRawFeedAmount(key)),
                amount.Value,
                useHardCurrency: false,
                throwException
            );
        }
        if (_locator.StorageLogic.IsStorageItem(key))
        {
            return _locator.StorageLogic.CanDeduct(amount, useHardCurrency, throwException);
        }
        throw Unhandled(key, "::CanDeduct()");
    }

    /// <summary>
    /// The method group passed last binds to the overload taking a ZoneIntData and two flags, so
    /// each element is routed by its own key.
    /// </summary>
    public ItemListDeductionInfo CanDeduct(
        List<ZoneIntData> amount,
        bool useHardCurrency,
        bool throwException
    ) => _locator.IntDataListLogic.CanDeduct(amount, useHardCurrency, throwException, CanDeduct);

    public void Buy(ZoneTypeNames.Key zoneType, int amount) =>
        Buy(new ZoneIntData(zoneType, amount));

    /// <summary>
    /// Prices the item in hard currency, proves that the price can be paid, delivers the item and
    /// takes the payment last.
    /// </summary>
    public void Buy(ZoneIntData item)
    {
        var cost = _locator.HardCurrencyLogic.ConvertToHardCurrency(item, isQuestConversion: false);
        // Called for its exception alone; the result is dropped. Too little hard currency stops
        // the purchase before anything is added.
        CanDeduct(
            ZoneTypeNames.Key.HardCurrency,
            cost,
            useHardCurrency: true,
            throwException: true
        );
        // Delivery comes before payment, so an item that Add refuses costs nothing.
        Add(item);
        Deduct(ZoneTypeNames.Key.HardCurrency, cost, useHardCurrency: true);
    }

    public void Add(ZoneTypeNames.Key zoneType, int amount) =>
        Add(new ZoneIntData(zoneType, amount));

    /// <summary>
    /// Settles unlock features and boosters first, as neither goes through RouteOf, and neither is
    /// reported to quests or collections from here. What remains is routed, checked, reported and
    /// then added, in that order.
    /// </summary>
    public void Add(ZoneIntData amount)
    {
        var key = amount.ZoneType;
        var value = amount.Value;
        if (key.IsInGroup(ZoneTypeNames.Group.UnlockFeature))
        {
            // 0 or less takes the feature back, so this comes before the test of the amount.
            _locator.UnlockLogic.SetFeatureUnlocked(key, value > 0);
            return;
        }
        // Zero is an error here, whereas Deduct ignores it, so callers must filter out empty
        // amounts before adding.
        if (value == 0)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Trying to add amount 0 of item {0}",
                    key
                )
            );
        }
        EconomyAmounts.RequireNotNegative(value, key, "add");
        if (key.IsInGroup(ZoneTypeNames.Group.Booster))
        {
            // One boost whatever the amount; its id is not needed here.
            _locator.BoostLogic.AddBoost(key, default(EntityId));
            return;
        }
        var route = RouteOf(key);
        // Has to stay ahead of the two notifications below: quests and collections would otherwise
        // count an item that is then refused.
        EnsureCanAdd(route, amount);
        _locator.Quests.ResourceCollected(key, value);
        _locator.CollectionsLogic.ItemCollected(key, value);
        // Cases that return skip the general event at the end, cases that break publish it. Soft
        // currency and storage goods also publish an event of their own, so one addition of them
        // is announced twice, in different types.
        switch (route)
        {
            case Route.EnergyConsumable:
                _locator.EnergyLogic.AddEnergyConsumable(key, value);
                return;
            case Route.Energy:
                _locator.EnergyLogic.AddEnergy(value);
                return;
            case Route.HardCurrency:
                _locator.HardCurrencyLogic.Add(value);
                return;
            case Route.SoftCurrency:
                _locator.SoftCurrencyLogic.Add(value);
                break;
            case Route.PlayerExperience:
                _locator.LevelXpLogic.IncreaseXp(value);
                break;
            case Route.MemoryFragment:
                _locator.SkillTreeLogic.AddMemoryFragment(value);
                break;
            case Route.AnimalFeed:
                _locator.AnimalFeedLogic.AddFeedAmount(
                    key,
                    value,
                    _locator.LocationLogic.CurrentStage
                );
                break;
            case Route.StorageGood:
                _locator.StorageLogic.Add(amount);
                break;
            case Route.InventoryBuilding:
                // A building enters the inventory as a gift, raises its restriction amount by the
                // same number and is listed as a new unlock.
                _locator.BuildingInventoryLogic.AddToInventory(amount, asGift: true);
                _locator.RestrictionLogic.IncreaseRestrictionAmount(amount);
                _locator.NewUnlocksLogic.AddNewUnlock(key);
                break;
            // EnsureCanAdd has already refused the unhandled and player level routes, so this
            // catches a route that was added to the enum without a case here.
            default:
                throw Unhandled(key, "::Add");
        }
        _locator.MessageHub.Publish(new ZoneItemAddedOrRemovedEvent(key, value));
    }

    /// <summary>
    /// Repeats the deduction from the requested amounts, not from DeductionAmount, which leaves out
    /// the missing part. For 50 requested with 30 in stock it deducts 50 again, so that the missing
    /// 20 are paid with hard currency or refused. Null Infos count as an empty list.
    /// </summary>
    public void Deduct(ItemListDeductionInfo itemListDeductionInfo, bool useHardCurrency)
    {
        var amounts = new List<ZoneIntData>(itemListDeductionInfo.Infos?.Count ?? 0);
        foreach (var info in itemListDeductionInfo.Infos ?? [])
        {
            amounts.Add(new ZoneIntData(info.ZoneType, info.RequestedAmount));
        }
        Deduct(amounts, useHardCurrency);
    }

    public void Deduct(ItemDeductionInfo itemDeductionInfo, bool useHardCurrency) =>
        Deduct(
            new ZoneIntData(itemDeductionInfo.ZoneType, itemDeductionInfo.RequestedAmount),
            useHardCurrency
        );

    public void Deduct(ZoneTypeNames.Key zoneType, int amount, bool useHardCurrency) =>
        Deduct(new ZoneIntData(zoneType, amount), useHardCurrency);

    /// <summary>
    /// Single-item deduction, also used as the delegate for lists. It takes soft currency, hard
    /// currency, animal feed and storage goods; other keys throw.
    /// </summary>
    public void Deduct(ZoneIntData amount, bool useHardCurrency)
    {
        var key = amount.ZoneType;
        var value = amount.Value;
        EconomyAmounts.RequireNotNegative(value, key, "deduct");
        // Zero returns before a route is sought, so a zero amount of an unknown key passes
        // silently; EnsureCanDeduct makes the same exception.
        if (value == 0)
        {
            return;
        }
        switch (DeductRouteOf(key))
        {
            case Route.SoftCurrency:
                _locator.SoftCurrencyLogic.Deduct(value, useHardCurrency);
                break;
            case Route.HardCurrency:
                // Its own events announce it; the payment converts, so it is free while premium is locked.
                _locator.HardCurrencyLogic.PayWithHardCurrency(amount);
                return;
            case Route.AnimalFeed:
                // The hard currency flag is not passed on, in line with CanDeduct, which never
                // lets missing feed be bought.
                _locator.AnimalFeedLogic.DeductFeed(key, value);
                break;
            case Route.StorageGood:
                _locator.StorageLogic.Deduct(amount, useHardCurrency);
                break;
            default:
                throw Unhandled(key, "::Deduct");
        }
        // The sign tells listeners the direction: taking 5 publishes -5. The number is the full
        // request, including any part paid with hard currency.
        _locator.MessageHub.Publish(new ZoneItemAddedOrRemovedEvent(key, -value));
    }

    /// <summary>Takes the whole list or nothing: every route and the total cost are proved before the first change.</summary>
    public void Deduct(List<ZoneIntData> amount, bool useHardCurrency)
    {
        EnsureCanDeduct(amount, useHardCurrency);
        // Runs the single-item Deduct for each element, so each non-zero element publishes its own
        // events.
        _locator.IntDataListLogic.Deduct(amount, useHardCurrency, Deduct);
    }

    /// <summary>
    /// Throws if the list cannot be taken, and changes nothing. Routes are tested first, then
    /// ListDeductionCheck judges the costs with the stock read by HeldForDeduction. The last
    /// predicate is false for animal feed alone, whose shortfall cannot be bought.
    /// </summary>
    public void EnsureCanDeduct(List<ZoneIntData> amount, bool useHardCurrency)
    {
        ArgumentNullException.ThrowIfNull(amount);
        foreach (var item in amount)
        {
            if (item.Value != 0 && DeductRouteOf(item.ZoneType) == Route.Unhandled)
            {
                throw Unhandled(item.ZoneType, "::Deduct");
            }
        }
        ListDeductionCheck.EnsureAffordable(
            _locator,
            amount,
            useHardCurrency,
            HeldForDeduction,
            key => DeductRouteOf(key) != Route.AnimalFeed
        );
    }

    /// <summary>
    /// Gives the stock that a deduction draws on, hence raw feed and not GetFeedAmount. The last
    /// arm also receives keys without a route when their amount is 0; storage answers 0 for a key
    /// it has no element for.
    /// </summary>
    private int HeldForDeduction(ZoneTypeNames.Key key) =>
        DeductRouteOf(key) switch
        {
            Route.SoftCurrency => _locator.SoftCurrencyLogic.GetAmount(),
            Route.AnimalFeed => _locator.AnimalFeedLogic.GetRawFeedAmount(key),
            _ => _locator.StorageLogic.GetAmount(key),
        };

    /// <summary>The owner of an amount for counting and adding, in the order in which the routes are tried.</summary>
    private Route RouteOf(ZoneTypeNames.Key key)
    {
        // Tested first, so a key listed in this config is an energy consumable even if a later
        // test would match it as well.
        if (_locator.GameDesign.EnergyConsumablesConfig.Contains(key))
        {
            return Route.EnergyConsumable;
        }
        switch (key)
        {
            case ZoneTypeNames.Key.Energy:
                return Route.Energy;
            case ZoneTypeNames.Key.HardCurrency:
                return Route.HardCurrency;
            case ZoneTypeNames.Key.SoftCurrency:
                return Route.SoftCurrency;
            case ZoneTypeNames.Key.CharacterLevel:
                return Route.PlayerLevel;
            case ZoneTypeNames.Key.CharacterXp:
                return Route.PlayerExperience;
            case ZoneTypeNames.Key.MemoryFragment:
                return Route.MemoryFragment;
        }
        if (key.IsInGroup(ZoneTypeNames.Group.AnimalFeed))
        {
            return Route.AnimalFeed;
        }
        if (_locator.StorageLogic.IsStorageItem(key))
        {
            return Route.StorageGood;
        }
        // Buildings are tried last: a key that is also a storage item is counted and added as a
        // storage good, although CanDeduct tests for a building before it asks storage.
        return IsInventoryBuilding(key) ? Route.InventoryBuilding : Route.Unhandled;
    }

    /// <summary>
    /// The routes that can be spent. Energy, player level and experience, memory fragments and
    /// inventory buildings end up as Unhandled unless they are storage items.
    /// </summary>
    private Route DeductRouteOf(ZoneTypeNames.Key key) =>
        key switch
        {
            ZoneTypeNames.Key.SoftCurrency => Route.SoftCurrency,
            ZoneTypeNames.Key.HardCurrency => Route.HardCurrency,
            _ when key.IsInGroup(ZoneTypeNames.Group.AnimalFeed) => Route.AnimalFeed,
            _ when _locator.StorageLogic.IsStorageItem(key) => Route.StorageGood,
            _ => Route.Unhandled,
        };

    private bool IsInventoryBuilding(ZoneTypeNames.Key key) =>
        _locator.BuildingInventoryLogic.IsBuildingInventoryArchetype(key.GetArchetype());

    /// <summary>Refuses, before quests and collections hear of it, an amount that its owner would refuse.</summary>
    private void EnsureCanAdd(Route route, ZoneIntData amount)
    {
        switch (route)
        {
            case Route.Unhandled:
            case Route.PlayerLevel:
                throw Unhandled(amount.ZoneType, "::Add");
            case Route.HardCurrency:
                // The sum is discarded; the call stands here so that an addition it refuses throws
                // now and not inside the owner. Routes without a case pass untested.
                EconomyAmounts.Sum(
                    _locator.HardCurrencyLogic.GetAmount(),
                    amount.Value,
                    amount.ZoneType
                );
                break;
            case Route.SoftCurrency:
                EconomyAmounts.Sum(
                    _locator.SoftCurrencyLogic.GetAmount(),
                    amount.Value,
                    amount.ZoneType
                );
                break;
            case Route.StorageGood:
                EconomyAmounts.Sum(
                    _locator.StorageLogic.GetAmount(amount.ZoneType),
                    amount.Value,
                    amount.ZoneType
                );
                break;
        }
    }

    /// <summary>
    /// Builds the exception but leaves the throw to the caller, so it also fits a throw expression
    /// in a switch arm. The operation is appended to the text, as in "ItemLogic::Add".
    /// </summary>
    private static ZoneSimulationException Unhandled(ZoneTypeNames.Key key, string operation) =>
        new(
            string.Format(
                CultureInfo.InvariantCulture,
                "Unhandled ZoneType: {0} in ItemLogic{1}",
                key,
                operation
            )
        );
}
