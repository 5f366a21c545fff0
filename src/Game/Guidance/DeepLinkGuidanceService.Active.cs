/*
 * Turns the search result in State.CurrentGuidance into what the player sees: a screen, a camera
 * move, markers or a line of text. StartActiveGuidance opens the screen that fits the response and
 * raises the event on which the state chart evaluates the result; the chart then calls most of the
 * other methods here as effects, entry and exit actions. The camera move, the closest-target
 * filter and the hint line take the first list entry, so the list must be sorted before they run.
 * TriggerAutoGuidance fills the same field when no guidance is active, which is why
 * State.ActiveGuidance is needed to tell the two apart.
 */
using System.Numerics;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Localization.Keys;
using Brindor.Game.UI.Tooltips;
using Brindor.Game.World.Templates.Flow;
using Brindor.Modules.Services.TimedTasks;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Guidance;

// What a found guidance does: screens, the camera, markers, the time-out, re-targeting after a stage switch, and
// the automatic guidance to construction sites the storage can pay.
public sealed partial class DeepLinkGuidanceService
{
    /// <summary>Seconds the camera takes to reach a target.</summary>
    private const float CameraMoveSeconds = 0.5f;

    /// <summary>
    /// Share of the way from a fogged target to its clearer that the view moves, before
    /// MostShiftToClearer limits it.
    /// </summary>
    private const float Half = 0.5f;

    /// <summary>Metres the view moves off a fogged target toward what clears it: the target stays on screen.</summary>
    private const float MostShiftToClearer = 5f;

    /// <summary>
    /// Returns false only when the construction tooltip took the place of the world map; the chart
    /// event is then not raised. Responses without a case here, such as FoundInStage, open no
    /// screen and go straight to the chart.
    /// </summary>
    private bool StartActiveGuidance(RectTransform? buttonTransform)
    {
        // Set before the event is raised, because the chart's first choice reads it. Cases that
        // are fully served by their screen clear it again, so the same event then leads the chart
        // on to the automatic search.
        State.ActiveGuidance = true;
        switch (State.CurrentGuidance.Response)
        {
            // With a button to point at, a site under construction is explained there and the map
            // stays shut; without a button or a site, the map opens.
            case GuidanceResponse.FoundOutsideStage or GuidanceResponse.FoundInWoldMap:
                if (buttonTransform is not null && ShowConstructionGuidanceTooltip(buttonTransform))
                    return false;
                OpenScreen(WorldMapViewType);
                break;
            case GuidanceResponse.FoundOutsideStageHidden:
                OpenScreen(WorldMapViewType);
                break;
            case GuidanceResponse.FoundInBuildMenu:
                // On a stage that cannot be built on, the map opens and the flag stays set: the
                // chart waits out of stage, and after a switch to a buildable stage
                // ProvideGuidanceForClosestTarget opens the build menu.
                if (IsBuildableStage(CurrentStage))
                {
                    OpenScreen(BuildMenuViewType);
                    State.ActiveGuidance = false;
                }
                else
                    OpenScreen(WorldMapViewType);
                break;
            case GuidanceResponse.FoundInCollections:
                OpenScreen(CollectionsViewType);
                State.ActiveGuidance = false;
                break;
            case GuidanceResponse.FoundInQuestScreen:
                OpenScreen(QuestScreenViewType, new EntityViewData(State.SearchedObjectId));
                State.ActiveGuidance = false;
                break;
        }
        Trigger(_activeGuidanceEvent);
        return true;
    }

    /// <summary>
    /// Points the tooltip at the target whose construction is furthest along. Only a greater step
    /// replaces the best so far, so steps 1, 3, 3 give the second target. Returns false when no
    /// tooltip is set or no target is under construction, and the caller then opens the map.
    /// </summary>
    private bool ShowConstructionGuidanceTooltip(RectTransform buttonTransform)
    {
        if (ConstructionGuidanceTooltip is not { } tooltip)
            return false;
        var construction = Info.Stage!.Construction;
        var best = EntityId.Invalid;
        // Lies below step 0, so a site that has just begun can still win, and a value still
        // negative after the loop means no site was found.
        var bestStep = -1;
        foreach (var target in State.CurrentGuidance.TargetLocations ?? [])
        {
            var entity = target.Location.EntityId;
            if (!IsUnderConstruction(entity))
                continue;
            var step = construction.GetConstructionStep(entity);
            if (step > bestStep)
                (best, bestStep) = (entity, step);
        }
        if (bestStep < 0)
            return false;
        MessageHub?.Publish(
            new ShowTooltipAction(
                tooltip,
                new TooltipData
                {
                    ReferenceId = best,
                    ZoneType = EntityType(best),
                    Target = buttonTransform,
                    Persistent = true,
                }
            )
        );
        return true;
    }

    /// <summary>
    /// Keeps the task's handle in State so that leaving the in-stage state can cancel it before
    /// FinishActiveGuidance runs.
    /// </summary>
    private void StartTimeoutTask() =>
        State.TimeoutTask = TimedTaskService.AddTask(GuidanceTimeout, FinishActiveGuidance);

    private void StopTimeoutTask()
    {
        // Without a valid handle there is nothing to cancel. The handle is replaced by what
        // Removed returns, or kept as it is when there is no service.
        if (State.TimeoutTask.IsValid)
            State.TimeoutTask = TimedTaskService?.Removed(State.TimeoutTask) ?? State.TimeoutTask;
    }

    /// <summary>
    /// Runs on entry to the in-stage state, after the chart's filters, and moves the camera to the
    /// first target. A null or empty list leaves the camera where it is.
    /// </summary>
    private void ProvideGuidanceForClosestTarget()
    {
        // Reached when the current stage is buildable, for instance after the player switched
        // there from the map. The reset leaves no targets, so no marker goes up.
        if (State.CurrentGuidance.Response == GuidanceResponse.FoundInBuildMenu)
        {
            OpenScreen(BuildMenuViewType);
            ResetActiveGuidance();
            return;
        }
        if (State.CurrentGuidance.TargetLocations is not [var target, ..])
            return;
        var stage = Info.Stage!;
        var entity = target.Location.EntityId;
        // An entity with location data is aimed at by its own position; any other target by the
        // stage and coordinates stored with it. The target's offset is added in both cases.
        var position =
            (
                stage.Location.HasData(entity)
                    ? Engine(stage.Location.GetPosition(entity))
                    : Engine(
                        stage.Location.GetPosition(
                            target.Location.StageId,
                            target.Location.X,
                            target.Location.Y
                        )
                    )
            ) + Engine(target.Offset);
        if (IsPressable(entity))
        {
            var type = stage.ZoneType.Get(entity);
            if (type.HasArchetypeType(ZoneArchetype.Collectable))
                Select(entity);
            var height = Info.ViewGameDesign?.GetHighlightSize(type).Y ?? 0;
            // Aims at half the object's height: a highlight 4 high puts the focus 2 above its
            // base. The ray then follows the view from there to the terrain, so the ground point
            // found lies on the line of sight through the object's middle. Without a hit, the base
            // position stands.
            var focus = position + (Vector3.UnitY * height / 2);
            if (RayCastTerrainBehindFocusTarget(focus, out var hit))
                position = hit;
        }
        // Under the fog nothing can be pressed: the view shows the target beside what clears the fog over it.
        else if (ClearerOf(entity, position) is { } clearer)
        {
            var shift = (Engine(stage.Location.GetPosition(clearer)) - position) * Half;
            var length = shift.Length();
            // Limits the length and keeps the direction. A clearer 8 metres away gives a shift of
            // 4, used as it is; one 16 metres away gives 8, scaled by 5/8 down to 5.
            position += length > MostShiftToClearer ? shift * (MostShiftToClearer / length) : shift;
        }
        GameWorldReferenceService?.GameCamera?.MoveCameraTarget(
            position,
            CameraMoveSeconds,
            Ease.OutQuad
        );
    }

    /// <summary>
    /// Location data is checked first, so an entity without any is not asked about its fog and goes
    /// on to the ClearerOf branch.
    /// </summary>
    private bool IsPressable(EntityId entity) =>
        Info.Stage!.Location.HasData(entity) && Info.Stage.UnveilInfo.IsEntityUnveiled(entity);

    // The nearest of what clears the fog over a veiled target, if anything does.
    private EntityId? ClearerOf(EntityId veiled, Vector3 position)
    {
        var stage = Info.Stage!;
        // A target in no veiled group (the boat at its jetty) has no fog over it.
        var group = stage.UnveilInfo.GetUnveilGroupFromEntity(veiled);
        if (group == UnveilGroupId.Invalid || stage.UnveilInfo.IsGroupUnveiled(group))
            return null;
        var clearers = stage.UnveilInfo.GetGuidanceEntities(group);
        // The empty list is answered first, so MinBy has at least one entry to choose from.
        // Squared distances sort the same way as distances and save a root.
        return clearers.Count == 0
            ? null
            : clearers.MinBy(e =>
                Vector3.DistanceSquared(Engine(stage.Location.GetPosition(e)), position)
            );
    }

    // The selection runs the object's charts, which must not step this chart from inside its own step.
    private void Select(EntityId entity)
    {
        // The earlier value is put back instead of false: when the call comes from inside a step,
        // the flag must still be set for the rest of that step. The finally block restores it even
        // if the selection throws.
        var wasInStep = State.InStep;
        State.InStep = true;
        try
        {
            WorldObjectSelectionService?.SelectGameWorldObject(entity);
        }
        finally
        {
            State.InStep = wasInStep;
        }
    }

    /// <summary>
    /// Casts from the focus point along the camera's forward direction, against terrain only. On
    /// false the position is zero and must not be used, as the caller's if ensures.
    /// </summary>
    private bool RayCastTerrainBehindFocusTarget(Vector3 focusPosition, out Vector3 position)
    {
        position = Vector3.Zero;
        if (
            RayCastService is not { } rays
            || GameWorldReferenceService?.GameCamera?.Camera is not { } camera
        )
            return false;
        if (
            !rays.RayCastNearestHit(
                focusPosition,
                camera.Transform.Forward,
                rays.TerrainLayerMask,
                out var hit
            )
        )
            return false;
        position = hit.Point;
        return true;
    }

    private void ActivateTargetHighlights() => PublishHighlightMessage(true);

    private void DeactivateTargetHighlights() => PublishHighlightMessage(false);

    /// <summary>
    /// Shows or removes one marker for each target in the result as it stands at the time of the
    /// call; a cleared result has no list, so nothing happens.
    /// </summary>
    private void PublishHighlightMessage(bool highlight)
    {
        // The marker service starts with the zone, after this one.
        if (
            State.CurrentGuidance.TargetLocations is not { } targets
            || UIHighlightService is not { IsActive: true } highlights
        )
            return;
        foreach (var target in targets)
        {
            // A target may be a bare place without an entity. Markers are keyed by entity, so such
            // a target gets none.
            if (!target.Location.EntityId.IsValid)
                continue;
            // The direction marker is asked for only while no guidance is active, as with
            // automatic guidance: an active one moves the camera to its target itself.
            if (highlight)
                highlights.ShowHighlightMarker(
                    target.Location.EntityId,
                    showDirectionMarker: !State.ActiveGuidance,
                    showHiddenMarker: State.CurrentGuidance.Response
                        == GuidanceResponse.FoundInStageHidden,
                    target.Offset
                );
            else
                highlights.RemoveHighlightMarker(target.Location.EntityId);
        }
    }

    /// <summary>
    /// Leaves an active guidance with one marked object, the first in the list. Automatic guidance
    /// does not pass through here, so each payable site on the stage keeps its marker.
    /// </summary>
    private void FilterAllButClosestResult()
    {
        if (
            State.CurrentGuidance is
            { Response: GuidanceResponse.FoundInStage, TargetLocations: [var closest, ..] }
        )
            State.CurrentGuidance = State.CurrentGuidance with { TargetLocations = [closest] };
    }

    /// <summary>
    /// Keeps the first HiddenGuidanceCap targets: 8 hits with a cap of 3 leave 3. A cap of 0 still
    /// leaves one, so a found result never becomes an empty one. Build menu results also come this
    /// way and are left alone.
    /// </summary>
    private void CapHiddenResults()
    {
        if (
            State.CurrentGuidance
                is { Response: GuidanceResponse.FoundInStageHidden, TargetLocations: { } targets }
            && targets.Count > HiddenGuidanceCap
        )
            State.CurrentGuidance = State.CurrentGuidance with
            {
                TargetLocations = [.. targets.Take(Math.Max(1, HiddenGuidanceCap))],
            };
    }

    // Always passes: what it leaves decides whether guidance goes on once the new stage has loaded.
    private bool FilterResults(ZoneSwitchStageAction message)
    {
        var next = message.StageId;
        var guidance = State.CurrentGuidance;
        // A build menu result is tied to no place, only to a stage that can be built on, so it
        // survives the switch unchanged.
        if (guidance.Response == GuidanceResponse.FoundInBuildMenu && IsBuildableStage(next))
            return true;
        // A world map result does not outlive a switch: it falls through to the reset below.
        if (
            guidance.TargetLocations is { } targets
            && guidance.Response != GuidanceResponse.FoundInWoldMap
        )
        {
            var kept = targets.Where(t => t.Location.StageId == next).ToList();
            if (kept.Count > 0)
            {
                var location = Info.Stage!.Location;
                // The new stage has yet to load, so nearness is measured from the cell of its
                // start position.
                var startPosition = location.GetStartPosition(next);
                var start = location.GetCell(next, startPosition.X, startPosition.Z);
                // Nearest first, because the chart's filters keep the head of the list once the
                // stage has loaded.
                kept.Sort((a, b) => GetDistanceSqrt(start, a).CompareTo(GetDistanceSqrt(start, b)));
                // The response must now speak of the current stage: FoundOutsideStage becomes
                // FoundInStage, and the rest become FoundInStageHidden. With targets on stages A,
                // A and B, a switch to A keeps two and drops the third.
                State.CurrentGuidance = new GuidanceResult(
                    guidance.Response == GuidanceResponse.FoundOutsideStage
                        ? GuidanceResponse.FoundInStage
                        : GuidanceResponse.FoundInStageHidden,
                    kept
                );
                return true;
            }
        }
        ResetActiveGuidance();
        return true;
    }

    /// <summary>
    /// The default result carries no target list, so the marker, filter and hint methods all return
    /// early until a new search fills it. State.SearchedObject is left as it was.
    /// </summary>
    private void ResetActiveGuidance()
    {
        State.ActiveGuidance = false;
        State.CurrentGuidance = default;
    }

    /// <summary>Seconds the line beside a ready site's marker shows: long enough to read, then the island is clear.</summary>
    private const float SiteLineSeconds = 8;

    // A marker with no word beside it leaves the player guessing: the line says what the marked site is ready for.
    private void SayWhatTheMarkerIsFor()
    {
        // Only the first site is named, even when several are marked.
        if (State.CurrentGuidance.TargetLocations is not [var site, ..])
            return;
        var name = Translated(UiLoca.LocaName(EntityType(site.Location.EntityId)));
        MessageHub?.Publish(
            new Hud.Hints.HintChangedEvent(
                UI.Views.GameUiView.Translate(SiteReadyText, name),
                SiteLineSeconds
            )
        );
    }

    /// <summary>
    /// Runs on leaving the automatic guidance, which may happen before SiteLineSeconds are over.
    /// </summary>
    private void UnsayWhatTheMarkerIsFor() =>
        MessageHub?.Publish(new Hud.Hints.HintChangedEvent(string.Empty, 0));

    /// <summary>
    /// Serves as a chart condition but also has an effect: when it returns true,
    /// State.CurrentGuidance holds the sites found. While a tutorial leads or there is no player
    /// character, no search runs and the result stays untouched.
    /// </summary>
    private bool TriggerAutoGuidance() =>
        !IsTutorialLeading()
        && GameWorldReferenceService?.PlayerCharacter is { } player
        && TriggerGuidanceToFinishedConstructionSites(player.Transform.Position);

    // A second marker beside the tutorial's would tell a newcomer two things at once.
    private bool IsTutorialLeading() =>
        CinematicService?.IsCinematicPlaying() == true
        || CinematicService?.HasPendingCinematic() == true
        || InputRestrictionService?.HasActiveInputRestrictions() == true;

    /// <summary>
    /// Collects the sites whose current step the storage can pay, provided they are unlocked and on
    /// an available stage. Sites on the current stage win: with two here and three elsewhere, only
    /// the two are kept.
    /// </summary>
    private bool TriggerGuidanceToFinishedConstructionSites(Vector3 origin)
    {
        var stage = Info.Stage!;
        var design = Info.GameDesign!;
        var sites = new List<GuidanceLocationData>();
        var anyInStage = false;
        foreach (var site in stage.Construction.Data)
        {
            var steps = design.ConstructionSteps.Get(stage.ZoneType.Get(site.EntityId)).Steps;
            // A site past its last step is finished: nothing is left to pay.
            if (site.CurrentConstructionStep >= steps.Count)
                continue;
            var step = steps[site.CurrentConstructionStep];
            if (!Info.Player!.Unlocks.IsEntityUnlocked(site.EntityId))
                continue;
            // Each site is checked on its own and the loop sets nothing aside, so two sites that
            // both need the same goods can both be listed. A step without materials is checked
            // with an empty list.
            if (!stage.Storage.CanDeduct(step.RequiredMaterials ?? [], false).HasEnough)
                continue;
            var location = stage.Location.GetLocationData(site.EntityId);
            if (!IsStageAvailable(location.StageId))
                continue;
            anyInStage |= location.StageId == CurrentStage;
            sites.Add(new GuidanceLocationData(location, default));
        }
        if (sites.Count == 0)
            return false;
        if (anyInStage)
        {
            sites.RemoveAll(s => s.Location.StageId != CurrentStage);
            SortFoundObjects(sites, origin, true);
            State.CurrentGuidance = new GuidanceResult(GuidanceResponse.FoundInStage, sites);
            return true;
        }
        SortFoundObjects(sites, origin, false);
        // The chart shows no marker for sites that are all elsewhere; it goes on to rest in
        // NoGuidance.
        State.CurrentGuidance = new GuidanceResult(GuidanceResponse.FoundOutsideStage, sites);
        return true;
    }

    /// <summary>
    /// Copies component by component, with no scaling or swapped axes, from the simulation's vector
    /// to the one the camera and ray casts use.
    /// </summary>
    private static Vector3 Engine(ZoneVector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Fails at once with the missing service's name instead of with a null reference later on.
    /// </summary>
    private T Required<T>(T? service, string name)
        where T : class =>
        service ?? throw new InvalidOperationException($"The guidance has no {name}");
}
