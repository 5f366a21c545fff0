using System.Numerics;
using Brindor.Engine.Curves;
using Brindor.Engine.UI;
using Brindor.Game.UI.Animation;

namespace Brindor.Game.UI.DropsAnimation;

/// <summary>One step of a flying item: a move, a flight to its target, a pause or a started animation.</summary>
public sealed class ItemAnimation
{
    /// <summary>What a step does; the numbers are stored in content.</summary>
    public enum EType
    {
        MoveRelative = 0,
        FlyToTarget = 1,
        Pause = 2,
        StartAnimator = 3,
        RandomAngleMovement = 4,
        MoveRelativeRandom = 5,
        StartSimpleUiAnimation = 6,
    }

    private MovingItemBase? _movingItem;
    private RectTransform? _rectTransformItem;
    private float _currentTime;
    private float _lastX;
    private float _lastY;
    private bool _pristine = true;

    public EType Type { get; init; }

    /// <summary>Share of the distance covered at each share of the duration, both 0 to 1.</summary>
    public AnimationCurve NormalizedCurveX { get; init; } = AnimationCurve.Linear(0, 0, 1, 1);

    public AnimationCurve NormalizedCurveY { get; init; } = AnimationCurve.Linear(0, 0, 1, 1);

    /// <summary>Canvas units; for <see cref="EType.RandomAngleMovement"/> the radius.</summary>
    public float DistanceX { get; set; }

    public float MinDistanceX { get; init; }

    public bool RandomFlipX { get; init; }

    public float DistanceY { get; set; }

    public float MinDistanceY { get; init; }

    public bool RandomFlipY { get; init; }

    public float DistanceVariationX { get; init; }

    public float DistanceVariationY { get; init; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    public Action? Animator { get; init; }

    public SimpleUiAnimationBase? SimpleUiAnimation { get; init; }

    /// <summary>Prepares the step for <paramref name="item"/>; a flight measures the way to its target now.</summary>
    public void InitAnimation(MovingItemBase item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _movingItem = item;
        _rectTransformItem = item.SceneObject.GetRect();
        _currentTime = 0;
        switch (Type)
        {
            case EType.FlyToTarget:
                DistanceX = DistanceY = 0;
                var target = ItemManager.FindTarget(item);
                if (target is null)
                {
                    item.OnTargetRemoved(null);
                    return;
                }
                var way = CanvasOffset(_rectTransformItem, target.SceneObject.GetRect());
                DistanceX = way.X;
                DistanceY = way.Y;
                break;
            case EType.RandomAngleMovement:
                var angle = 2 * MathF.PI * Random.Shared.NextSingle();
                DistanceY = DistanceX * MathF.Sin(angle);
                DistanceX *= MathF.Cos(angle);
                break;
            case EType.MoveRelativeRandom:
                DistanceX = RandomBetween(MinDistanceX, DistanceX, RandomFlipX);
                DistanceY = RandomBetween(MinDistanceY, DistanceY, RandomFlipY);
                break;
        }
        if (DistanceVariationX > 0)
            DistanceX += (Random.Shared.NextSingle() * 2 - 1) * DistanceVariationX;
        if (DistanceVariationY > 0)
            DistanceY += (Random.Shared.NextSingle() * 2 - 1) * DistanceVariationY;
    }

    /// <summary>Runs the step by <paramref name="dt"/> seconds: whether it still runs, and the move since the last sample.</summary>
    public (bool Running, float X, float Y) Evaluate(float dt)
    {
        _currentTime += dt;
        var t = Duration <= 0 ? 1 : MathF.Min(_currentTime / Duration, 1);
        var running = _currentTime < Duration;
        switch (Type)
        {
            case EType.Pause:
                return (running, 0, 0);
            case EType.StartAnimator:
                Animator?.Invoke();
                return (false, 0, 0);
            case EType.StartSimpleUiAnimation:
                SimpleUiAnimation?.Play(false);
                return (false, 0, 0);
        }
        var (x, y) = Sample(t);
        if (Type == EType.FlyToTarget && !running && _movingItem is { } item)
        {
            if (ItemManager.FindTarget(item) is { } target)
                target.OnSourceArrived(item);
        }
        return (running, x, y);
    }

    private (float X, float Y) Sample(float t)
    {
        var x = NormalizedCurveX.Evaluate(t) * DistanceX;
        var y = NormalizedCurveY.Evaluate(t) * DistanceY;
        var (fromX, fromY) = _pristine ? (0f, 0f) : (_lastX, _lastY);
        _pristine = false;
        _lastX = x;
        _lastY = y;
        return (x - fromX, y - fromY);
    }

    // Both rectangles' centres in screen pixels, the way between them in the item's canvas units.
    private static Vector2 CanvasOffset(RectTransform item, RectTransform target)
    {
        Canvas.ForceUpdateCanvases();
        var pixels = target.WorldRect.Center - item.WorldRect.Center;
        var scale = Canvas.FindRoot(item.SceneObject)?.ScaleFactor ?? 1;
        return scale > 0 ? pixels / scale : pixels;
    }

    private static float RandomBetween(float min, float max, bool flip)
    {
        var value = min + (max - min) * Random.Shared.NextSingle();
        return flip && Random.Shared.NextSingle() > 0.5f ? -value : value;
    }
}
