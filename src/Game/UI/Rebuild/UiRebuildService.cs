using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;
using Brindor.Modules.Services.Base;
using Brindor.Modules.Services.TickProviders;

namespace Brindor.Game.UI.Rebuild;

/// <summary>Rebuilds the layout of registered layout groups at the next fixed step.</summary>
public sealed class UiRebuildService
    : BaseService<UiRebuildService.UiRebuildServiceState>,
        IUiRebuildService
{
    public TickProvider? TickProvider { get; set; }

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
        RequiredTicks.Subscribe(
            OnFixedStep,
            SubscriptionOrigin.System,
            TriggerType.OncePerFixedUpdate
        );

    protected override void StopService() =>
        RequiredTicks.Unsubscribe(OnFixedStep, TriggerType.OncePerFixedUpdate);

    private TickProvider RequiredTicks =>
        TickProvider
        ?? throw new InvalidOperationException($"{nameof(UiRebuildService)} has no tick provider.");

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
