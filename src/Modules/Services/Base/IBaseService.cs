namespace Brindor.Modules.Services.Base;

/// <summary>How installers and app-flow states drive a service.</summary>
public interface IBaseService
{
    void Start();

    void Stop();

    bool IsActive { get; }
}
