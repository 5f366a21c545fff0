using Brindor.Engine.Assets;

namespace Brindor.Game.World.Fading;

/// <summary>How long world objects take to fade, in seconds.</summary>
public sealed class FadeObjectStateChartConfig : DataAsset
{
    public float ForeshadowedOpacity { get; set; } = 0.5f;

    public float FadeToForeshadowedDuration { get; set; } = 1f;

    /// <summary>The fade-in of opacity and fog.</summary>
    public float FadeToFullyVisibleDuration { get; set; } = 1f;

    public float FadeOutDuration { get; set; } = 1f;
}
