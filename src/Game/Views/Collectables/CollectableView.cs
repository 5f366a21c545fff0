/*
 * Plays one of four directional collect clips, or a single general one, and tells its owner when
 * the clip is over. OnEnable shortens the clip names and finds out whether directional clips
 * exist; PlayCollectAnimation then picks the variant, starts the clip and arms a check that Update
 * polls until the player stops. PlayEffect uses the variant chosen last, so it belongs after
 * PlayCollectAnimation. OnAnimationStateExit reports an end too, but the state chart activity is
 * completed only by Update or, without a player, by PlayCollectAnimation.
 */
using System.Numerics;
using Brindor.Engine.Animation;
using Brindor.Engine.Scenes;
using Brindor.Game.Views.Behaviours;
using Brindor.StateCharts;

namespace Brindor.Game.Views.Collectables;

/// <summary>
/// Plays a collectable's collect animation toward the side it is collected from, with a finish effect turned the
/// same way, and reports the animation's end; also plays its shake and grow animations.
/// </summary>
public sealed class CollectableView : Component, AnimatorStatePublisher.IAnimationStateReceiver
{
    public const string CollectClipName = "Collect";
    public const string ShakeClipName = "Shake";
    public const string GrowClipName = "Grow";
    public const string CollectedAnimationIdentifier = "Collected";

    /// <summary>By compass variant: north, east, south, west.</summary>
    public static readonly IReadOnlyList<string> CollectClipNames =
    [
        "CollectNorth",
        "CollectEast",
        "CollectSouth",
        "CollectWest",
    ];

    private const float VariantTurn = 45;
    private const float QuarterTurn = 90;
    private const float HalfTurn = 180;
    private const int VariantCount = 4;

    private int _directionVariant;
    private SceneObject? _finishEffect;
    private bool _hasDirectionVariants;
    /// <summary>
    /// Set while a collect is awaited; without it the end of a shake or grow clip would be reported
    /// as a collect.
    /// </summary>
    private bool _updateCheck;
    private IStateChartDoActivity? _collectActivity;

    public ClipPlayer? Animation { get; set; }

    public SceneTemplate? FinishEffect { get; set; }

    /// <summary>Invoked when the collect animation ends.</summary>
    public Action? CollectAnimationFinished { get; set; }

    public int DirectionVariant => _directionVariant;

    public void PlayCollectAnimation(Vector3 collectDirection, IStateChartDoActivity? activity)
    {
        _collectActivity = activity;
        _directionVariant = GetDirectionVariant(
            Transform.InverseTransformDirection(collectDirection)
        );
        if (Animation is null)
        {
            CollectAnimationFinished?.Invoke();
            activity?.Complete();
            return;
        }
        Animation.Play(
            _hasDirectionVariants ? CollectClipNames[_directionVariant] : CollectClipName
        );
        _updateCheck = true;
    }

    public void PlayEffect()
    {
        if (FinishEffect is null)
            return;
        if (_finishEffect is null || _finishEffect.IsDestroyed)
            _finishEffect = FinishEffect.Instantiate();
        // Detached first, so that the local scale written below is not multiplied by a parent's;
        // HideFinishEffect takes the instance back under the view for reuse.
        _finishEffect.SetParent(null);
        var anchor = Transform.Parent ?? Transform;
        var effect = _finishEffect.Transform;
        effect.Position = anchor.Position;
        effect.Rotation =
            anchor.Rotation * Angles.FromEuler(0, _directionVariant * QuarterTurn + QuarterTurn, 0);
        effect.LocalScale = anchor.LocalScale;
        _finishEffect.SetActive(true);
    }

    public void PlayShakeAnimation() => PlayAnimation(ShakeClipName);

    public void PlayGrowAnimation() => PlayAnimation(GrowClipName);

    public void PlayAnimation(string state)
    {
        if (Animation is not null && Animation.Contains(state))
            Animation.Play(state);
    }

    public void OnAnimationStateExit(string identifier)
    {
        if (identifier != CollectedAnimationIdentifier)
            return;
        HideFinishEffect();
        CollectAnimationFinished?.Invoke();
    }

    /// <summary>The compass variant (0 to 3) of a direction in the view's own space.</summary>
    public static int GetDirectionVariant(Vector3 direction)
    {
        // The 45 degree turn puts the borders between variants on the diagonals instead of the
        // axes. The angle after it, from -180 to 180, is shifted and cut into quarters: -135 gives
        // 45 / 90 = 0, 0 gives 2, and 180 gives 4, which wraps to 0. A zero vector has angle 0 and
        // so yields 2.
        var turned = Vector3.Transform(direction, Angles.FromEuler(0, VariantTurn, 0));
        var angle = SignedAngle(-Vector3.UnitZ, turned, Vector3.UnitY);
        // +180 and -180 are one direction: straight ahead counts as north.
        return (int)((angle + HalfTurn) / QuarterTurn) % VariantCount;
    }

    protected override void OnEnable()
    {
        if (Animation is null)
            return;
        // Shortening comes first because Contains looks for the short names. Only the north clip
        // is tested, so a model that has it needs all four.
        ClipStateNames.Shorten(Animation);
        _hasDirectionVariants = Animation.Contains(CollectClipNames[0]);
    }

    protected override void Update()
    {
        if (!_updateCheck || (Animation is not null && Animation.IsPlaying))
            return;
        _updateCheck = false;
        HideFinishEffect();
        CollectAnimationFinished?.Invoke();
        _collectActivity?.Complete();
    }

    private void HideFinishEffect()
    {
        if (_finishEffect is null || _finishEffect.IsDestroyed)
            return;
        _finishEffect.SetParent(SceneObject);
        _finishEffect.SetActive(false);
    }

    private static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var lengths = from.Length() * to.Length();
        if (lengths < float.Epsilon)
            return 0;
        // Rounding can push the cosine slightly past 1, for which Acos returns NaN.
        var cos = Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1);
        var angle = float.RadiansToDegrees(MathF.Acos(cos));
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -angle : angle;
    }
}
