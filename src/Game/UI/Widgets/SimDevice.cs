namespace Brindor.Game.UI.Widgets;

/// <summary>A phone whose screen cut-outs the safe area can imitate.</summary>
public enum SimDevice
{
    None = 0,
    Disable = 1,
    iPhoneX = 2,
    iPhoneXsMax = 3,
}
