using Brindor.Engine.Curves;

namespace Brindor.Game.UI.Scrolling;

/// <summary>The group of a scaled scroll area, with which its entries register.</summary>
public interface IScrollAreaGroup
{
    /// <summary>Scale over an entry's horizontal place on screen, 0 at the left edge and 1 at the right.</summary>
    AnimationCurve ScaleCurve { get; }

    void RegisterItem(ScrollAreaItem item);

    void UnregisterItem(ScrollAreaItem item);
}
