namespace Brindor.Engine.Routines;

/// <summary>
/// A wait of game time; a routine that yields it resumes in the first frame at least that many seconds later.
/// One instance may be yielded again and by several routines: each wait counts from its own yield.
/// </summary>
public sealed class WaitForSeconds(float seconds)
{
    internal float Seconds { get; } = seconds;
}
