using System.Globalization;
using Barrage.Desktop.Logging;

namespace Barrage.Desktop.Headless;

/// <summary>What a script step does.</summary>
public enum ScriptAction
{
    /// <summary>Press the shown button bound to an operation.</summary>
    Press,

    /// <summary>Type text into the first shown text field.</summary>
    Type,
}

/// <summary>One step of an input script: at <paramref name="Time"/> game seconds, do the action with its argument.</summary>
public sealed record ScriptStep(int Line, double Time, ScriptAction Action, string Argument);

/// <summary>
/// An input script for headless runs, one step a line: "12.5 ShengjiXueliang" presses a button by its operation,
/// "12.5 type kelmarit" types the rest of the line (from its first non-blank character) into the first shown text field. Blank lines and lines starting
/// with # are ignored.
/// </summary>
public sealed class InputScript
{
    private const string TypeWord = "type";

    /// <summary>Malformed lines kept with their message; a file of garbage has one per line, and the rest are only counted.</summary>
    public const int KeptErrors = 10;

    private InputScript(IReadOnlyList<ScriptStep> steps, IReadOnlyList<string> errors, int errorCount)
    {
        Steps = steps;
        Errors = errors;
        ErrorCount = errorCount;
    }

    /// <summary>The steps in time order (steps at the same time keep their line order).</summary>
    public IReadOnlyList<ScriptStep> Steps { get; }

    /// <summary>The first <see cref="KeptErrors"/> malformed lines, each naming its line number; empty when the script is sound.</summary>
    public IReadOnlyList<string> Errors { get; }

    /// <summary>How many lines are malformed in all.</summary>
    public int ErrorCount { get; }

    /// <summary>A script with no steps.</summary>
    public static InputScript Empty { get; } = new([], [], 0);

    /// <summary>Parses the lines of a script; <paramref name="source"/> names it in error messages.</summary>
    public static InputScript Parse(IEnumerable<string> lines, string source)
    {
        var steps = new List<ScriptStep>();
        var errors = new List<string>();
        var errorCount = 0;
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            if (TryParseLine(line, number, out var step, out var problem)) steps.Add(step);
            else if (errorCount++ < KeptErrors) errors.Add($"{source} line {number}: {problem}");
        }

        return new InputScript(steps.OrderBy(s => s.Time).ToList(), errors, errorCount);
    }

    private static bool TryParseLine(string line, int number, out ScriptStep step, out string problem)
    {
        step = null!;
        var parts = line.Split((char[]?)null, 2, StringSplitOptions.RemoveEmptyEntries);
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
        {
            problem = $"{LogText.Short(parts[0])} is not a time in seconds (a number such as 12.5, not negative)";
            return false;
        }

        if (parts.Length < 2)
        {
            problem = "a time must be followed by an operation name or 'type <text>'";
            return false;
        }

        var rest = parts[1];
        if (rest == TypeWord || rest.StartsWith(TypeWord + " ", StringComparison.Ordinal) || rest.StartsWith(TypeWord + "\t", StringComparison.Ordinal))
        {
            var text = rest[TypeWord.Length..].TrimStart();
            if (text.Length == 0)
            {
                problem = "'type' needs the text to type";
                return false;
            }

            step = new ScriptStep(number, time, ScriptAction.Type, text);
            problem = "";
            return true;
        }

        if (rest.Any(char.IsWhiteSpace))
        {
            problem = $"{LogText.Short(rest)} is not one operation name (to type text, write 'type <text>')";
            return false;
        }

        step = new ScriptStep(number, time, ScriptAction.Press, rest);
        problem = "";
        return true;
    }

    /// <summary>One error per press of an operation that <paramref name="hasOperation"/> does not know, naming its line.</summary>
    public IReadOnlyList<string> UnknownOperations(Func<string, bool> hasOperation, string source) =>
        Steps.Where(s => s.Action == ScriptAction.Press && !hasOperation(s.Argument))
            .OrderBy(s => s.Line)
            .Select(s => $"{source} line {s.Line}: no button of the game runs the operation {LogText.Short(s.Argument)}")
            .ToList();
}
