namespace Tarrowdeep.Desktop.Controls;

/// <summary>
/// Raylib keeps one state per button per frame, so a click whose press and release reach the window together (a
/// touchpad's tap, a click with no hold) shows neither. The X server's raw button events still count it: a raw press
/// that the window never reported, once the button is up again, was such a click.
/// </summary>
internal sealed class LostClicks
{
    // Raw presses minus the window's presses. Our events are read after the window's each frame, so the window may
    // report a press a frame before its raw twin arrives; that lead is kept for one frame and no longer, lest the
    // press that focuses the window (taken before its raw twin was counted) swallow a later lost click.
    private int _unmatched;

    /// <summary>
    /// One frame: the raw presses of the left button read since the last frame, whether the raw button is down now,
    /// whether the window reported a press, and whether the raw presses are the window's at all (it has the focus
    /// and the pointer is over it, or captured). True when a whole click was lost and is due now.
    /// </summary>
    public bool Update(int rawPresses, bool rawDown, bool windowPressed, bool watching)
    {
        if (!watching)
        {
            _unmatched = 0;
            return false;
        }

        var balance = _unmatched + rawPresses - (windowPressed ? 1 : 0);
        if (balance > 0 && !rawDown)
        {
            // Presses lost within one frame are one click: the game takes one whole click per frame.
            _unmatched = 0;
            return true;
        }

        _unmatched = Math.Max(balance, windowPressed ? -1 : 0);
        return false;
    }
}
