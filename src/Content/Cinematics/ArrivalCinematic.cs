using Brindor.Design.Shipped.Quests;
using Brindor.Design.Shipped.Stages;
using Brindor.Engine.Timeline;
using Brindor.Game.Characters.Npc;
using Brindor.Game.Tutorial.Checkpoints;
using Brindor.Game.Tutorial.Clips.Camera;
using Brindor.Game.Tutorial.Conditions;
using Brindor.Game.UI.Catalogue;
using Brindor.ZoneSimulation.Actions;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.Content.Cinematics;

/// <summary>
/// A new player's first minutes: the view comes in from the boat to the village, Hanne greets, the camera shows
/// the fields, the bakery and the oak, and then the player fells the oak and hands in the first quest, each
/// step pointing at the one thing to press and allowing only that. The harvest and the bakery follow as parts of
/// their own.
/// </summary>
internal static class ArrivalCinematic
{
    // Distances the camera keeps from what it looks at, in world units.
    private const float Far = 30;
    private const float Near = 16;

    private static readonly TimelineCameraControlSetting Cut = new()
    {
        MoveInstant = true,
        ZoomInstant = true,
        CameraDistance = Far,
    };

    private static readonly TimelineCameraControlSetting Glide = new()
    {
        CameraMoveSpeed = 9,
        CameraDistance = Near,
        CameraZoomSpeed = 5,
    };

    private static readonly TimelineCameraControlSetting Pan = new()
    {
        CameraMoveSpeed = 12,
        CameraDistance = Near,
        CameraZoomSpeed = 5,
    };

    public static TimelineAsset Build(UiDefinitions screens)
    {
        var script = new TimelineScript("Arrival", screens.TypeOf(NpcScreens.Dialog));
        // Nothing plays behind the loading screen.
        var step = FirstMinutesCinematics.Begin(script, screens);

        // The boat comes in: from out on the water to the village, behind the cinema bars.
        script.Stripes(++step, true);
        script.Camera(step, ShippedIds.Boat, Cut);
        script.Camera(++step, ShippedIds.Baker, Glide);
        script.Checkpoint(++step, "arrived", CameraStill(zoom: true));

        // Hanne greets the newcomer; the bars go, so that nothing covers her dialog.
        script.Stripes(++step, false);
        script.Face(step, EntityIdConstants.PlayerCharacter, ShippedIds.Baker);
        script.Say(step, Key.BakeryNPC, CinematicTexts.Welcome);
        script.AllowOnly(step, [TimelineScript.Element(Key.UIDialogButton)], []);
        script.Hand(step, TimelineScript.Element(Key.UIDialogButton), 2);
        script.Checkpoint(++step, "greeted", [new DialogConfirmedCondition()]);

        // The island: the fields, the bakery, the oak that blocks the way.
        script.LockAll(++step);
        script.Camera(step, ShippedIds.FirstPlot, Pan, zoom: false);
        script.Hint(step, CinematicTexts.Fields);
        script.Checkpoint(++step, "fields shown", CameraStill(zoom: false));
        script.Camera(++step, ShippedIds.Bakery, Pan, zoom: false);
        script.Hint(step, CinematicTexts.Bakery);
        script.Checkpoint(++step, "bakery shown", CameraStill(zoom: false));
        script.Camera(++step, ShippedIds.FirstTree, Pan, zoom: false);
        script.Hint(step, CinematicTexts.Oak);
        script.Checkpoint(++step, "oak shown", CameraStill(zoom: false));

        // Clear a tree: only oaks may be tapped, and the marker says which. It names the kind, not the oak: an oak
        // named by its entity is waited for before the timeline starts, and after a quit it may be felled already.
        script.AllowOnly(++step, [], [new ZoneTypeEntityTouple(Key.OakTree)]);
        script.Mark(step, Key.OakTree, 2);
        script.Hint(step, CinematicTexts.FellOak);
        // The oak may have been felled before a restart: then the wood in store says so.
        script.Checkpoint(
            ++step,
            "oak felled",
            [
                new ActionOfTypePerformedCondition
                {
                    MessageTypeToListenTo = typeof(ZoneInvestEnergyAction),
                    ActionOnObjectType = Key.OakTree,
                },
            ],
            [
                new ItemsInStorageCondition
                {
                    CheckType = ItemsInStorageCondition.ItemsInStorageCheckType.OwnsMore,
                    Item = new ZoneIntData { ZoneType = Key.Wood, Value = 0 },
                },
            ]
        );

        // Claim a quest reward: the quest log, then the quest's claim button.
        step = FirstMinutesCinematics.Claim(
            script,
            step,
            screens,
            Story.NewStart,
            CinematicTexts.OpenQuests
        );

        script.Free(++step);
        script.RestoreZoom(step, Glide);
        return script.Timeline;
    }

    // A zoom that has nowhere to go ends inside its own step, before a checkpoint could hear of it: only a
    // zoom that changes the distance is waited for.
    private static BaseCompleteCondition[] CameraStill(bool zoom) =>
        [new CameraMovementCompleteCondition { WaitForMovement = true, WaitForZoom = zoom }];
}
