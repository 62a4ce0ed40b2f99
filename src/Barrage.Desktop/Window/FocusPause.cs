namespace Barrage.Desktop.Window;

/// <summary>
/// Decides when the game is paused: while the window is minimised or has lost the focus it once had. A window that
/// never had the focus (no window manager, as under a virtual display) counts as focused.
/// </summary>
public sealed class FocusPause
{
    private bool _hadFocus;

    /// <summary>True while the game is paused.</summary>
    public bool Paused { get; private set; }

    /// <summary>Takes the window's state; returns true (pause) or false (resume) when that changes, else null.</summary>
    public bool? Update(bool minimised, bool focused)
    {
        _hadFocus |= focused;
        var paused = minimised || (_hadFocus && !focused);
        if (paused == Paused) return null;
        Paused = paused;
        return paused;
    }
}
