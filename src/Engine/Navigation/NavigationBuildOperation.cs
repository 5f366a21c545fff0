using Brindor.Engine.Physics;
using Brindor.Engine.Routines;

namespace Brindor.Engine.Navigation;

/// <summary>A running rebuild of a navigation surface; a routine may yield it to wait, frame by frame.</summary>
public sealed class NavigationBuildOperation : AsyncOperation
{
    private readonly NavigationMeshData _data;
    private volatile bool _finished;

    internal NavigationBuildOperation(NavigationMeshData data, int sequence, Bounds bounds)
    {
        _data = data;
        Sequence = sequence;
        Bounds = bounds;
    }

    /// <summary>True once the build ended and its result, if still the newest, took effect.</summary>
    public override bool IsDone
    {
        get
        {
            if (!_finished)
                return false;
            _data.ApplyFinished();
            return true;
        }
    }

    public override float Progress => _finished ? 1 : 0;

    /// <summary>Why the build failed, once done; the surface then stays as it was.</summary>
    public Exception? Error { get; private set; }

    internal int Sequence { get; }

    internal Bounds Bounds { get; }

    internal NavigationGrid? Result { get; private set; }

    internal void Run(Func<NavigationGrid> build) =>
        Task.Run(() =>
        {
            try
            {
                Result = build();
            }
            catch (Exception exception)
            {
                Error = exception;
            }
            _data.Finished(this);
            _finished = true;
        });
}
