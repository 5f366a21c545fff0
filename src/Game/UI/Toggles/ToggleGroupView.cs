using Brindor.Core.Utilities.Attributes;
using Brindor.Engine.Scenes;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.UI.Toggles;

/// <summary>
/// A row of zone-type tabs filled from tab records: makes tabs as needed, locks those not unlocked and can select
/// the previous tab again after an update.
/// </summary>
public class ToggleGroupView : Component
{
    private readonly List<ToggleView> _toggles = [];
    private IReadOnlyList<ToggleData> _records = [];
    private int _lastSelectedToggle = -1;
    private Action<int>? _onToggleClicked;
    private bool _isUpdated;

    /// <summary>One tab: its zone type, lock, world object and whether it can be pressed.</summary>
    public readonly record struct ToggleData(
        ZoneTypeNames.Key ZoneType,
        UnlockState UnlockState,
        EntityId EntityId,
        bool IsInteractable
    );

    /// <summary>Selects a tab again after every update.</summary>
    public bool AutoSelectPrevious { get; set; }

    public IReadOnlyList<ToggleView> Toggles => _toggles;

    public int LastSelectedToggle => _lastSelectedToggle;

    /// <summary>Applies the records to the tabs and reports the selected tab, or -1 for none.</summary>
    [UiMethod]
    public void UpdateView(IReadOnlyList<ToggleData> records, Action<int> onToggleClicked)
    {
        ArgumentNullException.ThrowIfNull(records);
        _onToggleClicked = onToggleClicked;
        _records = records;
        ApplyRecords();
        AutoSelect();
        _isUpdated = true;
    }

    public void DeselectToggles()
    {
        foreach (var toggle in _toggles)
            toggle.Deselect();
    }

    public void OnLoaded() => CollectToggles();

    public void OnOpened() => _isUpdated = false;

    protected override void Awake() => CollectToggles();

    protected override void OnChildrenChanged() => CollectToggles();

    private void CollectToggles()
    {
        _toggles.Clear();
        foreach (var child in SceneObject.Children)
        {
            if (child.GetComponent<ToggleView>() is { } toggle)
                _toggles.Add(toggle);
        }
    }

    private void ApplyRecords()
    {
        for (var i = 0; i < _records.Count; i++)
        {
            if (i >= _toggles.Count)
            {
                // The new tab joins the list through the children-changed callback.
                var copy = _toggles[0].CreateSiblingInstance();
                if (!_toggles.Contains(copy))
                    _toggles.Add(copy);
            }
            _toggles[i].Init(_records[i], i, OnToggleClicked);
        }
        for (var i = _records.Count; i < _toggles.Count; i++)
            _toggles[i].Disable();
    }

    private void AutoSelect()
    {
        if (AutoSelectPrevious)
        {
            var index =
                _lastSelectedToggle >= 0
                && _lastSelectedToggle < _records.Count
                && Selectable(_records[_lastSelectedToggle])
                    ? _lastSelectedToggle
                    : FirstSelectable();
            if (index >= 0)
            {
                _toggles[index].Select();
                return;
            }
        }
        _lastSelectedToggle = -1;
        _onToggleClicked?.Invoke(-1);
    }

    private int FirstSelectable()
    {
        for (var i = 0; i < _records.Count; i++)
        {
            if (Selectable(_records[i]))
                return i;
        }
        return -1;
    }

    private static bool Selectable(ToggleData record) =>
        record.IsInteractable && record.UnlockState == UnlockState.Unlocked;

    private void OnToggleClicked(int index)
    {
        if (_isUpdated && index == _lastSelectedToggle)
            return;
        _lastSelectedToggle = index;
        _onToggleClicked?.Invoke(index);
    }
}
