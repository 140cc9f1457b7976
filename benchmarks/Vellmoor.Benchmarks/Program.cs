/*
 * Runs the benchmarks of this assembly that the command line selects, under one shared job and
 * configuration, and exits with 0 when all their reports succeeded, otherwise with 1.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Loggers;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Perfolizer.Horology;

// In process, as a process of its own for each benchmark would build the game and bake its content again.
var job = Job.Default
    .WithToolchain(InProcessEmitToolchain.Instance)
    .WithIterationTime(TimeInterval.FromMilliseconds(150))
    .WithWarmupCount(8)
    .WithIterationCount(15);

// Starting from an empty configuration leaves only the columns, logger and diagnoser added here,
// so a new column must be listed to be shown.
var config = ManualConfig.CreateEmpty()
    .AddJob(job.AsDefault())
    .AddLogger(ConsoleLogger.Default)
    .AddDiagnoser(new MemoryDiagnoser(new MemoryDiagnoserConfig(displayGenColumns: false)))
    .AddColumnProvider(DefaultColumnProviders.Params, DefaultColumnProviders.Metrics)
    .AddColumn(TargetMethodColumn.Method, StatisticColumn.Mean, StatisticColumn.Error, StatisticColumn.Min)
    .AddColumn(new RemarkColumn())
    .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "Results"))
    .WithOptions(ConfigOptions.JoinSummary);

var switcher = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly);
// Without arguments the switcher would ask which benchmarks to run; the filter selects all
// instead.
var summaries = switcher.Run(args is [] ? ["--filter", "*"] : args, config);
return summaries.SelectMany(summary => summary.Reports).All(report => report.Success) ? 0 : 1;
