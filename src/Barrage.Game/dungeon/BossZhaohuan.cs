using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Ship;

namespace Barrage.Game.Dungeon;

/// <summary>The chest boss: must be killed within 10.5 seconds; its death starts the chest minions' wave.</summary>
public sealed class BossZhaohuan : BossDanwei
{
    /// <summary>Seconds the fight lasts.</summary>
    public const float Shichang = 10.5f;

    /// <summary>Health of the first boss of a window, before the kill count's factor.</summary>
    public const double Jichu = 6_000_000_000_000;

    /// <summary>The boss stops this near the ship.</summary>
    public const float Juli = 90f;

    /// <summary>Most units the boss moves per frame.</summary>
    public const float Bufu = 3f;

    /// <summary>The most recent boss.</summary>
    public static BossZhaohuan? _bosszhaohuan { get => SceneInstance<BossZhaohuan>.Value; set => SceneInstance<BossZhaohuan>.Value = value; }

    /// <summary>The most recent boss, searched in the scene while still unset.</summary>
    public static BossZhaohuan? BossZhaohuan11() => _bosszhaohuan ??= Engine.Scene.Scene.Current?.FindBehaviour<BossZhaohuan>();

    /// <summary>Time bar.</summary>
    public Image BtimeImage = null!;

    /// <summary>Maximum and current health.</summary>
    public double bxz, bxx;

    /// <summary>Seconds left.</summary>
    public float bosstime;

    /// <inheritdoc />
    public override void Awake() => _bosszhaohuan = this;

    /// <inheritdoc />
    public override void Start()
    {
        bosstime = Shichang;
        bxz = bxx = BossShanghai.Xueliang(Luoji._luoji.bossCishu, Jichu);
    }

    /// <summary>Per frame: the clock, the approach, then death before time-out (a kill in the last frame counts).</summary>
    public override void Update(float dt)
    {
        bosstime -= dt;
        BaochiBiaoji();
        var luoji = Luoji._luoji;
        var ship = PlayXue._playxue.GameObject.Position2;
        var here = GameObject.Position2;
        if (luoji.bossXuhao != 0 && Vector2.Distance(here, ship) > Juli)
        {
            var to = ship - here;
            var step = Math.Min(Bufu, to.Length());
            GameObject.Translate(Vector2.Normalize(to) * step);
        }

        var fill = (float)(bxx / bxz);
        BxImage.FillAmount = fill;
        if (fill <= 0)
        {
            TanchuangXinxi.Tanchuang("boss死亡！");
            luoji.bossCishu++;
            Store.SetInt("bossCishu", luoji.bossCishu);
            luoji.isbossSiwang = true;
            Scene.Remove(GameObject);
            return;
        }

        BtimeImage.FillAmount = bosstime / 10f;
        if (BtimeImage.FillAmount > 0) return;
        TanchuangXinxi.Tanchuang(ShibaiWenben(fill) + ShuzhiZhuanhuan.DaShuzhi(bxz - bxx, 1));
        luoji.bossXuhao = 0;
        Scene.Remove(GameObject);
    }

    /// <summary>The time-out message for a boss left with the share <paramref name="fill"/> of its health.</summary>
    public static string ShibaiWenben(float fill) => fill switch
    {
        > 0.5f => "不要浪费钥匙了！\nboss扣血",
        > 0.3f => "差的不是一星半点呢！\nboss扣血",
        > 0.15f => "还差的远呢！\nboss扣血",
        _ => "还差一点了！\nboss扣血",
    };

    /// <inheritdoc />
    protected override void Kouxue(double damage) => bxx -= damage;
}
