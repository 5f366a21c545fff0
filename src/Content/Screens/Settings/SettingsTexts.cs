/*
 * Holds the text keys that the settings and exit templates pass to their label, button and title
 * helpers; the strings are identifiers, not the words shown, so a changed value must also change
 * wherever the texts are keyed.
 */
namespace Brindor.Content.Screens.Settings;

/// <summary>The keys of the settings' and the exit dialog's own texts.</summary>
public static class SettingsTexts
{
    public const string Title = "Settings.title";
    /// <summary>
    /// Like the other row and slider caption keys, this also becomes the name of its scene object.
    /// </summary>
    public const string Music = "Settings.music";
    public const string Sound = "Settings.sound";
    public const string Graphics = "Settings.graphics";
    public const string Best = "Settings.graphics.best";
    public const string Fastest = "Settings.graphics.fastest";
    public const string Automatic = "Settings.graphics.auto";
    public const string On = "Settings.on";
    public const string Off = "Settings.off";
    public const string Version = "Settings.version";
    public const string Player = "Settings.player";
    public const string Close = "Settings.close";
    public const string ExitTitle = "Exit.title";
    public const string ExitBody = "Exit.body";
    public const string ExitLeave = "Exit.leave";
    public const string ExitStay = "Exit.stay";
}
