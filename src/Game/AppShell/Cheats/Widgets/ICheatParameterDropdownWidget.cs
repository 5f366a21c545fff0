namespace Brindor.Game.AppShell.Cheats.Widgets;

/// <summary>A widget that offers choices fetched from its caller.</summary>
public interface ICheatParameterDropdownWidget
{
    AbstractCheatParameterWidget.CheatParametersGetDataDelegate? GetData { get; set; }
}
