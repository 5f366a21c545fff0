namespace Brindor.Modules.Tests.Services.TickProviders;

/// <summary>A named tick callback that writes "name:value" into a shared journal.</summary>
public sealed class Probe(string name, List<string> journal)
{
    public Action? OnRun { get; set; }

    public int Runs { get; private set; }

    public void Tick(float seconds)
    {
        Runs++;
        journal.Add($"{name}:{seconds:0.###}");
        OnRun?.Invoke();
    }

    public override string ToString() => name;
}
