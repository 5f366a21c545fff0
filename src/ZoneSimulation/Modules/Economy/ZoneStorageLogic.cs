/*
 * Holds the amounts of storage goods in one list keyed by good, and finds the building of a good
 * through the game design. Reads go through GetOrCreate, which treats an absent good as 0; changes
 * are computed by IntDataLogic, written by Store and announced with a ZoneStorageChangedEvent. The
 * check overloads end in IntDataLogic for one good or IntDataListLogic for a list. List deductions
 * are proved affordable before the first good is taken.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Keeps the stock of goods of every storage building in one list, without a capacity.</summary>
/// <remarks>A good keeps its element once it was added, also when its amount falls to 0.</remarks>
public sealed class ZoneStorageLogic(
    IZoneLocator locator,
    IZoneListWriteAccess<ZoneIntData, ZoneTypeNames.Key> itemsInStorage
) : IZoneStorageLogic
{
    private readonly IZoneLocator _locator = locator;
    private readonly IZoneListWriteAccess<ZoneIntData, ZoneTypeNames.Key> _itemsInStorage =
        itemsInStorage;

    public int GetAmount(ZoneTypeNames.Key zoneType) => GetOrCreate(zoneType).Value;

    /// <summary>
    /// None stands for a good without a storage building or without a design row, and IsStorageItem
    /// relies on that.
    /// </summary>
    public ZoneTypeNames.Key GetStorageForItem(ZoneTypeNames.Key item) =>
        _locator.GameDesign.StorageItem.TryGet(item)?.StorageBuilding ?? ZoneTypeNames.Key.None;

    public bool IsStorageItem(ZoneTypeNames.Key zoneType) =>
        GetStorageForItem(zoneType) != ZoneTypeNames.Key.None;

    public ItemDeductionInfo CanDeduct(
        ZoneTypeNames.Key zoneType,
        int amount,
        bool useHardCurrency
    ) => CanDeduct(zoneType, amount, useHardCurrency, throwException: false);

    public ItemDeductionInfo CanDeduct(ZoneIntData zoneIntData, bool useHardCurrency) =>
        CanDeduct(zoneIntData.ZoneType, zoneIntData.Value, useHardCurrency, throwException: false);

    public ItemListDeductionInfo CanDeduct(List<ZoneIntData> zoneIntData, bool useHardCurrency) =>
        CanDeduct(zoneIntData, useHardCurrency, throwException: false);

    public ItemDeductionInfo CanDeduct(
        ZoneTypeNames.Key zoneType,
        int amount,
        bool useHardCurrency,
        bool throwException
    ) =>
        _locator.IntDataLogic.CanDeduct(
            GetOrCreate(zoneType),
            amount,
            useHardCurrency,
            throwException
        );

    public ItemDeductionInfo CanDeduct(
        ZoneIntData zoneIntData,
        bool useHardCurrency,
        bool throwException
    ) => CanDeduct(zoneIntData.ZoneType, zoneIntData.Value, useHardCurrency, throwException);

    public ItemListDeductionInfo CanDeduct(
        List<ZoneIntData> zoneIntData,
        bool useHardCurrency,
        bool throwException
    ) =>
        _locator.IntDataListLogic.CanDeduct(
            zoneIntData,
            useHardCurrency,
            throwException,
            CanDeduct
        );

    /// <summary>
    /// Builds a new list of the goods of one building, leaving out elements whose amount has fallen
    /// to 0. Passing None returns the stocked goods that have no building.
    /// </summary>
    public List<ZoneIntData> GetContent(ZoneTypeNames.Key storage)
    {
        var content = new List<ZoneIntData>();
        foreach (var item in _itemsInStorage.GetList())
        {
            if (item.Value >= 1 && GetStorageForItem(item.ZoneType) == storage)
            {
                content.Add(item);
            }
        }
        return content;
    }

    /// <summary>
    /// Unlike GetContent this is the list as stored, including elements with amount 0.
    /// </summary>
    public IReadOnlyList<ZoneIntData> GetAllStorageItems() => _itemsInStorage.GetList();

    public void Add(ZoneIntData amount) => Add(amount.ZoneType, amount.Value);

    public void Add(ZoneTypeNames.Key zoneType, int amount)
    {
        // Zero is ignored before the key is looked at, so adding 0 of None does not throw.
        if (amount == 0)
        {
            return;
        }
        if (zoneType == ZoneTypeNames.Key.None)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Adding {0} of ItemType '{1}' is invalid.",
                    amount,
                    zoneType
                )
            );
        }
        EconomyAmounts.RequireNotNegative(amount, zoneType, "add");
        Store(_locator.IntDataLogic.Add(GetOrCreate(zoneType), amount));
        _locator.MessageHub.Publish(new ZoneStorageChangedEvent(GetStorageForItem(zoneType)));
    }

    public void Deduct(ZoneIntData amount, bool useHardCurrency) =>
        Deduct(amount.ZoneType, amount.Value, useHardCurrency);

    /// <summary>
    /// Takes what the stock holds and lets IntDataLogic charge hard currency for the rest if that
    /// is allowed; otherwise a shortfall throws before Store.
    /// </summary>
    public void Deduct(ZoneTypeNames.Key zoneType, int amount, bool useHardCurrency)
    {
        var current = GetOrCreate(zoneType);
        // Computed from the stock before the change and without hard currency, just to decide on
        // the event. With 2 held of 5, 3 are missing and the event is sent; with 0 held, 5 are
        // missing and it is not. A request of 0 sends none either.
        var preview = _locator.IntDataLogic.CanDeduct(
            current,
            amount,
            useHardCurrency: false,
            throwException: false
        );
        Store(_locator.IntDataLogic.Deduct(current, amount, useHardCurrency));
        // Only a deduction that took at least one unit from the stock changed a storage building.
        if (preview.MissingAmount < preview.RequestedAmount)
        {
            _locator.MessageHub.Publish(new ZoneStorageChangedEvent(GetStorageForItem(zoneType)));
        }
    }

    /// <summary>Takes the whole list or nothing: it is proved affordable before the first good is taken.</summary>
    public void Deduct(List<ZoneIntData> amounts, bool useHardCurrency)
    {
        // GetAmount supplies the stock of each good, and the predicate is true for each key,
        // unlike the one in ZoneItemLogic, which excludes animal feed.
        ListDeductionCheck.EnsureAffordable(
            _locator,
            amounts,
            useHardCurrency,
            GetAmount,
            static _ => true
        );
        _locator.IntDataListLogic.Deduct(amounts, useHardCurrency, Deduct);
    }

    /// <summary>
    /// Expects the key of a storage building, not of a good, and takes its whole content.
    /// GetContent returns a separate list, so the deductions do not alter the list being walked.
    /// </summary>
    public void Clear(ZoneTypeNames.Key zoneType) =>
        Deduct(GetContent(zoneType), useHardCurrency: false);

    /// <summary>
    /// Despite the name nothing is added to the list: an absent good yields a fresh zero amount,
    /// and only Store makes it permanent.
    /// </summary>
    private ZoneIntData GetOrCreate(ZoneTypeNames.Key zoneType) =>
        _itemsInStorage.TryGet(zoneType) ?? new ZoneIntData(zoneType, 0);

    /// <summary>
    /// Replaces the element of a known good and adds one for a new good. A good never held gains an
    /// element with 0 when its deduction is paid wholly with hard currency.
    /// </summary>
    private void Store(ZoneIntData item)
    {
        if (_itemsInStorage.Contains(item.ZoneType))
        {
            _itemsInStorage.Set(item);
        }
        else
        {
            _itemsInStorage.Add(item);
        }
    }
}
