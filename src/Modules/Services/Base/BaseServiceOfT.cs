using Brindor.Engine.Timing;

namespace Brindor.Modules.Services.Base;

/// <summary>A service whose mutable data lives in a state object that every start replaces.</summary>
public abstract class BaseService<T> : BaseService
    where T : IServiceData, new()
{
    private T? _state;

    protected T State =>
        IsActive ? _state!
        // Tools that inspect a service outside a running game get a throwaway state.
        : !EngineTime.IsPlaying ? new T()
        : throw NotYetActive();

    public sealed override void Start()
    {
        // The flag is tested first so that a refused start leaves the running state alone.
        if (IsActive)
        {
            base.Start();
            return;
        }
        _state = new T();
        base.Start();
    }
}
