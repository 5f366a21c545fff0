using System.Security.Cryptography;
using System.Text;
using Brindor.Core.Localization.Service;
using Brindor.Engine.Timeline;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Guidance.Highlight;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Clips.Camera;
using Brindor.Game.Tutorial.Clips.Characters;
using Brindor.Game.Tutorial.Clips.Dialogs;
using Brindor.Game.Tutorial.Clips.Highlights;
using Brindor.Game.Tutorial.Clips.Scenes;
using Brindor.Game.Tutorial.Clips.Special;
using Brindor.Game.Tutorial.Restriction;
using Brindor.Game.UI.Hud;
using Brindor.Game.UI.Screens;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using AllowedPlayerInput = Brindor.Game.Tutorial.Restriction.RestrictPlayerObjectInteractionAsset.AllowedPlayerInput;

namespace Brindor.Content.Cinematics;

/// <summary>
/// Writes a tutorial timeline step by step, one track per kind of clip. Each clip lasts one step unless it must
/// last over the checkpoint that follows it, as the hand and the markers do.
/// </summary>
internal sealed class TimelineScript
{
    private readonly TimelineAsset _timeline;
    private readonly TimelineInputTrack _input;
    private readonly TimelineCameraTrack _camera;
    private readonly TimelineDialogTrack _dialog;
    private readonly TimelineCheckpointTrack _checkpoints;
    private readonly TimeLineGameWorldHighlightTrack _world;
    private readonly TimeLineUIHighlightTrack _hands;
    private readonly TimeLineUIHighlightTrack _drags;
    private readonly TimelineLabelTrack _hints;
    private readonly TimelineCinematicEffectTrack _effects;
    private readonly TimelineAIBehaviourTrack _characters;
    private readonly TimelineShowUITrack _screens;
    private readonly BattleTrack _battle;
    private readonly SpecialFunctionTrack _special;
    private int _checkpointIndex;

    public TimelineScript(string name, UiViewType? dialogScreen)
    {
        _timeline = new TimelineAsset(name);
        _input = _timeline.AddTrack<TimelineInputTrack>("Input");
        _camera = _timeline.AddTrack<TimelineCameraTrack>("Camera");
        _dialog = _timeline.AddTrack<TimelineDialogTrack>("Dialog");
        _dialog.DialogUiViewType = dialogScreen;
        _characters = _timeline.AddTrack<TimelineAIBehaviourTrack>("Characters");
        _world = _timeline.AddTrack<TimeLineGameWorldHighlightTrack>("World highlights");
        _hands = _timeline.AddTrack<TimeLineUIHighlightTrack>("Hands");
        _drags = _timeline.AddTrack<TimeLineUIHighlightTrack>("Dragging hands");
        _hints = _timeline.AddTrack<TimelineLabelTrack>("Hints");
        _effects = _timeline.AddTrack<TimelineCinematicEffectTrack>("Effects");
        _screens = _timeline.AddTrack<TimelineShowUITrack>("Screens");
        _battle = _timeline.AddTrack<BattleTrack>("Battle");
        _special = _timeline.AddTrack<SpecialFunctionTrack>("Special");
        _checkpoints = _timeline.AddTrack<TimelineCheckpointTrack>("Checkpoints");
    }

    public TimelineAsset Timeline => _timeline;

    /// <summary>The key of a screen element registered under a zone type, and maybe an entity.</summary>
    public static UiReferenceKey Element(ZoneTypeNames.Key type, EntityId? entity = null) =>
        new(
            type,
            entity is { } id ? new EntityReference(id) : EntityReference.Invalid,
            ZoneTypeNames.Key.None,
            ZoneTypeNames.Group.None
        );

    /// <summary>The key of a card that stands for a good, such as a seed or a recipe.</summary>
    public static UiReferenceKey Card(ZoneTypeNames.Key good) =>
        new(
            ZoneTypeNames.Key.UIProductionRecipe,
            EntityReference.Invalid,
            good,
            ZoneTypeNames.Group.None
        );

    /// <summary>Nothing may be pressed, the camera stays where the timeline puts it.</summary>
    public void LockAll(int step) =>
        Restrict(
            step,
            new RestrictPlayerObjectInteractionAsset
            {
                UiInteraction = AllowedPlayerInput.Nothing,
                WorldInteraction = AllowedPlayerInput.Nothing,
                CameraDragDisabled = true,
                CameraZoomDisabled = true,
                PlayerMovementDisabled = true,
                AllDraggingDisabled = true,
                FogInteractionDisabled = true,
            }
        );

    /// <summary>Only these screen elements and world objects may be pressed; the view moves only to find the latter.</summary>
    public void AllowOnly(int step, UiReferenceKey[] ui, ZoneTypeEntityTouple[] world) =>
        Restrict(
            step,
            new RestrictPlayerObjectInteractionAsset
            {
                UiInteraction =
                    ui.Length > 0 ? AllowedPlayerInput.Specified : AllowedPlayerInput.Nothing,
                WhiteListedUi = ui,
                WorldInteraction =
                    world.Length > 0 ? AllowedPlayerInput.Specified : AllowedPlayerInput.Nothing,
                WhitelistedWorld = world,
                // The thing to tap may lie off screen, where the player left the view: the view may move to it.
                CameraDragDisabled = world.Length == 0,
                CameraZoomDisabled = world.Length == 0,
                FogInteractionDisabled = true,
            }
        );

    /// <summary>Everything may be pressed again, and the line over the island goes.</summary>
    public void Free(int step)
    {
        Restrict(step, new RestrictPlayerObjectInteractionAsset());
        NoHint(step);
    }

    /// <summary>The line over the island goes: what the hand points at says enough, or nothing is held.</summary>
    public void NoHint(int step) =>
        _hints.AddClip(
            new TimelineLabelAsset { Message = string.Empty },
            step,
            displayName: "no hint"
        );

    public void Camera(
        int step,
        EntityId target,
        TimelineCameraControlSetting setting,
        bool zoom = true
    ) =>
        _camera.AddClip(
            new TimelineCameraControlAsset
            {
                TargetEntity = new EntityReference(target),
                Setting = setting,
                ZoomCamera = zoom,
            },
            step,
            displayName: $"camera to {target}"
        );

    public void RestoreZoom(int step, TimelineCameraControlSetting setting) =>
        _camera.AddClip(new TimelineCameraRestoreUserZoomAsset { ZoomSetting = setting }, step);

    /// <summary>Opens or closes a screen of its own accord, such as the line over a battle, where no HUD shows it.</summary>
    public void Screen(int step, UiViewType? screen, bool show) =>
        _screens.AddClip(
            new TimelineShowUIAsset { UiViewType = screen, ShowUi = show },
            step,
            displayName: show ? "open a screen" : "close a screen"
        );

    /// <summary>Halts the fight, or lets it go on, as no pause of the player's does.</summary>
    public void PauseBattle(int step, bool paused) =>
        _battle.AddClip(new PauseBattleAsset { BattlePause = paused }, step);

    /// <summary>Halts the timeline for a few seconds, so that what just happened can be watched.</summary>
    public void Wait(int step, float seconds) =>
        _special.AddClip(new TimelineWaitForSecondsAsset { TimeoutSeconds = seconds }, step);

    /// <summary>Turns the notices that slide in at the top of the screen off, or on again.</summary>
    public void Notices(int step, bool shown) =>
        _special.AddClip(new NotificationServiceTogglerAsset { ShowNotifications = shown }, step);

    public void Stripes(int step, bool show) =>
        _effects.AddClip(new TimelineShowMovieStripesAsset { Show = show }, step);

    public void Fade(int step, bool show) =>
        _effects.AddClip(new TimelineFadeToBlackAsset { Show = show }, step);

    /// <summary>A character says one page, closed with its okay button.</summary>
    public void Say(int step, ZoneTypeNames.Key npc, string textKey) =>
        _dialog.AddClip(
            new TimelineDialogAsset
            {
                Dialog = [DialogPart.Of(textKey)],
                Npc = npc,
                ShowContinueOrOkayButton = true,
            },
            step,
            displayName: textKey
        );

    public void Face(int step, EntityId who, EntityId target) =>
        _characters.AddClip(
            new TimelineAiFacesTargetAsset
            {
                NPCReference = new EntityReference(who),
                TargetReference = new EntityReference(target),
            },
            step
        );

    /// <summary>The hand points at a screen element from this step over the next ones.</summary>
    public void Hand(int step, UiReferenceKey element, int steps) =>
        Point(_hands, step, element, steps, tap: true, TutorialUiHighlightType.Hand, "hand on");

    /// <summary>The dragging hand rests on a screen element from this step over the next ones: drag it from there.</summary>
    public void DragFrom(int step, UiReferenceKey element, int steps) =>
        Point(_drags, step, element, steps, tap: false, TutorialUiHighlightType.Hand, "drag from");

    /// <summary>An arrow points at where a drag ends, from this step over the next ones.</summary>
    public void DropOn(int step, UiReferenceKey element, int steps) =>
        Point(_hands, step, element, steps, tap: true, TutorialUiHighlightType.Arrow, "arrow on");

    private static void Point(
        TimeLineUIHighlightTrack track,
        int step,
        UiReferenceKey element,
        int steps,
        bool tap,
        TutorialUiHighlightType look,
        string what
    ) =>
        track.AddClip(
            new TimelineUIHighlightAsset
            {
                Reference = element,
                TapIndicator = tap,
                UiHighlightType = look,
            },
            step,
            steps,
            $"{what} {element.ZoneType} {element.TypeFilter}"
        );

    /// <summary>A marker stands over the first empty field, or the first ripe one, from this step over the next ones.</summary>
    public void MarkField(int step, bool ripe, int steps) =>
        _world.AddClip(
            new GameworldHighlightFarmPlotAsset { ReadyForConsumption = ripe },
            step,
            steps,
            ripe ? "marker on a ripe field" : "marker on an empty field"
        );

    /// <summary>A marker stands over one object of a kind from this step over the next ones.</summary>
    public void Mark(int step, ZoneTypeNames.Key kind, int steps) =>
        _world.AddClip(
            new GameworldHighlightAsset { Building = kind },
            step,
            steps,
            $"marker on {kind}"
        );

    /// <summary>A line over the island saying what to do, in the player's language, until the next line.</summary>
    public void Hint(int step, string textKey) =>
        _hints.AddClip(
            new TimelineLabelAsset { Message = LocalizationService.Instance.GetText(textKey) },
            step,
            displayName: textKey
        );

    /// <summary>Halts until every condition of one group holds.</summary>
    public void Checkpoint(int step, string name, params BaseCompleteCondition[][] groups) =>
        Checkpoint(step, name, backTo: null, backWhen: null, groups);

    /// <summary>
    /// Halts until every condition of one group holds, and plays again from <paramref name="backTo"/> whenever all of
    /// <paramref name="backWhen"/> hold first.
    /// </summary>
    public void CheckpointOrBack(
        int step,
        string name,
        int backTo,
        BaseCompleteCondition[] backWhen,
        params BaseCompleteCondition[][] groups
    ) => Checkpoint(step, name, backTo, backWhen, groups);

    private void Checkpoint(
        int step,
        string name,
        int? backTo,
        BaseCompleteCondition[]? backWhen,
        BaseCompleteCondition[][] groups
    ) =>
        _checkpoints.AddClip(
            new TimelineCheckpointAsset
            {
                Name = _timeline.Name,
                SerializedGuid = Id($"{_timeline.Name}/{name}"),
                CompletionConditions = groups.ElementAtOrDefault(0),
                OrCompletionConditions = groups.ElementAtOrDefault(1),
                OrCompletionConditions2 = groups.ElementAtOrDefault(2),
                OrCompletionConditions3 = groups.ElementAtOrDefault(3),
                RewindConditions = backWhen,
                // A rewind counts from the step after the checkpoint.
                RewindUnits = backTo is { } to ? step + 1 - to : 0,
                StepName = name,
                StepIndex = _checkpointIndex++,
                CausesTrackingEvent = true,
            },
            step,
            displayName: name
        );

    private void Restrict(int step, RestrictPlayerObjectInteractionAsset restriction) =>
        _input.AddClip(restriction, step);

    // A checkpoint's identity stays the same from one build to the next: it is made from its name.
    private static byte[] Id(string name) =>
        SHA256.HashData(Encoding.UTF8.GetBytes(name))[..TimelineCheckpointAsset.GUIDSize];
}
