/*
 * Drives the fill of a bar with at most one tween sequence at a time. SetPercentage kills the
 * running sequence, builds a new one from one or two fill steps, plays it and returns it;
 * SetPercentageInstantly kills it too and writes the fill directly. While a sequence runs it can
 * also rewrite the label, and its completion invokes OnTargetValueReached.
 */
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;

namespace Brindor.Game.UI.GameWidgets;

/// <summary>A fill-amount bar that animates towards a value and can count a number up in its label.</summary>
public class AnimatedProgressBarView : Component
{
    private Sequence? _sequence;

    public Image? Progressbar { get; set; }

    /// <summary>Seconds per fill step.</summary>
    public float FillSpeed { get; set; } = 1;

    /// <summary>A lower value first fills the bar up, then starts again from empty.</summary>
    public bool FillBeforeSettingLowerValue { get; set; } = true;

    public Label? TextElement { get; set; }

    public Action? OnTargetValueReached { get; set; }

    public Sequence SetPercentage(float value, TextUpdateOptions options)
    {
        var bar = Progressbar ?? throw new InvalidOperationException($"{Name} has no bar to fill");
        var target = Math.Clamp(value, 0, 1);
        // Two live sequences would both write the fill amount, so the old one goes first.
        StopSequence();
        var sequence = Tweening.Sequence();
        // From 0.8 to 0.3 the bar fills to 1, drops to 0 and fills to 0.3, which takes two steps
        // of FillSpeed seconds. A target of 0 ends with the drop and needs no second step.
        if (FillBeforeSettingLowerValue && target < bar.FillAmount)
        {
            sequence.Append(Fill(bar, 1));
            sequence.AppendCallback(() => bar.FillAmount = 0);
            if (target > 0)
                sequence.Append(Fill(bar, target));
        }
        else
        {
            sequence.Append(Fill(bar, target));
        }
        if (options.AutomaticUpdate)
            sequence.OnUpdate(() => SetText(CountedText(options, sequence.ElapsedFraction())));
        sequence.OnComplete(() => OnTargetValueReached?.Invoke());
        sequence.Play();
        _sequence = sequence;
        return sequence;
    }

    public void SetPercentageInstantly(float value)
    {
        // A sequence left running would overwrite the value on its next update.
        StopSequence();
        Progressbar?.FillAmount = Math.Clamp(value, 0, 1);
    }

    public void SetText(string text) => TextElement?.Text = text;

    /// <summary>
    /// The cast cuts off the fraction: from 10 to 20 of 50, a quarter of the way gives 10 +
    /// (int)2.5, shown as "12 / 50".
    /// </summary>
    private static string CountedText(TextUpdateOptions options, float fraction) =>
        $"{options.StartValue + (int)(fraction * (options.EndValue - options.StartValue))} / {options.MaxValue}";

    private Tweener<float> Fill(Image bar, float to) =>
        Tweening
            .To(() => bar.FillAmount, v => bar.FillAmount = v, to, FillSpeed)
            .SetEase(Ease.Linear);

    private void StopSequence()
    {
        _sequence?.Kill();
        _sequence = null;
    }

    /// <summary>How the label counts while the bar fills.</summary>
    public readonly record struct TextUpdateOptions(
        int StartValue,
        int EndValue,
        int MaxValue,
        bool AutomaticUpdate
    );
}
