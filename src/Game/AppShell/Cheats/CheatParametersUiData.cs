using Brindor.Core.UI.Presenters;
using Brindor.Game.AppShell.Cheats.Widgets;

namespace Brindor.Game.AppShell.Cheats;

/// <summary>What the cheat dialog asks for: its headline, the widget that asks, and the cheat to run with the answer.</summary>
public readonly record struct CheatParametersUiData(
    string WindowTitle,
    Action<object?> Action,
    AbstractCheatParameterWidget.CheatParametersGetDataDelegate? GetData,
    object? CallingInstance,
    Type WidgetType,
    Action? OnDialogOpen = null,
    Action? OnDialogClose = null
) : IUiData;
