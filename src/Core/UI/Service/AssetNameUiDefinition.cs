using Brindor.Core.UI.Presenters;

namespace Brindor.Core.UI.Service;

/// <summary>A screen found by the content key of its template or scene.</summary>
public sealed class AssetNameUiDefinition(string assetName, OpenBehaviour openBehaviour)
    : IUiDefinition
{
    public string AssetName { get; } = assetName;

    public OpenBehaviour OpenBehaviour { get; } = openBehaviour;

    public override string ToString() => AssetName;
}
