using System.Runtime.InteropServices;

namespace Driftpop.Desktop;

/// <summary>
/// Notes where X refused to copy part of the back buffer to the window, which would otherwise end the program. The
/// driver sizes its back buffer by the window as X has it at the first drawing after a present, while the game learns
/// of a resize from an event that can come frames later: until then its parts may reach past the driver's buffer, and
/// X answers with <c>BadValue</c>. Nothing is lost by it: the whole picture is still in the back buffer, and a present
/// shows it.
/// </summary>
internal static unsafe class RefusedCopies
{
    private const byte BadValue = 2;
    private const byte X_ShmPutImage = 3;

    private static nint s_previous;
    private static int s_sharedMemoryOpcode;
    private static int s_refused;
    private static bool s_watching;

    /// <summary>
    /// Watches the errors of X from now on, passing on every other one to the handler that was there. Gives false
    /// where X's library or its shared-memory extension can't be found, and nothing is watched.
    /// </summary>
    public static bool Watch(nint display)
    {
        if (s_watching)
        {
            return true;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out nint library)
            || !NativeLibrary.TryGetExport(library, "XSetErrorHandler", out nint setHandler)
            || !NativeLibrary.TryGetExport(library, "XQueryExtension", out nint queryExtension))
        {
            return false;
        }

        int opcode, firstEvent, firstError;
        var query = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)queryExtension;
        fixed (byte* name = "MIT-SHM\0"u8)
        {
            if (query(display, name, &opcode, &firstEvent, &firstError) == 0)
            {
                return false;
            }
        }

        s_sharedMemoryOpcode = opcode;
        delegate* unmanaged<nint, XErrorEvent*, int> handler = &OnError;
        s_previous = ((delegate* unmanaged<nint, nint>)setHandler)((nint)handler);
        return s_watching = true;
    }

    /// <summary>Whether a copy was refused since the last call.</summary>
    public static bool Take() => Interlocked.Exchange(ref s_refused, 0) != 0;

    // X calls this while it reads its connection, on the thread that reads it, and no call into X may be made here.
    [UnmanagedCallersOnly]
    private static int OnError(nint display, XErrorEvent* error)
    {
        if (error->ErrorCode == BadValue && error->RequestCode == s_sharedMemoryOpcode && error->MinorCode == X_ShmPutImage)
        {
            Volatile.Write(ref s_refused, 1);
            return 0;
        }

        return s_previous == 0 ? 0 : ((delegate* unmanaged<nint, XErrorEvent*, int>)s_previous)(display, error);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
