using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Enemies;

/// <summary>The arrow at the edge of the view that points at the tank while the tank is off screen.</summary>
public sealed class Jiantou : Behaviour
{
    /// <summary>Distance of the arrow from the edge of the view, in world units at zoom 1.</summary>
    public const float Bianju = 40;

    /// <summary>Distance of the arrow from the view's top edge, in screen pixels: larger than <see cref="Bianju"/> where a HUD bar covers the top.</summary>
    public float dingbianju = Bianju;

    /// <summary>Distance of the arrow from the view's left edge, in screen pixels: larger where the tab column covers it.</summary>
    public float zuobianju = Bianju;

    /// <summary>The tank's health object, found by its tag at the second pass.</summary>
    public GameObject? tk;

    /// <summary>The last target orientation.</summary>
    public Rotation rotation = Rotation.Identity;

    private Look? _look;

    /// <inheritdoc />
    public override void Start()
    {
        var found = Scene.FindAllWithTag("tankexuetiao");
        tk = found.Count > 0 ? found[0] : null;
        _look = GameObject.Get<Look>();
    }

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (!tk.IsAlive() || Scene.MainCamera is not { } camera) return;
        var target = tk!.Position2;
        var seen = camera.Sees(target);
        if (_look is not null) _look.Visible = !seen;
        if (seen) return;

        // Stand where the line from the view's centre to the tank leaves the view, a little inside it.
        var centre = camera.Centre;
        var half = new Vector2(640f / camera.Zoom - Bianju, 360f / camera.Zoom - Bianju);
        var d = target - centre;
        var scale = MathF.Min(half.X / MathF.Max(MathF.Abs(d.X), 1e-3f), half.Y / MathF.Max(MathF.Abs(d.Y), 1e-3f));
        var at = centre + d * MathF.Min(scale, 1f);
        // Under the top bar, right of the tab column and left of an open panel, not behind them; the arrow still
        // turns towards the tank.
        at.Y = MathF.Min(at.Y, centre.Y + (360f - dingbianju) / camera.Zoom);
        at.X = Math.Clamp(at.X, centre.X - (640f - zuobianju) / camera.Zoom, centre.X + (640f - RightMargin()) / camera.Zoom);
        GameObject.Position = new Vector3(at, 0);
        rotation = GameObject.TurnTowards(target, 0.1f);
    }

    // An open panel of the panel area covers the screen from its left edge to the right.
    private static float RightMargin()
    {
        var panels = PanelArea.Current.Panels;
        for (var i = 0; i < panels.Count; i++)
            if (panels[i].ActiveInHierarchy && panels[i].Get<Engine.Ui.Panel>() is { } open)
                return MathF.Max(Bianju, 1280f - open.ScreenPosition.X + Bianju);
        return Bianju;
    }
}
