using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.Storage;

/// <summary>A marker with an active and an inactive look, such as the plus and minus of a sell amount.</summary>
public sealed class TabSelectorView : Component
{
    public Button? Button { get; set; }

    public SceneObject? Active { get; set; }

    public SceneObject? Inactive { get; set; }

    public void SetState(bool active)
    {
        Active?.SetActive(active);
        Inactive?.SetActive(!active);
    }

    public bool IsActive => Active?.ActiveSelf == true;
}
