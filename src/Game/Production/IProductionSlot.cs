using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Production;

/// <summary>What the production screen asks of its main slot and of each queue slot alike.</summary>
public interface IProductionSlot
{
    void SetGoodInSlot(ZoneTypeNames.Key type);

    void SetState(ProductionScreenView.SlotState state);

    bool IsEmptyState();

    bool IsWaitingState();
}
