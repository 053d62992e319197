/*
 * Binds the native SDL functions and flags that the window code calls. The imports share one
 * library name, which a resolver set in the static constructor turns into the file name for the
 * running system. That constructor runs before the first call here, so callers need no set-up.
 * Outcomes come back as return values, not exceptions, and the error text must be asked for
 * separately.
 */
using System.Runtime.InteropServices;

namespace Driftpop.Desktop;

/// <summary>The few calls into MonoGame's own copy of SDL for things that MonoGame doesn't offer.</summary>
internal static unsafe partial class Sdl
{
    public const uint VideoSubsystem = 0x20;
    public const uint MinimisedFlag = 0x40;
    public const uint InputFocusFlag = 0x200;
    public const uint FullScreenFlag = 0x1;
    /// <summary>
    /// Contains the bit of FullScreenFlag (0x1001 &amp; 0x1 is 1), so a test for that bit finds
    /// both kinds of full screen.
    /// </summary>
    public const uint FullScreenDesktopFlag = 0x1001;

    private const string Library = "SDL2";

    /// <summary>
    /// Being explicit, it runs before the first static method is entered, so the resolver is in
    /// place when an import is first looked up. An assembly accepts only one resolver; setting a
    /// second throws.
    /// </summary>
    static Sdl()
    {
        string file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        // Zero for another name hands the search back to the runtime's default rules.
        NativeLibrary.SetDllImportResolver(
            typeof(Sdl).Assembly, (name, assembly, search) => name == Library ? NativeLibrary.Load(file, assembly, search) : 0);
    }

    public static string? VideoDriver => Marshal.PtrToStringUTF8(GetCurrentVideoDriver());

    /// <summary>What the last call that failed says went wrong.</summary>
    public static string Error => Marshal.PtrToStringUTF8(GetError()) ?? "";

    /// <summary>
    /// Returns 0 on success and a negative number on failure.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_Init")]
    public static partial int Init(uint subsystems);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayUsableBounds")]
    public static partial int GetDisplayUsableBounds(int display, out Box bounds);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(nint window);

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowSize")]
    public static partial void GetWindowSize(nint window, out int width, out int height);

    /// <summary>The window's size in pixels, which is larger than its size in points on a scaled display.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetDrawableSize")]
    public static partial void GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayDPI")]
    public static partial int GetDisplayDPI(int display, out float diagonal, out float horizontal, out float vertical);

    /// <summary>
    /// Flags of 0 bring the window back from full screen.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowFullscreen")]
    public static partial int SetWindowFullscreen(nint window, uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_GetDisplayBounds")]
    public static partial int GetDisplayBounds(int display, out Box bounds);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowMinimumSize")]
    public static partial void SetWindowMinimumSize(nint window, int width, int height);

    /// <summary>
    /// SDL calls the watch as each event is queued, on the thread that queues it. Whatever the
    /// state points to must live until the watch is removed.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint state);

    /// <summary>
    /// Takes effect only for the same pair of function and state that was added.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void RemoveEventWatch(delegate* unmanaged<nint, SdlEvent*, int> watch, nint state);

    /// <summary>Gives the window the keyboard, as a click on it would.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_SetWindowInputFocus")]
    public static partial int SetWindowInputFocus(nint window);

    /// <summary>An OpenGL function of the current context; zero where the driver has none.</summary>
    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint GetGlFunction(string name);

    /// <summary>
    /// SDL owns this text. Declared as a string, the result would be freed by the marshaller, so
    /// the pointer is returned and copied instead.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial nint GetCurrentVideoDriver();

    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    private static partial nint GetError();

    /// <summary>
    /// Passed to SDL as its rectangle: four ints whose order must stay as it is.
    /// </summary>
    public readonly record struct Box(int X, int Y, int Width, int Height);
}
