using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;

namespace Barrage.Game.Scene;

/// <summary>Short declarations of world objects for the scene data.</summary>
public static class WorldKit
{
    /// <summary>A free object at a world position.</summary>
    public static GameObject At(string name, float x, float y, string tag = "Untagged") =>
        new(name, tag) { LocalPosition = new Vector3(x, y, 0) };

    /// <summary>A solid wall box (its centre at x, y).</summary>
    public static GameObject Wall(Engine.Scene.Scene scene, string name, float x, float y, float w, float h)
    {
        var o = At(name, x, y);
        o.Add(Collider.Box(new Vector2(w, h), Layers.Wall, uint.MaxValue));
        o.Add(new Look { Shape = LookShape.Box, Size = new Vector2(w, h), Fill = Palette.Wall, Outline = Palette.WallEdge, Layer = -5 });
        return scene.Add(o);
    }

    /// <summary>Four walls enclosing a room centred at (cx, cy) with inner half sizes hw, hh.</summary>
    public static void Room(Engine.Scene.Scene scene, string name, float cx, float cy, float hw, float hh, float thickness = 60)
    {
        Wall(scene, name + "North", cx, cy + hh + thickness / 2, 2 * (hw + thickness), thickness);
        Wall(scene, name + "South", cx, cy - hh - thickness / 2, 2 * (hw + thickness), thickness);
        Wall(scene, name + "West", cx - hw - thickness / 2, cy, thickness, 2 * hh);
        Wall(scene, name + "East", cx + hw + thickness / 2, cy, thickness, 2 * hh);
    }

    /// <summary>A visible floor area (drawn under everything).</summary>
    public static GameObject Floor(Engine.Scene.Scene scene, string name, float cx, float cy, float w, float h, Rgba color)
    {
        var o = At(name, cx, cy);
        o.Add(new Look { Shape = LookShape.Box, Size = new Vector2(w, h), Fill = color, Layer = -10 });
        return scene.Add(o);
    }

    /// <summary>A controller object holding one behaviour.</summary>
    public static T Controller<T>(Engine.Scene.Scene scene, T behaviour, string? name = null) where T : Behaviour
    {
        var o = new GameObject(name ?? typeof(T).Name);
        o.Add(behaviour);
        scene.Add(o);
        return behaviour;
    }
}
