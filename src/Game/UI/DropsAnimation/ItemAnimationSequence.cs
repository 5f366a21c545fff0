/*
 * Plays a flying item's steps in order. Start prepares the first step, and each Evaluate call
 * advances the current one and returns its move, preparing the next step when one ends.
 */
namespace Brindor.Game.UI.DropsAnimation;

/// <summary>Steps of a flying item played one after the other.</summary>
public sealed class ItemAnimationSequence
{
    public const int NoAnimation = -1;

    private int _currentIdx = NoAnimation;

    public IReadOnlyList<ItemAnimation> Animations { get; init; } = [];

    public bool IsRunning => _currentIdx != NoAnimation;

    public ItemAnimation? GetItemAnimation(int index) =>
        index >= 0 && index < Animations.Count ? Animations[index] : null;

    /// <summary>Starts at the first step; a sequence without steps stays idle.</summary>
    public void Start(MovingItemBase item)
    {
        if (Animations.Count == 0)
            return;
        _currentIdx = 0;
        Animations[0].InitAnimation(item);
    }

    public (bool Running, float X, float Y) Evaluate(MovingItemBase item, float dt)
    {
        if (!IsRunning)
            return (false, 0, 0);
        var (running, x, y) = Animations[_currentIdx].Evaluate(dt);
        if (running)
            return (true, x, y);
        // The finished step's last move is still returned, or the item would stop short. Time left
        // over from dt is not passed on to the next step.
        _currentIdx++;
        if (_currentIdx >= Animations.Count)
        {
            // Back to idle, so further calls return no move until Start is called again.
            _currentIdx = NoAnimation;
            return (false, x, y);
        }
        Animations[_currentIdx].InitAnimation(item);
        return (true, x, y);
    }
}
