using Brindor.Foundation.Messaging.GameHub;
using Brindor.Game.Effects.Service;
using Brindor.Game.World.References;
using Brindor.Game.World.Templates;
using Brindor.Game.Zone.Info;
using Brindor.Modules.StateCharts.Factory;
using Brindor.StateCharts;

namespace Brindor.Game.WorldObjects.Dynamite;

/// <summary>
/// Shows a stick of dynamite going off where it lies, as a placed one does: its cloud over the blast's reach and a
/// shake of the camera. The sound comes with the zone's carrying out of the blast.
/// </summary>
public sealed class DynamiteBlastStateChart : BaseStateChart
{
    [field: Inject]
    public IMessageHubService MessageHub { get; } = null!;

    [field: Inject]
    public IInfoService InfoService { get; } = null!;

    [field: Inject]
    public IGameWorldReferenceService GameWorldReferenceService { get; } = null!;

    public VisualEffectDefinition? ExplosionEffect { get; set; }

    protected override void CreateNestedStateChart(
        IStateChartEditor editor,
        IStateChartStateEditor initialState,
        IStateChartStateEditor successState,
        IStateChartStateEditor failState
    )
    {
        initialState.Entry(Blast);
        initialState.Transition().Target(successState);
    }

    private void Blast()
    {
        var hub = MessageHub;
        if (ExplosionEffect is { } effect)
            hub.Publish(
                new VisualEffectEvent(
                    effect,
                    effect.ParticleEffectPrefab,
                    null,
                    Transform.Position,
                    System.Numerics.Vector3.Zero,
                    Reach(),
                    0
                )
            );
        GameWorldReferenceService.GameCamera?.Shake();
    }

    // The cloud is sized in the blast's reach; a type without a dynamite row keeps its authored size.
    private float Reach()
    {
        var design = InfoService.GameDesign;
        var type = WorldObject?.ZoneType ?? default;
        return design?.Dynamite.TryGet(type) is { } config ? config.Radius : 1;
    }
}
