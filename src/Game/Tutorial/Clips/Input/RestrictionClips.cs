/*
 * Limits world input to certain farm plots for a tutorial step. The asset carries the switches,
 * and its behaviour receives the asset itself. When the clip is entered, the behaviour asks
 * TutorialClipsShared for the matching plots and hands one combined record to the input
 * restriction service. It overrides no OnExit, so leaving the clip does not itself lift the
 * restriction.
 */
using Brindor.Game.Tutorial.Clips.Highlights;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Hud;
using Brindor.Game.Zone.Info;
using Brindor.Modules.Services.TimeProvider;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using AllowedPlayerInput = Brindor.Game.Tutorial.Restriction.RestrictPlayerObjectInteractionAsset.AllowedPlayerInput;

namespace Brindor.Game.Tutorial.Clips.Input;

/// <summary>Lets the world be used only on the farm plots the step is about.</summary>
public sealed class RestrictInputToFarmplotAsset : TutorialPlayableAsset
{
    public bool PlayerMovementDisabled { get; init; }

    public bool FogInteractionDisabled { get; init; }

    public bool AllDraggingDisabled { get; init; }

    public bool CameraZoomDisabled { get; init; }

    public bool CameraDragDisabled { get; init; }

    public bool SwipingDisabled { get; init; }

    public AllowedPlayerInput UiInteraction { get; init; }

    public UiReferenceKey[] WhiteListedUi { get; init; } = [];

    /// <summary>The ripe plots rather than the empty ones.</summary>
    public bool ReadyForConsumption { get; init; }

    protected override TutorialPlayableBehaviour CreateBehaviour()
    {
        var behaviour = CreateBehaviour<RestrictInputToFarmplotBehaviour>();
        // The whole asset is handed over instead of single values; its settings are init-only, so
        // the behaviour reads at entry the ones the clip was built with.
        behaviour.Settings = this;
        return behaviour;
    }
}

/// <summary>Whitelists the plots found when entered; multi-finger swipes are always off.</summary>
public sealed class RestrictInputToFarmplotBehaviour : TutorialPlayableBehaviour
{
    private InputRestrictionService InputRestrictions => Services.InputRestrictionService;

    private InfoService InfoService => Services.ZoneinfoService;

    private ITimeProvider TimeProvider => Services.TimeService;

    public RestrictInputToFarmplotAsset? Settings { get; set; }

    /// <summary>
    /// Get-only, so unlike SwipingDisabled it cannot be set per clip.
    /// </summary>
    public bool MultiSwipingDisabled { get; } = true;

    protected override void OnEnter()
    {
        // Without settings nothing is sent, and whatever restriction is in force stays as it is.
        if (Settings is not { } settings)
            return;
        // The list is a snapshot of this moment: a plot that ripens or is emptied after entry does
        // not join it. Only the search for ripe plots is given the clock.
        var plots = settings.ReadyForConsumption
            ? TutorialClipsShared.GetFarmplotsReadyToBeConsumed(InfoService, TimeProvider)
            : TutorialClipsShared.GetEmptyFarmplots(InfoService);
        // WorldInteraction is fixed to Specified, which goes with the plot list; when no plot
        // matches, that list is empty rather than absent.
        InputRestrictions.WhitelistObjects(
            new RestrictPlayerObjectInteractionData
            {
                AllDraggingDisabled = settings.AllDraggingDisabled,
                CameraZoomDisabled = settings.CameraZoomDisabled,
                CameraDragDisabled = settings.CameraDragDisabled,
                MovementDisabled = settings.PlayerMovementDisabled,
                FogInteractionDisabled = settings.FogInteractionDisabled,
                UiInteraction = settings.UiInteraction,
                WhitelistedUi = settings.WhiteListedUi,
                WorldInteraction = AllowedPlayerInput.Specified,
                WhiteListedWorldObjects =
                [
                    .. plots.Select(plot => new ZoneTypeEntityTouple(ZoneTypeNames.Key.FarmPlot)
                    {
                        EntityId = new EntityReference(plot),
                    }),
                ],
                SwipingDisabled = settings.SwipingDisabled,
                MultiSwipingDisabled = MultiSwipingDisabled,
            }
        );
    }
}
