using Brindor.Core.Diagnostics;
using Brindor.Tests.Support;

namespace Brindor.Tests.Diagnostics;

public class CrashReportFileTests
{
    [Fact]
    public void Each_run_that_reports_keeps_the_reports_of_the_runs_before_and_drops_only_the_oldest()
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, "crash-report.log");
        const int Runs = LocalCrashReportFile.KeptEarlierReports + 3;
        for (var run = 1; run <= Runs; run++)
        {
            using var report = new LocalCrashReportFile(path);
            report.RecordLog("run " + run);
            // A run that reports nothing moves no report on.
            using (new LocalCrashReportFile(path)) { }
        }

        for (var runsAgo = 0; runsAgo <= LocalCrashReportFile.KeptEarlierReports; runsAgo++)
        {
            Assert.EndsWith(
                " [log] run " + (Runs - runsAgo),
                File.ReadAllText(LocalCrashReportFile.EarlierPath(path, runsAgo)).TrimEnd(),
                StringComparison.Ordinal
            );
        }
        Assert.Equal(
            LocalCrashReportFile.KeptEarlierReports + 1,
            Directory.GetFiles(data.Path).Length
        );
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(path)
            );
    }

    [Fact]
    public void An_error_repeated_every_frame_fills_one_report_only_up_to_its_limit()
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, "crash-report.log");
        var trace = new string('x', 4096);
        using (var report = new LocalCrashReportFile(path))
        {
            for (var frame = 0; frame < 4000; frame++)
                report.RecordException("The same fault again", trace);
        }

        Assert.InRange(new FileInfo(path).Length, 1, LocalCrashReportFile.MaxReportBytes);
        var lines = File.ReadAllLines(path);
        Assert.EndsWith("[non-fatal] The same fault again", lines[0], StringComparison.Ordinal);
        Assert.Equal(LocalCrashReportFile.TruncatedNotice, lines[^1]);
    }
}
