namespace Tarrowdeep.Desktop.Controls;

/// <summary>
/// Raylib keeps one state per button per frame; when the press and the release both arrive between two frames
/// (a touchpad tap), it reports the release without the press. Such a release is a whole click.
/// </summary>
internal static class QuickClick
{
    /// <param name="knownDown">Whether the mapper already saw this button go down (or is swallowing its click).</param>
    public static bool IsWhole(bool pressed, bool released, bool knownDown) => released && !pressed && !knownDown;
}
