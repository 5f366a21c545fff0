using Brindor.StateCharts;

namespace Brindor.Game.Assets.Service;

/// <summary>A caller's callback paired with the do-activity to complete after it.</summary>
public sealed class LoadOperation<TResult>(
    Action<TResult?>? externalOnFinishCallback,
    IStateChartDoActivity? activity
)
{
    private readonly IStateChartDoActivity? _activity = activity;
    private readonly Action<TResult?>? _externalOnFinishCallback = externalOnFinishCallback;

    /// <summary>Calls back with the result, then completes the activity.</summary>
    public void OnFinish(TResult? result)
    {
        // A callback that throws must not leave the waiting activity behind.
        try
        {
            _externalOnFinishCallback?.Invoke(result);
        }
        finally
        {
            _activity?.Complete();
        }
    }

    /// <summary>Nothing to deliver: completes the activity first, then calls back with nothing.</summary>
    public void OnMissing()
    {
        _activity?.Complete();
        _externalOnFinishCallback?.Invoke(default);
    }
}

/// <summary>A caller's callback with its extra value, paired with the do-activity to complete after it.</summary>
public sealed class LoadOperation<TResult, TExtraData>(
    Action<TResult?, TExtraData>? externalOnFinishCallback,
    TExtraData extraData,
    IStateChartDoActivity? activity
)
{
    private readonly IStateChartDoActivity? _activity = activity;
    private readonly TExtraData _extraData = extraData;
    private readonly Action<TResult?, TExtraData>? _externalOnFinishCallback =
        externalOnFinishCallback;

    public void OnFinish(TResult? result)
    {
        try
        {
            _externalOnFinishCallback?.Invoke(result, _extraData);
        }
        finally
        {
            _activity?.Complete();
        }
    }

    public void OnMissing()
    {
        _activity?.Complete();
        _externalOnFinishCallback?.Invoke(default, _extraData);
    }
}
