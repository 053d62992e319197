using System.Reflection;
using System.Runtime.InteropServices;
using Driftpop.Host;
using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Desktop;

internal static partial class Program
{
    private const int ParentProcess = -1;

    private static string VersionLine => $"{Installation.Name} {Installation.Version}";

    private static int Main(string[] args)
    {
        DiagnosticsEndpoints.RemoveIfReleased();
        if (args.Contains("--version"))
        {
            // A windowed program on Windows starts without a console, so it borrows the one that started it.
            if (OperatingSystem.IsWindows())
            {
                AttachConsole(ParentProcess);
            }

            ConsoleLog.WriteLine(VersionLine);
            return 0;
        }

        // The log's first line says which version wrote it; its file comes later, and starts with that line too.
        LogFile.HoldLines();
        ConsoleLog.WriteLine(VersionLine);
        string dataFolder = Installation.DataFolder();

        // Two copies on one data folder would overwrite each other's saves.
        using var hold = DataFolderLock.Take(dataFolder);
        if (hold.Result == DataFolderLock.Outcome.HeldElsewhere)
        {
            return Fail($"Driftpop is already running on the saved game in {dataFolder}.");
        }

        if (hold.Result == DataFolderLock.Outcome.Unavailable)
        {
            ConsoleLog.WriteLine(
                $"Driftpop can't keep a second copy off its saved game, and plays on: {hold.Problem}", isError: true);
        }

        StartLogFile(hold.Result);

        FreeMemory.KeepLittle();
        Rasteriser.WarmUpInBackground();

        // The game starts while the display and the window open: together they take longer than anything else before
        // the first picture. Until a frame runs, it writes nothing.
        var speakers = new Speakers();
        var starting = Task.Run(() => StartGame(dataFolder, speakers, hold.SystemHasNone));
        if (Display.Open() is { } problem)
        {
            return Fail($"Driftpop needs a display to open its window on, and found none: {problem}");
        }

        try
        {
            Play(starting, speakers, args.Contains("--trace") ? new Tracer() : null);
            return 0;
        }
        catch (NoSuitableGraphicsDeviceException exception)
        {
            return Fail($"Driftpop needs OpenGL, which did not start: {exception.GetBaseException().Message}");
        }
        catch (TargetInvocationException exception) when (exception.InnerException is InvalidDataException content)
        {
            // Content that nothing can be shown without, such as the font, is read by a runtime state's constructor.
            return Fail(content.Message);
        }
    }

    private static void Play(Task<Runtime> starting, Speakers speakers, Tracer? tracer)
    {
        using var window = new MainWindow(starting, speakers) { Tracer = tracer };

        // The first signal lets the game save; a second one ends a game that no longer answers.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => signal.Cancel = window.Close());
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => signal.Cancel = window.Close());
        window.Run();
    }

    private static Runtime StartGame(string dataFolder, Speakers speakers, bool folderHasNoLock)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = dataFolder,
            FolderHasNoLock = folderHasNoLock,
            ContentFolder = Installation.ContentFolder(
                Path.GetDirectoryName(Environment.ProcessPath) ?? AppContext.BaseDirectory, AppContext.BaseDirectory),
            Seed = Random.Shared.Next(),
            Speakers = speakers,
            CollectGarbage = FreeMemory.GiveBack,
        });
        DesktopGame.Start(runtime);
        return runtime;
    }

    /// <summary>
    /// Only the copy that holds the saved game starts the log file, as starting it moves the file of the run before aside:
    /// a second copy leaves the running one's whole. Without the lock, another copy may be running, so none is kept.
    /// </summary>
    private static void StartLogFile(DataFolderLock.Outcome hold)
    {
        if (hold == DataFolderLock.Outcome.Held)
        {
            LogFile.Start(Installation.LogFolder(), Installation.Name);
        }
        else
        {
            LogFile.Forgo();
            Log.Warning("The log goes only to the console, as the log file of another copy could be moved.");
        }
    }

    [LibraryImport("kernel32")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    private static int Fail(string line)
    {
        ConsoleLog.WriteLine(line, isError: true);
        return 1;
    }
}
