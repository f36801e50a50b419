/*
 * Finds the benchmarks by reflection and runs each selected one by starting this executable again
 * with the child option and the type's name. The special modes are matched first, since their
 * options would otherwise be refused as unknown groups. A child exits with 1 when a budget was
 * missed; the parent still runs the rest and then returns 1 itself.
 */
using System.Diagnostics;
using Jex.Benchmarks;

const string ChildOption = "--only";

// As the app does, before any other thread allocates.
NativeHeap.Tune();

if (args is [ScriptedPlayer.Option, var data, var shipped, .. var playerOptions])
    return ScriptedPlayer.Play(data, shipped, playerOptions);
if (args is [FirstChapterLoad.Option])
    return FirstChapterLoad.Measure();

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Group).ThenBy(benchmark => benchmark.GetType().Name)
    .ToList();

if (args is [ChildOption, var name])
{
    var report = new Report();
    benchmarks.Single(benchmark => benchmark.GetType().Name == name).Run(report);
    return report.Missed ? 1 : 0;
}

var groups = benchmarks.Select(benchmark => benchmark.Group).Distinct().ToList();
if (args.Except(groups).Any())
{
    Console.Error.WriteLine($"usage: ./bench [GROUP...]    groups: {string.Join(", ", groups)}");
    return 2;
}

// A fresh process each, so that first-use times and memory figures mean what they say.
var failed = false;
foreach (var benchmark in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Group)))
{
    // The child looks its benchmark up with Single by this bare type name, so two benchmarks must
    // not share one.
    using var child = Process.Start(Environment.ProcessPath!, [ChildOption, benchmark.GetType().Name]);
    child.WaitForExit();
    failed |= child.ExitCode != 0;
}
return failed ? 1 : 0;
