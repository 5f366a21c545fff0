using System.Collections;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;

namespace Brindor.Game.UI.Scrolling;

/// <summary>Forces a late layout pass over its subtree, children before parents, once per enabling.</summary>
public class ContentFitterRefresh : Component
{
    public void RefreshContentFitters() => Refresh(SceneObject.GetComponent<RectTransform>());

    protected override void OnEnable() => StartRoutine(RefreshAtEndOfFrame());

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

    // One frame on, after the layout of the frame it was enabled in.
    private IEnumerator RefreshAtEndOfFrame()
    {
        yield return null;
        RefreshContentFitters();
    }
}
