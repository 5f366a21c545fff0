namespace Brindor.Game.Assets.Database;

/// <summary>Keys of the singleton data assets, named after their classes. Values are frozen.</summary>
public enum DataAssets
{
    None = 0,
    BaseStateChartDependencies = 1209352672,
    CheatParametersDialog = 1810549335,
    CompositionRootState = -658085117,
    GameStateCheatMenu = -1136666524,
    GENERATED_ViewGameDesignDataContainer = 1620873330,
    RootState = -720554643,
}
