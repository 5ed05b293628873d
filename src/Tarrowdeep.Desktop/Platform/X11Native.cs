using System.Runtime.InteropServices;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// The few Xlib and XInput 2 calls the desktop makes on an X connection of its own (touches and raw button presses),
/// declared once for both readers.
/// </summary>
internal static unsafe partial class X11Native
{
    /// <summary>The type of an X event that carries an extension's data, XInput 2's among them.</summary>
    internal const int GenericEvent = 35;

    internal const int AllMasterDevices = 1;

    /// <summary>The size of Xlib's event union on a 64-bit system.</summary>
    internal const int EventBytes = 192;

    /// <summary>A connection of our own to the X server, or zero: not on 64-bit Linux, no DISPLAY, or no server there.</summary>
    internal static IntPtr OpenOwnDisplay()
    {
        if (!OperatingSystem.IsLinux() || !Environment.Is64BitProcess || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return IntPtr.Zero;
        return XOpenDisplay(null);
    }

    /// <summary>
    /// Whether the display has XInput 2.2 (touches and raw events with their flags), and the extension's opcode,
    /// which its events carry.
    /// </summary>
    internal static bool HasXInput22(IntPtr display, out int opcode)
    {
        int major = 2, minor = 2;
        return XQueryExtension(display, "XInputExtension", out opcode, out _, out _) != 0
            && XIQueryVersion(display, ref major, ref minor) == 0 && (major > 2 || (major == 2 && minor >= 2));
    }

    /// <summary>Asks for these XInput 2 event types (all below 24) from every master device on the window.</summary>
    internal static void SelectXIEvents(IntPtr display, nuint window, ReadOnlySpan<int> types)
    {
        // One bit per event type.
        var bits = stackalloc byte[3];
        bits[0] = bits[1] = bits[2] = 0;
        foreach (var type in types) bits[type >> 3] |= (byte)(1 << (type & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, Length = 3, Bits = bits };
        XISelectEvents(display, window, &mask, 1);
    }

    /// <summary>
    /// Takes the next event into <paramref name="e"/>. True when it is an XInput 2 event of the extension
    /// <paramref name="opcode"/>, with its data, which the caller frees with <see cref="XFreeEventData"/>.
    /// </summary>
    internal static bool NextXIEvent(IntPtr display, int opcode, byte* e, out byte* data)
    {
        XNextEvent(display, e);
        data = null;
        if (*(int*)e != GenericEvent || *(int*)(e + 32) != opcode || XGetEventData(display, e) == 0) return false;
        data = *(byte**)(e + 48);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    internal struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [LibraryImport("libX11.so.6")]
    internal static partial IntPtr XOpenDisplay(byte* name);

    [LibraryImport("libX11.so.6")]
    internal static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    internal static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport("libX11.so.6")]
    internal static partial int XGetPointerMapping(IntPtr display, byte* map, int count);

    [LibraryImport("libX11.so.6")]
    internal static partial int XSync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6")]
    internal static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    internal static partial int XNextEvent(IntPtr display, byte* e);

    [LibraryImport("libX11.so.6")]
    internal static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport("libX11.so.6")]
    internal static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport("libXi.so.6")]
    internal static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport("libXi.so.6")]
    internal static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    internal static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    internal static partial int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    internal static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr value);

    [LibraryImport("libX11.so.6")]
    internal static partial int XFetchName(IntPtr display, nuint window, out IntPtr name);

    [LibraryImport("libX11.so.6")]
    internal static partial int XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    internal static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    internal static partial IntPtr XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);

    [LibraryImport("libX11.so.6")]
    internal static partial IntPtr XSetErrorHandler(IntPtr handler);
}
