/*
 * Carries one icon through its flight. StartAnimation starts the parallel sequences and subscribes
 * OnTick; each tick sums the offsets the sequences return and adds the sum to the icon's anchored
 * position. The first tick in which no sequence is still running calls Finish, which unsubscribes
 * and passes control to the overridable OnAnimationFinished. OnTargetRemoved and OnDisable end in
 * the same Finish, so an override sees one way out.
 */
using System.Numerics;
using Brindor.Engine.Scenes;
using Brindor.Engine.UI;
using Brindor.Game.UI.Animation;
using Brindor.Modules.Services.TickProviders;
using Brindor.Modules.StateCharts.Factory;

namespace Brindor.Game.UI.DropsAnimation;

/// <summary>An icon that plays its sequences side by side, moving by their summed offsets, and is destroyed after.</summary>
public abstract class MovingItemBase : IdentifiableItem
{
    private bool _playing;

    [field: Inject]
    public ITickProvider TickProvider { get; } = null!;

    public IReadOnlyList<ItemAnimationSequence> ParallelSequences { get; set; } = [];

    /// <summary>Played when the item has nowhere to fly; its end destroys the item.</summary>
    public SimpleUiAnimationBase? NoTargetFoundAnimation { get; set; }

    public virtual void OnTargetRemoved(TargetItemBase? target)
    {
        target?.OnSourceArrived(this);
        if (NoTargetFoundAnimation is { } animation)
        {
            // Set before Play, so that an animation ending at once still finds its callback.
            animation.OnAnimationFinishedOnce = Finish;
            animation.Play(false);
        }
        else
            Finish();
    }

    public virtual void PrepareForDelayedDestroy() { }

    public virtual void OnAnimationFinished() => SceneObject.Destroy(SceneObject);

    public void Play() => StartAnimation();

    /// <summary>
    /// A sequence index out of range gives null; the step index is passed on unchecked to the
    /// sequence.
    /// </summary>
    public ItemAnimation? GetAnimation(int sequenceIdx, int stepIdx) =>
        sequenceIdx >= 0 && sequenceIdx < ParallelSequences.Count
            ? ParallelSequences[sequenceIdx].GetItemAnimation(stepIdx)
            : null;

    public virtual void StartAnimation()
    {
        foreach (var sequence in ParallelSequences)
            sequence.Start(this);
        // Start receives this item and may destroy it; a destroyed item must not subscribe.
        if (IsDestroyed)
            return;
        _playing = true;
        TickProvider.Subscribe(OnTick, SubscriptionOrigin.Zone);
    }

    // A disabled item ends, which by default destroys it.
    protected override void OnDisable()
    {
        if (_playing)
            Finish();
    }

    private void OnTick(float dt)
    {
        if (IsDestroyed || SceneObject.IsDestroyed)
        {
            TickProvider.Unsubscribe(OnTick);
            return;
        }
        // An item without sequences keeps waiting; without this return, running would stay false
        // and the item would finish on its first tick.
        if (ParallelSequences.Count == 0)
            return;
        var offset = Vector2.Zero;
        var running = false;
        foreach (var sequence in ParallelSequences)
        {
            var (stillRunning, x, y) = sequence.Evaluate(this, dt);
            offset += new Vector2(x, y);
            // One running sequence is enough to keep the item flying, and finished ones are still
            // evaluated. Offsets (3, 0) and (0, 2) move the icon by (3, 2).
            running |= stillRunning;
        }
        // Evaluate may have destroyed the item, whose rectangle must then be left alone.
        if (IsDestroyed)
            return;
        if (offset != Vector2.Zero)
            SceneObject.GetRect().AnchoredPosition += offset;
        if (!running)
            Finish();
    }

    private void Finish()
    {
        if (IsDestroyed)
            return;
        // Cleared before OnAnimationFinished, so that an OnDisable caused by it does not enter
        // Finish again.
        _playing = false;
        TickProvider?.Unsubscribe(OnTick);
        OnAnimationFinished();
    }
}

/// <summary>A moving item whose identity is two enumeration values.</summary>
public abstract class MovingItem<TCategory, TSubType> : MovingItemBase
    where TCategory : struct, Enum
    where TSubType : struct, Enum
{
    public abstract TCategory GetCategory();

    public abstract TSubType GetSubType();

    public override int GetCategoryInt() => EnumToInt(GetCategory());

    public override int GetSubTypeInt() => EnumToInt(GetSubType());
}
