namespace Brindor.Game.Device;

/// <summary>What the app shell's screens ask of the host: to end the application, or to open an address outside it.</summary>
public interface IApplicationControl
{
    void Quit();

    /// <summary>False when nothing on this machine could open the address, or it was refused.</summary>
    bool OpenAddress(string address);
}
