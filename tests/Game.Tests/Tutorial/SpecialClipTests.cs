/*
 * Tests the clips that act on the game outside the tutorial UI: pausing battle, announcing the end
 * of the intro, spawning effects, limiting build mode and triggering animators. Each test adds
 * clips to a special-function track on the rig and plays it. The first reads the results from the
 * messages heard on the hub, the build mode test reads them from game state during and after the
 * clip, and the last expects playing to fail.
 */
using System.Numerics;
using Brindor.Battle.Messages;
using Brindor.Game.Effects.Service;
using Brindor.Game.Modes.Grid;
using Brindor.Game.Tutorial.Clips;
using Brindor.Game.Tutorial.Clips.Special;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Tutorial;

public sealed class SpecialClipTests : IDisposable
{
    private readonly TimelineRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Pause_intro_and_effect_clips_send_their_messages_and_the_effect_keeps_its_own_offset()
    {
        var glow = new VisualEffectDefinition
        {
            Position = new Vector3(0, 1, 0),
            Rotation = new Vector3(0, 90, 0),
            Scale = 2,
        };
        var track = _rig.Asset.AddTrack<SpecialFunctionTrack>("Special");
        track.AddClip(new PauseBattleAsset(), 0);
        track.AddClip(new PauseBattleAsset { BattlePause = false }, 1);
        track.AddClip(new PublishIntroSceneFinishedEventAsset(), 1);
        track.AddClip(
            new TimelineVisualEffectSpawnAsset
            {
                TargetEntity = EntityReference.Invalid,
                TargetPosition = new Vector3(4, 0, 2),
                Definition = glow,
            },
            2
        );

        _rig.Play();

        // The first clip pauses by default and the second lifts the pause. Neither is marked as a
        // pause made by the user.
        Assert.Equal(
            [(true, false), (false, false)],
            _rig.Heard.OfType<BattleMessages.BattleSetPaused>()
                .Select(p => (p.Paused, p.IsUserPause))
        );
        Assert.Single(_rig.Heard.OfType<IntroSceneFinishedEvent>());
        var effect = Assert.Single(_rig.Heard.OfType<VisualEffectEvent>());
        // The definition's own offset is added to the clip's target: (4, 0, 2) plus (0, 1, 0)
        // gives (4, 1, 2).
        Assert.Equal(new Vector3(4, 1, 2), effect.PositionOffset);
        Assert.Equal(new Vector3(0, 90, 0), effect.RotationOffset);
        Assert.Equal(2, effect.LocalScale);
        // The target entity is invalid, so the effect has no transform to follow and is placed by
        // offset alone.
        Assert.Null(effect.ReferenceTransform);
    }

    [Fact]
    public void A_build_mode_clip_puts_back_the_snapping_that_held_when_it_was_entered()
    {
        // The snapping distance is static and outlives this test, so it is saved here and put back
        // in the finally block even when an assertion fails.
        var before = AbstractGridModeState.MaxSnappingDistance;
        _rig.Services.References!.Start();
        // The clip spans steps 0 to 2, and the gate at step 1 keeps it active while its effects
        // are checked. Opening the gate and stepping the host then takes the timeline past the
        // clip's end.
        var gate = _rig.Hold(1);
        _rig.Asset.AddTrack<SpecialFunctionTrack>("Special")
            .AddClip(new TutorialBuildModeAsset(), 0, 2);
        _rig.Cue("after", 3);
        try
        {
            _rig.Play();
            Assert.Equal(5, AbstractGridModeState.MaxSnappingDistance);
            Assert.True(_rig.Services.References!.OnlyAllowPlacementOnPreferredGridCells);

            gate.State.On = true;
            _rig.Host.Step();

            Assert.Equal(before, AbstractGridModeState.MaxSnappingDistance);
            Assert.False(_rig.Services.References.OnlyAllowPlacementOnPreferredGridCells);
        }
        finally
        {
            AbstractGridModeState.MaxSnappingDistance = before;
        }
    }

    [Fact]
    public void An_animator_trigger_without_a_target_is_refused_as_the_cinematic_starts()
    {
        _rig.Asset.AddTrack<SpecialFunctionTrack>("Special")
            .AddClip(new TriggerAnimationOnAnimatorAsset { AnimationTrigger = "Wave" }, 0);

        // The clip names a trigger but neither the player nor a GUID reference, and the exception
        // comes straight out of Play.
        var failure = Assert.Throws<InvalidOperationException>(_rig.Play);

        Assert.Equal(
            "A 'TriggerAnimationOnAnimatorAsset' is not setup correctly. Either specify the player or a GUID reference as target",
            failure.Message
        );
    }
}
