using System.Runtime.InteropServices;

namespace Driftpop.Desktop;

/// <summary>
/// Memory that loading, decoding and rasterising have used, and that the allocators would otherwise keep. The GNU C library
/// keeps a store of it for every thread.
/// </summary>
internal static unsafe class FreeMemory
{
    private const int MappingThresholdOption = -3;

    /// <summary>Has large blocks, such as rasters and textures, go straight back to the system when they are freed.</summary>
    public static void KeepLittle()
    {
        var setOption = (delegate* unmanaged<int, int, int>)LinuxFunction("mallopt");
        if (setOption is not null)
        {
            setOption(MappingThresholdOption, 128 * 1024);
        }
    }

    /// <summary>Stops the game for some tens of milliseconds.</summary>
    public static void GiveBack()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        var trim = (delegate* unmanaged<nuint, int>)LinuxFunction("malloc_trim");
        if (trim is not null)
        {
            trim(0);
        }
    }

    private static nint LinuxFunction(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), name, out nint function)
            ? function
            : 0;
}
