/*
 * Overlays the start of SDL's event union, so fields of different event kinds share bytes: offset
 * 20 is a key code or a mouse X. Check Type before trusting any other field. It is shorter than
 * SDL's whole event, so SDL must never be given one to fill.
 */
using System.Runtime.InteropServices;

namespace Driftpop.Desktop;

/// <summary>The fields that we read of a window, key or mouse event; which of them hold depends on its type.</summary>
[StructLayout(LayoutKind.Explicit)]
internal struct SdlEvent
{
    public const uint WindowChanged = 0x200;
    public const uint KeyDown = 0x300;
    public const uint MouseMoved = 0x400;
    public const uint MouseDown = 0x401;
    public const uint MouseUp = 0x402;

    public const byte Exposed = 3;
    public const byte FocusGained = 12;
    public const byte FocusLost = 13;
    public const byte LeftButton = 1;
    public const int EscapeKey = 27;
    public const int ReturnKey = 13;
    public const int KeypadEnterKey = 0x40000058;
    public const int F11Key = 0x40000044;
    /// <summary>
    /// Left and right Alt together; either bit alone counts.
    /// </summary>
    public const ushort AltModifiers = 0x0300;

    [FieldOffset(0)]
    public uint Type;

    [FieldOffset(12)]
    public byte WindowChange;

    [FieldOffset(13)]
    public byte KeyRepeat;

    [FieldOffset(20)]
    public int Key;

    [FieldOffset(24)]
    public ushort Modifiers;

    [FieldOffset(16)]
    public byte Button;

    [FieldOffset(20)]
    public int X;

    [FieldOffset(24)]
    public int Y;
}
