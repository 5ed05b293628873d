using System.Numerics;
using System.Runtime.InteropServices;
using Tarrowdeep.Desktop.Controls;
using Tarrowdeep.Engine.Input;

using static Tarrowdeep.Desktop.Platform.X11Native;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// Real touches on Linux. The window's own backend reports only the mouse (its "touch" is the mouse again), so a
/// second connection to the X server asks for the game window's touch events (XInput 2.2) and hands them to
/// <see cref="TouchFingers"/>. Taking the touches also stops the server from turning the first finger into mouse
/// clicks on that window. Without an X display, without XInput 2.2 or without the window, there is none.
/// </summary>
internal sealed unsafe partial class X11TouchScreen : IDisposable
{
    private const int TouchBegin = 18;
    private const int TouchUpdate = 19;
    private const int TouchEnd = 20;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[EventBytes];

    private X11TouchScreen(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>The touch screen of this process's window called <paramref name="title"/>, or null.</summary>
    public static X11TouchScreen? Open(string title)
    {
        try
        {
            var display = OpenOwnDisplay();
            if (display == IntPtr.Zero) return null;
            // Any error while the window is looked for (a window gone in between) is ignored rather than fatal; the
            // handler is Xlib's for the whole process, so the old one comes back at once.
            var previous = XSetErrorHandler(&IgnoreError);
            var opcode = 0;
            var window = (nuint)0;
            try
            {
                if (HasXInput22(display, out opcode))
                {
                    window = FindWindow(display, XDefaultRootWindow(display), XInternAtom(display, "_NET_WM_PID", 1), (uint)Environment.ProcessId, title, 0);
                    if (window != 0) SelectTouches(display, window);
                }

                XSync(display, 0);
            }
            finally
            {
                XSetErrorHandler(previous);
            }

            if (window == 0)
            {
                XCloseDisplay(display);
                return null;
            }

            return new X11TouchScreen(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Feeds the touches that arrived since the last call; true if there were any.</summary>
    public bool Poll(InputState input, TouchFingers fingers)
    {
        var any = false;
        fixed (byte* e = _event)
        {
            while (XPending(_display) > 0)
            {
                if (!NextXIEvent(_display, _opcode, e, out var data)) continue;
                var kind = *(int*)(data + 36);
                var touch = *(int*)(data + 56);
                var at = new Vector2((float)*(double*)(data + 104), (float)*(double*)(data + 112));
                switch (kind)
                {
                    case TouchBegin:
                        fingers.Begin(input, touch, at);
                        any = true;
                        break;
                    case TouchUpdate:
                        fingers.Move(input, touch, at);
                        any = true;
                        break;
                    case TouchEnd:
                        fingers.End(input, touch, at);
                        any = true;
                        break;
                }

                XFreeEventData(_display, e);
            }
        }

        return any;
    }

    public void Dispose() => XCloseDisplay(_display);

    private static void SelectTouches(IntPtr display, nuint window)
    {
        // The three touch events of every master device.
        SelectXIEvents(display, window, [TouchBegin, TouchUpdate, TouchEnd]);
        XFlush(display);
    }

    /// <summary>The window with this process's id and the title, searched depth-first (a window manager wraps it in a frame).</summary>
    private static nuint FindWindow(IntPtr display, nuint window, nuint pidAtom, uint pid, string title, int depth)
    {
        if (pidAtom != 0 && PidOf(display, window, pidAtom) == pid && NameOf(display, window) == title) return window;
        if (depth > 8 || XQueryTree(display, window, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var found = FindWindow(display, ((nuint*)children)[i], pidAtom, pid, title, depth + 1);
                if (found != 0) return found;
            }
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }

        return 0;
    }

    private static uint PidOf(IntPtr display, nuint window, nuint pidAtom)
    {
        const nuint cardinal = 6;
        if (XGetWindowProperty(display, window, pidAtom, 0, 1, 0, cardinal, out _, out var format, out var items, out _, out var value) != 0) return 0;
        try
        {
            return format == 32 && items == 1 && value != IntPtr.Zero ? (uint)*(nuint*)value : 0;
        }
        finally
        {
            if (value != IntPtr.Zero) XFree(value);
        }
    }

    private static string? NameOf(IntPtr display, nuint window)
    {
        if (XFetchName(display, window, out var name) == 0 || name == IntPtr.Zero) return null;
        try
        {
            return Marshal.PtrToStringUTF8(name);
        }
        finally
        {
            XFree(name);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;
}
