namespace Barrage.Desktop.Storage;

/// <summary>Where the game keeps its files when no save path is given: the user's data folder.</summary>
public static class DataFolder
{
    /// <summary>The save's file name in that folder.</summary>
    public const string SaveFileName = "save.db";

    /// <summary>
    /// $XDG_DATA_HOME/barrage, or ~/.local/share/barrage when that is unset or not absolute (as the XDG rules ask).
    /// </summary>
    public static string Resolve(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "barrage");
    }
}
