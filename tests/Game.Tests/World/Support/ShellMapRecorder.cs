/*
 * Turns the four shell-map calls of the asset service into text lines and hands each to the
 * callback given at construction, so call order is kept by whatever the callback writes to.
 * WorldAssets derives from it and passes its call list's Add. Nothing is stored here, and no
 * entity is checked for having been registered before it is unregistered. The loading, unloading
 * and lookup methods throw instead of returning an empty result.
 */
using Brindor.Engine.Physics;
using Brindor.Engine.Scenes;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Streaming;
using Brindor.StateCharts;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.Tests.World.Support;

/// <summary>A stand-in for the streaming service that only notes what features register in its shell map.</summary>
public class ShellMapRecorder(Action<string> note) : IWorldAssetService
{
    public virtual void RegisterLoadedRenderers(EntityId entityId) =>
        note($"register {entityId.Key}");

    public virtual void UnregisterLoadedRenderers(EntityId entityId) =>
        note($"unregister {entityId.Key}");

    /// <summary>
    /// The object's name comes before the key, so a shell named "Oven" with key 7 gives "register
    /// shell Oven 7"; the matching unregister line carries the key alone.
    /// </summary>
    public virtual void RegisterLoadedWorldObject(SceneObject worldObject, EntityId entityId) =>
        note($"register shell {worldObject.Name} {entityId.Key}");

    public virtual void UnregisterLoadedWorldObject(EntityId entityId) =>
        note($"unregister shell {entityId.Key}");

    /// <summary>
    /// Answers false rather than throwing, so code under test may ask for it.
    /// </summary>
    public bool IsActive => false;

    /// <summary>
    /// From here down a call raises NotSupportedException, so a feature that needs more than the
    /// shell map shows up as an exception, not as a missing note.
    /// </summary>
    public void Start() => throw new NotSupportedException();

    public void Stop() => throw new NotSupportedException();

    public void LoadAssets(IReadOnlyList<EntityId> entityIds, IStateChartDoActivity? activity) =>
        throw new NotSupportedException();

    public void LoadAssetsAsync(List<EntityId> entityIds) => throw new NotSupportedException();

    public void UnloadAssets(IReadOnlyList<EntityId> entityIds) =>
        throw new NotSupportedException();

    public void LoadAsset(EntityId entityId, IStateChartDoActivity? activity) =>
        throw new NotSupportedException();

    public void UnloadAsset(EntityId entityId) => throw new NotSupportedException();

    public SceneObject? GetWorldObject(EntityId entityId) => throw new NotSupportedException();

    public IReadOnlyDictionary<EntityId, SceneObject> GetAllObjects() =>
        throw new NotSupportedException();

    public IReadOnlyDictionary<EntityId, RendererLookupEntry> GetAllRenderers() =>
        throw new NotSupportedException();

    public IEnumerable<KeyValuePair<EntityId, IReadOnlyList<Bounds>>> GetLoadedBounds() =>
        throw new NotSupportedException();

    public IFadeObjectView? GetOrCreateFadeView(EntityId entityId) =>
        throw new NotSupportedException();
}
