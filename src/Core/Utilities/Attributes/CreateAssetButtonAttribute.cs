namespace Brindor.Core.Utilities.Attributes;

/// <summary>Offers a button beside an asset field that creates a new asset at <see cref="AssetPath"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CreateAssetButtonAttribute : Attribute
{
    /// <summary>A pattern of <see cref="AssetPaths"/>.</summary>
    public string AssetPath { get; set; } = AssetPaths.DefaultAssetPath;

    public bool ShowFoldout { get; set; }

    public string ButtonLabel { get; set; } = "New";

    public string? FileExtension { get; set; }
}
