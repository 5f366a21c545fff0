using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Production.Shells;

/// <summary>The working animation of a building.</summary>
public interface IProductionBuildingView
{
    void SetIdle();

    void SetInProduction();
}

/// <summary>The animation of a conversion building, which can also overheat.</summary>
public interface IConversionBuildingView : IProductionBuildingView
{
    void SetOverheating();
}

/// <summary>The animation of a resource factory, which shows what it makes and what it made.</summary>
public interface IResourceFactoryBuildingView
{
    void SetIdle();

    void SetInProduction(ZoneTypeNames.Key item);

    void SetProductionComplete(EntityId item);
}
