using Brindor.ZoneSimulation.Config.Economy;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>Reads the coin shop's packages.</summary>
public interface IZoneCoinShopInfo
{
    ZoneSpecialOfferShopConfig GetPackages();
}

/// <summary>Sells coin packages for hard currency.</summary>
public interface IZoneCoinShopLogic : IZoneCoinShopInfo
{
    void BuyPackage(int packageIndex);
}
