namespace Brindor.Foundation.Build;

/// <summary>
/// The build switches: which platform the build targets and which build kind it is. Each is a constant of
/// the build; nothing changes them at run time.
/// </summary>
/// <remarks>
/// The desktop build answers as the phone release build does, so the game keeps its release behaviour
/// (the back key closes screens, no editor-only paths). Only <see cref="IsDesktopInput"/> is our own.
/// </remarks>
public static class BuildDefines
{
    /// <summary>Debug build: random-state checks after zone actions, coloured localized values, debug logging.</summary>
    public static bool IsDebug => false;

    /// <summary>Running inside the content editor: editor asset lists, live reloading, debug drawing.</summary>
    public static bool IsEditorBuild => false;

    public static bool IsIOSBuild => false;

    /// <summary>Phone build: its sign-on provider, its connect label and the back key that closes screens.</summary>
    public static bool IsAndroidBuild => true;

    /// <summary>UI-automation build: scene objects of recipes and build-menu items take findable names.</summary>
    public static bool IsUIAutomation => false;

    public static bool IsSsoIOS => false;

    /// <summary>
    /// Developer cheats: the saved-games menu. Only a build asked for with <c>-p:BrindorCheats=true</c> has them;
    /// releases and CI never do.
    /// </summary>
#if BRINDOR_CHEATS
    public static bool AreCheatsEnabled => true;
#else
    public static bool AreCheatsEnabled => false;
#endif

    /// <summary>Picks the sign-on provider of the other platform; nothing else hangs on it.</summary>
    public static bool IsStandaloneBuild => false;

    /// <summary>Logged errors open the debug error screen in place of the public one.</summary>
    public static bool ShowErrorScreenForExceptions => false;

    /// <summary>
    /// The server selection waits for a choice in its popup instead of taking the build's address at once; a
    /// cheats build has it.
    /// </summary>
    public static bool AreDebugToolsEnabled => AreCheatsEnabled;

    /// <summary>Performance build: the engine's own log is not redirected into the core logger.</summary>
    public static bool IsPerformanceBuild => false;

    /// <summary>The version-incompatible dialog sends the player to the store instead of letting them go on.</summary>
    public static bool ShouldPreventIncompatibleBackend => false;

    public static bool ShouldDebugSimpleAnimation => false;

    /// <summary>The attribution service runs in its production environment.</summary>
    public static bool IsAttributionProduction => true;

    /// <summary>
    /// The pointer is a mouse: its button stands in for a finger and its wheel for a pinch. The phone switches
    /// above leave the mouse to the editor build, so desktop input hangs on this one.
    /// </summary>
    public static bool IsDesktopInput => true;
}
