/*
 * Fetches zone types through GetData when enabled and offers their keys as text, narrowed by a
 * filter. A filter change rebuilds the dropdown from the list already held, without another fetch.
 */
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.AppShell.Cheats.Widgets;

/// <summary>Asks for a zone type, chosen by name among those the caller delivers; a filter narrows the list.</summary>
public sealed class ZoneTypeWidget
    : AbstractCheatParameterDropdownWidget<ZoneTypeWidget.ZoneTypeCheatSelector>
{
    private List<ZoneTypeCheatSelector> _zoneTypes = [];
    /// <summary>
    /// Outlives disabling, so the widget comes back with the filter last typed.
    /// </summary>
    private string _filter = string.Empty;

    public Engine.UI.InputField? FilterInputField { get; set; }

    public CheatDropdown? TypeDropdown { get; set; }

    protected override void OnEnable()
    {
        FilterInputField?.SetTextWithoutNotify(_filter);
        FilterInputField?.OnValueChanged.AddListener(HandleFilterChanged);
        GetZoneTypes();
    }

    protected override void OnDisable() =>
        FilterInputField?.OnValueChanged.RemoveListener(HandleFilterChanged);

    public void HandleFilterChanged(string text)
    {
        _filter = text ?? string.Empty;
        UpdateDropDown();
    }

    /// <summary>
    /// Without a data source nothing is fetched and the dropdown is left untouched.
    /// </summary>
    public void GetZoneTypes() =>
        GetData?.Invoke(
            null,
            types =>
            {
                _zoneTypes = Delivered<ZoneTypeCheatSelector>(types);
                UpdateDropDown();
            }
        );

    public void UpdateDropDown()
    {
        TypeDropdown?.ClearOptions();
        TypeDropdown?.AddOptions(Filtered(_zoneTypes.Select(type => type.Key.ToString()), _filter));
    }

    public override object? GetCheatParameterValue()
    {
        var selected = TypeDropdown?.SelectedText ?? string.Empty;
        // The comparison uses the same ToString as the dropdown's texts, and the two must stay
        // alike for a choice to be found. When nothing matches, the result is a boxed default
        // selector, not null.
        return _zoneTypes.FirstOrDefault(type => type.Key.ToString() == selected);
    }

    /// <summary>One zone type on offer.</summary>
    public readonly record struct ZoneTypeCheatSelector(ZoneTypeNames.Key Key);
}
