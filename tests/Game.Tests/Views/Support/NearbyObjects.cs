/*
 * Stands in for the world's obstruction source with boxes that all lie at the world origin. A test
 * calls Add for an entity; from then on the entity appears in GetLoadedBounds, and the Fade that
 * Add returned is the one GetOrCreateFadeView hands to the code under test.
 */
using System.Numerics;
using Brindor.Engine.Physics;
using Brindor.Engine.Tweens;
using Brindor.Game.World.Fading;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.Views.Support;

/// <summary>Loaded world objects standing right at the action camera, each with a fade of its own.</summary>
internal sealed class NearbyObjects : IObstructionSource
{
    private readonly Dictionary<EntityId, Fade> _fades = [];

    /// <summary>
    /// Adding an id a second time replaces its fade, so a Fade kept from the first call is no
    /// longer the one handed out.
    /// </summary>
    public Fade Add(EntityId entityId) => _fades[entityId] = new Fade();

    public IEnumerable<KeyValuePair<EntityId, IReadOnlyList<Bounds>>> GetLoadedBounds() =>
        _fades.Keys.Select(id =>
            KeyValuePair.Create(id, (IReadOnlyList<Bounds>)[new Bounds(Vector3.Zero, Vector3.One)])
        );

    /// <summary>
    /// Nothing is created here: an id that was not added yields null.
    /// </summary>
    public IFadeObjectView? GetOrCreateFadeView(EntityId entityId) =>
        _fades.GetValueOrDefault(entityId);

    internal sealed class Fade : IFadeObjectView
    {
        public float Opacity { get; private set; } = 1;

        public float GetOpacity() => Opacity;

        public void SetOpacity(float opacity) => Opacity = opacity;

        /// <summary>
        /// The tween reads and writes through the two accessors, so its progress can be followed in
        /// Opacity.
        /// </summary>
        public Tween FadeOpacityTo(float opacity, float duration) =>
            Tweening.To(GetOpacity, SetOpacity, opacity, duration);
    }
}
