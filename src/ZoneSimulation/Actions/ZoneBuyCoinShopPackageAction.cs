using System.Globalization;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Buys a package of the coin shop.</summary>
public record struct ZoneBuyCoinShopPackageAction : IZoneAction
{
    /// <summary>Position of the package in the coin shop.</summary>
    public int PackageIndex { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.CoinShop;

    [JsonIgnore]
    public readonly string? FeatureSubType =>
        "buy_" + PackageIndex.ToString(CultureInfo.InvariantCulture);

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.CoinShopLogic.BuyPackage(PackageIndex);
}
