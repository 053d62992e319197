using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Driftpop.Desktop;

/// <summary>
/// The window's picture, kept so that a frame can redraw only the parts that changed. After a swap, what a back buffer
/// holds is undefined unless the system says that it is still the last picture, as a copying swap leaves it. Where it
/// doesn't say but can copy parts of the back buffer to the window, the back buffer is never swapped: it stays the
/// picture, and only the parts drawn are shown. Elsewhere the picture is kept in a texture of the window's size and
/// copied to the back buffer before each present.
/// </summary>
internal sealed unsafe class KeptPicture(GraphicsDevice device, PresentRule presents) : IDisposable
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebufferBinding = 0x8CA6;
    private const uint ColorBufferBit = 0x4000;
    private const uint Nearest = 0x2600;
    private const int BackBufferAge = 0x20F4;
    private const uint ScissorTest = 0x0C11;

    private readonly Lazy<Calls> _calls = new(Calls.Find);
    private RenderTarget2D? _target;
    private bool _targetIsCurrent;
    private SpriteBatch? _copier;
    private Texture2D? _white;
    private (int Width, int Height) _size;
    private bool? _hasAges;
    private bool? _copiesParts;
    private bool _backBufferIsPicture;

    /// <summary>
    /// Draws into the picture from now on. False when it holds nothing of the last one, and so must be drawn whole.
    /// </summary>
    public bool Begin(int width, int height)
    {
        bool sameSize = _size == (width, height);
        _size = (width, height);
        if (CopiesParts())
        {
            _targetIsCurrent = false;
            return sameSize && _backBufferIsPicture;
        }

        if (sameSize && BackBufferIsLastPicture())
        {
            _targetIsCurrent = false;
            return true;
        }

        bool kept = sameSize && _targetIsCurrent && _target is not null;
        if (_target is null || _target.Width != width || _target.Height != height)
        {
            if (_target is not null)
            {
                presents.Drop(_target);
            }

            _target = new RenderTarget2D(
                device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }

        device.SetRenderTarget(_target);
        _targetIsCurrent = true;
        return kept;
    }

    /// <summary>Fills those pixels with one colour, as clearing does the whole.</summary>
    public void Fill(Xna.Rectangle pixels, Xna.Color color)
    {
        if (_white is null)
        {
            _white = new Texture2D(device, 1, 1);
            _white.SetData([Xna.Color.White]);
        }

        Copy(_white, pixels, color);
    }

    /// <summary>
    /// Stops drawing into the picture and copies it to the back buffer where it was kept apart, so that a present shows
    /// it; or, where parts can be copied to the window, shows the whole or just those pixels of it. The back buffer must
    /// keep its contents when the device switches back to it.
    /// </summary>
    public Showing End(bool whole, ReadOnlySpan<Xna.Rectangle> pixels)
    {
        if (_copiesParts == true)
        {
            // X tells of a refused copy when it next reads its connection: during the copy, or a frame or two later.
            bool refused = RefusedCopies.Take();
            if (!presents.MustPresent(_size.Width, _size.Height) && !refused)
            {
                ShowParts(whole ? [new Xna.Rectangle(0, 0, _size.Width, _size.Height)] : pixels);
                if (!RefusedCopies.Take())
                {
                    return Showing.CopiedToWindow;
                }
            }

            // What a swap leaves in the back buffer is not known, so the next picture is drawn whole.
            _backBufferIsPicture = false;
            return Showing.Present;
        }

        presents.Presented();
        if (!_targetIsCurrent)
        {
            return Showing.Present;
        }

        var target = _target!;
        if (_calls.Value.BlitFramebuffer is null)
        {
            device.SetRenderTarget(null);
            Copy(target, new Xna.Rectangle(0, 0, target.Width, target.Height), Xna.Color.White);
            return Showing.Present;
        }

        // A blit copies, where drawing the texture would sample every pixel. The picture's rows are upside down. A blit
        // obeys the scissor test, which the last clipped quads leave on around their part of the picture; it is put
        // back afterwards, as MonoGame believes it to be.
        var calls = _calls.Value;
        int framebuffer;
        calls.GetIntegers(DrawFramebufferBinding, &framebuffer);
        device.SetRenderTarget(null);
        bool scissored = calls.IsEnabled(ScissorTest) != 0;
        calls.Disable(ScissorTest);
        calls.BindFramebuffer(ReadFramebuffer, (uint)framebuffer);
        calls.BlitFramebuffer(0, 0, target.Width, target.Height, 0, target.Height, target.Width, 0, ColorBufferBit, Nearest);
        calls.BindFramebuffer(ReadFramebuffer, 0);
        if (scissored)
        {
            calls.Enable(ScissorTest);
        }

        return Showing.Present;
    }

    public void Dispose()
    {
        _target?.Dispose();
        _copier?.Dispose();
        _white?.Dispose();
    }

    /// <summary>Where the system tells, as X does: the age of a back buffer counts the presents since it was drawn.</summary>
    private bool BackBufferIsLastPicture()
    {
        var calls = _calls.Value;
        if (calls.QueryDrawable is null)
        {
            return false;
        }

        // Asked without the extension, X would answer with an error that ends the program.
        nint display = calls.CurrentDisplay();
        _hasAges ??= display != 0 && ExtensionNames(display).Contains("GLX_EXT_buffer_age");

        if (_hasAges != true)
        {
            return false;
        }

        uint age = 0;
        calls.QueryDrawable(display, calls.CurrentDrawable(), BackBufferAge, &age);
        return age == 1;
    }

    /// <summary>Where X copies parts of the back buffer to the window, and tells nothing of a back buffer's age.</summary>
    private bool CopiesParts()
    {
        if (_copiesParts is null)
        {
            var calls = _calls.Value;
            nint display = calls.CopySubBuffer is null ? 0 : calls.CurrentDisplay();
            string[] names = display == 0 ? [] : ExtensionNames(display);
            // Without a watch on X's errors a copy that X refuses would end the program.
            _copiesParts = names.Contains("GLX_MESA_copy_sub_buffer") && !names.Contains("GLX_EXT_buffer_age")
                && RefusedCopies.Watch(display);
        }

        return _copiesParts.Value;
    }

    /// <summary>The rows of a window count from its bottom, and a copy flushes what was drawn before it.</summary>
    private void ShowParts(ReadOnlySpan<Xna.Rectangle> pixels)
    {
        var calls = _calls.Value;
        nint display = calls.CurrentDisplay(), drawable = calls.CurrentDrawable();
        foreach (var part in pixels)
        {
            calls.CopySubBuffer(display, drawable, part.X, _size.Height - part.Bottom, part.Width, part.Height);
        }

        _backBufferIsPicture = true;
    }

    private string[] ExtensionNames(nint display) =>
        (Marshal.PtrToStringUTF8(_calls.Value.Extensions(display, 0)) ?? "").Split(' ');

    private void Copy(Texture2D texture, Xna.Rectangle pixels, Xna.Color color)
    {
        device.Viewport = new Viewport(0, 0, _size.Width, _size.Height);
        _copier ??= new SpriteBatch(device);
        _copier.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None,
            RasterizerState.CullNone);
        _copier.Draw(texture, pixels, color);
        _copier.End();
    }

    /// <summary>The driver's functions that MonoGame doesn't offer; null where the system has none.</summary>
    private readonly struct Calls
    {
        public delegate* unmanaged<uint, uint, void> BindFramebuffer { get; init; }
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer { get; init; }
        public delegate* unmanaged<uint, int*, void> GetIntegers { get; init; }
        public delegate* unmanaged<uint, byte> IsEnabled { get; init; }
        public delegate* unmanaged<uint, void> Enable { get; init; }
        public delegate* unmanaged<uint, void> Disable { get; init; }
        public delegate* unmanaged<nint> CurrentDisplay { get; init; }
        public delegate* unmanaged<nint> CurrentDrawable { get; init; }
        public delegate* unmanaged<nint, nint, int, uint*, void> QueryDrawable { get; init; }
        public delegate* unmanaged<nint, int, nint> Extensions { get; init; }
        public delegate* unmanaged<nint, nint, int, int, int, int, void> CopySubBuffer { get; init; }

        public static Calls Find()
        {
            nint bind = Sdl.GetGlFunction("glBindFramebuffer"), blit = Sdl.GetGlFunction("glBlitFramebuffer");
            nint get = Sdl.GetGlFunction("glGetIntegerv"), isEnabled = Sdl.GetGlFunction("glIsEnabled");
            nint enable = Sdl.GetGlFunction("glEnable"), disable = Sdl.GetGlFunction("glDisable");
            nint display = Sdl.GetGlFunction("glXGetCurrentDisplay"), drawable = Sdl.GetGlFunction("glXGetCurrentDrawable");
            nint query = Sdl.GetGlFunction("glXQueryDrawable"), extensions = Sdl.GetGlFunction("glXQueryExtensionsString");
            nint copy = Sdl.GetGlFunction("glXCopySubBufferMESA");
            bool blits = bind != 0 && blit != 0 && get != 0 && isEnabled != 0 && enable != 0 && disable != 0;
            bool ages = display != 0 && drawable != 0 && query != 0 && extensions != 0;
            return new Calls
            {
                BindFramebuffer = blits ? (delegate* unmanaged<uint, uint, void>)bind : null,
                BlitFramebuffer =
                    blits ? (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blit : null,
                GetIntegers = blits ? (delegate* unmanaged<uint, int*, void>)get : null,
                IsEnabled = blits ? (delegate* unmanaged<uint, byte>)isEnabled : null,
                Enable = blits ? (delegate* unmanaged<uint, void>)enable : null,
                Disable = blits ? (delegate* unmanaged<uint, void>)disable : null,
                CurrentDisplay = ages ? (delegate* unmanaged<nint>)display : null,
                CurrentDrawable = ages ? (delegate* unmanaged<nint>)drawable : null,
                QueryDrawable = ages ? (delegate* unmanaged<nint, nint, int, uint*, void>)query : null,
                Extensions = ages ? (delegate* unmanaged<nint, int, nint>)extensions : null,
                CopySubBuffer = ages && copy != 0 ? (delegate* unmanaged<nint, nint, int, int, int, int, void>)copy : null,
            };
        }
    }
}
