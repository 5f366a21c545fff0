namespace Brindor.Modules.Services.TickProviders;

/// <summary>A one-shot late-update callback: it leaves its list, then runs the action it was made for.</summary>
internal sealed class DelayedTrigger
{
    private readonly TickProvider _provider;
    private readonly Action _action;

    public DelayedTrigger(TickProvider provider, Action action)
    {
        _provider = provider;
        _action = action;
        Callback = Run;
    }

    public Action<float> Callback { get; }

    private void Run(float ignoredDeltaTime)
    {
        _provider.Unsubscribe(Callback, TriggerType.OncePerLateUpdate);
        _action();
    }
}
