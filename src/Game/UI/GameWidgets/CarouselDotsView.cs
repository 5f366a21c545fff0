/*
 * Shows one pooled dot per page. Awake builds the pool, InitCarousel swaps the shown dots for the
 * requested number, and ActivatePage colours them, orders them and writes the label. SpawnedDots
 * holds the dots in page order and is the page count for everything else here. To change the page
 * alone, call ActivatePage, which spawns nothing.
 */
using System.Drawing;
using System.Globalization;
using Brindor.Core.Pools;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Layout;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>The page dots of a carousel, the active one marked, with an optional "page / pages" label.</summary>
public class CarouselDotsView : Component
{
    private const int PreparedDots = 3;
    private const int HalfTransparent = 128;

    public Image? DotPrefab { get; set; }

    public bool ShowPageIndex { get; set; }

    public Label? PageIndexText { get; set; }

    public Color ActiveDotStyle { get; set; } = Color.White;

    public Color InactiveActiveDotStyle { get; set; } =
        Color.FromArgb(HalfTransparent, Color.White);

    public RectTransform? CarouselContainer { get; set; }

    public SimplePool<Image>? DotsPool { get; private set; }

    public List<Image> SpawnedDots { get; } = [];

    /// <summary>
    /// Counts the dots on show, not the count asked for: without a pool it stays 0.
    /// </summary>
    public int PaginationCount => SpawnedDots.Count;

    public void InitCarousel(int count, int activeIndex)
    {
        foreach (var dot in SpawnedDots)
        {
            // Dots are hidden and shown here by hand, matching the inactive state in which
            // SpawnCarouselDot supplies them.
            dot.SceneObject.SetActive(false);
            DotsPool?.Despawn(dot);
        }
        SpawnedDots.Clear();
        // Before Awake, or without a template, there is no pool and the carousel has no dots; a
        // count of 0 or less gives none either.
        if (DotsPool is { } pool)
            for (var i = 0; i < count; i++)
            {
                var dot = pool.Spawn();
                dot.SceneObject.SetActive(true);
                SpawnedDots.Add(dot);
            }
        ActivatePage(activeIndex);
        if (CarouselContainer is { } container)
            LayoutRebuilder.MarkLayoutForRebuild(container);
    }

    /// <summary>
    /// An index out of range goes to the nearest page: with 3 dots, index 7 marks the last one and
    /// the label reads "3 / 3".
    /// </summary>
    public void ActivatePage(int index)
    {
        // Without dots nothing is active, and the label reads 0 / 0.
        var active = SpawnedDots.Count == 0 ? -1 : Math.Clamp(index, 0, SpawnedDots.Count - 1);
        for (var i = 0; i < SpawnedDots.Count; i++)
        {
            SpawnedDots[i].Color = i == active ? ActiveDotStyle : InactiveActiveDotStyle;
            // The pool may hand dots back in another order than they stand in the container, so
            // their place is set from the list.
            SpawnedDots[i].SceneObject.SiblingIndex = i;
        }
        if (ShowPageIndex && PageIndexText is { } label)
            label.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} / {1}",
                active + 1,
                SpawnedDots.Count
            );
    }

    /// <summary>The pool's supplier: a new inactive dot in the container.</summary>
    public Image SpawnCarouselDot()
    {
        var template =
            DotPrefab ?? throw new InvalidOperationException($"{Name} has no dot template");
        var dot = SceneObject.Instantiate(template, CarouselContainer?.SceneObject);
        dot.SceneObject.SetActive(false);
        return dot;
    }

    protected override void Awake()
    {
        // Without a template the pool stays null, so InitCarousel shows nothing instead of
        // throwing in SpawnCarouselDot.
        if (DotPrefab is not null)
            DotsPool = new SimplePool<Image>(SpawnCarouselDot, PreparedDots);
    }
}
