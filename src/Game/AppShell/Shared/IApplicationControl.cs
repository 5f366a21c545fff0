namespace Brindor.Game.AppShell.Shared;

/// <summary>What the app shell's screens ask of the host: to end the application, or to open an address outside it.</summary>
public interface IApplicationControl
{
    void Quit();

    void OpenAddress(string address);
}
