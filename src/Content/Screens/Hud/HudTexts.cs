namespace Brindor.Content.Screens.Hud;

/// <summary>The keys of the main HUD's own texts; their table is in the Texts folder beside this file.</summary>
public static class HudTexts
{
    public const string Map = "Hud.button.map";
    public const string Storage = "Hud.button.storage";
    public const string Settings = "Hud.button.settings";
    public const string Market = "Hud.button.market";
    public const string Move = "Hud.button.move";
}
