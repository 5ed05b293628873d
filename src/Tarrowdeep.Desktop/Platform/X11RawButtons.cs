using System.Runtime.InteropServices;

using static Tarrowdeep.Desktop.Platform.X11Native;

namespace Tarrowdeep.Desktop.Platform;

/// <summary>
/// The left button's raw presses on Linux, read on a connection of our own to the X server (XInput 2 raw events on
/// the root window, which any number of clients may take and which change nothing for the others). The window's
/// backend loses a click whose press and release arrive together; these still count it (see
/// <see cref="Controls.LostClicks"/>). Without an X display or XInput 2.2 there is none.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const int MappingNotify = 34;
    private const int MappingPointer = 2;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int PointerEmulated = 1 << 16;
    private const int LeftButton = 1;
    private const int MappedButtons = 32;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[EventBytes];
    private readonly byte[] _map = new byte[MappedButtons];
    private int _mapped;

    private X11RawButtons(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        ReadButtonMap();
    }

    /// <summary>Whether the left button is down, by the raw events read so far.</summary>
    public bool LeftDown { get; private set; }

    public static X11RawButtons? Open()
    {
        try
        {
            var display = OpenOwnDisplay();
            if (display == IntPtr.Zero) return null;
            if (!HasXInput22(display, out var opcode))
            {
                XCloseDisplay(display);
                return null;
            }

            // The raw button presses and releases of every master device.
            SelectXIEvents(display, XDefaultRootWindow(display), [RawButtonPress, RawButtonRelease]);
            XSync(display, 0);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left button's raw presses read since the last call.</summary>
    public int ReadLeftPresses()
    {
        var presses = 0;
        fixed (byte* e = _event)
        {
            while (XPending(_display) > 0)
            {
                if (!NextXIEvent(_display, _opcode, e, out var data))
                {
                    // Every client hears of a new button map (a player swapping to left-handed while the game runs).
                    if (*(int*)e == MappingNotify && *(int*)(e + 40) == MappingPointer) ReadButtonMap();
                    continue;
                }

                var kind = *(int*)(data + 36);
                // Raw events carry the button as the device sent it, before the player's button map. A touch's made-up
                // button is left out: the game's window takes its touches as fingers, not as clicks.
                if ((kind == RawButtonPress || kind == RawButtonRelease) && (*(int*)(data + 60) & PointerEmulated) == 0 && IsLeft(*(int*)(data + 56)))
                {
                    if (kind == RawButtonPress) presses++;
                    LeftDown = kind == RawButtonPress;
                }

                XFreeEventData(_display, e);
            }
        }

        return presses;
    }

    public void Dispose() => XCloseDisplay(_display);

    private bool IsLeft(int button) => button >= 1 && button <= _mapped ? _map[button - 1] == LeftButton : button == LeftButton;

    private void ReadButtonMap()
    {
        fixed (byte* map = _map) _mapped = Math.Clamp(XGetPointerMapping(_display, map, MappedButtons), 0, MappedButtons);
    }
}
