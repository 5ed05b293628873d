namespace Tarrowdeep.Desktop.Controls;

/// <summary>
/// The cursor under panels that take clicks: a captured cursor is freed while one is shown, and captured again
/// when the last one closes, in the same scene. A cursor the player freed himself (Esc) stays free.
/// </summary>
internal sealed class PanelCursor
{
    /// <summary>Held weakly: during a load the scene of the last poll is the one being left, and must not outlive it.</summary>
    private readonly WeakReference _scene = new(null);
    private bool _freedByPanel;

    /// <summary>The capture wanted now, or null to leave it as it is.</summary>
    public bool? Update(bool captured, bool panelOpen, object? scene)
    {
        if (!ReferenceEquals(scene, _scene.Target))
        {
            _scene.Target = scene;
            _freedByPanel = false;
        }

        if (panelOpen)
        {
            if (!captured) return null;
            _freedByPanel = true;
            return false;
        }

        if (!_freedByPanel) return null;
        _freedByPanel = false;
        return captured ? null : true;
    }
}
