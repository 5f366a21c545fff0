using System.Numerics;
using Brindor.Engine.Desktop.Input;

namespace Brindor.Playthrough.Driver;

/// <summary>
/// Plays the game as a person does, through pointer and keys only: a test reads like the player's diary. Points are
/// device pixels of the game's window with the origin at its bottom-left corner and y up, as the engine counts them.
/// Every step fails the test as soon as the game has logged an error, and every tap or key once a screen shows only as
/// the placeholder.
/// </summary>
public abstract class Player : IDisposable
{
    /// <summary>Pointer moves a drag is split into, so the game sees a motion and not a jump.</summary>
    public const int DragSteps = 12;

    /// <summary>Frames a finger rests over a point before it presses, and holds it down in a tap.</summary>
    public const int TapFrames = 2;

    /// <summary>Taps the point as a person does: over it, a moment's rest, down for a moment, up.</summary>
    public void Tap(Vector2 point) => TapIf(point, () => true);

    /// <summary>
    /// As <see cref="Tap(Vector2)"/>, but after the moment's rest presses only while <paramref name="stillAimed"/>
    /// holds, as a person holds back when something moves in front; answers whether it pressed.
    /// </summary>
    public bool TapIf(Vector2 point, Func<bool> stillAimed)
    {
        ArgumentNullException.ThrowIfNull(stillAimed);
        ThrowIfErrors();
        ThrowIfStandIn();
        for (var frame = 0; frame < TapFrames; frame++)
            MovePointer(point, held: false);
        if (!stillAimed())
            return false;
        for (var frame = 0; frame < TapFrames; frame++)
            MovePointer(point, held: true);
        MovePointer(point, held: false);
        ThrowIfErrors();
        return true;
    }

    /// <summary>Presses the point and keeps the finger down for <paramref name="frames"/> frames; <see cref="Release"/> lifts it.</summary>
    public void PressAndHold(Vector2 point, int frames)
    {
        ThrowIfErrors();
        for (var frame = 0; frame < TapFrames; frame++)
            MovePointer(point, held: false);
        for (var frame = 0; frame < frames; frame++)
            MovePointer(point, held: true);
        ThrowIfErrors();
    }

    /// <summary>Keeps a pressed finger down, still, at <paramref name="point"/> for <paramref name="frames"/> more frames.</summary>
    public void Hold(Vector2 point, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            MovePointer(point, held: true);
        ThrowIfErrors();
    }

    /// <summary>Lifts the finger where it is.</summary>
    public void Release(Vector2 point)
    {
        MovePointer(point, held: false);
        ThrowIfErrors();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in even steps to <paramref name="to"/> and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        ThrowIfErrors();
        MovePointer(from, held: false);
        MovePointer(from, held: true);
        for (var step = 1; step <= DragSteps; step++)
            MovePointer(Vector2.Lerp(from, to, (float)step / DragSteps), held: true);
        MovePointer(to, held: false);
        ThrowIfErrors();
    }

    /// <summary>
    /// Presses at the first point, moves in even steps through each of the others in turn and lets go at the last,
    /// as a finger drawing one stroke over several targets.
    /// </summary>
    public void DragThrough(params Vector2[] path)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(path.Length, 2);
        ThrowIfErrors();
        MovePointer(path[0], held: false);
        MovePointer(path[0], held: true);
        for (var leg = 1; leg < path.Length; leg++)
        {
            for (var step = 1; step <= DragSteps; step++)
                MovePointer(
                    Vector2.Lerp(path[leg - 1], path[leg], (float)step / DragSteps),
                    held: true
                );
        }
        MovePointer(path[^1], held: false);
        ThrowIfErrors();
    }

    /// <summary>
    /// Presses at the first point and jumps through the others, one move each, letting go at the last: a quick stroke
    /// on a slow frame, which the game sees only at its corners.
    /// </summary>
    public void Flick(params Vector2[] path)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfLessThan(path.Length, 2);
        ThrowIfErrors();
        MovePointer(path[0], held: false);
        MovePointer(path[0], held: true);
        foreach (var point in path[1..])
            MovePointer(point, held: true);
        MovePointer(path[^1], held: false);
        ThrowIfErrors();
    }

    /// <summary>Presses at <paramref name="from"/>, holds still for <paramref name="frames"/> frames, then drags to <paramref name="to"/>.</summary>
    public void HoldAndDrag(Vector2 from, Vector2 to, int frames)
    {
        ThrowIfErrors();
        MovePointer(from, held: false);
        for (var frame = 0; frame <= frames; frame++)
            MovePointer(from, held: true);
        for (var step = 1; step <= DragSteps; step++)
            MovePointer(Vector2.Lerp(from, to, (float)step / DragSteps), held: true);
        MovePointer(to, held: false);
        ThrowIfErrors();
    }

    /// <summary>Turns the wheel over the point; positive notches turn it away from the player, which zooms in.</summary>
    public void Wheel(Vector2 at, int notches)
    {
        ThrowIfErrors();
        MovePointer(at, held: false);
        for (var notch = 0; notch < Math.Abs(notches); notch++)
            TurnWheel(Math.Sign(notches));
        ThrowIfErrors();
    }

    /// <summary>Presses and releases one key.</summary>
    public void Press(Key key)
    {
        ThrowIfErrors();
        ThrowIfStandIn();
        PressKey(key);
        ThrowIfErrors();
    }

    /// <summary>
    /// Lets the game run until <paramref name="condition"/> holds. Fails naming <paramref name="what"/> when it
    /// still does not after the player's patience, and at once when the game logs an error meanwhile.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var frame = 0; frame < Patience; frame++)
        {
            ThrowIfErrors();
            if (condition())
                return;
            Wait();
        }
        ThrowIfErrors();
        ThrowIfStandIn();
        if (!condition())
            throw new PlaythroughException(
                $"Waited {Patience} frames for {what}, but it never happened."
            );
    }

    /// <summary>The middle of the game's window.</summary>
    public Vector2 Centre => new Vector2(WindowWidth, WindowHeight) / 2;

    public abstract int WindowWidth { get; }

    public abstract int WindowHeight { get; }

    /// <summary>How many frames (or looks at the window) <see cref="WaitUntil"/> allows.</summary>
    public int Patience { get; set; } = 20_000;

    /// <summary>Error lines the game logged so far.</summary>
    public abstract IReadOnlyList<string> Errors { get; }

    public void ThrowIfErrors()
    {
        if (Errors.Count > 0)
            throw new PlaythroughException("The game logged errors: " + string.Join(" | ", Errors));
    }

    /// <summary>Fails when a screen the game opened shows only as the placeholder, for want of its template.</summary>
    protected abstract void ThrowIfStandIn();

    /// <summary>Puts the pointer at the point for one frame, with the primary button held or not.</summary>
    protected abstract void MovePointer(Vector2 point, bool held);

    /// <summary>One wheel notch where the pointer is, in one frame.</summary>
    protected abstract void TurnWheel(int direction);

    protected abstract void PressKey(Key key);

    /// <summary>Lets the game run one frame, or waits a moment for the window.</summary>
    protected abstract void Wait();

    public abstract void Dispose();
}

/// <summary>The game did not do what the player expected, or logged an error.</summary>
public class PlaythroughException(string message) : Exception(message);

/// <summary>Another object stands in front of the one to tap, wherever it shows, and takes every tap for it.</summary>
public sealed class CoveredException(string message) : PlaythroughException(message);
