using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Weapons;

/// <summary>The mana bar: an emergency heal that spends one mana point per frame while the ship's health is below 40 %.</summary>
public sealed partial class LanTiao : Behaviour
{
    /// <summary>Highest pool level and highest heal level.</summary>
    public const int MaxLevel = 100;

    /// <summary>Share of the maximum health below which mana heals.</summary>
    public const double HealBelow = 0.4;

    /// <summary>The single instance, set in the registration step.</summary>
    public static LanTiao _lantiao { get => SceneInstance<LanTiao>.Value!; set => SceneInstance<LanTiao>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static LanTiao LanTiao11() => _lantiao ??= SceneSearch.Find<LanTiao>();

    /// <summary>Pool level, 0 to 100.</summary>
    public int lanZongDJ;

    /// <summary>Capacity: 100 points per pool level.</summary>
    public int lanZong;

    /// <summary>Current mana points.</summary>
    public int lanXian;

    /// <summary>Heal level, 0 to 100.</summary>
    public int lanHuifuDJ;

    /// <summary>Health restored per point: the heal level squared, in millions.</summary>
    public long lanHuifuLiang;

    /// <summary>Memory potions for the next pool level.</summary>
    public int lanlianghuafei;

    /// <summary>Memory potions for the next heal level.</summary>
    public int lanhuifuhuafei;

    /// <summary>The bar (its fill is the share of the pool held).</summary>
    public Image planImage = null!;

    /// <summary>The bar's object, shown only while the capacity is above 0.</summary>
    public GameObject lantiaowuti = null!;

    /// <summary>The description of the mana panel.</summary>
    public Label lanshuomingtxt = null!;

    /// <summary>The mana-points line on the bar.</summary>
    public Label mptxt = null!;

    /// <summary>The mana panel with the two upgrades.</summary>
    public GameObject lanmianbanwuti = null!;

    /// <summary>Registration: the pool level and the points held.</summary>
    public override void Awake()
    {
        _lantiao = this;
        lanZongDJ = Store.GetInt("lanZongDJ", 0);
        lanZong = 100 * lanZongDJ;
        lanXian = Store.GetInt("lanXian", 20);
    }

    /// <summary>Loading: the heal level and both costs.</summary>
    public override void Start()
    {
        lanHuifuDJ = Store.GetInt("lanHuifuDJ", 0);
        lanlianghuafei = Store.GetInt("lanlianghuafei", 1);
        lanhuifuhuafei = Store.GetInt("lanhuifuhuafei", 1);
    }

    /// <summary>Writes both levels and both costs.</summary>
    public void LanBaocun()
    {
        Store.SetInt("lanZongDJ", lanZongDJ);
        Store.SetInt("lanHuifuDJ", lanHuifuDJ);
        Store.SetInt("lanlianghuafei", lanlianghuafei);
        Store.SetInt("lanhuifuhuafei", lanhuifuhuafei);
    }

    /// <summary>Button: shows the mana panel and closes the other panels.</summary>
    public void XianshiLantiao() => PanelArea.Current.Open(lanmianbanwuti);

    /// <summary>Button: hides the mana panel.</summary>
    public void YincangLantiao() => lanmianbanwuti.SetActive(false);
}
