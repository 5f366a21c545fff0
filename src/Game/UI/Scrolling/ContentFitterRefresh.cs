using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;

namespace Brindor.Game.UI.Scrolling;

/// <summary>Forces a layout pass over its subtree, children before parents, at the end of each frame it is enabled in.</summary>
public class ContentFitterRefresh : Component
{
    private bool _due;

    public void RefreshContentFitters() => Refresh(SceneObject.GetComponent<RectTransform>());

    protected override void OnEnable() => _due = true;

    protected override void LateUpdateEndOfFrame()
    {
        if (!_due)
            return;
        _due = false;
        RefreshContentFitters();
    }

    private static void Refresh(RectTransform? rect)
    {
        if (rect is null || !rect.SceneObject.ActiveSelf)
            return;
        foreach (var child in rect.SceneObject.Children)
            Refresh(child.GetComponent<RectTransform>());
        if (rect.SceneObject.GetComponent<LayoutGroup>() is { } group)
        {
            group.CalculateLayoutInputHorizontal();
            group.SetLayoutHorizontal();
            group.CalculateLayoutInputVertical();
            group.SetLayoutVertical();
        }
        if (rect.SceneObject.GetComponent<ContentSizeFitter>() is not null)
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }
}
