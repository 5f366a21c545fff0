using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI.Layout;
using Brindor.Game.UI.Rebuild;

namespace Brindor.Game.UI.Commands;

/// <summary>Hands the layout groups of a template to the rebuild service each time it is enabled.</summary>
public sealed class ForceRebuildLayoutCommand : Component
{
    [ReadOnly]
    private LayoutGroup[] _layoutGroups = [];

    public UiRebuildService? UiRebuildService { get; set; }

    /// <summary>Collects the layout groups among the children, as the template stores them.</summary>
    public void CollectLayoutGroups() =>
        _layoutGroups = SceneObject.GetComponentsInChildren<LayoutGroup>(includeInactive: true);

    protected override void OnEnable() => UiRebuildService?.Register(_layoutGroups);
}
