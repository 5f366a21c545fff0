using System.Numerics;
using Brindor.Engine.UI;
using Brindor.Engine.UI.Events;
using Brindor.Game.UI.Views;
using Brindor.Modules.Services.TimedTasks;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.Hud.Hints;

/// <summary>
/// A line of hint text that the tutorial sets, on a backing of its own: one sent with a time clears itself after it,
/// one sent without stays until the next replaces it, so a step that holds the input says for as long as it waits
/// what it waits for. The line moves along its band to the widest stretch that no screen lies over.
/// </summary>
public sealed class TutorialHintView : GameUiView
{
    // Places across the band that are looked at for something lying over the line.
    private const int Columns = 24;

    // Frames between two looks at what lies over the line: screens open and close, but not every frame.
    private const int LookEveryFrames = 6;

    // A hit on something spanning nearly the whole screen is a screen's backdrop, not something the line hides under.
    private const float BackdropShare = 0.95f;

    private readonly List<RaycastResult> _hits = [];
    private TimedTask _hideTutorialTask;
    private int _framesToLook;

    [field: Inject]
    public ITimedTaskService TimedTaskService { get; } = null!;

    public Label? Message { get; set; }

    /// <summary>The panel behind the line; it shows only while the line says something, and is what is moved.</summary>
    public RectTransform? Backing { get; set; }

    /// <summary>Canvas units the backing is at its widest, and the least a stretch must leave it to move there.</summary>
    public float MaxWidth { get; set; } = 1000;

    public float MinWidth { get; set; } = 560;

    protected override void OnOpened()
    {
        MessageHub?.Subscribe<HintChangedEvent>(OnHintChanged, this);
        if (SceneObject.GetComponent<Canvas>() is { } canvas)
            canvas.SortingOrder = 0;
        // A line left from an earlier visit says nothing about this one.
        Show(string.Empty);
    }

    protected override void OnClosingView() => MessageHub?.UnsubscribeAll(this);

    protected override void LateUpdate()
    {
        if (Backing is not { SceneObject.ActiveInHierarchy: true } || --_framesToLook > 0)
            return;
        _framesToLook = LookEveryFrames;
        Place(Backing);
    }

    // A new hint replaces the one showing and starts its time afresh.
    private void OnHintChanged(HintChangedEvent hint)
    {
        Show(hint.Message);
        TimedTaskService?.RemoveTask(ref _hideTutorialTask);
        if (hint.Duration > 0)
            _hideTutorialTask =
                TimedTaskService?.AddTask(hint.Duration, () => Show(string.Empty)) ?? default;
    }

    private void Show(string text)
    {
        if (Message is not null)
            Message.Text = text;
        Backing?.SceneObject.SetActive(text.Length > 0);
        _framesToLook = 0;
    }

    // Looks along the backing's band for the widest stretch free of other screens and centres the backing there.
    private void Place(RectTransform backing)
    {
        if (SceneObject.GetComponent<RectTransform>() is not { } root)
            return;
        var screen = root.WorldRect;
        var band = backing.WorldRect;
        if (screen.Width <= 0 || root.Rect.Width <= 0)
            return;
        var free = new bool[Columns];
        var column = screen.Width / Columns;
        for (var c = 0; c < Columns; c++)
            free[c] = IsFree(screen, screen.X + ((c + 0.5f) * column), band);
        var (start, length) = WidestRun(free);
        var pixelsPerUnit = screen.Width / root.Rect.Width;
        var width = Math.Min(MaxWidth, (length * column / pixelsPerUnit) - (2 * Margin));
        if (width < MinWidth)
        {
            // Nowhere wide enough: the line keeps to the middle at its widest.
            backing.SizeDelta = backing.SizeDelta with
            {
                X = MaxWidth,
            };
            backing.AnchoredPosition = backing.AnchoredPosition with { X = 0 };
            return;
        }
        var middle = screen.X + ((start + (length / 2f)) * column);
        backing.SizeDelta = backing.SizeDelta with { X = width };
        backing.AnchoredPosition = backing.AnchoredPosition with
        {
            X = (middle - (screen.X + (screen.Width / 2))) / pixelsPerUnit,
        };
    }

    // Canvas units kept free between the backing and what lies beside it.
    private const float Margin = 24;

    private bool IsFree(Rect screen, float x, Rect band)
    {
        foreach (var share in (ReadOnlySpan<float>)[0.1f, 0.5f, 0.9f])
        {
            UiRaycaster.Raycast(new Vector2(x, band.Y + (share * band.Height)), _hits);
            foreach (var hit in _hits)
            {
                if (hit.SceneObject.GetComponent<RectTransform>() is not { } rect)
                    continue;
                var area = rect.WorldRect;
                var backdrop =
                    area.Width >= BackdropShare * screen.Width
                    && area.Height >= BackdropShare * screen.Height;
                if (!backdrop)
                    return false;
            }
        }
        return true;
    }

    private static (int Start, int Length) WidestRun(bool[] free)
    {
        var best = (Start: 0, Length: 0);
        var start = 0;
        for (var c = 0; c <= free.Length; c++)
        {
            if (c < free.Length && free[c])
                continue;
            if (c - start > best.Length)
                best = (start, c - start);
            start = c + 1;
        }
        return best;
    }
}
