/*
 * Runs whole game sessions against a temporary data folder and checks what outlives them:
 * preferences reach a file and return in the next session, while the engine's time and the
 * preferences in memory are empty again once a session is disposed. That state is static, so each
 * session is disposed before its leftovers are checked.
 */
using Brindor.Engine.Hosting;
using Brindor.Engine.Preferences;
using Brindor.Engine.Timing;
using Brindor.Hosting;
using Brindor.Options;

namespace Brindor.Tests.Hosting;

[Collection(ProcessStatics.Name)]
public sealed class GameSessionTests : IDisposable
{
    private const float Frame = 1f / 30;

    private readonly TempFolder _data = new();
    private readonly CancellationTokenSource _quit = new();
    private readonly DesktopApplication _application;

    public GameSessionTests() => _application = new DesktopApplication(_quit);

    [Fact]
    public void Preferences_set_while_playing_are_saved_on_quit_and_there_next_time()
    {
        var options = new LaunchOptions(_data.Path, LaunchOptions.DefaultPort, null);

        using (var session = new GameSession(options, null, _application))
        {
            session.RunFrame(Frame);
            PlayerPreferences.SetString("volume", "quiet");
            session.RunFrame(Frame);
        }

        Assert.True(File.Exists(Path.Combine(_data.Path, GameSession.PreferencesFileName)));
        // The key is gone from memory once the session is disposed, so the value read in the
        // second session can only have come from the file.
        Assert.False(PlayerPreferences.HasKey("volume"));
        using (new GameSession(options, null, _application))
        {
            Assert.Equal("quiet", PlayerPreferences.GetString("volume"));
        }
    }

    [Fact]
    public void Frames_reach_the_engine_faster_while_it_loads_and_quitting_puts_its_time_back()
    {
        using (
            var session = new GameSession(
                new LaunchOptions(_data.Path, 1, null),
                null,
                _application
            )
        )
        {
            session.RunFrame(Frame);
            session.RunFrame(Frame);

            // Two frames of 1/30 s: the count adds up, while the delta stays that of one frame.
            Assert.Equal(2, EngineTime.FrameCount);
            Assert.Equal(Frame, EngineTime.DeltaTime);
            // Offline with no zone yet, it is still loading: the window runs faster, yet bounded.
            Assert.False(session.Playable.IsPlayable);
            Assert.Equal(
                EngineHost.TargetFrameRate * GameSession.LoadingFrameRateFactor,
                session.TargetFrameRate
            );
        }

        Assert.False(EngineTime.IsPlaying);
        Assert.Equal(0, EngineTime.FrameCount);
    }

    public void Dispose()
    {
        // The engine's state is static and would otherwise carry over into the next test.
        EngineContext.Begin();
        _quit.Dispose();
        _data.Dispose();
    }
}
