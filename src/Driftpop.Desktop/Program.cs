using System.Reflection;
using System.Runtime.InteropServices;
using Driftpop.Host;
using Microsoft.Xna.Framework.Graphics;

namespace Driftpop.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        FreeMemory.KeepLittle();
        Rasteriser.WarmUpInBackground();
        if (!Display.Open())
        {
            return Fail("Driftpop needs a display to open its window on, and found none.");
        }

        try
        {
            Play(args.Contains("--trace") ? new Tracer() : null);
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

    private static void Play(Tracer? tracer)
    {
        var speakers = new Speakers();
        using var window = new MainWindow(Task.Run(() => StartGame(speakers)), speakers) { Tracer = tracer };

        // The first signal lets the game save; a second one ends a game that no longer answers.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => signal.Cancel = window.Close());
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => signal.Cancel = window.Close());
        window.Run();
    }

    private static Runtime StartGame(Speakers speakers)
    {
        string userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = Path.Combine(userData, "Driftpop"),
            Seed = Random.Shared.Next(),
            Speakers = speakers,
            CollectGarbage = FreeMemory.GiveBack,
        });
        DesktopGame.Start(runtime);
        return runtime;
    }

    private static int Fail(string line)
    {
        Console.Error.WriteLine(line);
        return 1;
    }
}
