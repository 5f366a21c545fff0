using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Brindor.Benchmarks.Frame;

/// <summary>
/// The reference for the game's frame: a bare window of the same size drawing the same number of triangles, plainly
/// lit, in one call over the whole picture, timed from one frame's start to the next as the game's frames are.
/// </summary>
internal static class BareDraw
{
    private const int WarmUpFrames = 30;
    private const float FieldSize = 60;

    // Meshes of the window library index their vertices with 16 bits.
    private const int MaxResolution = 250;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        out vec3 normal;
        void main()
        {
            normal = vertexNormal;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 normal;
        out vec4 color;
        void main()
        {
            float light = max(dot(normalize(normal), normalize(vec3(0.3, 1.0, 0.2))), 0.0);
            color = vec4(vec3(0.45, 0.6, 0.35) * (0.3 + 0.7 * light), 1.0);
        }
        """;

    private const int OpenAttempts = 20;
    private static readonly TimeSpan OpenPause = TimeSpan.FromMilliseconds(250);

    // The screen server starts afresh once the game's window has closed, and refuses windows for a moment.
    private static void Open(int width, int height)
    {
        for (var attempt = 1; ; attempt++)
        {
            Raylib.InitWindow(width, height, "Brindor bare draw");
            if (Raylib.IsWindowReady())
                return;
            if (attempt == OpenAttempts)
                throw new InvalidOperationException("The bare window could not open.");
            Thread.Sleep(OpenPause);
        }
    }

    /// <summary>The mean and 99th-percentile frame in milliseconds.</summary>
    public static (double Mean, double P99) Measure(
        int width,
        int height,
        long triangles,
        int frames
    )
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Open(width, height);
        try
        {
            // A plane of resolution n x n holds 2 n² triangles; more than one plane holds takes more calls.
            var calls = (int)Math.Ceiling(triangles / (2.0 * MaxResolution * MaxResolution));
            var resolution = Math.Max(1, (int)Math.Sqrt(triangles / (2.0 * calls)));
            var mesh = Raylib.GenMeshPlane(FieldSize, FieldSize, resolution, resolution);
            var material = Raylib.LoadMaterialDefault();
            var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
            material.Shader = shader;
            var camera = new Camera3D(
                new Vector3(0, 18, 18),
                Vector3.Zero,
                Vector3.UnitY,
                45,
                CameraProjection.Perspective
            );
            var times = new List<double>(frames);
            var clock = Stopwatch.StartNew();
            var last = 0.0;
            for (
                var frame = 0;
                frame < WarmUpFrames + frames && !Raylib.WindowShouldClose();
                frame++
            )
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                Raylib.BeginMode3D(camera);
                for (var call = 0; call < calls; call++)
                    Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
                Raylib.EndMode3D();
                Raylib.EndDrawing();
                var now = clock.Elapsed.TotalMilliseconds;
                if (frame >= WarmUpFrames)
                    times.Add(now - last);
                last = now;
            }
            Raylib.UnloadShader(shader);
            Raylib.UnloadMesh(mesh);
            times.Sort();
            return (times.Average(), times[(int)(times.Count * 0.99)]);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
