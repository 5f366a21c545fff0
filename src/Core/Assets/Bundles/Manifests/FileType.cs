namespace Brindor.Core.Assets.Bundles.Manifests;

/// <summary>What a file of the name map holds.</summary>
public enum FileType
{
    Bundle = 0,
    Raw = 1,
}
