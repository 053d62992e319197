using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Benchmarks;

/// <summary>Starts the real program and a bare window in turns, each as a process of its own, from a first launch.</summary>
internal static class StartBenchmark
{
    public const string BareCommand = "bare-window";

    private const int Rounds = 5;
    private static readonly TimeSpan TimeToSettle = TimeSpan.FromSeconds(8);

    public static void Run(string[] arguments)
    {
        // Elsewhere the program would play on the user's own saved game.
        if (!OperatingSystem.IsLinux())
        {
            throw new PlatformNotSupportedException("This benchmark moves the data folder, which works only on Linux.");
        }

        string program = arguments.FirstOrDefault() ?? Path.Combine(AppContext.BaseDirectory, "Driftpop.Desktop");
        Samples time = new(), memory = new(), bareTime = new(), bareMemory = new();
        for (int i = 0; i < Rounds; i++)
        {
            Measure(program, "--trace", time, memory);
            Measure(Environment.ProcessPath!, BareCommand, bareTime, bareMemory);
        }

        Samples.Compare("Time to the first picture", "ms", time, bareTime);
        Samples.Compare($"Resident memory {TimeToSettle.TotalSeconds} s later", "MB", memory, bareMemory);
    }

    /// <summary>It draws one small sprite, since a driver starts its shader compiler only when something is drawn.</summary>
    public static void ShowBareWindow()
    {
        SpriteBatch? batch = null;
        Texture2D? sprite = null;
        bool shown = false;
        BareWindow.Show(window =>
        {
            window.GraphicsDevice.Clear(Color.SkyBlue);
            batch ??= new SpriteBatch(window.GraphicsDevice);
            batch.Begin();
            batch.Draw(sprite ??= new Texture2D(window.GraphicsDevice, 8, 8), new Rectangle(0, 0, 8, 8), Color.White);
            batch.End();
            if (shown)
            {
                return;
            }

            shown = true;
            window.GraphicsDevice.Present();
            Console.WriteLine(MainWindow.FirstPictureLine);
        });
    }

    private static void Measure(string program, string argument, Samples time, Samples memory)
    {
        var data = Directory.CreateTempSubdirectory("driftpop-");
        long start = Stopwatch.GetTimestamp();
        using var process = Process.Start(new ProcessStartInfo(program, argument)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["XDG_DATA_HOME"] = data.FullName },
        })!;
        var errors = process.StandardError.ReadToEndAsync();
        for (string? line = ""; line != MainWindow.FirstPictureLine;)
        {
            line = process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{program} ended: {errors.Result}");
        }

        time.AddMillisecondsSince(start);

        _ = process.StandardOutput.ReadToEndAsync();
        Thread.Sleep(TimeToSettle);
        memory.Add(process.WorkingSet64 / 1e6);
        process.Kill();
        process.WaitForExit();
        data.Delete(recursive: true);
    }
}
