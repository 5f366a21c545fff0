using System.Numerics;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering.Particles;
using Brindor.Engine.Scenes;
using Brindor.Engine.Timing;

namespace Brindor.Engine.Rendering;

/// <summary>
/// Lines for looking into what code does: each is drawn by every camera as a thin, unlit bar of its colour for
/// its duration in game seconds (a duration of 0 draws it in one frame), and then forgotten.
/// </summary>
public static class DebugLines
{
    /// <summary>World units across a line's bar.</summary>
    public const float Thickness = 0.05f;

    private static State Current => EngineContext.Current.Get<State>();

    private static List<Line> Live => Current.Live;

    /// <summary>The lines still to be drawn.</summary>
    public static int Count => Live.Count;

    public static void Draw(Vector3 start, Vector3 end, Vector4 color, float duration = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(duration);
        Live.Add(new Line(start, end, color, EngineTime.Time + duration));
    }

    // A line whose time has run out is drawn no more; one of no duration is still drawn once.
    internal static void Flush()
    {
        var state = Current;
        var live = state.Live;
        if (live.Count == 0)
            return;
        var now = EngineTime.Time;
        // A loop, not a predicate: capturing the time would allocate in every frame, lines or none.
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (live[i].Drawn && live[i].Until <= now)
                live.RemoveAt(i);
        }
        var bar = state.Bar ??= new MeshBuilder()
            .AddBox(new Vector3(0, 0, 0.5f), Vector3.One, Vector4.One)
            .Build("Debug line");
        var material = state.Material ??= Unlit();
        var tint = state.Tint;
        for (var i = 0; i < live.Count; i++)
        {
            var line = live[i];
            live[i] = line with { Drawn = true };
            if (Pose(line) is not { } pose)
                continue;
            tint.SetVector(ShaderProperties.Color, line.Color);
            Graphics.DrawMesh(bar, pose, material, properties: tint, castShadows: false);
        }
    }

    // The unit bar runs along z from 0 to 1: stretched to the line's length, turned along it, set at its start.
    private static Matrix4x4? Pose(in Line line)
    {
        var along = line.End - line.Start;
        var length = along.Length();
        if (length <= float.Epsilon)
            return null;
        var turn = Matrix4x4.CreateFromQuaternion(Angles.LookRotation(along, Vector3.UnitY));
        return Matrix4x4.CreateScale(Thickness, Thickness, length)
            * turn
            * Matrix4x4.CreateTranslation(line.Start);
    }

    private static Material Unlit()
    {
        var material = new Material(name: "Debug lines");
        material.EnableKeyword(ShaderKeywords.Unlit);
        return material;
    }

    private readonly record struct Line(
        Vector3 Start,
        Vector3 End,
        Vector4 Color,
        float Until,
        bool Drawn = false
    );

    private sealed class State
    {
        public List<Line> Live { get; } = [];
        public Mesh? Bar { get; set; }
        public Material? Material { get; set; }

        // Read as each draw is made, so one block serves every line.
        public PropertyBlock Tint { get; } = new();
    }
}
