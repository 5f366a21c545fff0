namespace Brindor.Engine.Input;

/// <summary>The mouse buttons the platform reports.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}

/// <summary>Pointer ids: fingers count up from 0; mouse buttons are negative.</summary>
public static class PointerId
{
    public const int MouseLeft = -1;
    public const int MouseRight = -2;
    public const int MouseMiddle = -3;

    public static int Of(PointerButton button) => -1 - (int)button;
}
