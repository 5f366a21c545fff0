namespace Brindor.Content.Screens.Panels;

/// <summary>The keys of the panels' own texts.</summary>
public static class PanelsTexts
{
    public const string Gives = "Panels.collectable.gives";
    public const string Continue = "Panels.dialog.continue";
    public const string Okay = "Panels.dialog.okay";
}
