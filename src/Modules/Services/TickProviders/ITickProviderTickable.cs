namespace Brindor.Modules.Services.TickProviders;

/// <summary>The driving side of the tick dispatcher, called from the frame loop.</summary>
public interface ITickProviderTickable : ITickProvider
{
    void Tick();

    void Tick(float passedTimeInSeconds);

    void LateUpdateTick();
}
