using System.Numerics;

namespace Brindor.Game.Localization.Timers;

/// <summary>The image that shows a timer's progress: a sliced one by its width, any other by its fill amount.</summary>
public interface ITimerIndicator
{
    bool IsSliced { get; }

    /// <summary>The size of a sliced indicator, in canvas units.</summary>
    Vector2 Size { get; set; }

    /// <summary>The filled fraction of any other indicator, 0 to 1.</summary>
    float FillAmount { get; set; }
}
