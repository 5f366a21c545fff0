using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.Rebuild;

/// <summary>Rebuilds the layout of registered layout groups at the next fixed step.</summary>
public sealed class UiRebuildService
    : BaseService<UiRebuildService.UiRebuildServiceState>,
        IUiRebuildService
{
    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    /// <summary>Registers a group; one already waiting is ignored.</summary>
    public void Register(LayoutGroup layoutGroup) =>
        State.RegisteredLayoutComponents.Add(layoutGroup);

    public void Register(IEnumerable<LayoutGroup> layoutGroups)
    {
        ArgumentNullException.ThrowIfNull(layoutGroups);
        foreach (var group in layoutGroups)
            Register(group);
    }

    // Origin System: the service lives for the whole run, and zone clean-up would stop it for good.
    protected override void StartService() =>
        TickProvider.Subscribe(
            OnFixedStep,
            SubscriptionOrigin.System,
            TriggerType.OncePerFixedUpdate
        );

    protected override void StopService() =>
        TickProvider.Unsubscribe(OnFixedStep, TriggerType.OncePerFixedUpdate);

    private void OnFixedStep(float elapsed)
    {
        var registered = State.RegisteredLayoutComponents;
        if (registered.Count == 0)
            return;
        foreach (var group in registered)
            if (!group.IsDestroyed && group.SceneObject.GetComponent<RectTransform>() is { } rect)
                LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
        registered.Clear();
    }

    /// <summary>The groups waiting for a rebuild.</summary>
    public sealed class UiRebuildServiceState : IServiceData
    {
        public HashSet<LayoutGroup> RegisteredLayoutComponents { get; } = [];
    }
}
