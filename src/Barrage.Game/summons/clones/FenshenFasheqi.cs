using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Summons;

/// <summary>
/// A clone's launcher: machine-gun bursts (every 0.1 s in the first 2 s of each 2.5 s), the basic shot every 0.3 s
/// when the ship uses it, thunder balls every 3 s from ship level 150; each gun shot also drops a copper coin.
/// </summary>
public sealed class FenshenFasheqi : Behaviour
{
    /// <summary>Ship level from which clones throw thunder balls.</summary>
    public const int LeiqiuDengji = 150;

    /// <summary>The basic shot.</summary>
    public Template jichuzidanwuti = null!;

    /// <summary>The machine-gun shot.</summary>
    public Template zidanwuti = null!;

    /// <summary>The thunder ball.</summary>
    public Template leiqiu = null!;

    /// <summary>Eight extra thunder-ball directions, one more per 10 thunder-ball levels.</summary>
    public GameObject lei1 = null!, lei2 = null!, lei3 = null!, lei4 = null!, lei5 = null!, lei6 = null!, lei7 = null!, lei8 = null!;

    /// <summary>0/1: basic shot enabled (the ship's weapon choice).</summary>
    public int isJichuwuqi;

    /// <summary>Selection captions (not written here).</summary>
    public Label? xuanzhongjichuwuqitxt, xuanzhongjiqiangtxt;

    /// <summary>0/1: machine gun enabled; forced on.</summary>
    public int isJiqiang;

    /// <summary>Machine-gun shot timer.</summary>
    public float time;

    /// <summary>2.5 s burst cycle.</summary>
    public float time1;

    /// <summary>3 s thunder-ball timer.</summary>
    public float time2;

    /// <summary>0.3 s basic-shot timer.</summary>
    public float time3;

    /// <summary>The coin dropped per shot.</summary>
    public Template jinbi = null!;

    /// <summary>Inside the firing part of the burst cycle.</summary>
    public bool isfashe;

    private FguaiwuJihe? _sensor;
    private GameObject[] _directions = [];

    /// <inheritdoc />
    public override void Start()
    {
        isJichuwuqi = Store.GetInt("isJichuwuqi", 1);
        isJiqiang = Store.GetInt("isJiqiang", 0);
        _sensor = GameObject.GetInChildren<FguaiwuJihe>();
        _directions = [lei1, lei2, lei3, lei4, lei5, lei6, lei7, lei8];
    }

    // Each clone fires at what its own sensor holds.
    private bool HasTarget => _sensor.IsAlive() && _sensor!.HasTarget;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (!(isJichuwuqi == 1 && isJiqiang == 1)) isJiqiang = 1;
        time1 += dt;
        isfashe = time1 <= 2f;
        if (time1 >= 2.5f) time1 = 0f;
        if (isfashe)
        {
            time += dt;
            if (time > 0.1)
            {
                if (HasTarget) Shot(zidanwuti, 10);
                time = 0f;
            }
        }

        if (isJichuwuqi == 1)
        {
            time3 += dt;
            if (time3 >= 0.3)
            {
                time3 = 0f;
                if (HasTarget) Shot(jichuzidanwuti, 5);
            }
        }

        if (PlayXue._playxue.pyLV >= LeiqiuDengji) ThunderBalls(dt);
    }

    // A shot a few units to the side of the launcher (−spread to spread − 1), and its coin.
    private void Shot(Template shot, int spread)
    {
        var p = GameObject.Position;
        var a = Random.Range(-spread, spread);
        Scene.Spawn(shot, new Vector3(p.X + a, p.Y, 0), GameObject.Rotation);
        Scene.Spawn(jinbi, p, Rotation.Identity);
    }

    private void ThunderBalls(float dt)
    {
        time2 += dt;
        if (time2 < 3f) return;
        if (HasTarget)
        {
            var p = GameObject.Position;
            Scene.Spawn(leiqiu, p, GameObject.Rotation);
            var level = WuqiShengji._wuqishengji.leiqiudengji;
            for (var i = 0; i < _directions.Length && level >= (i + 1) * 10; i++) Scene.Spawn(leiqiu, p, _directions[i].Rotation);
        }

        time2 = 0f;
    }
}
