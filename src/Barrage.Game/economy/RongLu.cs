using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Economy;

/// <summary>
/// The furnace: copper thrown in at the intake fills its conversion pool, the pool becomes storage units (a billion
/// copper each) up to the capacity, and storage smelts into pure copper, much faster while the pickup boost lasts.
/// </summary>
public sealed partial class RongLu : Behaviour
{
    /// <summary>Tag of the furnace object.</summary>
    public const string Tag = "ronglu";

    /// <summary>Copper in one storage unit.</summary>
    public const long CopperPerUnit = 1_000_000_000;

    /// <summary>Most capacity levels.</summary>
    public const int MaxRongliangDJ = 10_000;

    /// <summary>Most intake levels.</summary>
    public const int MaxJiaohuanDJ = 150;

    /// <summary>Bound of the saved storage.</summary>
    public const int StorageBound = 200_000_000;

    /// <summary>Bound of pure copper.</summary>
    public const int ChuntongBound = 2_000_000_000;

    /// <summary>The single instance, set in the registration step.</summary>
    public static RongLu _ronglu { get => SceneInstance<RongLu>.Value!; set => SceneInstance<RongLu>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static RongLu RongLu11() => _ronglu ??= SceneSearch.Find<RongLu>();

    /// <summary>Conversion pool in copper (not saved: copper in it when the game ends is lost).</summary>
    public long tszhuanhuan;

    /// <summary>Storage units waiting to be smelted.</summary>
    public int rongluTS;

    /// <summary>Pure copper held.</summary>
    public int chuntong;

    /// <summary>Capacity: 1000 per capacity level, plus 100.</summary>
    public int rongluRongliang;

    /// <summary>Capacity level, 0 to 10,000.</summary>
    public int rongliangDJ;

    /// <summary>The capacity and storage text; the capacity upgrade's text.</summary>
    public Label rongluRongliangtxt = null!, shengjirongliangtxt = null!;

    /// <summary>Diamonds for the next capacity level.</summary>
    private int ronglianghuafei;

    /// <summary>Smelting timer.</summary>
    private float time;

    /// <summary>The copper-brick effect spawned for each unit smelted.</summary>
    public Template tongzhuanwuti = null!;

    /// <summary>Intake level, 0 to 150: each level adds 10 silver to every intake.</summary>
    public int tbjiaohuanDJ;

    /// <summary>The intake text.</summary>
    public Label jiaohuanShuomingtxt = null!;

    /// <summary>Current smelting interval in seconds.</summary>
    private float shijianpanduan;

    /// <summary>Speed-up level, 0 to 10, raised only by rebirths at high stages.</summary>
    public int ronglujiasu;

    /// <summary>The furnace panel, shown while the ship is at the furnace or at the intake.</summary>
    public GameObject rongluwuti = null!;

    /// <summary>Registration, and the capacity and speed-up levels that others read early.</summary>
    public override void Awake()
    {
        _ronglu = this;
        rongliangDJ = Store.GetInt("rongliangDJ", 0);
        rongluRongliang = Rongliang(rongliangDJ);
        ronglujiasu = Store.GetInt("ronglujiasu", 0);
    }

    /// <summary>Loading: storage, pure copper, the capacity cost and the intake level.</summary>
    public override void Start()
    {
        rongluTS = Store.GetInt("rongluTS", 0);
        chuntong = Store.GetInt("chuntong", 0);
        ronglianghuafei = Store.GetInt("ronglianghuafei", 1);
        tbjiaohuanDJ = Store.GetInt("tbjiaohuanDJ", 0);
    }

    /// <summary>Capacity at a capacity level.</summary>
    public static int Rongliang(int level) => level * 1000 + 100;

    /// <summary>Writes the furnace's keys.</summary>
    public void RongluBaocun()
    {
        Store.SetInt("ronglianghuafei", ronglianghuafei);
        Store.SetInt("rongliangDJ", rongliangDJ);
        Store.SetInt("rongluTS", rongluTS);
        Store.SetInt("chuntong", chuntong);
        Store.SetInt("tbjiaohuanDJ", tbjiaohuanDJ);
        Store.SetInt("ronglujiasu", ronglujiasu);
    }

    /// <summary>A coin arriving from the intake fills the pool while there is room; at full capacity it is lost.
    /// The ship opens the furnace panel.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == RongluTongbi.Tag)
        {
            if (rongluTS < rongluRongliang) tszhuanhuan += Tongbi._tongbi.tongbijiaohuanshu * Core.Luoji.SilverInCopper;
            return;
        }

        QuyuMianban.Enter(other, rongluwuti);
    }

    /// <summary>The ship leaving closes the furnace panel.</summary>
    public override void OnTriggerExit(Collider other) => QuyuMianban.Exit(other, rongluwuti);

    /// <summary>Button: one capacity level (1000 more) for diamonds; the price climbs by one.</summary>
    public void ShengjiRongliang()
    {
        var shop = ShangDian._shangdian;
        if (rongliangDJ >= MaxRongliangDJ || shop.zuanshi < ronglianghuafei) return;
        shop.zuanshi -= ronglianghuafei;
        ronglianghuafei++;
        rongliangDJ++;
        RongluBaocun();
        shop.BaocunShangdian();
    }

    /// <summary>Button: one intake level for its level + 1 diamonds.</summary>
    public void ShengjiJiaohuanshu()
    {
        var shop = ShangDian._shangdian;
        if (tbjiaohuanDJ >= MaxJiaohuanDJ || shop.zuanshi <= tbjiaohuanDJ) return;
        shop.zuanshi -= tbjiaohuanDJ + 1;
        tbjiaohuanDJ++;
        RongluBaocun();
        shop.BaocunShangdian();
    }

    /// <summary>Button: closes the panel (leaving the area closes it too).</summary>
    public void Fanhui() => rongluwuti.SetActive(false);
}
