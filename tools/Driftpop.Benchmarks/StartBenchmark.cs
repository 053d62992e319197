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

    public static void Run()
    {
        // By default the program is the one beside this benchmark, so that it and the bare window are built in the same
        // way; a release's program, unpacked, may be named after the command.
        string[] line = Environment.GetCommandLineArgs();
        string program = line.Length > 2 ? Path.GetFullPath(line[2]) : Path.Combine(AppContext.BaseDirectory, "Driftpop");
        Samples time = new(), memory = new(), bareTime = new(), bareMemory = new();
        for (int i = 0; i < Rounds; i++)
        {
            Measure(() => new ChildProcess(program, "--trace"), time, memory);
            Measure(StartBareWindow, bareTime, bareMemory);
        }

        Samples.Compare("Time to the first picture", "ms", time, bareTime);
        Samples.Compare($"Resident memory {TimeToSettle.TotalSeconds} s later", "MB", memory, bareMemory);
    }

    /// <summary>A bare window of the screen's size, or of the size given.</summary>
    public static double BareMegabytes(int width = Screen.Width, int height = Screen.Height)
    {
        var memory = new Samples();
        Measure(() => ChildProcess.OfThisProgram($"{BareCommand} {width} {height}"), new Samples(), memory);
        return memory.Median;
    }

    /// <summary>
    /// It draws one small sprite, since a driver starts its shader compiler only when something is drawn. A width and a
    /// height may follow the command.
    /// </summary>
    public static void ShowBareWindow()
    {
        string[] line = Environment.GetCommandLineArgs();
        var (width, height) = line.Length == 4 ? (int.Parse(line[2]), int.Parse(line[3])) : (Screen.Width, Screen.Height);
        ShowBareWindow(width, height, _ => { });
    }

    /// <summary>The bare window, which says when it has shown its first picture and then does what is asked.</summary>
    public static void ShowBareWindow(int width, int height, Action<BareWindow> afterFirstPicture)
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
            afterFirstPicture(window);
        }, width, height);
    }

    private static ChildProcess StartBareWindow() => ChildProcess.OfThisProgram(BareCommand);

    private static void Measure(Func<ChildProcess> launch, Samples time, Samples memory)
    {
        long start = Stopwatch.GetTimestamp();
        using var process = launch();
        process.WaitFor(MainWindow.FirstPictureLine);
        time.AddMillisecondsSince(start);
        memory.Add(process.ResidentMegabytesAfter(TimeToSettle));
    }
}
