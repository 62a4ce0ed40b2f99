using System.Runtime;

namespace Barrage.Desktop.Platform;

/// <summary>
/// Records which methods a window start compiles as it runs, so the next start compiles them ahead on spare cores
/// while the window opens: code compiled ahead into the assemblies still leaves the generic code over the game's
/// own types to be compiled at first use, on the way to the first frame. Kept in the user's cache folder; a folder
/// that cannot be written only means the start stays as it is.
/// </summary>
internal static class StartupProfile
{
    /// <summary>
    /// The profile's file name in the cache folder, one per copy of the game (a build and a published copy compile
    /// different code, and a profile made by one is of no use to the other).
    /// </summary>
    public static string FileName(string programFolder)
    {
        // FNV-1a: the same name in every run (string hashes change from run to run).
        var hash = 2166136261u;
        foreach (var c in programFolder) hash = (hash ^ c) * 16777619u;
        return $"window-start-{hash:x8}.jitprofile";
    }

    /// <summary>Starts recording (and replaying the last recording); silent when the cache folder cannot be made.</summary>
    public static void Start(Func<string, string?> environment)
    {
        try
        {
            var folder = Folder(environment);
            Directory.CreateDirectory(folder);
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(FileName(AppContext.BaseDirectory));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // No profile: the start compiles as it goes.
        }
    }

    /// <summary>$XDG_CACHE_HOME/barrage, or ~/.cache/barrage when that is unset or not absolute (as the XDG rules ask).</summary>
    public static string Folder(Func<string, string?> environment)
    {
        var xdg = environment("XDG_CACHE_HOME");
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(root, "barrage");
    }
}
