namespace Brindor.Backend.Tests;

/// <summary>
/// Keeps time as the game does: the time the backend served at its start plus the real time run since, which a
/// clock set on the machine does not move.
/// </summary>
internal sealed class StampingGame(BackendClient client)
{
    /// <summary>The same game, its clock running on, talking through another connection.</summary>
    public StampingGame With(BackendClient other) => new(other) { _served = _served, _run = _run };

    private DateTime _served;
    private TimeSpan _run;

    public DateTime Now => _served + _run;

    public async Task StartAsync()
    {
        var start = await client.InitialDataAsync();
        _served = DateTime.UnixEpoch.AddMilliseconds(start.ServerMillisecondsSinceEpoch);
        _run = TimeSpan.Zero;
    }

    /// <summary>Real time passes: on the game's clock and on the backend's.</summary>
    public void Run(TimeSpan time, ManualClock backendClock)
    {
        _run += time;
        backendClock.Now += time;
    }
}
