/*
 * Keeps the placement of the current use and applies it to the instance's transform, once on
 * restart and again on each tick if the effect follows its reference. Awake must have collected
 * the particle systems before Restart, and the finished flag it clears is set again when the first
 * system stops.
 */
using System.Numerics;
using Brindor.Core.Collections.FastLinq;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;

namespace Brindor.Game.Effects.Service;

/// <summary>The root of an effect instance: places it on its reference and plays, stops and clears its particles.</summary>
public class VisualEffectView : Component
{
    private readonly List<ParticleSystem> _particleSystems = [];
    private Transform? _reference;
    private TransformFallback _fallback = TransformFallback.Identity;
    private Vector3 _positionOffset;
    private Vector3 _rotationOffset;
    private float _scale = 1;
    private bool _follow;
    private bool _useRotation;
    private bool _useScale;
    private bool _applyToChildren;

    public IReadOnlyList<ParticleSystem> ParticleSystems => _particleSystems;

    /// <summary>
    /// Tells that Awake has run; the service waits for it before the first restart.
    /// </summary>
    public bool HasParticleSystems { get; private set; }

    public bool IsFinished { get; private set; }

    public void Restart(
        Transform? reference,
        TransformFallback fallback,
        Vector3 positionOffset,
        Vector3 rotationOffset,
        float scale,
        int layer,
        bool useRotation,
        bool useScale,
        bool follow,
        bool applyToChildren
    )
    {
        _reference = reference;
        _fallback = fallback;
        _positionOffset = positionOffset;
        _rotationOffset = rotationOffset;
        _scale = scale;
        _useRotation = useRotation;
        _useScale = useScale;
        _follow = follow;
        _applyToChildren = applyToChildren;
        // A reused view still carries the flag from its last run and would be pooled again at
        // once.
        IsFinished = false;
        ParticleSystems.ForEach(system => system.SceneObject.Layer = layer);
        // Placed before playing, so that the first particles do not appear where the previous use
        // left the instance.
        Place();
        ParticleSystems.ForEach(system => system.Play(applyToChildren));
    }

    /// <summary>
    /// An effect that does not follow keeps the place Restart gave it.
    /// </summary>
    public void Tick()
    {
        if (_follow)
            Place();
    }

    public void Stop() => ParticleSystems.ForEach(system => system.Stop(_applyToChildren));

    public void Clear() => ParticleSystems.ForEach(system => system.Clear(_applyToChildren));

    protected override void Awake()
    {
        foreach (var system in SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            _particleSystems.Add(system);
            system.Stopped += OnStopped;
        }
        HasParticleSystems = true;
    }

    private void OnStopped(ParticleSystem system)
    {
        // Only the first system found decides the end; the others may stop earlier without ending
        // the effect.
        if (_particleSystems.Count > 0 && system == _particleSystems[0])
            IsFinished = true;
    }

    private void Place()
    {
        // The offset turns about the instance's own axes, after the reference's turn.
        var offsetTurn = Angles.FromEuler(_rotationOffset);
        // Once the reference is null or destroyed, the place recorded at the request is used
        // instead.
        if (_reference is { SceneObject.IsDestroyed: false } reference)
        {
            Transform.Position = reference.TransformPoint(_positionOffset);
            if (_useRotation)
                Transform.Rotation = reference.Rotation * offsetTurn;
            if (_useScale)
                Transform.LocalScale = reference.LocalScale * _scale;
            return;
        }
        // TransformNormal ignores the matrix's translation, so the position is not added twice.
        // With a position of (10, 0, 0), an unrotated matrix of scale 1.5 and an offset of (0, 2,
        // 0), the effect sits at (10, 3, 0).
        Transform.Position =
            _fallback.Position + Vector3.TransformNormal(_positionOffset, _fallback.LocalToWorld);
        if (_useRotation)
            Transform.Rotation = _fallback.Rotation * offsetTurn;
        if (_useScale)
            Transform.LocalScale = _fallback.LocalScale * _scale;
    }
}
