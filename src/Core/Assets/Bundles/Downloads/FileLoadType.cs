namespace Brindor.Core.Assets.Bundles.Downloads;

public enum FileLoadType
{
    /// <summary>The file is at hand; nothing to load.</summary>
    None = 0,

    /// <summary>The file goes through the download queue.</summary>
    AsyncQueue = 1,
}
