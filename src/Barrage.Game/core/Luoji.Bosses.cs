using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Progression;
using Barrage.Game.Ship;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Kills of the chest boss, and diamond summons, allowed per four-hour window.</summary>
    public const int BossMeiciShangxian = 10;

    /// <summary>Most minions alive at once.</summary>
    public const int XiaoguaiShangxian = 10;

    /// <summary>Minions of one diamond summon.</summary>
    public const int ZuanshiXiaoguai = 100;

    /// <summary>Seconds the challenge lock covers the boss summon.</summary>
    public const float TiaozhanSuoShichang = 12f;

    /// <summary>The boss panel.</summary>
    public GameObject bossMianban = null!;

    /// <summary>The boss rewards, run by the frame step outside the dungeon: the minion wave, then the key costs.</summary>
    public void BossJiangli()
    {
        BossBoci();
        BossHuafei();
    }

    /// <summary>
    /// The minion wave after a chest boss's death or a diamond summon: one minion a frame while at most nine are
    /// alive, until the wave is spawned and gone; then the event ends.
    /// </summary>
    public void BossBoci()
    {
        if (!isbossSiwang) return;
        bossShuaguai.SetActive(true);
        if (bossXuhao == 1)
        {
            if (xiangziShuliang < xiangziZongshu)
            {
                if (xiangziFuqin.ChildCount <= XiaoguaiShangxian - 1)
                {
                    BossSiwangShengcheng();
                    xiangziShuliang++;
                }
            }
            else if (xiangziFuqin.ChildCount == 0)
            {
                xiangziShuliang = 0;
                BossJieshu();
            }
        }
        else if (bossXuhao == 2)
        {
            if (zuanshiShuliang >= 1)
            {
                if (zuanshiFuqin.ChildCount <= XiaoguaiShangxian - 1)
                {
                    BossSiwangShengcheng();
                    zuanshiShuliang--;
                }
            }
            else if (zuanshiFuqin.ChildCount == 0)
            {
                BossJieshu();
            }
        }
    }

    private void BossJieshu()
    {
        isbossSiwang = false;
        bossXuhao = 0;
        bossShuaguai.SetActive(false);
    }

    /// <summary>Recomputes the key costs of the boss summons and the three boss upgrades.</summary>
    public void BossHuafei()
    {
        bossyaoshiHuafei = bossCishu * 5000 + 5000;
        xiangziHuafei = xiangziDengji * 500 + 3000;
        xiangziHuafei01 = xiangziDengji01 * 500 + 3000;
        zuanshiHuafei = zuanshiDengji * 500 + 3000;
        zuanshiZhaohuanhuafei = zuanshiCishu * 5000 + 5000;
    }

    /// <summary>Spawns one minion of the running event near the ship: a chest minion or a diamond minion.</summary>
    public void BossSiwangShengcheng()
    {
        if (bossXuhao == 1) Scene.Spawn(xiangziWuti, BossWeizhi(), Rotation.Identity, xiangziFuqin);
        else if (bossXuhao == 2) Scene.Spawn(zuanshiwuti, BossWeizhi(), Rotation.Identity, zuanshiFuqin);
    }

    // A point on one of the four sides of a box around the ship: 200 to the left or right, or 300 above or below.
    private Vector3 BossWeizhi()
    {
        var a = Random.Range(-200, 200);
        var b = Random.Range(-300, 300);
        var p = PlayXue._playxue.GameObject.Position;
        return Random.Range(0, 4) switch
        {
            0 => new Vector3(p.X + 200, p.Y + b, 0),
            1 => new Vector3(p.X - 200, p.Y + b, 0),
            2 => new Vector3(p.X + a, p.Y + 300, 0),
            _ => new Vector3(p.X + a, p.Y - 300, 0),
        };
    }

    /// <summary>Button: selects the chest boss as the event to summon.</summary>
    public void BossXuhao1() => bossXuhao = 1;

    /// <summary>Button: spends the keys and summons the chest boss, if it is selected.</summary>
    public void ShengchengBoss1()
    {
        var chests = Jinhua._jinhua;
        if (chests.yaoshi < bossyaoshiHuafei)
        {
            TanchuangXinxi.Tanchuang("钥匙不够！！");
            bossXuhao = 0;
            return;
        }

        if (bossCishu >= BossMeiciShangxian)
        {
            TanchuangXinxi.Tanchuang("最多10次！！");
            bossXuhao = 0;
            return;
        }

        chests.yaoshi -= bossyaoshiHuafei;
        Store.SetInt("yaoshi", chests.yaoshi);
        tiaozhantime = TiaozhanSuoShichang;
        var at = BossWeizhi();
        if (bossXuhao == 1) Scene.Spawn(bossWuti, at, Rotation.Identity);
    }

    /// <summary>Button: spends the keys on a wave of 100 diamond minions.</summary>
    public void BossXuhao2()
    {
        var chests = Jinhua._jinhua;
        if (chests.yaoshi < zuanshiZhaohuanhuafei)
        {
            TanchuangXinxi.Tanchuang("钥匙不够！！");
            return;
        }

        if (zuanshiCishu >= BossMeiciShangxian)
        {
            TanchuangXinxi.Tanchuang("最多10次！！");
            return;
        }

        chests.yaoshi -= zuanshiZhaohuanhuafei;
        Store.SetInt("yaoshi", chests.yaoshi);
        bossXuhao = 2;
        isbossSiwang = true;
        zuanshiShuliang = ZuanshiXiaoguai;
        zuanshiCishu++;
        Store.SetInt("zuanshiCishu", zuanshiCishu);
    }

    /// <summary>Button: one more chest minion per wave (at most 220 upgrades).</summary>
    public void ShengjiXiangziZongShu()
    {
        if (!BossShengji(xiangziHuafei, xiangziDengji, 220)) return;
        xiangziZongshu++;
        xiangziDengji++;
        Store.SetInt("xiangziZongshu", xiangziZongshu);
        Store.SetInt("xiangziDengji", xiangziDengji);
    }

    /// <summary>Button: one more chest per chest minion (at most 860 upgrades).</summary>
    public void ShengjiXiangziShuliang()
    {
        if (!BossShengji(xiangziHuafei01, xiangziDengji01, 860)) return;
        xiaoguaiChuxiang++;
        xiangziDengji01++;
        Store.SetInt("xiaoguaiChuxiang", xiaoguaiChuxiang);
        Store.SetInt("xiangziDengji01", xiangziDengji01);
    }

    /// <summary>Button: one more diamond per diamond minion (at most 2900 upgrades).</summary>
    public void ShengjiZuanshiShuliang()
    {
        if (!BossShengji(zuanshiHuafei, zuanshiDengji, 2900)) return;
        zuanshiDengji++;
        Store.SetInt("zuanshiDengji", zuanshiDengji);
    }

    // The three key upgrades: keys first, then the cap; on success the keys are paid and written.
    private bool BossShengji(int cost, int level, int cap)
    {
        var chests = Jinhua._jinhua;
        if (chests.yaoshi < cost)
        {
            TanchuangXinxi.Tanchuang("钥匙不够！");
            return false;
        }

        if (level >= cap)
        {
            TanchuangXinxi.Tanchuang("不能再升级了！");
            return false;
        }

        chests.yaoshi -= cost;
        Store.SetInt("yaoshi", chests.yaoshi);
        return true;
    }

    /// <summary>Button: opens the boss panel.</summary>
    public void XianshiBoss() => PanelArea.Current.Open(bossMianban);

    /// <summary>Button: closes the boss panel.</summary>
    public void YincangBoss() => bossMianban.SetActive(false);
}
