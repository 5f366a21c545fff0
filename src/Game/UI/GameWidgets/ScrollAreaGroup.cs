/*
 * Keeps the list of registered items and, on enabling and on each update, asks each of them to
 * work out its own size through UpdateSize.
 */
using Brindor.Engine.Curves;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Scrolling;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>Rescales the items of a scroll area every frame by their place on screen.</summary>
public class ScrollAreaGroup : Component, IScrollAreaGroup
{
    private const float DefaultScale = 0.5f;

    private readonly List<ScrollAreaItem> _scrollAreaItems = [];

    public bool EnableScaling { get; set; } = true;

    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? Content { get; set; }

    public AnimationCurve ScaleCurve { get; set; } = AnimationCurve.Constant(DefaultScale);

    public IReadOnlyList<ScrollAreaItem> Items => _scrollAreaItems;

    public void RegisterItem(ScrollAreaItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // A repeated registration is ignored, so an item is sized once per pass and one
        // UnregisterItem removes it.
        if (!_scrollAreaItems.Contains(item))
            _scrollAreaItems.Add(item);
    }

    public void UnregisterItem(ScrollAreaItem item) => _scrollAreaItems.Remove(item);

    /// <summary>
    /// Sizes the items at once, without waiting for the first Update.
    /// </summary>
    protected override void OnEnable() => Rescale();

    protected override void Update() => Rescale();

    private void Rescale()
    {
        if (!EnableScaling)
            return;
        // Loops over a copy, so that an item may register or unregister during UpdateSize without
        // breaking the loop.
        foreach (var item in _scrollAreaItems.ToList())
            item.UpdateSize();
    }
}
