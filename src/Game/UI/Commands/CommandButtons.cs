/*
 * Ties a component's handler to the Button on the same scene object for as long as the component
 * is enabled, and builds the exception for a command button without a screen type.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Commands;

/// <summary>How command components hang on the click of the button beside them.</summary>
internal static class CommandButtons
{
    public static void Listen(Component component, Action handler)
    {
        var button =
            component.SceneObject.GetComponent<Button>()
            ?? throw new InvalidOperationException(
                $"{component.GetType().Name} on {component.Name} needs a button on its object"
            );
        button.OnClick.AddListener(handler);
    }

    /// <summary>
    /// A missing button is passed over here, whereas Listen throws, so disabling works even when
    /// the button is gone.
    /// </summary>
    public static void StopListening(Component component, Action handler) =>
        component.SceneObject.GetComponent<Button>()?.OnClick.RemoveListener(handler);

    public static InvalidOperationException NoView(Component component) =>
        new($"{component.GetType().Name} on {component.Name} names no screen type");
}
