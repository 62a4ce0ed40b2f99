using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Ship;

namespace Barrage.Game.Dungeon;

/// <summary>A minion of a boss event: closes in on the ship and pays chests or diamonds when killed.</summary>
public sealed class BossXiangzi : BossDanwei
{
    /// <summary>Health basis of a chest minion.</summary>
    public const double XiangziJichu = 140_000_000_000;

    /// <summary>Health basis of a diamond minion.</summary>
    public const double ZuanshiJichu = 350_000_000_000;

    /// <summary>The minion stops closing in this near the ship.</summary>
    public const float Juli = 80f;

    /// <summary>Share of the remaining distance closed per frame.</summary>
    public const float Kaojin = 0.01f;

    /// <summary>The most recent minion.</summary>
    public static BossXiangzi? _bossxiangzi { get => SceneInstance<BossXiangzi>.Value; set => SceneInstance<BossXiangzi>.Value = value; }

    /// <summary>The most recent minion, searched in the scene while still unset.</summary>
    public static BossXiangzi? BossXiangzi11() => _bossxiangzi ??= Engine.Scene.Scene.Current?.FindBehaviour<BossXiangzi>();

    /// <summary>Maximum and current health.</summary>
    public double gxz, gxx;

    /// <inheritdoc />
    public override void Awake() => _bossxiangzi = this;

    /// <inheritdoc />
    public override void Start()
    {
        var luoji = Luoji._luoji;
        switch (luoji.bossXuhao)
        {
            case 1:
                gxz = gxx = BossShanghai.Xueliang(luoji.bossCishu, XiangziJichu);
                break;
            case 2:
                gxz = gxx = BossShanghai.Xueliang(luoji.zuanshiCishu, ZuanshiJichu);
                break;
            default:
                gxx = gxz;
                break;
        }
    }

    /// <summary>Per frame: the bar, the approach, the reward of the running event at death.</summary>
    public override void Update(float dt)
    {
        BaochiBiaoji();
        BxImage.FillAmount = gxz > 0 ? (float)(gxx / gxz) : 0f;
        var ship = PlayXue._playxue.GameObject.Position2;
        var here = GameObject.Position2;
        if (Vector2.Distance(here, ship) > Juli) GameObject.Translate((ship - here) * Kaojin);
        if (gxx > 0) return;
        var luoji = Luoji._luoji;
        if (luoji.bossXuhao == 1)
        {
            var chests = Jinhua._jinhua;
            chests.xiangzi += luoji.xiaoguaiChuxiang;
            Store.SetInt("xiangzi", chests.xiangzi);
        }
        else if (luoji.bossXuhao == 2)
        {
            var shop = ShangDian._shangdian;
            shop.zuanshi += luoji.zuanshiDengji + 100;
            Store.SetInt("zuanshi", shop.zuanshi);
        }

        Scene.Remove(GameObject);
    }

    /// <inheritdoc />
    protected override void Kouxue(double damage) => gxx -= damage;
}
