/*
 * Holds a list of option texts and one index into it, and shows the text at that index in the
 * caption. Filling, clearing and stepping all end in RefreshShownValue, which brings the index
 * into range before the caption is written.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;

namespace Brindor.Game.AppShell.Cheats.Widgets;

/// <summary>A choice among named options, shown one at a time and stepped through with two arrows.</summary>
public sealed class CheatDropdown : Component
{
    private readonly List<string> _options = [];
    /// <summary>
    /// Stays 0 while the list is empty, which is why SelectedText checks it against the count.
    /// </summary>
    private int _selected;

    public Label? Caption { get; set; }

    public Button? PreviousButton { get; set; }

    public Button? NextButton { get; set; }

    public IReadOnlyList<string> Options => _options;

    /// <summary>The shown option's text; empty when there is none.</summary>
    public string SelectedText => _selected < _options.Count ? _options[_selected] : string.Empty;

    protected override void Awake()
    {
        PreviousButton?.OnClick.AddListener(() => Step(-1));
        NextButton?.OnClick.AddListener(() => Step(1));
    }

    public void ClearOptions()
    {
        _options.Clear();
        _selected = 0;
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The inner Max keeps the upper bound at 0 for an empty list; Math.Clamp throws when the
        // maximum lies below the minimum.
        _selected = Math.Clamp(_selected, 0, Math.Max(0, _options.Count - 1));
        Caption?.Text = SelectedText;
    }

    private void Step(int by)
    {
        // Without this return the remainder below would divide by zero.
        if (_options.Count == 0)
            return;
        // Adding the count keeps the sum from going negative, so both ends wrap: with three
        // options, stepping back from 0 gives (0 - 1 + 3) % 3 = 2, and forward from 2 gives 6 % 3
        // = 0.
        _selected = (_selected + by + _options.Count) % _options.Count;
        RefreshShownValue();
    }
}
