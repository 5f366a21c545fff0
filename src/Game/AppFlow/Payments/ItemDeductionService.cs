using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Guidance;
using Brindor.Game.Hud;
using Brindor.Game.Payments;
using Brindor.Game.World.Overlays;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.AppFlow.Payments;

/// <summary>
/// The one entry point of every payment: each call runs its own pay-costs chart, which asks the player for what is
/// missing and tells the caller how to pay. The caller's own zone action then takes the items.
/// </summary>
public class ItemDeductionService : BaseService, IItemDeductionService
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IMainHudService MainHudService { get; } = null!;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    [field: Inject]
    public IGameWorldOverlayService GameWorldOverlayService { get; } = null!;

    [field: Inject]
    public IDeepLinkGuidanceService DeepLinkGuidanceService { get; } = null!;

    public virtual void Deduct(DeductionData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.OnPlayerExecuteDeductionAction is null)
            throw new ArgumentException("A payment needs its pay callback", nameof(data));
        // The machine lives on through the callbacks it hands out; nothing here keeps it.
        new PayCostsStateMachine(
            MessageHub,
            InfoService,
            MainHudService,
            TimedTaskService,
            GameWorldOverlayService,
            DeepLinkGuidanceService
        ).Start(data);
    }
}
