namespace Brindor.Engine.Assets;

/// <summary>A shareable object of settings or behaviour, made in code by content and found by name or path.</summary>
public abstract class DataAsset
{
    public string Name { get; set; } = string.Empty;

    public override string ToString() => string.IsNullOrEmpty(Name) ? GetType().Name : Name;
}
