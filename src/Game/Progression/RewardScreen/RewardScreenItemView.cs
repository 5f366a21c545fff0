using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.Tweens;
using Brindor.Engine.UI;
using Brindor.Game.Assets.ZoneImages;
using Brindor.Game.UI.GameWidgets;

namespace Brindor.Game.Progression.RewardScreen;

/// <summary>
/// A reward card: it starts face down, and shown it flips open and says so; skipped, it stands open at once.
/// </summary>
public class RewardScreenItemView : Component
{
    /// <summary>Seconds a card takes to flip open.</summary>
    public const float FlipDuration = 0.3f;

    private Tween? _flip;

    /// <summary>The face of the card, which turns about its upright axis as it opens.</summary>
    public RectTransform? Face { get; set; }

    /// <summary>The back the card shows until it opens.</summary>
    public SceneObject? Back { get; set; }

    public ZoneTypeImage? ResourceIcon { get; set; }

    public Label? Amount { get; set; }

    public TooltipSource? TooltipSource { get; set; }

    /// <summary>Raised once a reveal has finished.</summary>
    public event Action OnFlipAnimationDone = () => { };

    public bool IsOpen { get; private set; }

    /// <summary>Opens the card with its flip, or turns it face down again.</summary>
    public virtual void Show(bool on)
    {
        _flip?.Kill();
        _flip = null;
        if (!on)
        {
            IsOpen = false;
            SetOpenness(0);
            return;
        }
        if (IsOpen)
            return;
        IsOpen = true;
        SetOpenness(0);
        _flip = Tweening
            .To(() => 0f, SetOpenness, 1, FlipDuration)
            .SetTarget(this)
            .OnComplete(FinishFlip);
    }

    /// <summary>Ends a running flip at once, the card open.</summary>
    public void SkipAnimation()
    {
        if (_flip is null)
            return;
        _flip.Kill();
        FinishFlip();
    }

    private void FinishFlip()
    {
        _flip = null;
        SetOpenness(1);
        OnFlipAnimationDone();
    }

    // The back shows for the first half of the turn, the face for the second.
    private void SetOpenness(float openness)
    {
        Back?.SetActive(openness < 0.5f);
        Face?.SceneObject.SetActive(openness >= 0.5f);
        var width = MathF.Abs(MathF.Cos(openness * MathF.PI));
        if (Face is not null)
            Face.Transform.LocalScale = new Vector3(openness >= 0.5f ? width : 0, 1, 1);
        if (Back?.GetRect() is { } back)
            back.Transform.LocalScale = new Vector3(openness < 0.5f ? width : 0, 1, 1);
    }

    protected override void OnDisable()
    {
        _flip?.Kill();
        _flip = null;
    }

    /// <summary>A shown copy of <paramref name="template"/> under <paramref name="parent"/>.</summary>
    public static T Copy<T>(T? template, RectTransform parent)
        where T : RewardScreenItemView
    {
        ArgumentNullException.ThrowIfNull(parent);
        var card = SceneObject.Instantiate(
            template
                ?? throw new InvalidOperationException("A reward row lacks its card template."),
            parent.SceneObject
        );
        card.SceneObject.SetActive(true);
        return card;
    }
}
