using Brindor.Engine.Rendering;
using Brindor.Engine.Rendering.Particles;

namespace Brindor.Engine.Desktop.Rendering;

/// <summary>
/// The lit batches of a list in drawing order, with the opaque ground drawn after what stands on it in its queue.
/// The ground lies behind nearly everything else, so the card's depth test then skips the ground's pixels that
/// trees, buildings and figures cover, where drawn first they would all be shaded and then overdrawn.
/// </summary>
internal sealed class GroundLast
{
    private readonly List<int> _order = [];
    private readonly List<int> _ground = [];

    /// <summary>Indices of the batches to draw lit, shadow batches left out.</summary>
    public List<int> Of(IReadOnlyList<DrawBatch> batches)
    {
        _order.Clear();
        _ground.Clear();
        var groundQueue = 0;
        // Indexed: a loop over the read-only list would box an enumerator every frame.
        for (var index = 0; index < batches.Count; index++)
        {
            var batch = batches[index];
            if (batch.Pass == RenderPass.Shadow)
                continue;
            var overAll = SurfaceLook.Of(batch.Material).DepthTest == DepthTest.Always;
            var ground = batch.Pass == RenderPass.Opaque && !overAll && IsGround(batch);
            var queue = batch.Material.RenderQueue;
            // Held ground goes before the first batch of a later queue or pass, so queues keep their order, and
            // before what draws over everything, which leaves no depth for the ground to stay behind.
            if (
                _ground.Count > 0
                && (batch.Pass != RenderPass.Opaque || queue != groundQueue || overAll)
            )
            {
                _order.AddRange(_ground);
                _ground.Clear();
            }
            if (ground)
            {
                groundQueue = queue;
                _ground.Add(index);
            }
            else
                _order.Add(index);
        }
        _order.AddRange(_ground);
        return _order;
    }

    private static bool IsGround(DrawBatch batch) =>
        batch.Material.IsKeywordEnabled(ShaderKeywords.Terrain);
}
