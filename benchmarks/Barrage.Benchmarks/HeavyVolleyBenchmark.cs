using System.Numerics;
using BenchmarkDotNet.Attributes;
using Barrage.Engine.Logging;
using Barrage.Engine.Physics;
using Barrage.Engine.Platform;
using Barrage.Engine.Scene;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Barrage.Game.Progression;
using Barrage.Game.Scene;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Benchmarks;

/// <summary>
/// One headless frame of the real scene at the heaviest volley: every rebirth evolution, nine thunder balls, 20 enemies
/// in range, after three seconds of fire so the projectiles in flight have reached their steady count.
/// </summary>
[MemoryDiagnoser]
public class HeavyVolleyBenchmark
{
    private SceneHost _host = null!;

    /// <summary>The selected weapon.</summary>
    [Params(nameof(PlayJiqiangFasheqi.XuanzhongJinshu), nameof(PlayJiqiangFasheqi.XuanzhongYueren), nameof(PlayJiqiangFasheqi.XuanzhongJiqiang),
        nameof(PlayJiqiangFasheqi.Xuanzhongleidian), nameof(PlayJiqiangFasheqi.XuanzhongTuowei))]
    public string Weapon { get; set; } = "";

    /// <summary>Builds the scene, evolves every weapon, places the enemies and fires for three seconds.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var log = new LogBook();
        _host = new SceneHost(GameScene.Build, new EngineServices(new MemoryPreferenceStore(), new ManualClock(new DateTime(2026, 12, 22, 12, 0, 0, DateTimeKind.Utc)),
            log, new GameRandom(1), new RecordingPlatform(log)));
        _host.Load();
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        (skills.erbaicishu, skills.sanbaicishu, skills.sibaicishu, skills.wubaicishu) = (20, 15, 15, 15);
        PlayXue._playxue.pyLV = 101;
        WuqiShengji._wuqishengji.leiqiudengji = 80;
        typeof(PlayJiqiangFasheqi).GetMethod(Weapon)!.Invoke(PlayJiqiangFasheqi._playjiqiangfasheqi, null);

        var ship = _host.Scene.Find("Player")!.Position2;
        for (var i = 0; i < 20; i++)
        {
            var angle = i * MathF.Tau / 20;
            var enemy = new GameObject("Dummy" + i, "feiji") { LocalPosition = new Vector3(ship + 150 * new Vector2(MathF.Cos(angle), MathF.Sin(angle)), 0) };
            enemy.Add(Collider.Circle(20, Layers.Enemy, Layers.Mask(Layers.PlayerShot, Layers.ShipSensor), trigger: true));
            _host.Scene.Add(enemy);
        }

        for (var i = 0; i < 180; i++) _host.Frame(1f / 60f);
        // The scene's own aircraft may be in range as well; the twenty placed ones must be.
        var inRange = PlayGuaiwuJihe._playguaiwujihe.dr.Count(o => o.Name.StartsWith("Dummy", StringComparison.Ordinal));
        if (inRange != 20) throw new InvalidOperationException($"{inRange} of the 20 enemies are in range");
    }

    /// <summary>One frame of 1/60 s.</summary>
    [Benchmark]
    public void Frame() => _host.Frame(1f / 60f);
}
