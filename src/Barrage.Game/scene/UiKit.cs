using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Scene;

/// <summary>Short declarations of UI objects for the scene data (positions in reference pixels from the parent's top left).</summary>
public static class UiKit
{
    /// <summary>A screen-space root.</summary>
    public static GameObject Canvas(Engine.Scene.Scene scene, string name)
    {
        var o = new GameObject(name);
        o.Add(new Canvas());
        return scene.Add(o);
    }

    /// <summary>A panel (a group with a background; hidden when <paramref name="shown"/> is false).</summary>
    public static GameObject Panel(GameObject parent, string name, float x, float y, float w, float h, Rgba? back = null, bool shown = true)
    {
        var o = Child(parent, name, x, y);
        o.Add(new Panel { Size = new Vector2(w, h), Background = back ?? Palette.PanelBack });
        o.SetActive(shown);
        return o;
    }

    /// <summary>A group without background (shown/hidden as one).</summary>
    public static GameObject Group(GameObject parent, string name, float x = 0, float y = 0, bool shown = true)
    {
        var o = Child(parent, name, x, y);
        o.SetActive(shown);
        return o;
    }

    /// <summary>A label.</summary>
    public static Label Label(GameObject parent, string name, float x, float y, float w, float h, float size = 20,
        Rgba? color = null, TextAlign align = TextAlign.Left, string text = "")
    {
        var o = Child(parent, name, x, y);
        return o.Add(new Label { Size = new Vector2(w, h), FontSize = size, Color = color ?? Palette.Text, Align = align, Text = text });
    }

    /// <summary>A button bound to <paramref name="operation"/> of <paramref name="target"/>.</summary>
    public static Button Button(GameObject parent, object target, string operation, float x, float y, float w, float h, string caption, float size = 18)
    {
        var o = Child(parent, operation, x, y);
        var b = o.Add(new Button { Size = new Vector2(w, h), Caption = caption, FontSize = size, Background = Palette.Button });
        return b.Bind(target, operation);
    }

    /// <summary>A button without caption whose text is a label the rules set (switch and mode captions); returns the label.</summary>
    public static Label LabelButton(GameObject parent, object target, string operation, string labelName, float x, float y, float w, float h, float size = 18)
    {
        var button = Button(parent, target, operation, x, y, w, h, "", size);
        return Label(button.GameObject, labelName, 0, 0, w, h, size, align: TextAlign.Center);
    }

    /// <summary>A lock overlay over the buttons under it.</summary>
    public static GameObject Lock(GameObject parent, string name, float x, float y, float w, float h, bool shown = false)
    {
        var o = Child(parent, name, x, y);
        o.Add(new LockOverlay { Size = new Vector2(w, h), Background = Rgba.Hex(0x000000, 150) });
        o.SetActive(shown);
        return o;
    }

    /// <summary>A bar (image with a fill amount).</summary>
    public static Image Bar(GameObject parent, string name, float x, float y, float w, float h, Rgba color, Rgba? back = null)
    {
        var o = Child(parent, name, x, y);
        return o.Add(new Image { Size = new Vector2(w, h), Color = color, Background = back ?? Rgba.Hex(0x000000, 140) });
    }

    /// <summary>A one-line text field.</summary>
    public static TextField Field(GameObject parent, string name, float x, float y, float w, float h, int maxLength, bool masked, string placeholder = "")
    {
        var o = Child(parent, name, x, y);
        return o.Add(new TextField
        {
            Size = new Vector2(w, h), MaxLength = maxLength, Masked = masked, Placeholder = placeholder,
            Background = Rgba.Hex(0x050A14, 230),
        });
    }

    private static GameObject Child(GameObject parent, string name, float x, float y)
    {
        var o = new GameObject(name) { LocalPosition = new Vector3(x, y, 0) };
        parent.AddChild(o);
        return o;
    }
}
