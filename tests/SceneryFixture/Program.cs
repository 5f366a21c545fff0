using System.Globalization;
using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Engine.Timing;
using Brindor.Game.Performance;
using Brindor.SceneryFixture;

// A test fixture, not the game: the island's grass, flowers and cloud at one quality level until the window is
// closed. Options:  --level N   the quality level, 0 the best (default 0)
const string Title = "Brindor scenery fixture";

var at = Array.IndexOf(args, "--level");
var level =
    at >= 0 && at + 1 < args.Length ? int.Parse(args[at + 1], CultureInfo.InvariantCulture) : 0;
var chosen = PerformanceTuningSettings.DefaultLevels[
    Math.Clamp(level, 0, PerformanceTuningSettings.DefaultLevels.Count - 1)
];

var host = new EngineHost(new SystemClock());
ScenerySceneBuilder.Build(chosen.MicroVegetation);
QualitySettings.Shadows = chosen.Shadows != LightShadows.None;
QualitySettings.SoftShadows = chosen.Shadows == LightShadows.Soft;
QualitySettings.ShadowResolution = (int)chosen.ShadowResolution;
QualitySettings.RenderScale = chosen.ResolutionScaleFactor;
using var window = DesktopWindow.Open(WindowSettings.Default with { Title = $"{Title} {level}" });
window.Run(host.RunFrame, () => EngineHost.DefaultTargetFrameRate, CancellationToken.None);
EngineHost.Quit();
return 0;
