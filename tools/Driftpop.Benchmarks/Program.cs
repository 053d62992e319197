/*
 * Runs the benchmark named by the first argument and returns 0, or prints the list of commands and
 * returns 2. Further arguments are left for the benchmark to read from the command line itself.
 * The last three commands are steps of other benchmarks; the bare window, for one, is started by
 * StartBenchmark as a child process of this same program.
 */
using Driftpop.Benchmarks;

(string Name, string Purpose, Action Run)[] commands =
[
    ("frame", "a busy frame against bare MonoGame drawing the same quads", BusyScene.Run),
    ("drop", "the same for a large drop in the real game", LargeDrop.Run),
    ("play", "headless play on a short and a tall board", PlayBenchmark.Run),
    ("stalls", "the worst frames of the first level against its median frame, in fresh processes", FirstLevelBenchmark.Run),
    ("allocation", "bytes a frame in the window, while aiming and on the map", AllocationBenchmark.Run),
    ("start", "time to the first picture, and memory, against a bare window", StartBenchmark.Run),
    ("memory", "resident memory in play over 200 scene switches, against a bare window", MemoryBenchmark.Run),
    ("window-size", "resident memory in a window as large as the display, and shrunk back", WindowSizeBenchmark.Run),
    ("rest", "the cores that the game takes where it is left, against a bare window", RestBenchmark.Run),
    (FirstLevelBenchmark.RoundCommand, "one round of 'stalls'", FirstLevelBenchmark.PlayRound),
    (RestBenchmark.RoundCommand, "one state of 'rest'", RestBenchmark.PlayRound),
    (StartBenchmark.BareCommand, "the bare window that 'start' and 'memory' compare with", StartBenchmark.ShowBareWindow),
];

// With no match, Find gives a default tuple whose Run is null. A missing argument is null too and
// equals no name, so both cases fall through to the usage text.
if (Array.Find(commands, command => command.Name == args.FirstOrDefault()).Run is { } run)
{
    run();
    return 0;
}

Console.Error.WriteLine("Usage: dotnet run -c Release --project tools/Driftpop.Benchmarks -- <command>");
foreach (var (name, purpose, _) in commands)
{
    Console.Error.WriteLine($"  {name,-12} {purpose}");
}

return 2;
