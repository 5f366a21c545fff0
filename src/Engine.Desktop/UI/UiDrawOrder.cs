using System.Numerics;
using Brindor.Engine.UI.Drawing;
using Brindor.Engine.UI.Effects;
using Rect = Brindor.Engine.UI.Rect;

namespace Brindor.Engine.Desktop.UI;

/// <summary>
/// Puts the quads of a draw list in an order that draws them in fewer calls, with the same picture: a quad moves
/// back to join the last run of its texture, effect and clip as long as it overlaps nothing drawn in between.
/// Quads that do not overlap may be drawn in any order, so only the calls change. Each call costs the software
/// renderer far more than the pixels of a button, and a list of buttons otherwise switches from frame to icon
/// to label and back for each one.
/// </summary>
internal sealed class UiDrawOrder
{
    /// <summary>How many runs a quad looks back over at most, so a long list stays cheap to order.</summary>
    private const int MostRunsPassed = 32;

    /// <summary>Pixels around a quad counted as its own: a filtered edge may ink the pixel just beyond it.</summary>
    private const float EdgeReach = 1;

    private readonly List<Run> _runs = [];
    private readonly List<List<int>> _spareMembers = [];

    /// <summary>The quads' indices in drawing order.</summary>
    public List<int> Order { get; } = [];

    /// <summary>How many runs of one state the order has: the draw calls it needs.</summary>
    public int Runs => _runs.Count;

    /// <param name="quads">The quads in the order they were laid out, back to front.</param>
    /// <param name="textures">Each quad's texture, as the renderer binds it.</param>
    public void Build(IReadOnlyList<UiQuad> quads, ReadOnlySpan<uint> textures)
    {
        foreach (var run in _runs)
            _spareMembers.Add(run.Members);
        _runs.Clear();
        Order.Clear();
        for (var i = 0; i < quads.Count; i++)
        {
            var quad = quads[i];
            var state = new RunState(textures[i], quad.Effects, quad.Clip);
            var box = Bounds(quad);
            var joined = Joinable(state, box);
            if (joined < 0)
            {
                _runs.Add(new Run(state, box, NewMembers()));
                joined = _runs.Count - 1;
            }
            else
            {
                var run = _runs[joined];
                _runs[joined] = run with
                {
                    Bounds = Rect.FromMinMax(
                        Vector2.Min(run.Bounds.Min, box.Min),
                        Vector2.Max(run.Bounds.Max, box.Max)
                    ),
                };
            }
            _runs[joined].Members.Add(i);
        }
        foreach (var run in _runs)
            Order.AddRange(run.Members);
    }

    /// <summary>The last run of the state that the quad can join without passing one it overlaps; -1 if none.</summary>
    private int Joinable(RunState state, Rect box)
    {
        var last = Math.Max(0, _runs.Count - MostRunsPassed);
        for (var r = _runs.Count - 1; r >= last; r--)
        {
            var run = _runs[r];
            if (run.State == state)
                return r;
            if (run.Bounds.Overlaps(box))
                return -1;
        }
        return -1;
    }

    private List<int> NewMembers()
    {
        if (_spareMembers.Count == 0)
            return [];
        var members = _spareMembers[^1];
        _spareMembers.RemoveAt(_spareMembers.Count - 1);
        members.Clear();
        return members;
    }

    /// <summary>The pixels the quad may ink: its corners' box, within its clip.</summary>
    private static Rect Bounds(in UiQuad quad)
    {
        var min = Vector2.Min(
            Vector2.Min(quad.BottomLeft.Position, quad.TopLeft.Position),
            Vector2.Min(quad.TopRight.Position, quad.BottomRight.Position)
        );
        var max = Vector2.Max(
            Vector2.Max(quad.BottomLeft.Position, quad.TopLeft.Position),
            Vector2.Max(quad.TopRight.Position, quad.BottomRight.Position)
        );
        var box = Rect.FromMinMax(min - new Vector2(EdgeReach), max + new Vector2(EdgeReach));
        return quad.Clip is { } clip ? box.Intersect(clip) : box;
    }

    private readonly record struct RunState(uint Texture, UiMaterialEffects Effects, Rect? Clip);

    private readonly record struct Run(RunState State, Rect Bounds, List<int> Members);
}
