namespace Brindor.Engine.Animation.Skinning;

/// <summary>
/// Bends the vertices of a frame's figures on several threads: the frame's own thread takes figures one by one
/// with a few pool threads beside it, so that a helper the busy machine starts late costs nothing but its share.
/// Nothing is allocated per frame: the same work item is queued each time, and a helper that comes after its
/// round has ended finds the round's number changed and leaves.
/// </summary>
internal sealed class SkinningWork : IThreadPoolWorkItem, IDisposable
{
    // Fewer figures than this a helper are not worth waking one for.
    private const int FiguresPerHelper = 24;

    // The renderer's threads shade the last frame meanwhile; the rest of the machine is theirs.
    private const int MostHelpers = 6;

    private readonly List<SkinnedMeshRenderer> _figures = [];
    private readonly ManualResetEventSlim _done = new(initialState: true);

    // The round's number in the high half, the next figure to take in the low half.
    private long _round;
    private int _count;
    private int _left;
    private Exception? _failure;

    public void Add(SkinnedMeshRenderer figure) => _figures.Add(figure);

    /// <summary>Bends every figure added since the last call, and returns once all are done.</summary>
    public void Run()
    {
        var count = _figures.Count;
        if (count == 0)
            return;
        try
        {
            var helpers = Math.Min(
                Math.Min(Environment.ProcessorCount - 1, MostHelpers),
                count / FiguresPerHelper
            );
            if (helpers <= 0)
            {
                foreach (var figure in _figures)
                    figure.SkinVertices();
                return;
            }
            _count = count;
            _left = count;
            _failure = null;
            _done.Reset();
            var next = ((_round >> 32) + 1) << 32;
            Interlocked.Exchange(ref _round, next);
            for (var i = 0; i < helpers; i++)
                ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            Take(next >> 32);
            _done.Wait();
            if (_failure is { } failure)
                throw new InvalidOperationException("Skinning a figure failed.", failure);
        }
        finally
        {
            _figures.Clear();
        }
    }

    public void Dispose() => _done.Dispose();

    void IThreadPoolWorkItem.Execute() => Take(Volatile.Read(ref _round) >> 32);

    /// <summary>Bends figures of round <paramref name="round"/> until none is left to take.</summary>
    private void Take(long round)
    {
        while (true)
        {
            var state = Volatile.Read(ref _round);
            var index = (int)(state & uint.MaxValue);
            if (state >> 32 != round || index >= _count)
                return;
            if (Interlocked.CompareExchange(ref _round, state + 1, state) != state)
                continue;
            try
            {
                _figures[index].SkinVertices();
            }
            catch (Exception e)
            {
                Interlocked.CompareExchange(ref _failure, e, null);
            }
            if (Interlocked.Decrement(ref _left) == 0)
                _done.Set();
        }
    }
}
