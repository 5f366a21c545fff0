using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;
using Brindor.Game.Production.Shells;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Content.Shells.Visuals;

/// <summary>
/// A resource factory's visual at work: while it produces, its model breathes up and down; idle, it settles back to
/// rest.
/// </summary>
public sealed class WorkingMotion : Component, IResourceFactoryBuildingView
{
    /// <summary>Beats of the breath in a second while the building produces.</summary>
    public const float BeatsPerSecond = 1.4f;

    private const float Stretch = 0.04f;
    private const float Settle = 6;

    private float _beats;
    private float _phase;
    private float _amount;
    private Vector3 _rest = Vector3.One;
    private Transform? _model;

    public bool IsWorking => _beats > 0;

    public void SetIdle() => _beats = 0;

    public void SetInProduction() => _beats = BeatsPerSecond;

    public void SetInProduction(ZoneTypeNames.Key item) => SetInProduction();

    public void SetProductionComplete(EntityId item) => SetIdle();

    protected override void Start()
    {
        if (SceneObject.Children.Count == 0)
            return;
        _model = SceneObject.Children[0].Transform;
        _rest = _model.LocalScale;
    }

    protected override void Update()
    {
        if (_model is null)
            return;
        var delta = EngineTime.DeltaTime;
        var target = IsWorking ? 1 : 0;
        _amount += (target - _amount) * MathF.Min(1, Settle * delta);
        _phase = (_phase + _beats * delta) % 1;
        _model.LocalScale = _rest * Breath(_phase, _amount);
    }

    /// <summary>The model's scale at <paramref name="phase"/> (0 to 1) of a beat, breathing by <paramref name="amount"/>.</summary>
    public static Vector3 Breath(float phase, float amount = 1)
    {
        var breath = MathF.Sin(phase * MathF.Tau) * Stretch * amount;
        return new Vector3(1 - breath / 2, 1 + breath, 1 - breath / 2);
    }
}
