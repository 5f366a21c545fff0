namespace Brindor.Core.Pools;

/// <summary>How an <see cref="ObjectPoolService{T}"/> grows when it is empty and bounds what it keeps.</summary>
public enum ObjectPoolType
{
    /// <summary>Keeps at most the initial size; creates when empty only if that size was not 0.</summary>
    FixedSize = 0,

    /// <summary>Keeps anything; never creates when empty.</summary>
    Dynamic = 1,

    /// <summary>Keeps anything; creates when empty.</summary>
    AutoExpand = 2,
}
