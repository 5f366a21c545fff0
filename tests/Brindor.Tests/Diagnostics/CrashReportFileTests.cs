/*
 * Runs LocalCrashReportFile through many simulated program runs in a temporary folder and checks
 * which reports remain and how large they get. Creating the object stands for a program start and
 * disposing it for the end; MarkClosed before that makes it a normal end. Reports of crashed runs
 * move on to numbered earlier files, while those of closed runs are overwritten.
 */
using Brindor.Core.Diagnostics;

namespace Brindor.Tests.Diagnostics;

public class CrashReportFileTests
{
    [Fact]
    public void The_reports_of_the_last_runs_that_crashed_are_kept_and_runs_that_closed_normally_push_none_out()
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, "crash-report.log");
        // Two more crashes than are kept, so the two oldest reports have to drop out.
        const int Crashes = LocalCrashReportFile.KeptEarlierReports + 2;
        for (var crash = 1; crash <= Crashes; crash++)
        {
            // Left without its closing note, as a crash or a kill leaves it.
            var crashed = new LocalCrashReportFile(path);
            crashed.RecordException("crash " + crash, "at the frame loop");
            crashed.Dispose();
            // More runs that closed normally than reports are kept, each with a line of its own.
            for (var run = 0; run <= LocalCrashReportFile.KeptEarlierReports; run++)
            {
                using var closed = new LocalCrashReportFile(path);
                closed.SetUserId("player");
                closed.MarkClosed();
            }
            // A run that reports nothing moves no report on.
            using (new LocalCrashReportFile(path)) { }
        }

        // The newest file still holds the last normally closed run, since the run after it wrote
        // nothing.
        Assert.EndsWith(
            LocalCrashReportFile.ClosedNotice,
            File.ReadAllText(path).TrimEnd(),
            StringComparison.Ordinal
        );
        for (var runsAgo = 1; runsAgo <= LocalCrashReportFile.KeptEarlierReports; runsAgo++)
        {
            // One run ago is the last crash, two runs ago the one before. The oldest kept, at
            // KeptEarlierReports, is crash 3, so crashes 1 and 2 are gone.
            Assert.Contains(
                " [non-fatal] crash " + (Crashes - runsAgo + 1),
                File.ReadAllText(LocalCrashReportFile.EarlierPath(path, runsAgo)),
                StringComparison.Ordinal
            );
        }
        // The kept reports and the current file, with no stray extra copy in the folder.
        Assert.Equal(
            LocalCrashReportFile.KeptEarlierReports + 1,
            Directory.GetFiles(data.Path).Length
        );
        // Unix file modes do not exist on Windows; elsewhere only the owner may read and write the
        // report.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(path)
            );
    }

    [Fact]
    public void An_error_repeated_every_frame_fills_one_report_only_up_to_its_limit_which_still_takes_the_closing_note()
    {
        using var data = new TempFolder();
        var path = Path.Combine(data.Path, "crash-report.log");
        // 4,000 records of 4,096 characters come to over 16 million, far more than the report may
        // hold.
        var trace = new string('x', 4096);
        using (var report = new LocalCrashReportFile(path))
        {
            for (var frame = 0; frame < 4000; frame++)
                report.RecordException("The same fault again", trace);
        }

        Assert.InRange(new FileInfo(path).Length, 1, LocalCrashReportFile.MaxReportBytes);
        var lines = File.ReadAllLines(path);
        Assert.EndsWith("[non-fatal] The same fault again", lines[0], StringComparison.Ordinal);
        // The notice stands last, so the records after it were dropped rather than written behind
        // it.
        Assert.Equal(LocalCrashReportFile.TruncatedNotice, lines[^1]);

        // A crash kept; the full report of a run that then closed normally is replaced by the next.
        using (var full = new LocalCrashReportFile(path))
        {
            for (var frame = 0; frame < 4000; frame++)
                full.RecordException("The same fault again", trace);
            // The report is already full at this point, and the closing note must still fit, or
            // the next run would take this one for a crash.
            full.MarkClosed();
        }
        using (var next = new LocalCrashReportFile(path))
            next.RecordLog("the next run");

        // The first, crashed report as the earlier one, and the current file; the full but closed
        // report has left no copy.
        Assert.Equal(2, Directory.GetFiles(data.Path).Length);
        Assert.EndsWith(
            "[log] the next run",
            File.ReadAllText(path).TrimEnd(),
            StringComparison.Ordinal
        );
    }
}
