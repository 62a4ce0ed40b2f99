namespace Barrage.Desktop.CommandLine;

/// <summary>Checks of the paths the command line names, made before anything runs so a run never fails at its end.</summary>
public static class PathChecks
{
    /// <summary>Why <paramref name="path"/> cannot be a file to write (empty, a folder, in a folder that does not exist), or null.</summary>
    public static string? OutputProblem(string? path)
    {
        if (Common(path, out var full) is { } problem) return problem;
        var folder = Path.GetDirectoryName(full)!;
        return Directory.Exists(folder) ? null : $"is in the folder {folder}, which does not exist";
    }

    /// <summary>Why <paramref name="path"/> cannot be a file to read (empty, a folder, missing), or null.</summary>
    public static string? InputProblem(string? path)
    {
        if (Common(path, out var full) is { } problem) return problem;
        return File.Exists(full) ? null : "does not exist";
    }

    /// <summary>Why <paramref name="path"/> cannot name a save (empty or a folder; a missing file and folder are created), or null.</summary>
    public static string? SaveProblem(string? path) => Common(path, out _);

    private static string? Common(string? path, out string full)
    {
        full = "";
        if (string.IsNullOrWhiteSpace(path)) return "is empty: name a file";
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (ArgumentException)
        {
            return "is not a valid path";
        }

        return Directory.Exists(full) ? $"is a folder ({full}), not a file" : null;
    }
}
