using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Enemies;

namespace Barrage.Game.Summons;

/// <summary>
/// What every summoned unit shares: it takes its summon's health and level when it appears, walks at the tank,
/// steers around obstacles, rams the tank for part of its health and dies when shells and aircraft bullets have
/// worn it down. The kinds differ by their <see cref="YidongShuxing"/> and a few overrides.
/// </summary>
public abstract class ZhaohuanYidong : Behaviour
{
    /// <summary>Steering state: towards the tank.</summary>
    public const int XiangTanke = 0;

    /// <summary>Steering state: towards the right-hand mark.</summary>
    public const int XiangYou = 1;

    /// <summary>Steering state: towards the left-hand mark.</summary>
    public const int XiangZuo = 2;

    /// <summary>Walking speed, units per second.</summary>
    public float yidongsudu;

    /// <summary>The unit's physics body, looked up at the second pass.</summary>
    public Body rB = null!;

    /// <summary>Seconds since the last obstacle contact.</summary>
    public float t;

    /// <summary>The health bar.</summary>
    public Image dxImage = null!;

    /// <summary>Maximum health, fixed at spawning.</summary>
    public double dxz;

    /// <summary>Current health.</summary>
    public double dxx;

    /// <summary>Steering state: 0 towards the tank, 1 towards <see cref="youwuti"/>, 2 towards <see cref="zuowuti"/>.</summary>
    public int isdirenzhuanxiang;

    /// <summary>Steering marks to the unit's left and right.</summary>
    public GameObject? zuowuti, youwuti;

    /// <summary>Level label.</summary>
    public Label xbdjLV = null!;

    /// <summary>The kind's numbers.</summary>
    protected abstract YidongShuxing Shuxing { get; }

    /// <summary>The summon's current unit health and level, read when the unit appears.</summary>
    protected abstract (double health, int level) Zhaohuan { get; }

    /// <summary>Loading: the body, the health and the level label of the summon as it is now.</summary>
    public override void Start()
    {
        yidongsudu = Shuxing.Speed;
        rB = GameObject.Get<Body>()!;
        var (health, level) = Zhaohuan;
        dxz = dxx = health;
        xbdjLV.Text = "LV" + ShuzhiZhuanhuan.Xiaoshuzhi(level, 3);
    }

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (RuKou._rukou.isRukou == 1) return;
        var o = GameObject;
        o.Translate(o.Up * (yidongsudu * dt));
        dxImage.FillAmount = Math.Clamp((float)(dxx / dxz), 0f, 1f);
        Steer();
        if (Shuxing.AvoidsObstacles)
        {
            t += dt;
            double since = t;
            if (since > 0.03 && since < Shuxing.AvoidanceEnds) isdirenzhuanxiang = XiangTanke;
        }

        if (dxx <= 0) Scene.Remove(o);
        AfterStep(dt);
    }

    /// <summary>The kind's own timer rule, after the health check.</summary>
    protected virtual void AfterStep(float dt) { }

    // One turn a frame, by the shared rule: away along a mark while avoiding, else at the tank.
    private void Steer()
    {
        var s = Shuxing;
        switch (isdirenzhuanxiang)
        {
            case XiangZuo:
                if (zuowuti is not null) GameObject.TurnTowards(zuowuti.Position2, s.AvoidanceFactor);
                break;
            case XiangYou:
                if (youwuti is not null) GameObject.TurnTowards(youwuti.Position2, s.AvoidanceFactor);
                break;
            default:
                if (Tankeyidong._tankeyidong is { } tank) GameObject.TurnTowards(tank.GameObject.Position2, s.ApproachFactor);
                break;
        }
    }

    /// <inheritdoc />
    public override void OnCollisionEnter(Collider other)
    {
        if (other.Tag == "tanke") Ram();
        else OnCollisionStay(other);
    }

    /// <inheritdoc />
    public override void OnCollisionStay(Collider other)
    {
        if (other.Tag != ObstacleDetector.Zhangai || !Shuxing.AvoidsObstacles) return;
        Vector2 obstacle = other.GameObject.Position2, unit = GameObject.Position2;
        var s = (obstacle.Y - unit.Y) * obstacle.X - (obstacle.X - unit.X) * obstacle.Y;
        isdirenzhuanxiang = s > 0 ? XiangYou : XiangZuo;
        t = 0;
    }

    // The tank loses part of the unit's remaining health and the unit goes.
    private void Ram()
    {
        var tank = TkXuetiao._tkxuetiao;
        if (Shuxing.RamDivisor is { } divisor)
        {
            tank.txx -= dxx / divisor(Luoji._luoji.guanka);
            Scene.Remove(GameObject);
        }
        else
        {
            tank.txx += dxx * -0.5;
            Scene.Remove(GameObject, 0.1f);
        }
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case "zidan":
                dxx -= ZidanYidong._zidanyidong?.zdgj ?? 0;
                break;
            case "feijizidan":
                BeforeBulletDamage();
                dxx -= TkXuetiao._tkxuetiao.feijigongjili;
                break;
        }
    }

    /// <summary>Runs when an aircraft bullet hits, before its damage.</summary>
    protected virtual void BeforeBulletDamage() { }
}
