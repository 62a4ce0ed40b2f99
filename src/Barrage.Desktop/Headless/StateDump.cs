using System.Text.Encodings.Web;
using System.Text.Json;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Ui;

namespace Barrage.Desktop.Headless;

/// <summary>
/// Writes the end state of a run as indented UTF-8 JSON with sorted keys: "labels" maps each label's object name to
/// its text (a repeated name gets " #2", " #3" … in scene order), "store" maps each key to its kind and value.
/// </summary>
public static class StateDump
{
    /// <summary>Writes the dump of <paramref name="store"/> and the labels of <paramref name="scene"/> to <paramref name="path"/>.</summary>
    public static void Write(string path, IReadOnlyDictionary<string, StoredValue> store, Scene scene)
    {
        using var file = File.Create(path);
        using var json = new Utf8JsonWriter(file, new JsonWriterOptions
        {
            Indented = true,
            // A file for people and tools, not a web page: keep Chinese text readable.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });

        json.WriteStartObject();
        json.WriteStartObject("labels");
        foreach (var (name, text) in Labels(scene).OrderBy(l => l.Key, StringComparer.Ordinal)) json.WriteString(name, text);
        json.WriteEndObject();

        json.WriteStartObject("store");
        foreach (var (key, value) in store.OrderBy(s => s.Key, StringComparer.Ordinal))
        {
            json.WriteStartObject(key);
            json.WriteString("kind", value.Kind == StoredKind.Int ? "int" : "float");
            if (value.Kind == StoredKind.Int) json.WriteNumber("value", value.Int);
            else if (float.IsFinite(value.Float)) json.WriteNumber("value", value.Float);
            else json.WriteString("value", value.ToString()); // JSON has no NaN or infinity
            json.WriteEndObject();
        }

        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        file.WriteByte((byte)'\n');
    }

    /// <summary>Every label of the scene by object name, in scene order.</summary>
    public static Dictionary<string, string> Labels(Scene scene)
    {
        var labels = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var root in scene.Roots) Collect(root, labels);
        return labels;
    }

    private static void Collect(GameObject o, Dictionary<string, string> labels)
    {
        foreach (var c in o.Components)
        {
            if (c is not Label label) continue;
            var name = o.Name;
            for (var n = 2; labels.ContainsKey(name); n++) name = $"{o.Name} #{n}";
            labels[name] = label.Text;
        }

        foreach (var child in o.Children) Collect(child, labels);
    }
}
