using Brindor.Core.Utilities.SceneObjects;
using Brindor.Engine.Physics;
using Brindor.Game.World.Fading;
using Brindor.Game.World.Objects;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.Game.World.Streaming;

public partial class WorldAssetService
{
    public IEnumerable<KeyValuePair<EntityId, IReadOnlyList<Bounds>>> GetLoadedBounds()
    {
        // Copied, as fading may load a view's components while the caller walks the list.
        foreach (var (entityId, entry) in State.LoadedRenderers.ToArray())
            yield return KeyValuePair.Create(entityId, BoundsOf(entry));
    }

    public IFadeObjectView? GetOrCreateFadeView(EntityId entityId) =>
        GetWorldObject(entityId)?.GetComponent<WorldObjectComponent>()?.LoadedView
            is { IsDestroyed: false } view
            ? view.GetOrCreateComponent<FadeObjectView>()
            : null;

    // The renderers first, then the crops; a view swapped since it was registered leaves destroyed ones behind.
    private static IReadOnlyList<Bounds> BoundsOf(RendererLookupEntry entry) =>
        [
            .. entry.Renderers.Where(r => !r.IsDestroyed).Select(r => r.Bounds),
            .. entry.CropRenderers.Select(c => c.GetBounds()),
        ];
}
