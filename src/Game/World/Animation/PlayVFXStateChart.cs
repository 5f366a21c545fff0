/*
 * Publishes a message that requests a visual effect, as one step of a state chart. The nested
 * chart goes straight to its play state, whose activity publishes the event and completes in the
 * same call, so success never waits for the effect.
 */
using System.Numerics;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Effects.Service;
using Brindor.Game.World.Templates;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.World.Animation;

/// <summary>Asks for a visual effect at its object and goes on at once; the effect plays on by itself.</summary>
public sealed class PlayVFXStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    public VisualEffectDefinition? VisualEffectDefinition { get; set; }

    public Vector3 PositionOffset { get; set; }

    /// <summary>Euler degrees.</summary>
    public Vector3 RotationOffset { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        var play = editor.State("PlayVFXState");
        initialState.Transition().Target(play);
        play.Do(PlayEffect);
        // Success is the way out even when no effect was requested; failState gets no transition.
        play.Transition().Target(successState);
    }

    private void PlayEffect(IStateChartDoActivity activity)
    {
        // A missing definition is only logged, and a missing hub skips the publish without a log
        // entry.
        if (VisualEffectDefinition is not { } definition)
            BrindorCoreLogger.Error(this, "No VFX Deinition Set in " + nameof(PlayVFXStateChart));
        else
            MessageHub?.Publish(
                new VisualEffectEvent(
                    definition,
                    definition.ParticleEffectPrefab,
                    Transform,
                    PositionOffset,
                    RotationOffset,
                    1f,
                    0
                )
            );
        // Reached from both branches, as the play state would otherwise never end.
        activity.Complete();
    }
}
