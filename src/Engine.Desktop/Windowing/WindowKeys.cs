using Brindor.Engine.Desktop.Input;

namespace Brindor.Engine.Desktop.Windowing;

/// <summary>The keys the window answers itself, before the game sees them.</summary>
internal static class WindowKeys
{
    /// <summary>F11, or Enter with Alt held, as desktop games fill the screen.</summary>
    public static bool TogglesFullscreen(InputSnapshot input) =>
        input.WasKeyPressed(Key.F11) || (input.WasKeyPressed(Key.Enter) && IsAltDown(input));

    private static bool IsAltDown(InputSnapshot input) =>
        input.IsKeyDown(Key.LeftAlt) || input.IsKeyDown(Key.RightAlt);
}
