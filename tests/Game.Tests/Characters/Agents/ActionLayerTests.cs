/*
 * Follows one character through a chain of action requests and checks when each settles: at the
 * request, at the next update, or when a later request replaces it. The behaviour layer is made
 * passive first and time moves through Step, so the order of requests and steps is part of what is
 * tested.
 */
using System.Numerics;
using Brindor.Game.Characters.Actions;
using Brindor.Game.Tests.Characters.Support;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Tests.Characters.Agents;

/// <summary>The action layer's requests on a real character whose behaviour layer stays passive.</summary>
public sealed class ActionLayerTests : CharacterStage
{
    [Fact]
    public void A_tool_settles_at_once_stopping_a_walk_spares_a_turn_and_a_warp_without_time_happens_at_the_next_update()
    {
        BuildSurface();
        var player = SpawnPlayer(PlayerStart);
        player.Agent.BehaviourLayer.RequestPassive();
        Step();
        var actions = player.Agent.ActionLayer;

        actions.RequestAbortAction();
        Assert.Equal("None", actions.GetStatus());

        // The result is already Succeeded on return, yet the action stays the reported status
        // until the next step clears it.
        var equip = actions.RequestEquipTool(ZoneTypeNames.Key.SharpAxe);
        Assert.Equal(ActionResult.Succeeded, equip.ActionStatus);
        Assert.Equal(ZoneTypeNames.Key.SharpAxe, player.Movement.EquippedTool);
        Assert.Equal(nameof(EquipToolAction), actions.GetStatus());
        Step();
        Assert.Equal("None", actions.GetStatus());

        var face = actions.RequestFaceDirection(Vector3.UnitX, 1, 90, constantlyFaceTarget: true);
        // Aborting movement must leave a turn in progress, unlike a general abort.
        actions.RequestAbortMovement();
        Assert.Equal(nameof(FaceDirectionAction), actions.GetStatus());
        Assert.Equal(ActionResult.InProgress, face.ActionStatus);

        // A new request ends the running one as aborted.
        var target = PlayerStart + new Vector3(2, 0, 0);
        // Even with zero duration the warp is still in progress here; the following step moves the
        // character and completes it.
        var warp = actions.RequestWarpToPosition(target, Quaternion.Identity, 0);
        Assert.Equal(ActionResult.Aborted, face.ActionStatus);
        Assert.Equal(ActionResult.InProgress, warp.ActionStatus);
        Step();
        Assert.Equal(ActionResult.Succeeded, warp.ActionStatus);
        Assert.Equal(target.X, player.Position.X, 0.01f);
        Assert.Empty(Errors);
    }
}
