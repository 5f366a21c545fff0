using Brindor.Engine.Scenes;
using Brindor.Foundation.Logging;

namespace Brindor.Game.UI.Progress;

/// <summary>An indicator moved or turned between two markers by a fraction.</summary>
public class GaugeView : Component
{
    /// <summary>How the indicator shows the fraction.</summary>
    public enum GaugeType
    {
        Moving = 0,
        Rotating = 1,
    }

    public Transform? IndicatorObjectTransform { get; set; }

    public Transform? MaxPositionMarker { get; set; }

    public Transform? MinPositionMarker { get; set; }

    /// <summary>0 to 1.</summary>
    public float Percentage { get; set; }

    public GaugeType Type { get; set; }

    public void SetPercentage(float newValue)
    {
        Percentage = Math.Clamp(newValue, 0, 1);
        UpdateIndicatorPosition();
    }

    public void UpdateIndicatorPosition()
    {
        if (
            IndicatorObjectTransform is not { } indicator
            || MinPositionMarker is not { } min
            || MaxPositionMarker is not { } max
        )
            return;
        var position = indicator.Position;
        var angles = indicator.EulerAngles;
        switch (Type)
        {
            case GaugeType.Moving:
                position = min.Position + (max.Position - min.Position) * Percentage;
                break;
            // Angle by angle and without wrapping, so a gauge from 350 to 10 degrees sweeps through 180.
            case GaugeType.Rotating:
                angles = min.EulerAngles + (max.EulerAngles - min.EulerAngles) * Percentage;
                break;
            default:
                BrindorCoreLogger.Error($"Unknown GaugeType {Type}");
                break;
        }
        indicator.Position = position;
        indicator.EulerAngles = angles;
    }
}
