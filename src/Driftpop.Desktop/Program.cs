using System.Runtime.InteropServices;
using Driftpop.Host;
using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Rasteriser.WarmUpInBackground();
        if (!Display.Open())
            return Fail("Driftpop needs a display to open its window on, and found none.");

        try
        {
            Play(trace: args.Contains("--trace"));
            return 0;
        }
        catch (NoSuitableGraphicsDeviceException exception)
        {
            return Fail($"Driftpop needs OpenGL, which did not start: {exception.GetBaseException().Message}");
        }
    }

    private static void Play(bool trace)
    {
        var speakers = new Speakers();
        string userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = Path.Combine(userData, "Driftpop"),
            Seed = Random.Shared.Next(),
            Speakers = speakers,
        });
        DesktopGame.Start(runtime);

        using var window = new MainWindow(runtime, speakers) { Traces = trace };
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitCleanly);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitCleanly);
        window.Run();
        runtime.Quit();

        void QuitCleanly(PosixSignalContext signal)
        {
            // A second signal ends a game that no longer answers.
            signal.Cancel = !runtime.QuitRequested;
            runtime.RequestQuit();
        }
    }

    private static int Fail(string line)
    {
        Console.Error.WriteLine(line);
        return 1;
    }
}
