/*
 * Fetches quests through GetData when enabled, keeps them in a list and offers their texts in a
 * dropdown. The stage toggle is passed to the data source, so changing it fetches anew; the filter
 * only narrows the list already held. The chosen text is finally matched against that list to get
 * the quest back.
 */
using Brindor.Engine.UI;
using Brindor.ZoneSimulation.Quests;

namespace Brindor.Game.AppShell.Cheats.Widgets;

/// <summary>Asks for a quest, chosen by its text among those the caller delivers; a filter narrows the list.</summary>
public sealed class QuestWidget : AbstractCheatParameterDropdownWidget<QuestText>
{
    private List<QuestCheatSelector> _quests = [];
    private string _filter = string.Empty;
    private bool _currentStageOnly = true;

    public Toggle? CurrentStageOnlyToggle { get; set; }

    public InputField? FilterInputField { get; set; }

    public CheatDropdown? QuestDropdown { get; set; }

    public IReadOnlyList<QuestCheatSelector> Quests => _quests;

    protected override void OnEnable()
    {
        // The remembered filter and toggle are put back without notifying, and before the
        // listeners are added, so restoring them triggers no handler; the single fetch at the end
        // fills the list.
        FilterInputField?.SetTextWithoutNotify(_filter);
        FilterInputField?.OnValueChanged.AddListener(HandleFilterChanged);
        CurrentStageOnlyToggle?.SetIsOnWithoutNotify(_currentStageOnly);
        CurrentStageOnlyToggle?.OnValueChanged.AddListener(HandleCurrentStageOnlyChanged);
        GetQuestNames();
    }

    protected override void OnDisable()
    {
        FilterInputField?.OnValueChanged.RemoveListener(HandleFilterChanged);
        CurrentStageOnlyToggle?.OnValueChanged.RemoveListener(HandleCurrentStageOnlyChanged);
    }

    public void HandleFilterChanged(string text)
    {
        _filter = text ?? string.Empty;
        UpdateDropDown();
    }

    public void HandleCurrentStageOnlyChanged(bool value)
    {
        _currentStageOnly = value;
        GetQuestNames();
    }

    /// <summary>
    /// GetData must be set before the widget is enabled, since it is called without a null check.
    /// </summary>
    public void GetQuestNames() =>
        GetData!(
            _currentStageOnly,
            quests =>
            {
                _quests = Delivered<QuestCheatSelector>(quests);
                UpdateDropDown();
            }
        );

    /// <summary>
    /// Clearing also moves the selection back to the first match, so a quest chosen earlier is not
    /// kept when the filter changes.
    /// </summary>
    public void UpdateDropDown()
    {
        QuestDropdown?.ClearOptions();
        QuestDropdown?.AddOptions(
            Filtered(_quests.Select(quest => quest.QuestText.StringValue), _filter)
        );
    }

    public override object? GetCheatParameterValue()
    {
        // A blank quest is never offered, so an empty choice picks none.
        var selected = QuestDropdown?.SelectedText ?? string.Empty;
        // Both branches have the selector's type, so no choice yields a boxed default selector,
        // not null. If several quests share a text, the first one delivered is returned.
        return selected.Length == 0
            ? default
            : _quests.FirstOrDefault(quest => quest.QuestText.StringValue == selected);
    }

    /// <summary>One quest on offer.</summary>
    public readonly record struct QuestCheatSelector(QuestText QuestText);
}
