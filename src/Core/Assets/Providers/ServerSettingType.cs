namespace Brindor.Core.Assets.Providers;

/// <summary>The kinds of asset server: two over HTTP, packaged content, and two simulations.</summary>
public enum ServerSettingType
{
    Local = 0,
    Remote = 1,
    PackagedAssets = 2,
    SimulationMode = 3,
    SimulationModeGraphTool = 4,
}
