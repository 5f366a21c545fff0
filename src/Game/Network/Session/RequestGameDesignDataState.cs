using System.Collections;
using Brindor.Core.Routines;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Network.StartUp;
using Brindor.Modules.StateCharts.Factory;
using Brindor.Modules.StateCharts.GameStates;

namespace Brindor.Game.Network.Session;

/// <summary>
/// The game design comes with the client and is loaded later by the app flow; this step only passes, one frame
/// after its entry so that its event is not raised inside the chart's own step.
/// </summary>
public sealed class RequestGameDesignDataState : AStateChartState
{
    [field: Inject]
    public IMessageHubService MessageHubService { get; } = null!;

    [field: Inject]
    public ICoroutineService CoroutineService { get; } = null!;

    protected override void OnEntry() => CoroutineService.StartCoroutine(FakeLoadData());

    private IEnumerator FakeLoadData()
    {
        yield return null;
        MessageHubService.Raise(NetworkStateEvents.GameDesignRequestSuccessEvent);
    }
}
