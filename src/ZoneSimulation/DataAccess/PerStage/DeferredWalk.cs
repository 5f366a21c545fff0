namespace Brindor.ZoneSimulation.DataAccess.PerStage;

/// <summary>A walk that begins at its first step, so that a release before it leaves the walk still to come.</summary>
/// <remarks>A compiler-made walk released before its first step would end at once instead.</remarks>
internal sealed class DeferredWalk<T>(Func<IEnumerator<T>> begin) : IEnumerator<T>
{
    private IEnumerator<T>? _walk;

    public T Current => _walk is null ? default! : _walk.Current;

    object? System.Collections.IEnumerator.Current => Current;

    public bool MoveNext() => (_walk ??= begin()).MoveNext();

    public void Reset() => throw new NotSupportedException();

    public void Dispose() => _walk?.Dispose();
}
