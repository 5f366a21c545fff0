/*
 * Runs the benchmark suite named by the first argument and prints its results as plain "name:
 * value" lines. Types carrying SuiteAttribute are grouped by its name, so one name can run several
 * classes. Each class is run in turn, its reports are printed, and then its own static Report
 * method, if it has one, adds further figures.
 */
using System.Reflection;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Brindor.Benchmarks;

var suites = typeof(SuiteAttribute)
    .Assembly.GetTypes()
    .Select(t => (Type: t, Suite: t.GetCustomAttribute<SuiteAttribute>()))
    .Where(x => x.Suite is not null)
    .GroupBy(x => x.Suite!.Name, x => x.Type)
    .ToDictionary(g => g.Key, g => g.ToArray());

if (args is [Brindor.Benchmarks.Startup.BareWindow.Argument])
    return Brindor.Benchmarks.Startup.BareWindow.Run();

if (args.Length < 1 || !suites.TryGetValue(args[0], out var types))
{
    Console.Error.WriteLine(
        $"usage: benchmarks NAME [ARGUMENTS], where NAME is one of: {string.Join(", ", suites.Keys.Order())}"
    );
    return 2;
}
// Set before any run: the benchmarks execute in this same process, so they can read this static.
// For "frame a b" it holds "a" and "b".
SuiteAttribute.Arguments = args[1..];

// A short in-process run: enough to compare, quick enough to run by hand.
var config = ManualConfig
    .CreateEmpty()
    .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
    .AddDiagnoser(MemoryDiagnoser.Default)
    .AddLogger(NullLogger.Instance)
    .WithOptions(ConfigOptions.DisableLogFile);

foreach (var type in types)
{
    foreach (var report in BenchmarkRunner.Run(type, config).Reports)
        Print(report);
    // Looked up by name, so Report must be public, static and free of parameters.
    if (type.GetMethod("Report", BindingFlags.Public | BindingFlags.Static) is { } extra)
        extra.Invoke(null, null);
}
return 0;

static void Print(BenchmarkReport report)
{
    var name = report.BenchmarkCase.Descriptor.WorkloadMethod.Name;
    var parameters = report.BenchmarkCase.Parameters.PrintInfo;
    if (!string.IsNullOrEmpty(parameters))
        name += $"[{parameters}]";
    // Without statistics there is no mean to print; the remaining benchmarks still run.
    if (report.ResultStatistics is not { } stats)
    {
        Console.WriteLine($"{name}: failed");
        return;
    }
    Console.WriteLine($"{name}.mean_ns: {stats.Mean:F1}");
    Console.WriteLine(
        $"{name}.allocated_bytes: {report.GcStats.GetBytesAllocatedPerOperation(report.BenchmarkCase) ?? 0}"
    );
}
