using Brindor.Engine.Desktop.Windowing;
using Brindor.Engine.Hosting;
using Brindor.Engine.Timing;
using Brindor.IslandFixture;

// A test fixture, not the game: shows the island with its panel until the window is closed.
var host = new EngineHost(new SystemClock());
using var window = DesktopWindow.Open(WindowSettings.Default with { Title = IslandScene.Title });
IslandScene.Build();
window.Run(host.RunFrame, () => EngineHost.DefaultTargetFrameRate);
EngineHost.Quit();
return 0;
