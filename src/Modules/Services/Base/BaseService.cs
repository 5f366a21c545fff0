/*
 * Tracks whether a service runs and wraps the StartService and StopService hooks in that flag, so
 * both hooks see IsActive as true.
 */
using Brindor.Engine.Assets;

namespace Brindor.Modules.Services.Base;

/// <summary>A service's life cycle: one start, one stop, each refused when repeated.</summary>
public abstract class BaseService : DataAsset, IBaseService
{
    private bool _isActive;

    public bool IsActive => _isActive;

    public virtual void Start()
    {
        if (_isActive)
            throw new InvalidOperationException($"Service {GetType().Name} is already active");
        // Set before the hook so that StartService can already use what IsActive guards; if the
        // hook throws, the service stays active.
        _isActive = true;
        StartService();
    }

    public void Stop()
    {
        if (!_isActive)
            throw NotYetActive();
        StopService();
        _isActive = false;
    }

    protected virtual void StartService() { }

    protected virtual void StopService() { }

    protected InvalidOperationException NotYetActive() =>
        new($"Service {GetType().Name} is not yet active");
}
