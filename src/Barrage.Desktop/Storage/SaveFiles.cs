namespace Barrage.Desktop.Storage;

/// <summary>
/// The files that belong to one save: the database with its journal files and lock, the settings file and the logs
/// the game keeps beside it. The save path and every output path are checked against them before anything runs.
/// </summary>
public sealed class SaveFiles
{
    /// <summary>Describes the save at <paramref name="savePath"/> read with the settings at <paramref name="settingsPath"/>.</summary>
    public SaveFiles(string savePath, string settingsPath)
    {
        Save = Path.GetFullPath(savePath);
        Settings = Path.GetFullPath(settingsPath);
    }

    /// <summary>The database.</summary>
    public string Save { get; }

    /// <summary>The settings file read at start.</summary>
    public string Settings { get; }

    /// <summary>The folder of the log files, beside the save.</summary>
    public string LogsFolder => Path.Combine(Path.GetDirectoryName(Save)!, "logs");

    private string[] Owned => [Save, Save + "-wal", Save + "-shm", Save + "-journal", SaveLock.PathFor(Save), Settings];

    /// <summary>Why the save path cannot name a save (it names a folder, the settings or a log), or null.</summary>
    public string? SavePathProblem()
    {
        if (Directory.Exists(Save)) return "is a folder";
        if (Same(Save, Settings)) return "is the settings file";
        if (IsLog(Save)) return "is a log file";
        return null;
    }

    /// <summary>Why writing <paramref name="output"/> would overwrite one of this save's files, or null.</summary>
    public string? OutputProblem(string output)
    {
        var full = Path.GetFullPath(output);
        if (Owned.FirstOrDefault(f => Same(f, full)) is { } own) return $"would overwrite {own}, a file of the save";
        if (Same(Path.GetDirectoryName(full)!, LogsFolder) && IsLog(full)) return "would overwrite a log file of the save";
        return null;
    }

    private static bool IsLog(string path) => path.EndsWith(".log", StringComparison.OrdinalIgnoreCase);

    private static bool Same(string a, string b) => string.Equals(Resolved(a), Resolved(b), StringComparison.Ordinal);

    // A link (to the file, or to its folder) names the file it leads to.
    private static string Resolved(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (folder is not null && Target(new DirectoryInfo(folder)) is { } realFolder) path = Path.Combine(realFolder, Path.GetFileName(path));
        return Target(new FileInfo(path)) ?? path;
    }

    private static string? Target(FileSystemInfo info)
    {
        try
        {
            return info.LinkTarget is null ? null : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
        }
        catch (IOException)
        {
            return null; // a loop of links names nothing else
        }
    }
}
