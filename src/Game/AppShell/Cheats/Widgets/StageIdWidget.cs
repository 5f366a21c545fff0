/*
 * Fetches the stages through GetData each time it is enabled and lists their names unfiltered; the
 * chosen name is looked up in the same list to return the whole selector. GetData must be set
 * before that.
 */
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.AppShell.Cheats.Widgets;

/// <summary>Asks for a stage, chosen by name among those the caller delivers.</summary>
public sealed class StageIdWidget
    : AbstractCheatParameterDropdownWidget<StageIdWidget.StageIdSelector>
{
    private List<StageIdSelector> _stages = [];

    public CheatDropdown? DropDown { get; set; }

    protected override void OnEnable() => GetStages();

    public void GetStages() =>
        GetData!(
            null,
            stages =>
            {
                _stages = Delivered<StageIdSelector>(stages);
                DropDown?.ClearOptions();
                DropDown?.AddOptions(_stages.Select(stage => stage.StageName));
            }
        );

    public override object? GetCheatParameterValue()
    {
        var selected = DropDown?.SelectedText ?? string.Empty;
        // The selector is a struct, so a failed search gives a default one whose StageName is
        // null; the pattern turns that into a null result.
        return
            _stages.FirstOrDefault(stage => stage.StageName == selected)
                is { StageName: not null } found
            ? found
            : null;
    }

    /// <summary>One stage on offer.</summary>
    public readonly record struct StageIdSelector(EntityId StageId, string StageName);
}
