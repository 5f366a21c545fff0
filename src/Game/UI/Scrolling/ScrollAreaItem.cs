using System.Numerics;
using Brindor.Core.Utilities.ScreenSpace;
using Brindor.Engine.Cameras;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;

namespace Brindor.Game.UI.Scrolling;

/// <summary>An entry of a scaled scroll area: scales itself by its place on screen and reports clicks and drags with its index.</summary>
public class ScrollAreaItem
    : Component,
        IPointerClickHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private int _index = -1;
    private Canvas? _canvas;

    public event Action<int> OnBeginDragAction = static _ => { };

    public event Action<int> OnEndDragAction = static _ => { };

    public event Action<int> OnDragAction = static _ => { };

    public event Action<int> OnItemSelected = static _ => { };

    public IScrollAreaGroup? ScrollAreaGroup { get; set; }

    public RectTransform? RectTransform { get; set; }

    public int Index => _index;

    public void Init(int index) => _index = index;

    /// <summary>Scales the entry by its horizontal place in the canvas's virtual camera space.</summary>
    public void UpdateSize()
    {
        if (_canvas is null || RectTransform is null || ScrollAreaGroup is null)
            return;
        var x = ScreenSpaceUtil
            .RectTransformToVirtualCameraSpace(RectTransform, _canvas, Vector2.Zero)
            .X;
        var half = Screen.Width * 0.5f;
        var t = Math.Clamp((x + half) / (2 * half), 0, 1);
        Transform.LocalScale = new Vector3(ScrollAreaGroup.ScaleCurve.Evaluate(t));
    }

    public void OnPointerClick(PointerEventData eventData) => OnItemSelected(_index);

    // Each drag goes on to the scroll view the entry stands in, so a drag that starts on an entry still scrolls.
    public void OnBeginDrag(PointerEventData eventData)
    {
        OnBeginDragAction(_index);
        ExecuteEvents.ExecuteHierarchy(SceneObject.Parent, eventData, ExecuteEvents.BeginDrag);
    }

    public void OnDrag(PointerEventData eventData)
    {
        OnDragAction(_index);
        ExecuteEvents.ExecuteHierarchy(SceneObject.Parent, eventData, ExecuteEvents.Drag);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        OnEndDragAction(_index);
        ExecuteEvents.ExecuteHierarchy(SceneObject.Parent, eventData, ExecuteEvents.EndDrag);
    }

    protected override void Awake()
    {
        RectTransform ??= SceneObject.GetComponent<RectTransform>();
        _canvas = SceneObject.GetComponentInParent<Canvas>(includeInactive: true);
        // An entry copied from a template kept apart joins the carousel it is placed in.
        ScrollAreaGroup ??= SceneObject.GetComponentInParent<IScrollAreaGroup>(
            includeInactive: true
        );
    }

    protected override void OnEnable()
    {
        ScrollAreaGroup?.RegisterItem(this);
        UpdateSize();
    }

    protected override void OnDisable() => ScrollAreaGroup?.UnregisterItem(this);
}
