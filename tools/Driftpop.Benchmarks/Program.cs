using Driftpop.Benchmarks;

(string Name, string Purpose, Action<string[]> Run)[] commands =
[
    ("frame", "a busy frame against bare MonoGame drawing the same quads", _ => FrameComparison.Run(BusyScene.Create())),
    ("play", "headless play on a short and a tall board, and what aiming allocates", _ => PlayBenchmark.Run()),
    ("start", "time to the first picture, and memory, against a bare window; [program] names a published build",
        StartBenchmark.Run),
    (StartBenchmark.BareCommand, "the bare window that 'start' compares with", _ => StartBenchmark.ShowBareWindow()),
];

if (Array.Find(commands, command => command.Name == args.FirstOrDefault()).Run is { } run)
{
    run(args[1..]);
    return 0;
}

Console.Error.WriteLine("Usage: dotnet run -c Release --project tools/Driftpop.Benchmarks -- <command>");
foreach (var (name, purpose, _) in commands)
{
    Console.Error.WriteLine($"  {name,-12} {purpose}");
}

return 2;
