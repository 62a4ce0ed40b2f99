using Barrage.Desktop.CommandLine;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Desktop.Headless;

/// <summary>--list-operations: every operation a script can press, grouped by the panel that shows its button.</summary>
public static class OperationList
{
    /// <summary>The HUD's own place, for buttons outside every panel.</summary>
    public const string HudPlace = "HUD";

    /// <summary>Builds a fresh game in memory (no save is touched) and writes its operations to <paramref name="output"/>.</summary>
    public static int Print(TextWriter output)
    {
        var log = new LogBook();
        var services = new EngineServices(new MemoryPreferenceStore(), new ManualClock(DateTime.UnixEpoch), log, new GameRandom(1), new RecordingPlatform(log));
        var session = new GameSession(services, GameConfig.Default);
        // One frame, so the switches' labels carry their state.
        session.Frame(1f / 60f);
        foreach (var (place, buttons) in Lines(session.Scene))
        {
            output.WriteLine(place);
            foreach (var (operation, caption) in buttons) output.WriteLine(caption.Length > 0 ? $"  {operation,-34} {caption}" : $"  {operation}");
        }

        return ExitCodes.Ok;
    }

    /// <summary>The places in the order their first button appears, each with its operations and their captions.</summary>
    public static List<(string Place, List<(string Operation, string Caption)> Buttons)> Lines(Engine.Scene.Scene scene)
    {
        var places = new List<(string Place, List<(string Operation, string Caption)> Buttons)>();
        foreach (var button in scene.Ui.Buttons)
        {
            var place = PlaceOf(button.GameObject);
            var index = places.FindIndex(p => p.Place == place);
            if (index < 0)
            {
                places.Add((place, new List<(string, string)>()));
                index = places.Count - 1;
            }

            var entry = (button.Operation, Caption(button));
            if (!places[index].Buttons.Contains(entry)) places[index].Buttons.Add(entry);
        }

        return places;
    }

    // The nearest panel that opens and closes above the button, named by its title when it has one; a panel always
    // shown (the HUD bar) is part of the HUD.
    private static string PlaceOf(GameObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
        {
            if (p.Get<Panel>() is null || p.Parent?.Get<Canvas>() is null) continue;
            if (p.ActiveSelf) return HudPlace;
            var title = p.FindChild(p.Name + "Title")?.Get<Label>()?.Text;
            return string.IsNullOrEmpty(title) ? p.Name : $"{title} ({p.Name})";
        }

        return HudPlace;
    }

    // A button's caption, or the text of the label it carries (switches show their state there).
    private static string Caption(Button b) =>
        (b.Caption.Length > 0 ? b.Caption : b.GameObject.GetInChildren<Label>()?.Text ?? "").Replace('\n', ' ');
}
