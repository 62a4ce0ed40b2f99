using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Progression;

namespace Barrage.Game.Ship.Projectiles;

/// <summary>The lightning chain: a link from the ship to the target and one on to the second enemy, each dealing hits on a tick.</summary>
public sealed class LineLianjie : Behaviour
{
    /// <summary>The first link's line (ship to target).</summary>
    public Line lineRenderer = null!;

    /// <summary>The second link's line (target to second enemy).</summary>
    public Line lineRenderer1 = null!;

    /// <summary>The two links' objects.</summary>
    public GameObject xiantiao = null!, xiantiao1 = null!;

    /// <summary>The chain's start point on the ship.</summary>
    public GameObject kaishididian = null!;

    /// <summary>Ends of the first link.</summary>
    public GameObject? startPoint, endPoint;

    /// <summary>Ends of the second link.</summary>
    public GameObject? xianKaishi, xianJiesu;

    /// <summary>Line width at both ends.</summary>
    public float ropeWidth = 8f;

    /// <summary>Line points per world unit.</summary>
    public float ropeResolution = 2f;

    /// <summary>The hit object, tagged "leidianzidan".</summary>
    public Template leidianzidian = null!;

    /// <summary>The hit's visual effect.</summary>
    public Template leidiantexiao = null!;

    /// <summary>Tick timer in seconds.</summary>
    public float t;

    /// <summary>A hit is due on the first / the second link.</summary>
    public bool isleidiangongji, isleidiangongji1;

    /// <inheritdoc />
    public override void Start()
    {
        lineRenderer.StartWidth = lineRenderer.EndWidth = ropeWidth;
        lineRenderer1.StartWidth = lineRenderer1.EndWidth = ropeWidth;
    }

    /// <summary>Seconds between hits: shorter after rebirths made at stage 300 or higher.</summary>
    public static float Tick(int sanbaicishu) => sanbaicishu < 5 ? 0.1f : sanbaicishu < 15 ? 0.07f : 0.04f;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        var finder = PlayGuaiwuJihe._playguaiwujihe;
        if (PlayJiqiangFasheqi._playjiqiangfasheqi.isLeidian != 1 || finder.dr.Count == 0)
        {
            xiantiao.SetActive(false);
            xiantiao1.SetActive(false);
            return;
        }

        if (!isleidiangongji)
        {
            t += dt;
            if (t >= Tick(ZhuanshengGongneng._zhuanshenggongneng.sanbaicishu))
            {
                isleidiangongji = isleidiangongji1 = true;
                t = 0;
            }
        }

        FirstLink(finder);
        SecondLink(finder);
    }

    private void FirstLink(PlayGuaiwuJihe finder)
    {
        startPoint = kaishididian;
        endPoint = finder.diren2Weizhi;
        var target = finder.diren2;
        if (!target.IsAlive())
        {
            xiantiao.SetActive(false);
            return;
        }

        xiantiao.SetActive(true);
        PlayGuaiwuJihe.DrawRope(lineRenderer, kaishididian.Position2, target!.Position2, ropeResolution);
        if (!isleidiangongji) return;
        Hit(target.Position);
        isleidiangongji = false;
    }

    private void SecondLink(PlayGuaiwuJihe finder)
    {
        var second = finder.diren3Weizhi;
        if (second is null)
        {
            xiantiao1.SetActive(false);
            return;
        }

        xianKaishi = finder.diren2;
        xianJiesu = second;
        if (finder.dr.Count < 2)
        {
            xiantiao1.SetActive(false);
            return;
        }

        xiantiao1.SetActive(true);
        // The chain's own target may have gone since the last search; a link needs both ends.
        var from = xianKaishi;
        if (second.IsAlive() && from is { IsGone: false } && Vector2.Distance(from.Position2, second.Position2) > PlayGuaiwuJihe.ShortestLine)
        {
            PlayGuaiwuJihe.DrawRope(lineRenderer1, from.Position2, second.Position2, ropeResolution);
            if (!isleidiangongji1) return;
            Hit(second.Position);
            isleidiangongji1 = false;
        }
        else xiantiao1.SetActive(false);
    }

    private void Hit(Vector3 at)
    {
        Scene.Spawn(leidianzidian, at, Rotation.Identity);
        Scene.Spawn(leidiantexiao, at, Rotation.Identity);
    }
}
