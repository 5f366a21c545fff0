using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.AppShell.Shared;

/// <summary>
/// Buttons take their tint when enabled, while the opening screen's group still refuses input, and keep that
/// disabled look when the group lets input in again; setting the flag anew tints them for their real state.
/// </summary>
internal static class ButtonTints
{
    public static void Refresh(SceneObject root)
    {
        foreach (var button in root.GetComponentsInChildren<Button>())
            button.Interactable = button.Interactable;
    }
}
