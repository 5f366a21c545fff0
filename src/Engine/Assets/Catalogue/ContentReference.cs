namespace Brindor.Engine.Assets.Catalogue;

/// <summary>
/// A stored reference to catalogue content by key. It keeps the operation of its own load, so several users of
/// one reference share that load.
/// </summary>
[Serializable]
public sealed class ContentReference(string key)
{
    public string Key { get; } = key ?? "";

    /// <summary>The load started by <see cref="LoadAssetAsync{T}"/>; null before the first.</summary>
    public ContentOperation? OperationHandle { get; private set; }

    /// <summary>Whether the reference's load has ended.</summary>
    public bool IsDone => OperationHandle?.IsDone ?? false;

    /// <summary>Whether a load has been started for this reference.</summary>
    public bool IsValid() => OperationHandle is not null;

    /// <summary>Starts loading the content as <typeparamref name="T"/>; a second start while one is held is refused.</summary>
    public ContentOperation<T> LoadAssetAsync<T>()
        where T : class
    {
        if (OperationHandle is not null)
            throw new InvalidOperationException(
                $"The reference \"{Key}\" is already loading or loaded; use its operation handle."
            );
        var operation = ContentCatalogue.LoadAsset<T>(Key);
        OperationHandle = operation;
        return operation;
    }

    public override string ToString() => Key;
}
