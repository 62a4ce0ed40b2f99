using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Weapons;

/// <summary>Weapon upgrades: levels, costs and current damage of the eight weapons, bought once, many or automatically.</summary>
public sealed partial class WuqiShengji : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static WuqiShengji _wuqishengji { get => SceneInstance<WuqiShengji>.Value!; set => SceneInstance<WuqiShengji>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static WuqiShengji WuqiShengji11() => _wuqishengji ??= SceneSearch.Find<WuqiShengji>();

    /// <summary>Highest cost of a level; higher costs are cut to it every frame.</summary>
    public const int MaxCost = 500_000_000;

    /// <summary>Levels of the eight weapons (normal bullet, machine gun, lightning chain, thunder ball, metal storm, penetrating shot, moon blade, surround weapon).</summary>
    public int ptzidandengji = 1, zidandengji = 1, leidiandengji = 1, leiqiudengji = 1, jinshuzidandengji = 1, chuantouzidandengji = 1,
        yuerenzidandengji = 1, tuoweizidandengji = 1;

    /// <summary>Next-level costs in copper, in the same order.</summary>
    public int ptzidandengjihuafei = 10, zidandengjihuafei = 10, leidiandengjihuafei = 10, leiqiudengjihuafei = 5000, jinshuzidandengjihuafei = 10,
        chuantouzidandengjihuafei = 10, yuerenzidandengjihuafei = 10, tuoweizidandengjihuafei = 10;

    /// <summary>Current damage per hit (the surround weapon's per trail piece), recomputed every frame.</summary>
    public double py_ptzidangj, py_zidangj, py_leidiangj, py_jinshuzidangj, py_chuantouzidangj, py_yuerenzidangj, py_tuoweizidangj;

    /// <summary>Fraction of the target's current health one thunder ball removes.</summary>
    public float py_leiqiugj;

    /// <summary>Normal bullet auto-upgrade on.</summary>
    public bool isptzidongjiqiang;

    /// <summary>Machine gun auto-upgrade on.</summary>
    public bool iszidongjiqiang;

    /// <summary>Lightning chain auto-upgrade on.</summary>
    public bool iszidongleidian;

    /// <summary>Thunder ball auto-upgrade on.</summary>
    public bool iszidongleiqiu;

    /// <summary>Metal storm auto-upgrade on.</summary>
    public bool iszidongjinshu;

    /// <summary>Penetrating shot auto-upgrade on.</summary>
    public bool iszidongchuantou;

    /// <summary>Moon blade auto-upgrade on.</summary>
    public bool iszidongyueren;

    /// <summary>Surround weapon auto-upgrade on.</summary>
    public bool iszidongtuowei;

    /// <summary>Description labels, in weapon order.</summary>
    public Label ptzidanshuomingtxt = null!, zidanshuomingtxt = null!, leidianshuomingtxt = null!, leiqiushuomingtxt = null!,
        jinshuzidanshuomingtxt = null!, chuantouzidanshuomingtxt = null!, yuerenzidanshuomingtxt = null!, tuoweizidanshuomingtxt = null!;

    /// <summary>Auto-upgrade labels, in weapon order.</summary>
    public Label isptzidongjiqiangtxt = null!, iszidongjiqiangtxt = null!, iszidongleidiantxt = null!, iszidongleiqiutxt = null!,
        iszidongjinshutxt = null!, iszidongchuantoutxt = null!, iszidongyuerentxt = null!, iszidongtuoweitxt = null!;

    /// <summary>Lock overlays of the seven weapons after the normal bullet.</summary>
    public GameObject jiqiangsuo = null!, leidiansuo = null!, leiqiusuo = null!, jinshusuo = null!, chuantousuo = null!, yuerensuo = null!, tuoweisuo = null!;

    /// <summary>The weapon-upgrade panel.</summary>
    public GameObject shengjigongjiwuti = null!;

    /// <summary>Bonus to the caps; 200,000 after a rebirth at stage 2,200 or higher.</summary>
    public int wuqizuigaoDJ;

    /// <summary>Markers shown after 5 and after 10 rebirths made at stage 600 or higher.</summary>
    public GameObject wucizhuansheng = null!, shicizhuansheng = null!;

    /// <summary>The lightning chain's damage factor (10, 25 or 50).</summary>
    public int leidiangongjixishu = 10;

    /// <summary>Auto-upgrade timer in seconds.</summary>
    public float zidongtime;

    /// <inheritdoc />
    public override void Awake() => _wuqishengji = this;

    /// <summary>Loading: the cap bonus and every level and cost.</summary>
    public override void Start()
    {
        wuqizuigaoDJ = Store.GetInt("wuqizuigaoDJ", 0);
        foreach (var track in Tracks)
        {
            track.Level(this) = Store.GetInt(track.LevelKey, 1);
            track.Cost(this) = Store.GetInt(track.CostKey, track.StartCost);
        }
    }

    /// <summary>Per frame: damage values, locks, markers, the cost clamp, the auto-upgrade tick and the texts.</summary>
    public override void Update(float dt)
    {
        Shanghai();
        Suo();
        foreach (var track in Tracks)
        {
            ref var cost = ref track.Cost(this);
            if (cost > MaxCost) cost = MaxCost;
        }

        if (Dungeon.RuKou._rukou.isRukou != 1) ZidongTick(dt);
        Wenben();
    }

    /// <summary>Stops every auto-upgrade and puts every weapon back to level 1 at its start cost, in memory only.</summary>
    public void TingzhiShengji()
    {
        foreach (var track in Tracks)
        {
            track.Auto(this) = false;
            track.Level(this) = 1;
            track.Cost(this) = track.StartCost;
        }
    }

    /// <summary>Writes every level and cost key.</summary>
    public void WuqishengjiBaocun()
    {
        foreach (var track in Tracks) SaveLevel(track);
    }

    /// <summary>Developer action: raises the levels of every weapon but the thunder ball a long way, in memory only.</summary>
    public void CeshiShengjiGongjiDengji()
    {
        Raise(ref ptzidandengji, 500_000);
        Raise(ref zidandengji, 450_000);
        Raise(ref leidiandengji, 400_000);
        Raise(ref jinshuzidandengji, 350_000);
        Raise(ref chuantouzidandengji, 300_000);
        Raise(ref yuerenzidandengji, 250_000);
        Raise(ref tuoweizidandengji, 250_000);

        // Pressed often enough, a plain sum would wrap to a negative level.
        static void Raise(ref int level, int by) => level = (int)Math.Min((long)level + by, int.MaxValue);
    }

    private void SaveLevel(UpgradeTrack<WuqiShengji> track)
    {
        Store.SetInt(track.LevelKey, track.Level(this));
        Store.SetInt(track.CostKey, track.Cost(this));
    }

    // "ts" only within the track's bound, "ys" within the silver cap, then the weapon's own keys.
    private void SaveAfterPurchase(UpgradeTrack<WuqiShengji> track)
    {
        var l = Luoji._luoji;
        l.SaveCopper(track.CopperSaveBound);
        l.SaveSilver(int.MinValue);
        SaveLevel(track);
    }

    // The thunder ball's purchase save: the money save, then every weapon key.
    private void SaveAllAfterPurchase()
    {
        Luoji._luoji.BaocunQian();
        WuqishengjiBaocun();
    }
}
