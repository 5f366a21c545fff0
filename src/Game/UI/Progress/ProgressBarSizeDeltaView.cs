using System.Globalization;
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.Animation;
using Brindor.ZoneSimulation.Catalogue;

namespace Brindor.Game.UI.Progress;

/// <summary>
/// The game's main progress bar: shows a fraction by resizing its fill element along one side, animates changes,
/// can count a label along, warns when full and plays a completion animation on reaching full.
/// </summary>
public class ProgressBarSizeDeltaView : Component
{
    private float _fillAmount;
    private Vector2 _initialTransformSize;
    private Vector2 _fillImageSize;
    private Vector2 _target;
    private Sequence? _sequence;

    /// <summary>The numbers a label counts through while the bar fills.</summary>
    public readonly record struct TextUpdateOptions(
        int StartValue,
        int EndValue,
        int MaxValue,
        bool AutomaticUpdate
    );

    /// <summary>The fill element whose size shows the value.</summary>
    public RectTransform? Progressbar
    {
        get;
        set
        {
            field = value;
            UpdateFillImageMinSize();
        }
    }

    /// <summary>Seconds of one fill animation, or of a change over the full length with <see cref="ConsistentFillSpeed"/>.</summary>
    public float FillSpeed { get; set; } = 1;

    public bool ConsistentFillSpeed { get; set; }

    public Ease FillAnimationEase { get; set; } = Tweening.DefaultEase;

    /// <summary>A lower value is reached by filling to full first and growing again from empty.</summary>
    public bool FillBeforeSettingLowerValue { get; set; } = true;

    public ZoneTypeImage? ItemImage { get; set; }

    /// <summary>Adds the size of the fill element's own sprite to every target in the growing side.</summary>
    public bool UseFillImageMinSize
    {
        get;
        set
        {
            field = value;
            UpdateFillImageMinSize();
        }
    }

    public Action? OnComplete { get; set; }

    public Label? TextElement { get; set; }

    /// <summary>Shown while the requested value is 1 or more.</summary>
    public SceneObject? WarningOverLay { get; set; }

    public Dimension Dimension { get; set; }

    public SimpleUiAnimation? OnProgressCompleteAnimation { get; set; }

    /// <summary>The full size of the fill element; (0, 0) until measured or stored.</summary>
    public Vector2 InitialTransformSize
    {
        get => _initialTransformSize;
        set => _initialTransformSize = value;
    }

    public float FillAmount => _fillAmount;

    /// <summary>Raised when a fill animation ends at full.</summary>
    public event Action? OnProgressBarFullEvent;

    public virtual Sequence IncreasePercentage(
        float value,
        TextUpdateOptions updateOptions = default
    ) => SetPercentage(_fillAmount + value, updateOptions);

    public virtual Sequence SetPercentage(float value, TextUpdateOptions updateOptions = default)
    {
        SetFullOverlayEnabled(value >= 1);
        value = Math.Clamp(value, 0, 1);
        _sequence?.Kill();
        var sequence = Tweening.Sequence();
        _sequence = sequence;
        _target = TargetSize(value);
        if (FillBeforeSettingLowerValue && value < _fillAmount)
        {
            var full = _initialTransformSize;
            sequence.Append(
                ResizeTween(full)
                    .SetEase(FillAnimationEase)
                    .OnComplete(() => SetFillSize(TargetSize(0)))
            );
        }
        sequence.Append(ResizeTween(_target).SetEase(FillAnimationEase));
        _fillAmount = value;
        if (updateOptions.AutomaticUpdate)
            sequence.OnUpdate(() => ShowCount(sequence, updateOptions));
        sequence.OnComplete(CompleteFill);
        sequence.Play();
        return sequence;
    }

    public virtual void SetPercentageInstantly(float value)
    {
        SetFullOverlayEnabled(value >= 1);
        value = Math.Clamp(value, 0, 1);
        _fillAmount = value;
        _target = TargetSize(value);
        SetFillSize(_target);
        _sequence?.Kill();
        _sequence = null;
    }

    public void SetText(string text)
    {
        if (TextElement is not null)
            TextElement.Text = text;
    }

    public void SetItemType(ZoneTypeNames.Key itemType)
    {
        if (ItemImage is not null)
            ItemImage.ZoneType = itemType;
    }

    public void SetFullOverlayEnabled(bool isEnabled = true) =>
        WarningOverLay?.SetActive(isEnabled);

    /// <summary>Stores the fill element's current size as its full size.</summary>
    public void SaveProgresBarSize()
    {
        if (Progressbar is not null)
            _initialTransformSize = Progressbar.SizeDelta;
    }

    protected override void OnDestroy() => _sequence?.Kill();

    private Vector2 TargetSize(float value)
    {
        if (_initialTransformSize == Vector2.Zero && Progressbar is not null)
            _initialTransformSize = Progressbar.SizeDelta;
        var axis = (int)Dimension;
        var target = _initialTransformSize;
        target[axis] = _fillImageSize[axis] + _initialTransformSize[axis] * value;
        return target;
    }

    // Measured when the fill is set up, so the animation keeps one duration however it is eased.
    private float DurationFor(Vector2 target)
    {
        if (!ConsistentFillSpeed || Progressbar is null)
            return FillSpeed;
        var axis = (int)Dimension;
        var full = _initialTransformSize[axis];
        return full == 0
            ? 0
            : FillSpeed * MathF.Abs(Progressbar.SizeDelta[axis] - target[axis]) / full;
    }

    private Tweener<Vector2> ResizeTween(Vector2 target) =>
        Tweening
            .To(() => Progressbar?.SizeDelta ?? target, SetFillSize, target, DurationFor(target))
            .SetTarget(this);

    private void SetFillSize(Vector2 size)
    {
        if (Progressbar is not null)
            Progressbar.SizeDelta = size;
    }

    private void ShowCount(Sequence sequence, TextUpdateOptions options)
    {
        var shown = (int)(
            options.StartValue
            + sequence.ElapsedFraction() * (options.EndValue - options.StartValue)
        );
        SetText(string.Create(CultureInfo.InvariantCulture, $"{shown} / {options.MaxValue}"));
    }

    private void CompleteFill()
    {
        _sequence = null;
        OnComplete?.Invoke();
        if (_fillAmount < 1)
            return;
        OnProgressBarFullEvent?.Invoke();
        OnProgressCompleteAnimation?.Play(backwards: false);
    }

    private void UpdateFillImageMinSize() =>
        _fillImageSize =
            UseFillImageMinSize
            && Progressbar?.SceneObject.GetComponent<Image>()?.Sprite is { } sprite
                ? sprite.Size
                : Vector2.Zero;
}

/// <summary>The side of a bar that grows.</summary>
public enum Dimension
{
    Width = 0,
    Height = 1,
}
