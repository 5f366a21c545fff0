using System.Diagnostics;
using Brindor.Content.Wiring;
using Brindor.Engine.Hosting;
using Brindor.Engine.Rendering;
using Brindor.Game.AppFlow.Diagnostics;
using Brindor.Game.Performance;

namespace Brindor.Benchmarks.Frame;

/// <summary>
/// Steps the windowed game through its phases: loading, then each quality level in turn, then idle frames for
/// their allocations, then a navigation rebuild. Frame times are measured from one frame's start to the next, so
/// drawing is included.
/// </summary>
/// <remarks>
/// The levels are measured there and back (0, 1, 2, 3, 3, 2, 1, 0): the world grows dearer to draw for a while
/// after it becomes playable, and one sweep would charge that drift to the levels measured later.
/// </remarks>
internal sealed class WindowRun(RunningGame game, PlayableWatch playable)
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 240;
    private const int IdleFrames = 120;
    private const int RebuildFrames = 120;
    private const int InterfaceFrames = 60;
    private const int CpuFromFrame = WarmUpFrames + 2;
    private const int ShownAfterCover = 2;

    /// <summary>The longest frame that still holds thirty frames a second.</summary>
    private const double HeldFrameMs = 33;

    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly List<List<double>> _frames = [];
    private readonly List<(double Mean, double P99, double Over)> _levels = [];
    private (long Shadow, long Lit, long Pictures)[] _triangles = [];
    private readonly List<List<CapturedFrame>> _captured = [];
    private (int Quads, double Screens, double UnseenShare, string ByKind) _interface = (
        0,
        0,
        0,
        ""
    );
    private readonly List<(int Quads, double Screens)> _interfaceByLevel = [];
    private int _interfaceChanges;
    private readonly List<(TimeSpan Used, TimeSpan Main, TimeSpan Update, int Frames)> _cpu = [];
    private TimeSpan _cpuStart;
    private TimeSpan _mainStart;
    private readonly Stopwatch _update = new();
    private int _visit;
    private double _last;
    private double _worstLoading;
    private string _worstLoadingCause = "";
    private bool _lastCovered;
    private int? _shownAfterCover;
    private (int Gen0, int Gen1, int Gen2, TimeSpan Pause, TimeSpan Jit) _lastCounts;
    private double _worstRebuild;
    private double _worstAfterRebuild;
    private int? _surfaceBefore;
    private double _worstRebuildUpdate;
    private double _lastUpdate;
    private int _rebuildDoneFrame = -1;
    private TimeSpan _rebuildPause;
    private readonly List<double> _rebuildFrames = [];
    private long _idleBytes;
    private int _phaseFrame;
    private Phase _phase = Phase.Loading;

    private enum Phase
    {
        Loading,
        Levels,
        Idle,
        Rebuild,
        Interface,
        Done,
    }

    private PerformanceTuningService Tuning => game.Main.PerformanceTuningService;

    private int? SurfaceVersion => game.Main.NavMeshBuilderService.NavMeshData?.Version;

    /// <summary>Runs one frame; false once every phase has been measured.</summary>
    public bool Step(float deltaTime, EngineHost host)
    {
        var now = _clock.Elapsed.TotalMilliseconds;
        var frame = now - _last;
        _last = now;
        var counts = Counts();
        // The first frames the player sees of the island: what lifting the cover costs. The second is
        // told too, since a frame's shading runs on into the next one's update.
        if (_lastCovered)
            _shownAfterCover = 0;
        else if (_shownAfterCover is { } shown and < ShownAfterCover)
        {
            _shownAfterCover = shown + 1;
            FrameBenchmarks.Print($"frame_{shown + 1}_after_cover_ms", frame);
            FrameBenchmarks.Print($"frame_{shown + 1}_after_cover", Cause(_phaseFrame - 1, counts));
        }
        switch (_phase)
        {
            case Phase.Loading:
                // The first frames open the window and compile shaders; streaming starts after them.
                // With the start-up timeline on, its moments tell where in the start each frame fell.
                Brindor.Engine.Diagnostics.StartupTimeline.Mark("frame " + _phaseFrame + " timed");
                if (_phaseFrame > 2 && frame > _worstLoading)
                {
                    _worstLoading = frame;
                    _worstLoadingCause = Cause(_phaseFrame - 1, counts);
                }
                if (playable.IsPlayable)
                {
                    // Printed at once, so that a run stopped early still tells it.
                    FrameBenchmarks.Print("worst_frame_while_streaming_ms", _worstLoading);
                    FrameBenchmarks.Print("worst_frame_while_streaming", _worstLoadingCause);
                    Brindor.Engine.Diagnostics.StartupTimeline.End(Console.Out);
                    Next(Phase.Levels);
                }
                break;
            case Phase.Levels:
                MeasureLevel(frame);
                break;
            case Phase.Idle:
                if (_phaseFrame == WarmUpFrames)
                    _idleBytes = GC.GetAllocatedBytesForCurrentThread();
                if (_phaseFrame == WarmUpFrames + IdleFrames)
                {
                    _idleBytes = (GC.GetAllocatedBytesForCurrentThread() - _idleBytes) / IdleFrames;
                    Next(Phase.Rebuild);
                    _rebuildPause = GC.GetTotalPauseDuration();
                    _surfaceBefore = SurfaceVersion;
                    game.Main.CoroutineService.StartCoroutine(
                        game.Main.NavMeshBuilderService.UpdateNavMeshAsync()
                    );
                }
                break;
            case Phase.Rebuild:
                // The frames up to the one after the new surface took effect are the rebuild's; later ones are
                // the game's own and are told apart.
                if (
                    _phaseFrame > 0
                    && (_rebuildDoneFrame < 0 || _phaseFrame <= _rebuildDoneFrame + 1)
                )
                {
                    _rebuildFrames.Add(frame);
                    if (frame > _worstRebuild)
                        (_worstRebuild, _worstRebuildUpdate) = (frame, _lastUpdate);
                }
                else if (_phaseFrame > 0)
                    _worstAfterRebuild = Math.Max(_worstAfterRebuild, frame);
                if (_rebuildDoneFrame < 0 && SurfaceVersion != _surfaceBefore)
                    _rebuildDoneFrame = _phaseFrame;
                if (_phaseFrame == RebuildFrames)
                {
                    _rebuildPause = GC.GetTotalPauseDuration() - _rebuildPause;
                    Next(Phase.Interface);
                }
                break;
            case Phase.Interface:
                if (InterfaceFill.ChangedSinceLast())
                    _interfaceChanges++;
                if (_phaseFrame == InterfaceFrames)
                    Next(Phase.Done);
                break;
            default:
                return false;
        }
        _lastCounts = counts;
        _phaseFrame++;
        // Timed apart from the drawing that follows it, which the window does once the frame returns.
        var before = _update.Elapsed.TotalMilliseconds;
        _update.Start();
        host.RunFrame(deltaTime);
        _update.Stop();
        _lastCovered = WarmUp.IsCovered;
        _lastUpdate = _update.Elapsed.TotalMilliseconds - before;
        return true;
    }

    private static (int, int, int, TimeSpan, TimeSpan) Counts() =>
        (
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration(),
            System.Runtime.JitInfo.GetCompilationTime()
        );

    /// <summary>
    /// What the frame just timed spent apart from drawing (its update, collections and compiling), the calls it drew
    /// and whether a cover hid the world.
    /// </summary>
    private string Cause(
        int index,
        (int Gen0, int Gen1, int Gen2, TimeSpan Pause, TimeSpan Jit) now
    )
    {
        var last = _lastCounts;
        return string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"frame {index}: update {_lastUpdate:F1} ms, gc {now.Gen0 - last.Gen0}/{now.Gen1 - last.Gen1}/{now.Gen2 - last.Gen2} pausing {(now.Pause - last.Pause).TotalMilliseconds:F1} ms, compiling {(now.Jit - last.Jit).TotalMilliseconds:F1} ms, {FrameRenderer.DrawCalls} draws, {(_lastCovered ? "covered" : "shown")}"
        );
    }

    private void MeasureLevel(double frame)
    {
        var count = Tuning.Levels.Count;
        var level = _visit < count ? _visit : 2 * count - 1 - _visit;
        if (_phaseFrame == 0)
            Tuning.SetPerformanceLevel(level);
        if (_frames.Count <= level)
        {
            _frames.Add([]);
            _captured.Add([]);
            _cpu.Add((TimeSpan.Zero, TimeSpan.Zero, TimeSpan.Zero, 0));
        }
        // Timed after the frames that copy the lists out, so that the copying is not charged to the game.
        if (_phaseFrame == CpuFromFrame)
        {
            _cpuStart = FrameReplay.ProcessorTime();
            _mainStart = ThreadTime.Current();
            _update.Reset();
        }
        if (_phaseFrame > WarmUpFrames)
            _frames[level].Add(frame);
        if (_visit == 0 && _phaseFrame == 0)
            _triangles = new (long, long, long)[count];
        // Counted and pictured on the way back: on the way out the first level still shows the arrival's fade,
        // which draws neither the interface nor all of the world.
        var returning = _visit >= count;
        if (returning && _phaseFrame == WarmUpFrames)
        {
            _triangles[level] = CountTriangles();
            _captured[level].Add(CapturedFrame.Capture());
            _interface = InterfaceFill.Measure(
                Raylib_cs.Raylib.GetScreenWidth(),
                Raylib_cs.Raylib.GetScreenHeight()
            );
            while (_interfaceByLevel.Count <= level)
                _interfaceByLevel.Add((0, 0));
            _interfaceByLevel[level] = (_interface.Quads, _interface.Screens);
            LevelScreenshot.Take(level);
        }
        // A still view mirrors the world every other frame, so a level's triangles are two frames' average.
        if (returning && _phaseFrame == WarmUpFrames + 1)
        {
            var (shadow, lit, pictures) = CountTriangles();
            _captured[level].Add(CapturedFrame.Capture());
            var first = _triangles[level];
            _triangles[level] = (
                (first.Shadow + shadow) / 2,
                (first.Lit + lit) / 2,
                (first.Pictures + pictures) / 2
            );
        }
        if (_phaseFrame < WarmUpFrames + MeasuredFrames)
            return;
        var (used, main, update, counted) = _cpu[level];
        _cpu[level] = (
            used + FrameReplay.ProcessorTime() - _cpuStart,
            main + ThreadTime.Current() - _mainStart,
            update + _update.Elapsed,
            counted + WarmUpFrames + MeasuredFrames - CpuFromFrame
        );
        _phaseFrame = -1;
        _visit++;
        if (_visit < 2 * count)
            return;
        foreach (var frames in _frames)
        {
            frames.Sort();
            var over = (double)frames.Count(frame => frame > HeldFrameMs) / frames.Count;
            _levels.Add((frames.Average(), frames[(int)(frames.Count * 0.99)], over));
        }
        Tuning.SetPerformanceLevel(Tuned());
        Next(Phase.Idle);
    }

    /// <summary>
    /// Triangles every camera drew in the last frame: into the shadow maps, lit on the screen, and into the cameras'
    /// own pictures (the water's reflection).
    /// </summary>
    private static (long Shadow, long Lit, long Pictures) CountTriangles()
    {
        long shadow = 0;
        long lit = 0;
        long pictures = 0;
        foreach (var list in FrameRenderer.DrawLists)
        {
            foreach (var batch in list.Batches)
            {
                var triangles = (long)batch.Mesh.TriangleSpan.Length / 3 * batch.InstanceCount;
                if (batch.Pass == RenderPass.Shadow)
                    shadow += triangles;
                else if (list.Camera.TargetSize is not null)
                    pictures += triangles;
                else
                    lit += triangles;
            }
        }
        return (shadow, lit, pictures);
    }

    private void Next(Phase phase)
    {
        _phase = phase;
        _phaseFrame = -1;
    }

    /// <summary>
    /// Where automatic tuning settles from the default level on these rates: a low minute steps down, a high one
    /// tries the better level, which is kept only while it stays high.
    /// </summary>
    private int Tuned()
    {
        var level = 1;
        while (Band(level) == 0 && level < _levels.Count - 1)
            level++;
        while (level > 0 && Band(level) == 2 && Band(level - 1) == 2)
            level--;
        return level;
    }

    private int Band(int level)
    {
        var rate = 1000 / _levels[level].Mean;
        return rate <= PerformanceTuningSettings.LowFpsLimit ? 0
            : rate <= PerformanceTuningSettings.MidFpsLimit ? 1
            : 2;
    }

    /// <summary>Every camera's triangles at each level, for the bare reference to draw.</summary>
    public IEnumerable<long> TrianglesByLevel =>
        _triangles.Select(count => count.Shadow + count.Lit + count.Pictures);

    public IReadOnlyList<(double Mean, double P99, double Over)> Levels => _levels;

    /// <summary>Two consecutive frames' draw lists of each level, as the game submitted them.</summary>
    public IReadOnlyList<IReadOnlyList<CapturedFrame>> Captured => _captured;

    /// <summary>The interface's quads and the screens they fill at each level, as the game laid them out.</summary>
    public IReadOnlyList<(int Quads, double Screens)> InterfaceByLevel => _interfaceByLevel;

    /// <summary>
    /// At each level, in milliseconds a frame: the process's processor time, the main thread's, and the update's
    /// real time, drawing left out.
    /// </summary>
    public IEnumerable<(double Cpu, double MainThreadCpu, double Update)> CpuMsByLevel =>
        _cpu.Select(cpu =>
            (
                cpu.Used.TotalMilliseconds / cpu.Frames,
                cpu.Main.TotalMilliseconds / cpu.Frames,
                cpu.Update.TotalMilliseconds / cpu.Frames
            )
        );

    public void Print()
    {
        for (var level = 0; level < _levels.Count; level++)
        {
            FrameBenchmarks.Print($"level_{level}.frame_mean_ms", _levels[level].Mean);
            FrameBenchmarks.Print($"level_{level}.frame_p99_ms", _levels[level].P99);
            FrameBenchmarks.Print($"level_{level}.share_of_frames_over_33_ms", _levels[level].Over);
            FrameBenchmarks.Print($"level_{level}.frames_per_second", 1000 / _levels[level].Mean);
            FrameBenchmarks.Print($"level_{level}.shadow_triangles", _triangles[level].Shadow);
            FrameBenchmarks.Print($"level_{level}.lit_triangles", _triangles[level].Lit);
            FrameBenchmarks.Print($"level_{level}.picture_triangles", _triangles[level].Pictures);
        }
        if (_levels.Count == Tuning.Levels.Count)
        {
            var tuned = Tuned();
            FrameBenchmarks.Print(
                "tuned_level",
                tuned.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            FrameBenchmarks.Print("tuned_frames_per_second", 1000 / _levels[tuned].Mean);
        }
        FrameBenchmarks.Print("interface_quads", _interface.Quads);
        FrameBenchmarks.Print("interface_area_in_screens", _interface.Screens);
        FrameBenchmarks.Print("interface_unseen_share_of_area", _interface.UnseenShare);
        FrameBenchmarks.Print("interface_area_by_kind", _interface.ByKind);
        // The first frame has nothing to compare with.
        FrameBenchmarks.Print(
            "interface_share_of_frames_changed",
            (double)(_interfaceChanges - 1) / InterfaceFrames
        );
        FrameBenchmarks.Print("idle_frame_allocated_bytes", _idleBytes);
        FrameBenchmarks.Print("worst_frame_during_navigation_rebuild_ms", _worstRebuild);
        // When the rebuild took effect, the frames until then, and what collecting cost over the whole phase.
        FrameBenchmarks.Print("worst_navigation_rebuild_frame_update_ms", _worstRebuildUpdate);
        FrameBenchmarks.Print("navigation_rebuild_done_frame", _rebuildDoneFrame);
        FrameBenchmarks.Print("worst_frame_after_navigation_rebuild_ms", _worstAfterRebuild);
        FrameBenchmarks.Print(
            "navigation_rebuild_frames_ms",
            string.Join(
                ' ',
                _rebuildFrames.Select(frame =>
                    frame.ToString("F1", System.Globalization.CultureInfo.InvariantCulture)
                )
            )
        );
        FrameBenchmarks.Print(
            "collection_pauses_during_navigation_rebuild_ms",
            _rebuildPause.TotalMilliseconds
        );
    }
}
