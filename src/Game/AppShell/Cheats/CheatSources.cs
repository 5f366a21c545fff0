/*
 * Supplies the choices for the cheat dialog's dropdowns and carries out the cheat on the one
 * picked. Ask opens the dialog with a pair of methods: a source (Quests, Stages or ZoneTypes) that
 * hands selector objects to a callback, and an action (OpenQuest, Travel or ShowType) that later
 * gets the picked value as a plain object. Each action checks for the selector type its source
 * produces and ignores anything else, so a source and its action must be changed together.
 */
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.AppShell.Cheats.Widgets;
using Brindor.Game.Modes.GameStates;
using Brindor.Game.UI.Screens;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.Templates.Flow;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using static Brindor.Game.AppShell.Cheats.Widgets.QuestWidget;
using static Brindor.Game.AppShell.Cheats.Widgets.StageIdWidget;
using static Brindor.Game.AppShell.Cheats.Widgets.ZoneTypeWidget;

namespace Brindor.Game.AppShell.Cheats;

/// <summary>
/// What the cheat menu's dropdown cheats offer and do. Each does only what a player can already do: open a
/// quest on the quest screen, travel to a stage, or show a type's panel.
/// </summary>
public sealed class CheatSources
{
    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public UI.Service.UiServiceWrapper UiService { get; } = null!;

    /// <summary>
    /// While this is unset, OpenQuest does nothing.
    /// </summary>
    public UiViewType? QuestsScreen { get; set; }

    public UiViewType? TypeTooltip { get; set; }

    /// <summary>Where the type's panel stands.</summary>
    public Engine.UI.RectTransform? TooltipTarget { get; set; }

    /// <summary>Opens the cheat dialog on <paramref name="dialog"/> with a widget and where its choices come from.</summary>
    public void Ask(
        UiViewType? dialog,
        string titleKey,
        Type widget,
        Action<object?> cheat,
        AbstractCheatParameterWidget.CheatParametersGetDataDelegate getData
    )
    {
        // Without a dialog the request is dropped silently. The title key is translated here, so
        // the dialog receives finished text.
        if (dialog is not null)
            UiService?.OpenUi(
                dialog,
                new CheatParametersUiData(
                    UI.Views.GameUiView.Translate(titleKey),
                    cheat,
                    getData,
                    this,
                    widget
                )
            );
    }

    /// <summary>The quests of the design in order; with <c>true</c> only those of the stage the player is on.</summary>
    public void Quests(object? currentStageOnly, Action<object?> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        var design = InfoService?.GameDesign;
        // Falls back to the invalid id when no stage is known, so the comparison below still has a
        // value to work with.
        var here = InfoService?.Stage?.Location.CurrentStage ?? EntityId.Invalid;
        // Only a boxed true narrows the list; null, false or any other object offers every quest.
        var onlyHere = currentStageOnly is true;
        // The callback runs even without a design, with an empty list. For quest A on stage 1 and
        // quest B on stage 2, a player on stage 1 gets A with the filter and both without it. A
        // quest that has no stage entry is dropped by the filter. The design cannot be null inside
        // the filter, since without one there are no names to test.
        onFinished(
            (design?.QuestNames.GetList() ?? [])
                .Where(name =>
                    !onlyHere
                    || design!.QuestStages.TryGet(name.EntityId)?.StageId.Equals(here) == true
                )
                .Select(name => new QuestCheatSelector(name))
                .ToList()
        );
    }

    /// <summary>
    /// The first argument is ignored; it is there to fit the delegate that Ask takes.
    /// </summary>
    public void Stages(object? _, Action<object?> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        onFinished(
            (InfoService?.GameDesign?.StageConfigs.GetList() ?? [])
                .Select(stage => new StageIdSelector(stage.StageId, stage.Name))
                .ToList()
        );
    }

    public void ZoneTypes(object? _, Action<object?> onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        // The choices come from the enum itself, so a new key appears without a change here. None
        // is left out, and ShowType rejects it as well.
        onFinished(
            Enum.GetValues<ZoneTypeNames.Key>()
                .Where(key => key != ZoneTypeNames.Key.None)
                .Select(key => new ZoneTypeCheatSelector(key))
                .ToList()
        );
    }

    public void OpenQuest(object? quest)
    {
        // Both the selector and the screen are needed; a null from a dialog without an active
        // widget fails the pattern and opens nothing.
        if (
            quest is QuestCheatSelector { QuestText.EntityId: var id }
            && QuestsScreen is { } screen
        )
            UiService?.OpenUi(screen, new EntityViewData(id));
    }

    public void Travel(object? stage)
    {
        // Picking the stage the player is already on publishes nothing. When the current stage is
        // unknown, the comparison is with null, so the request goes out.
        if (
            stage is StageIdSelector { StageId: var id }
            && id != InfoService?.Stage?.Location.CurrentStage
        )
            MessageHub?.Publish(new ZoneState.RequestStageSwitchAction(id));
    }

    public void ShowType(object? type)
    {
        // TooltipTarget is read when the type is picked, not when the dialog opens, so it must
        // still point at the asking button by then.
        if (
            type is ZoneTypeCheatSelector { Key: var key and not ZoneTypeNames.Key.None }
            && TypeTooltip is { } tooltip
        )
            MessageHub?.Publish(
                new ShowTooltipAction(
                    tooltip,
                    new TooltipData
                    {
                        ZoneType = key,
                        Target = TooltipTarget,
                        Persistent = true,
                    }
                )
            );
    }
}
