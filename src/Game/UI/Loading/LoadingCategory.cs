namespace Brindor.Game.UI.Loading;

/// <summary>A kind of loading; its value is the summed weight of that loading's tasks, which fills the bar.</summary>
public enum LoadingCategory
{
    ReloadZone = 13,
    InitialBoot = 516,
}
