using System.Globalization;
using Barrage.Engine.Ui;
using Barrage.Game.Core;

namespace Barrage.Game.Economy;

// The furnace's frame: the pool into storage, the caps, the texts and smelting on its timer; immediate and offline smelting.
public sealed partial class RongLu
{
    /// <summary>Most units one press of immediate smelting moves.</summary>
    public const int ImmediateMost = 1_000_000;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // Pool chunks, largest first: a pool of 10^k to 10^(k+1) − 1 copper converts 10^k per frame.
    private static readonly long[] Chunks = [1_000_000_000_000, 100_000_000_000, 10_000_000_000, CopperPerUnit];

    private CachedText<(int capacity, int stored)> _capacityText;
    private CachedText<(int capacity, int cost)> _upgradeText;
    private CachedText<(long silver, int level)> _intakeText;

    /// <summary>Smelting interval while the pickup boost lasts, by speed-up level 0 to 4 (and more).</summary>
    public static float BoostInterval(int level) => level switch
    {
        <= 0 => 0.25f,
        1 => 0.2f,
        2 => 0.1666f,
        3 => 0.14f,
        _ => 0.1f,
    };

    /// <summary>Units smelted after the first in one tick at a speed-up level (level 10 is decided by the storage left).</summary>
    public static int ExtraUnits(int level, int storageAfterFirst) => level switch
    {
        <= 0 => 0,
        <= 4 => level,
        5 => 9,
        6 => 12,
        7 => 16,
        8 => 25,
        9 => 27,
        _ => storageAfterFirst >= 201 ? 35 : 2,
    };

    /// <summary>Units per offline second at a speed-up level: 3, 6, 9, 12, then 15.</summary>
    public static int OfflinePerSecond(int level) => 3 * Math.Clamp(level + 1, 1, 5);

    /// <summary>The frame: one pool chunk into storage, the capacity and caps, the texts, then a smelting tick when due.</summary>
    public override void Update(float dt)
    {
        Convert();
        Limit();
        Wenben();
        if (rongluTS >= 1) Smelt(dt);
    }

    // At most one chunk a frame; a pool beyond ten trillion copper waits (only a single intake's worth arrives at once).
    private void Convert()
    {
        if (tszhuanhuan >= 10 * Chunks[0]) return;
        foreach (var chunk in Chunks)
        {
            if (tszhuanhuan < chunk) continue;
            tszhuanhuan -= chunk;
            rongluTS += (int)(chunk / CopperPerUnit);
            Store.SetInt("rongluTS", rongluTS);
            return;
        }
    }

    private void Limit()
    {
        rongluRongliang = Rongliang(rongliangDJ);
        if (rongluTS > rongluRongliang) rongluTS = rongluRongliang;
        if (rongluTS > StorageBound)
        {
            rongluTS = StorageBound;
            Store.SetInt("rongluTS", rongluTS);
        }

        if (rongliangDJ > MaxRongliangDJ)
        {
            rongliangDJ = MaxRongliangDJ;
            Store.SetInt("rongliangDJ", rongliangDJ);
        }

        if (chuntong > ChuntongBound)
        {
            chuntong = ChuntongBound;
            Store.SetInt("chuntong", chuntong);
        }
    }

    private void Wenben()
    {
        _capacityText.Show(rongluRongliangtxt, (rongluRongliang, rongluTS),
            static c => string.Format(Invariant, "容量:{0}\n已收纳{1}", c.capacity, c.stored));
        _upgradeText.Show(shengjirongliangtxt, (rongluRongliang, ronglianghuafei),
            static u => string.Format(Invariant, "当前容量:{0}\n升级花费:{1}钻石", u.capacity, u.cost));
        _intakeText.Show(jiaohuanShuomingtxt, (Tongbi._tongbi.tongbijiaohuanshu, tbjiaohuanDJ), static i =>
            "10亿铜币=1熔炉收纳" + string.Format(Invariant, "\n熔炉圈收纳每次消耗{0}亿铜币", i.silver)
            + string.Format(Invariant, "\n升级花费:{0}钻石", i.level + 1));
    }

    private void Smelt(float dt)
    {
        time += dt;
        shijianpanduan = Luoji._luoji.jinbitime <= 0f ? 1f : BoostInterval(ronglujiasu);
        if (time < shijianpanduan) return;
        time = 0f;
        ShengchengChuntong();
        var extra = ExtraUnits(ronglujiasu, rongluTS);
        for (var i = 0; i < extra && rongluTS > 0; i++) ShengchengChuntong();
        Store.SetInt("rongluTS", rongluTS);
        Store.SetInt("chuntong", chuntong);
    }

    /// <summary>Smelts one unit of storage into one pure copper, with a brick rising from the furnace.</summary>
    public void ShengchengChuntong()
    {
        if (rongluTS <= 0) return;
        rongluTS--;
        chuntong++;
        Scene.Spawn(tongzhuanwuti, GameObject.Position2);
    }

    /// <summary>Button: smelts up to a million units at once, without bricks.</summary>
    public void MashangShengchengChuntong()
    {
        if (rongluTS <= 0) return;
        var n = BulkExchange.Times(ImmediateMost, rongluTS, 1);
        rongluTS -= n;
        chuntong += n;
        Store.SetInt("rongluTS", rongluTS);
        Store.SetInt("chuntong", chuntong);
    }

    /// <summary>Offline smelting after an absence of <paramref name="lixianMiao"/> seconds: per second, 3 units times
    /// the speed-up level + 1 (at most 15), as far as the storage holds whole seconds' worth.</summary>
    public void LixianRonglu(int lixianMiao)
    {
        if (lixianMiao >= 1)
        {
            var k = OfflinePerSecond(ronglujiasu);
            var units = (int)Math.Min(lixianMiao, rongluTS / k) * k;
            rongluTS -= units;
            chuntong += units;
        }

        Store.SetInt("rongluTS", rongluTS);
        Store.SetInt("chuntong", chuntong);
    }
}
