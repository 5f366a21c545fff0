namespace Brindor.Engine.Desktop.Input;

/// <summary>Mouse buttons; the primary one stands in for a finger.</summary>
[Flags]
public enum PointerButtons
{
    None = 0,
    Primary = 1,
    Secondary = 2,
    Middle = 4,
}
