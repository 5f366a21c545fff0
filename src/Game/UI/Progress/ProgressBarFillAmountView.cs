using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.Progress;

/// <summary>A simple bar that animates the fill amount of a filled image.</summary>
public class ProgressBarFillAmountView : Component
{
    private float _fillAmount;
    private Sequence? _sequence;

    public Image? Image { get; set; }

    /// <summary>Seconds of each fill step.</summary>
    public float FillSpeed { get; set; } = 1;

    public bool FillBeforeSettingLowerValue { get; set; } = true;

    public Action? OnComplete { get; set; }

    public Label? TextElement { get; set; }

    public float FillAmount => _fillAmount;

    /// <summary>Animates to the value; an animation still running is stopped first, so it cannot overwrite it.</summary>
    public Sequence SetPercentage(float value)
    {
        _sequence?.Kill();
        var sequence = Tweening.Sequence();
        _sequence = sequence;
        if (FillBeforeSettingLowerValue && value < _fillAmount)
            sequence.Append(FillTween(1).OnComplete(() => SetFill(0)));
        sequence.Append(FillTween(value));
        _fillAmount = value;
        sequence.OnComplete(() =>
        {
            _sequence = null;
            OnComplete?.Invoke();
        });
        sequence.Play();
        return sequence;
    }

    /// <summary>Shows the value at once, stopping a running animation.</summary>
    public void SetPercentageInstantly(float value)
    {
        _sequence?.Kill();
        _sequence = null;
        SetFill(value);
        _fillAmount = value;
    }

    public void SetText(string text)
    {
        if (TextElement is not null)
            TextElement.Text = text;
    }

    protected override void OnDestroy() => _sequence?.Kill();

    private Tweener<float> FillTween(float end) =>
        Tweening.To(() => Image?.FillAmount ?? end, SetFill, end, FillSpeed).SetTarget(this);

    private void SetFill(float value)
    {
        if (Image is not null)
            Image.FillAmount = value;
    }
}
