using System.Diagnostics.CodeAnalysis;
using Brindor.Core.Payment.Records;

namespace Brindor.Core.Shop;

/// <summary>The shop's data between operations.</summary>
public sealed class ShopModel
{
    private readonly List<string> _requestingProductsIds = [];
    private readonly List<PaymentProduct> _productsAvailable = [];
    private IShopCallbacks? _callbacks;

    public PaymentConfiguration Configuration { get; set; } = new();
    public PaymentPurchase Purchase { get; set; } = PaymentPurchase.Null;
    public string? ProductIdToBeReplaced { get; set; }
    public int PendingPurchases { get; set; }

    /// <summary>The store's receipt of the purchase being bought, once paid; the only one its consume may carry.</summary>
    public PaymentProviderReceipt? PaidReceipt { get; set; }
    public bool UsingExtendedCallbacks { get; set; }

    /// <summary>Product ids still to be fetched and reported; setting copies the ids, none leaves it empty.</summary>
    [AllowNull]
    public List<string> RequestingProductsIds
    {
        get => _requestingProductsIds;
        set => Replace(_requestingProductsIds, value);
    }

    /// <summary>The products of the last successful request.</summary>
    [AllowNull]
    public List<PaymentProduct> ProductsAvailable
    {
        get => _productsAvailable;
        set => Replace(_productsAvailable, value);
    }

    public IShopCallbacks? Callbacks
    {
        get => _callbacks;
        set
        {
            _callbacks = value;
            UsingExtendedCallbacks = value is IShopCallbacksExtended;
        }
    }

    private static void Replace<T>(List<T> list, List<T>? items)
    {
        // Copy first: the items may be the list itself.
        var copy = items is null ? [] : new List<T>(items);
        list.Clear();
        list.AddRange(copy);
    }
}
