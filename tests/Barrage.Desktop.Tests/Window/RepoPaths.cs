namespace Barrage.Desktop.Tests.Window;

/// <summary>Finds the repository and the built desktop program from the test's output folder.</summary>
internal static class RepoPaths
{
    /// <summary>The folder holding Barrage.slnx.</summary>
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Barrage.slnx"))) return dir.FullName;
        throw new InvalidOperationException("Barrage.slnx not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Every C# source file of the shipped projects.</summary>
    public static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Path.Combine(Root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(static f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")
                               && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));

    /// <summary>The desktop program built in the same configuration as the tests (bin/CONFIG/TFM beside its project).</summary>
    public static string DesktopDll()
    {
        var own = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var built = Path.Combine(Root, "src", "Barrage.Desktop", "bin", own.Parent!.Name, own.Name, "Barrage.Desktop.dll");
        return File.Exists(built) ? built : Path.Combine(AppContext.BaseDirectory, "Barrage.Desktop.dll");
    }
}
