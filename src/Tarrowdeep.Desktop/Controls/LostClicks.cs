namespace Tarrowdeep.Desktop.Controls;

/// <summary>
/// Raylib keeps one state per button per frame, so a click whose press and release reach the window together (a
/// touchpad's tap, a click with no hold) shows neither. The X server's raw button events still count it: a raw press
/// that the window never reported, once the button is up again, was such a click.
/// </summary>
internal sealed class LostClicks
{
    // Our raw events are read at the start of a frame and hold everything up to then, while the window's state is
    // what it read at the end of the frame before: a raw press usually comes a frame before the window's twin (and
    // before the window has seen the pointer move to where it was pressed). So a raw press waits one frame for its twin
    // and is a lost click only then, at the pointer the window knows by then. The window may also report a press a
    // frame before its raw twin arrives; that lead is kept for one frame and no longer, lest the press that focuses
    // the window (taken before its raw twin was counted) swallow a later lost click.
    private int _waiting;
    private bool _lead;

    /// <summary>
    /// One frame: the raw presses of the left button read since the last frame, whether the raw button is down now,
    /// whether the window reported a press, and whether the raw presses are the window's at all (it has the focus
    /// and the pointer is over it, or captured). True when a whole click was lost and is due now.
    /// </summary>
    public bool Update(int rawPresses, bool rawDown, bool windowPressed, bool watching)
    {
        if (!watching)
        {
            _waiting = 0;
            _lead = false;
            return false;
        }

        var waiting = _waiting;
        var fresh = rawPresses;
        var lead = _lead;
        _lead = false;
        if (windowPressed)
        {
            if (waiting > 0) waiting--;
            else if (fresh > 0) fresh--;
            else _lead = true;
        }

        if (lead && fresh > 0) fresh--;

        // Presses lost within one frame are one click: the game takes one whole click per frame.
        var lost = waiting > 0 && !rawDown;
        _waiting = (lost ? 0 : waiting) + fresh;
        return lost;
    }
}
