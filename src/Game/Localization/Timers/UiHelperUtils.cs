using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Game.Assets.Database;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.Localization.Timers;

/// <summary>The icon category of a reward and a short punch to acknowledge a press.</summary>
public static class UiHelperUtils
{
    private const float PunchStrength = 0.2f;
    private const float PunchSeconds = 0.2f;
    private const int PunchVibrato = 2;
    private const float PunchElasticity = 0.2f;

    /// <summary>Every reward shows its icon.</summary>
    public static AssetCategory GetIconCategoryForType(ZoneTypeNames.Key type) =>
        AssetCategory.Icon;

    /// <summary>Stops the transform's tweens where they are, then punches its scale from 1.</summary>
    public static void PunchScaleFeedback(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Tweening.Kill(transform);
        transform.LocalScale = Vector3.One;
        transform.PunchScale(
            new Vector3(PunchStrength),
            PunchSeconds,
            PunchVibrato,
            PunchElasticity
        );
    }
}
