using BenchmarkDotNet.Attributes;
using Barrage.Engine.Logging;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Economy;
using Barrage.Game.Progression;
using Barrage.Game.Scene;
using Barrage.Game.Weapons;

namespace Barrage.Benchmarks;

/// <summary>
/// The largest presses of the shop, the furnace and sublimation on the real scene: each refills what the press spends
/// and makes it once, so the figure is one press at its most (10,000 keys, 10,000 diamonds, a million units smelted,
/// a reset of a track at level 10,000, a hundred potions priced one by one).
/// </summary>
[MemoryDiagnoser]
public class EconomyPressBenchmark
{
    private SceneHost _host = null!;

    /// <summary>Builds and loads the game scene once.</summary>
    [GlobalSetup]
    public void Build()
    {
        var log = new LogBook();
        var services = new EngineServices(new MemoryPreferenceStore(), new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc)), log,
            new GameRandom(1), new RecordingPlatform(log));
        _host = new SceneHost(GameScene.Build, services);
        _host.Load();
        _host.Frame(1f / 60f);
    }

    /// <summary>10,000 keys for 10,000 diamonds.</summary>
    [Benchmark]
    public int Keys10000()
    {
        var shop = ShangDian._shangdian;
        shop.zuanshi = 20_000;
        Jinhua._jinhua.yaoshi = 0;
        shop.GoumaiYaoshi10000();
        return shop.zuanshi;
    }

    /// <summary>10,000 fragments sold.</summary>
    [Benchmark]
    public int Fragments10000()
    {
        FenJie._fenjie.zhuanshengsuipian = 20_000;
        ShangDian._shangdian.zuanshi = 0;
        ShangDian._shangdian.MaichuSuipian10000();
        return FenJie._fenjie.zhuanshengsuipian;
    }

    /// <summary>300,000 pure copper into 10,000 diamonds.</summary>
    [Benchmark]
    public int Diamonds10000()
    {
        RongLu._ronglu.chuntong = 300_000;
        ShangDian._shangdian.zuanshi = 0;
        ShangDian._shangdian.GoumaiZuanshi();
        return RongLu._ronglu.chuntong;
    }

    /// <summary>A hundred memory potions, each priced after the one before.</summary>
    [Benchmark]
    public int MemoryPotions100()
    {
        var shop = ShangDian._shangdian;
        shop.zuanshi = 100_000;
        FenJie._fenjie.zhuanshengsuipian = 100_000;
        shop.jiyiyao = 0;
        shop.JiyiX100();
        return shop.jiyiyao;
    }

    /// <summary>A million storage units smelted at once.</summary>
    [Benchmark]
    public int Smelt1000000()
    {
        var furnace = RongLu._ronglu;
        furnace.rongluTS = 1_000_000;
        furnace.chuntong = 0;
        furnace.MashangShengchengChuntong();
        return furnace.chuntong;
    }

    /// <summary>A reset of a track at level 10,000 (ten thousand refunds).</summary>
    [Benchmark]
    public int ResetLevel10000()
    {
        var s = ShengHua._shenghua;
        s.xueliangDJ = 10_000;
        s.xueliangjieceng = 999;
        ShangDian._shangdian.jiyiyao = 1_799_990_000;
        s.ChongzhiXueliang();
        return ShangDian._shangdian.jiyiyao;
    }

    /// <summary>Every colour decomposed, 100 of each.</summary>
    [Benchmark]
    public int DecomposeAll()
    {
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        (skills.erbai, skills.sanbai, skills.sibai, skills.wubai, skills.liubai) = (100, 100, 100, 100, 100);
        ShangDian._shangdian.fenjieyao = 500;
        FenJie._fenjie.zhuanshengsuipian = 0;
        FenJie._fenjie.QuanbuFenjie();
        return FenJie._fenjie.zhuanshengsuipian;
    }
}
