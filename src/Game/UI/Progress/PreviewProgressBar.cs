using System.Numerics;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Progress;

/// <summary>
/// A progress bar with a second bar behind its fill that shows a value in advance, such as where what the player
/// is about to give would fill it to.
/// </summary>
public sealed class PreviewProgressBar : ProgressBarSizeDeltaView
{
    private Vector2 _initialPreviewTransformSize;
    private Vector2 _previewTarget;

    /// <summary>The preview bar, resized along the same side as the fill.</summary>
    public RectTransform? Previewbar
    {
        get;
        set
        {
            field = value;
            // A new bar shows no preview until one is set.
            value?.SceneObject.SetActive(false);
        }
    }

    /// <summary>The value the preview shows, 0 to 1.</summary>
    public float PreviewAmount { get; private set; }

    public override void SetPercentageInstantly(float value)
    {
        base.SetPercentageInstantly(value);
        SetPreviewInstantly(value);
    }

    public void SetPreviewInstantly(float value)
    {
        Previewbar?.SceneObject.SetActive(value > 0);
        PreviewAmount = Math.Clamp(value, 0, 1);
        _previewTarget = PreviewTarget(PreviewAmount);
        Previewbar?.SizeDelta = _previewTarget;
    }

    public void HidePreview() => Previewbar?.SceneObject.SetActive(false);

    private Vector2 PreviewTarget(float value)
    {
        if (_initialPreviewTransformSize == Vector2.Zero && Previewbar is not null)
            _initialPreviewTransformSize = Previewbar.SizeDelta;
        var target = _initialPreviewTransformSize;
        target[(int)Dimension] *= value;
        return target;
    }
}
