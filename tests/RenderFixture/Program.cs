using System.Diagnostics;
using System.Globalization;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Timing;
using Brindor.RenderFixture;

// A test fixture, not the game: shows the meadow until the window is closed. Options:
//   --crowd N     adds N instanced blocks around the meadow
//   --measure N   draws N frames as fast as it can, prints the mean frame time and draw calls, and ends
//   --shadows 0   draws without shadows;  --scale S   draws the world at S times the window's resolution
//   --senses      shows particles, a skinned walker and a model inside a UI panel instead of the meadow
//   --looks       shows blob shadows, a ground marker, a trail and the material looks on a darkened field
const string Title = "Brindor render fixture";
const int WarmUpFrames = 30;

var crowd = Option("--crowd");
var measure = Option("--measure");
var shadows = args.Contains("--shadows") ? Option("--shadows") : 1;
var scale = args.Contains("--scale") ? Number("--scale") : 1;

var host = new EngineHost(new SystemClock());
if (args.Contains("--senses"))
    Brindor.RenderFixture.Senses.SensesScene.Build();
else if (args.Contains("--looks"))
    Brindor.RenderFixture.Looks.LooksScene.Build();
else
    FixtureScene.Build();
QualitySettings.Shadows = shadows != 0;
QualitySettings.RenderScale = scale;
if (crowd > 0)
    FixtureScene.AddCrowd(crowd);
using var window = DesktopWindow.Open(WindowSettings.Default with { Title = Title });
using var quit = new CancellationTokenSource();
var frames = 0;
var clock = new Stopwatch();
window.Run(
    deltaTime =>
    {
        host.RunFrame(deltaTime);
        frames++;
        if (frames == WarmUpFrames)
            clock.Start();
        if (measure > 0 && frames == WarmUpFrames + measure)
        {
            clock.Stop();
            var milliseconds = clock.Elapsed.TotalMilliseconds / measure;
            Console.WriteLine(
                string.Create(CultureInfo.InvariantCulture, $"frame_ms: {milliseconds:F2}")
            );
            Console.WriteLine($"draw_calls: {FrameRenderer.DrawCalls}");
            quit.Cancel();
        }
    },
    () => measure > 0 ? 0 : EngineHost.DefaultTargetFrameRate,
    quit.Token
);
EngineHost.Quit();
return 0;

float Number(string name) =>
    float.Parse(args[Array.IndexOf(args, name) + 1], CultureInfo.InvariantCulture);

int Option(string name)
{
    var at = Array.IndexOf(args, name);
    return at >= 0 && at + 1 < args.Length
        ? int.Parse(args[at + 1], CultureInfo.InvariantCulture)
        : 0;
}
