namespace Brindor.Game.Assets.Database;

/// <summary>The first key of every asset lookup. Values are frozen: the asset database stores them.</summary>
public enum AssetCategory
{
    None = 0,
    BattleAbilityConfig = 2087231345,
    CinematicViewType = 1887730537,
    CropSettings = -144550275,
    GameDesignData = 1374303491,
    Icon = -114933935,
    ProgressBar = 2142575378,
    ResourceFactoryItemSetting = 1120100706,
    SingletonDataAssets = -213077188,
    SkillTreePrefab = -1382464806,
    StageConfig = 2085364268,
    StageScene = 596263312,
    StageScenesConfig = 1694614629,
    StageState = 2085368808,
    StateChartPrefab = -282739574,
    UnitConfig = 602019989,
    WeatherSetting = 1141251368,
    WorldObjectPrefab = -202632150,
}
