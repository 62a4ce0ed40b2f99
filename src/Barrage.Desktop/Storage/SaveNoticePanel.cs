using System.Text;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Scene;

namespace Barrage.Desktop.Storage;

/// <summary>
/// The panel over the game that tells the player what happened to the save (a damaged file kept aside, values read
/// as defaults, a disk that cannot take the state); its button closes it. It is built on the first notice and
/// again in a scene loaded after a reload.
/// </summary>
public sealed class SaveNoticePanel
{
    /// <summary>The name of the panel's root object.</summary>
    public const string ObjectName = "SaveNotice";

    /// <summary>The operation of the close button (scripts press it by this name).</summary>
    public const string CloseOperation = nameof(CloseSaveNotice);

    private const int MaxLines = 7;
    private const int LineWidth = 64; // in widths of a Latin letter; a Chinese character takes two

    private readonly GameObject _root;
    private readonly Label _message;

    private SaveNoticePanel(Engine.Scene.Scene scene)
    {
        _root = UiKit.Canvas(scene, ObjectName);
        var panel = UiKit.Panel(_root, "SaveNoticeBack", 290, 190, 700, 290);
        UiKit.Label(panel, "SaveNoticeTitle", 20, 14, 660, 34, size: 24, color: Palette.Gold, text: "存档提示");
        _message = UiKit.Label(panel, "SaveNoticeText", 20, 56, 660, 170, size: 18);
        UiKit.Button(panel, this, CloseOperation, 290, 232, 120, 44, "知道了");
    }

    /// <summary>True while the panel is on screen.</summary>
    public bool Shown => _root.ActiveSelf;

    /// <summary>The text shown.</summary>
    public string Text => _message.Text;

    /// <summary>Shows the newest of <paramref name="notices"/> on <paramref name="scene"/>, reusing <paramref name="panel"/> when it belongs to that scene.</summary>
    public static SaveNoticePanel Show(SaveNoticePanel? panel, Engine.Scene.Scene scene, IReadOnlyList<string> notices)
    {
        if (panel is null || !ReferenceEquals(panel._root.Scene, scene)) panel = new SaveNoticePanel(scene);
        panel._message.Text = Newest(notices);
        panel._root.SetActive(true);
        return panel;
    }

    /// <summary>Closes the panel.</summary>
    public void CloseSaveNotice() => _root.SetActive(false);

    // The newest notices that fit, oldest of them first, each line wrapped to the panel's width.
    private static string Newest(IReadOnlyList<string> notices)
    {
        var shown = new List<string>();
        var lines = 0;
        for (var i = notices.Count - 1; i >= 0; i--)
        {
            var wrapped = Wrap(notices[i]);
            var count = wrapped.Count(c => c == '\n') + 1;
            if (shown.Count > 0 && lines + count > MaxLines) break;
            shown.Insert(0, wrapped);
            lines += count + 1;
        }

        return string.Join("\n\n", shown);
    }

    private static string Wrap(string text)
    {
        var wrapped = new StringBuilder(text.Length + 8);
        var width = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                wrapped.Append('\n');
                width = 0;
                continue;
            }

            var w = rune.Value >= 0x2E80 ? 2 : 1;
            if (width + w > LineWidth)
            {
                wrapped.Append('\n');
                width = 0;
            }

            wrapped.Append(rune.ToString());
            width += w;
        }

        return wrapped.ToString();
    }
}
