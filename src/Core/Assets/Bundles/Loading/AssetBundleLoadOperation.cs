using System.Collections;

namespace Brindor.Core.Assets.Bundles.Loading;

/// <summary>A load that is also a routine: yielding it waits frame by frame until it is done.</summary>
public abstract class AssetBundleLoadOperation : IEnumerator
{
    public object? Current => null;

    public abstract bool IsDone { get; }

    public abstract bool IsError { get; }

    public bool MoveNext() => !IsDone;

    public void Reset() { }
}

/// <summary>A load of one asset.</summary>
public abstract class AssetLoadOperation : AssetBundleLoadOperation
{
    public abstract T? GetAsset<T>()
        where T : class;

    public abstract void LoadAsync();
}

/// <summary>A started load of one asset, as the provider polls it.</summary>
public interface IAssetLoadRequest
{
    object? Asset { get; }

    bool IsDone { get; }

    bool HasError { get; }

    void Start();
}

public sealed class AssetLoadRequest(AssetLoadOperation operation) : IAssetLoadRequest
{
    public object? Asset => operation.GetAsset<object>();

    public bool IsDone => operation.IsDone;

    public bool HasError => operation.IsError;

    public void Start() => operation.LoadAsync();
}
