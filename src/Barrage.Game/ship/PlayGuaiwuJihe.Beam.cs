using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Enemies;

namespace Barrage.Game.Ship;

public sealed partial class PlayGuaiwuJihe
{
    /// <summary>The beam reaches the tank only nearer than this, in world units.</summary>
    public const float BeamRange = 280f;

    /// <summary>The beam works from this stage on.</summary>
    public const int BeamStage = 50;

    /// <summary>Seconds of a beam cycle: drawn in its second half, a hit at its end.</summary>
    public const float BeamShown = 0.1f, BeamHit = 0.2f;

    /// <summary>Line ends nearer than this hide the line.</summary>
    public const float ShortestLine = 3f;

    /// <summary>The beam's line.</summary>
    public Line lineRenderer = null!;

    /// <summary>The beam object (shown or hidden).</summary>
    public GameObject xiantiao = null!;

    /// <summary>The beam's start point on the ship.</summary>
    public GameObject kaishididian = null!;

    /// <summary>The beam's ends.</summary>
    public GameObject? startPoint, endPoint;

    /// <summary>Line width at both ends.</summary>
    public float ropeWidth = 2f;

    /// <summary>Line points per world unit.</summary>
    public float ropeResolution = 2f;

    /// <summary>Beam timer in seconds.</summary>
    public float time;

    private void StartBeam()
    {
        lineRenderer.StartWidth = ropeWidth;
        lineRenderer.EndWidth = ropeWidth;
        xiantiao.SetActive(false);
    }

    /// <summary>The growth weapon drains the near tank five times a second and pays the drained copper.</summary>
    private void Beam(float dt)
    {
        var weapon = FbWuqi._fbwuqi;
        var tank = TkXuetiao._tkxuetiao;
        var reach = tank.IsAlive() ? Vector3.Distance(GameObject.Position, tank.GameObject.Position) : float.PositiveInfinity;
        if (weapon.fbwuqigongji <= 0 || reach >= BeamRange || Luoji._luoji.guanka < BeamStage)
        {
            xiantiao.SetActive(false);
            return;
        }

        time += dt;
        if (time >= BeamShown)
        {
            xiantiao.SetActive(true);
            startPoint = kaishididian;
            endPoint = tank.GameObject;
            DrawRope(lineRenderer, startPoint.Position2, endPoint.Position2, ropeResolution);
        }
        else xiantiao.SetActive(false);

        if (time < BeamHit) return;
        tank.txx -= weapon.fbwuqigongji;
        time = 0;
        Xiqu(weapon.fbwuqiXiquTS);
    }

    /// <summary>Pays drained copper: below one silver into copper, else whole silver plus the copper remainder (logged).</summary>
    public void Xiqu(long drained)
    {
        var luoji = Luoji._luoji;
        if (drained < Luoji.SilverInCopper)
        {
            luoji.Earn(drained);
            return;
        }

        var silver = drained / Luoji.SilverInCopper;
        var copper = drained % Luoji.SilverInCopper;
        luoji.ys += silver;
        luoji.Earn(copper);
        Log.LogLine($"ys+{silver},ts+{copper},TS={drained}");
    }

    /// <summary>
    /// Draws a straight line of ceil(distance × <paramref name="resolution"/>) evenly spaced points (at least two) between
    /// the ends, or hides the line's object when the ends are 3 units apart or less.
    /// </summary>
    public static void DrawRope(Line line, Vector2 start, Vector2 end, float resolution)
    {
        var distance = Vector2.Distance(start, end);
        if (distance <= ShortestLine)
        {
            line.GameObject.SetActive(false);
            return;
        }

        // A single point would leave no segment (and divide by zero below), so two is the least.
        line.SetStraight(start, end, Math.Max(2, (int)MathF.Ceiling(distance * resolution)));
    }
}
