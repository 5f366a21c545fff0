using Brindor.Engine.Hosting;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Hands out numbers that tell meshes and materials apart in a sort, counted in the running game. A mesh two games
/// share may have the number of another in one of them; that only places them side by side, since batches are
/// told apart by the objects themselves.
/// </summary>
internal static class SortIds
{
    public static int Next() => EngineContext.Current.Get<Last>().Next();

    // Meshes are also made on worker threads (the island's ground while the game loads).
    private sealed class Last
    {
        private int _number;

        public int Next() => Interlocked.Increment(ref _number);
    }
}
