using Brindor.Engine.Scenes;

namespace Brindor.Game.UI.Commands;

/// <summary>The base of list items: shown and hidden as a whole.</summary>
public class ListItemView : Component
{
    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);

    public void SetState(bool active) => SceneObject.SetActive(active);
}
