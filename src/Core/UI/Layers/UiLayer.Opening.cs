/*
 * Decides which screen object shows which request. SaveUiData files each request, and
 * OpenPendingUiPresenter serves it by the definition's behaviour: stacked requests get a copy
 * each, queued ones share one presenter in turn, and a modal screen shows the latest data.
 * InitPresenter must run before a presenter is opened, for it connects the events through which
 * OnUiClosed destroys a stacked copy or moves a queue on. Opening marks the child order as dirty,
 * which ZSortChildren later turns into depths.
 */
using System.Numerics;
using Brindor.Core.UI.Presenters;
using Brindor.Core.UI.Service;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Foundation.Logging;

namespace Brindor.Core.UI.Layers;

public sealed partial class UiLayer
{
    private const float MinimumPlaneDistance = 0.1f;

    private void SaveUiData(IUiDefinition uiDefinition, IUiData? uiData)
    {
        // A modal screen has one slot, so a newer request replaces one still waiting; the other
        // behaviours keep them all in order of arrival.
        if (uiDefinition.OpenBehaviour == OpenBehaviour.Modal)
        {
            _modalData[uiDefinition] = new UiDataHolder(uiData);
            return;
        }
        if (!_queuedData.TryGetValue(uiDefinition, out var queue))
            _queuedData[uiDefinition] = queue = new Queue<UiDataHolder>();
        queue.Enqueue(new UiDataHolder(uiData));
    }

    private void DropWaitingData(IUiDefinition uiDefinition)
    {
        _modalData.Remove(uiDefinition);
        _queuedData.Remove(uiDefinition);
    }

    private void InstantOpenLoadedUi(IUiDefinition uiDefinition, IUiData? uiData)
    {
        SaveUiData(uiDefinition, uiData);
        // A queued request stays at the head while its screen is shown. If A is open and B
        // arrives, the count is 2 and B waits; a count of 1 means that no earlier request is
        // showing or waiting.
        if (uiDefinition.OpenBehaviour != OpenBehaviour.Queued)
            OpenPendingUiPresenter(uiDefinition);
        else if (_queuedData[uiDefinition].Count == 1)
            OpenUiPresenter(_loaded[uiDefinition], _queuedData[uiDefinition].Peek().UiData);
    }

    private void OpenPendingUiPresenter(IUiDefinition uiDefinition)
    {
        var presenter = _loaded[uiDefinition];
        switch (uiDefinition.OpenBehaviour)
        {
            case OpenBehaviour.Stacked:
                if (!_queuedData.TryGetValue(uiDefinition, out var stack))
                    return;
                while (stack.Count > 0)
                {
                    // Taken out before copying, so a request whose copy fails is used up and the
                    // loop still ends.
                    var holder = stack.Dequeue();
                    var copy = Loader.Instantiate(presenter);
                    if (copy is null)
                    {
                        CoreLogger.Error(
                            UiServiceLoggerTags.UiService,
                            $"The loader gave no copy of the screen {uiDefinition}; the request is dropped.",
                            this
                        );
                        continue;
                    }
                    copy.SceneObject.SetParent(SceneObject, worldPositionStays: false);
                    InitPresenter(copy, uiDefinition);
                    OpenUiPresenter(copy, holder.UiData);
                }
                break;
            case OpenBehaviour.Queued:
                if (_queuedData.TryGetValue(uiDefinition, out var queue) && queue.Count > 0)
                    OpenUiPresenter(presenter, queue.Peek().UiData);
                break;
            default:
                if (_modalData.Remove(uiDefinition, out var waiting))
                    OpenUiPresenter(presenter, waiting.UiData);
                break;
        }
    }

    private void InitPresenter(UiPresenter presenter, IUiDefinition uiDefinition)
    {
        PutOnUiLayer(presenter.SceneObject);
        // Connected before Init, so that events raised during it reach the layer.
        presenter.UiLoaded += OnUiLoaded;
        presenter.UiOpened += OnUiOpened;
        presenter.UiClosed += OnUiClosed;
        presenter.Init(uiDefinition);
    }

    private void Unsubscribe(UiPresenter presenter)
    {
        presenter.UiLoaded -= OnUiLoaded;
        presenter.UiOpened -= OnUiOpened;
        presenter.UiClosed -= OnUiClosed;
    }

    private static void PutOnUiLayer(SceneObject sceneObject)
    {
        sceneObject.Layer = UiObjectLayer;
        foreach (var child in sceneObject.Children)
            PutOnUiLayer(child);
    }

    private void OpenUiPresenter(UiPresenter presenter, IUiData? uiData)
    {
        _childOrderDirty = true;
        presenter.Transform.LocalPosition = Vector3.Zero;
        presenter.Transform.LocalScale = Vector3.One;
        if (presenter.SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            // Anchors at the parent's corners with no offset and no extra size make the screen
            // fill the layer.
            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.One;
            rect.AnchoredPosition = Vector2.Zero;
            rect.SizeDelta = Vector2.Zero;
        }
        presenter.SceneObject.SiblingIndex = SceneObject.Children.Count - 1;
        presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Open);
        try
        {
            presenter.SetInitialData(uiData);
        }
        catch (Exception exception)
        {
            // The caller only asked for a screen; a fault in it must not break the caller's flow. The screen
            // stays open with what it could show, and its own close button still works.
            CoreLogger.Error(
                UiServiceLoggerTags.UiService,
                $"The screen {(presenter.IsInitialised ? presenter.UiDefinition : presenter.Name)} could not show its data: {exception}",
                this
            );
        }
    }

    private void OnUiLoaded(IUiDefinition uiDefinition) =>
        UiLoaded(uiDefinition, UiLayerDefinition);

    private void OnUiOpened(IUiDefinition uiDefinition) =>
        UiOpened(uiDefinition, UiLayerDefinition);

    private void OnUiClosed(IUiDefinition uiDefinition, UiPresenter presenter)
    {
        switch (uiDefinition.OpenBehaviour)
        {
            case OpenBehaviour.Stacked:
                // Unloaded while still subscribed, so events raised by the trigger reach the
                // layer. Only this copy is destroyed; the template stays loaded.
                presenter.ExecuteStateTrigger(UiPresenter.StateTrigger.Unload);
                Unsubscribe(presenter);
                SceneObject.Destroy(presenter.SceneObject);
                break;
            case OpenBehaviour.Queued:
                // The closed request leaves first, or the call below would show it again. The next
                // one is opened before UiClosed is raised for this one.
                if (_queuedData.TryGetValue(uiDefinition, out var queue) && queue.Count > 0)
                    queue.Dequeue();
                if (_loaded.ContainsKey(uiDefinition))
                    OpenPendingUiPresenter(uiDefinition);
                break;
        }
        UiClosed(uiDefinition, UiLayerDefinition);
    }

    private List<UiPresenter> PresentersBelow()
    {
        // A new list, so that a caller may destroy or reorder children while walking it.
        var found = new List<UiPresenter>();
        foreach (var child in SceneObject.Children)
            if (
                !child.IsDestroyed
                && child.GetComponent<UiPresenter>() is { IsDestroyed: false } presenter
            )
                found.Add(presenter);
        return found;
    }

    private void ZSortChildren()
    {
        if (!_settings.UseZAxisForLayerSort || !_childOrderDirty)
            return;
        _childOrderDirty = false;
        var children = SceneObject.Children;
        var active = children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
        var n = active.Count;
        if (n == 0)
            return;
        var half = _settings.PlaneDistanceBetweenLayerOrdinals * 0.5f;
        // A single screen sits at the plane distance itself, which also avoids dividing by n - 1 =
        // 0.
        var step = n == 1 ? 0 : half / (n - 1);
        var offset = n == 1 ? 0 : half * 0.5f;
        foreach (var child in active)
        {
            // With a distance of 100 between layers and three children, all active, half is 50 and
            // step and offset are 25, so siblings 0, 1 and 2 lie at +25, 0 and -25 from the plane
            // distance. Adding n and subtracting the count skips inactive children in front: of
            // five with the last three active, sibling 2 counts as 0.
            var depth = PlaneDistance + offset - step * (child.SiblingIndex + n - children.Count);
            var position = child.Transform.Position;
            child.Transform.Position = position with { Z = depth };
        }
    }

    /// <summary>
    /// Wraps the data so that a request without any still takes a place in the queue or slot.
    /// </summary>
    private sealed record UiDataHolder(IUiData? UiData);
}
