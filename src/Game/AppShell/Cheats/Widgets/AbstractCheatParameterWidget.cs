using Brindor.Engine.Scenes;

namespace Brindor.Game.AppShell.Cheats.Widgets;

/// <summary>One way of asking a cheat's parameter; the dialog shows the one its caller names.</summary>
public abstract class AbstractCheatParameterWidget : Component
{
    /// <summary>Delivers a widget's choices: takes an optional parameter and hands the choices to the callback.</summary>
    public delegate void CheatParametersGetDataDelegate(
        object? parameter,
        Action<object?> onFinished
    );

    /// <summary>The chosen value.</summary>
    public abstract object? GetCheatParameterValue();

    /// <summary>Whether what the widget holds can be handed to the cheat.</summary>
    public virtual bool HasValidValue => true;
}
