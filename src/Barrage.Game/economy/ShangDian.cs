using System.Globalization;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Progression;

namespace Barrage.Game.Economy;

/// <summary>The shop: diamonds, decomposition and memory potions, and the exchanges between them, pure copper, keys and fragments.</summary>
public sealed partial class ShangDian : Behaviour
{
    /// <summary>Cap of diamonds and of each potion, applied every frame.</summary>
    public const int StockCap = 200_000_000;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The single instance, set in the registration step.</summary>
    public static ShangDian _shangdian { get => SceneInstance<ShangDian>.Value!; set => SceneInstance<ShangDian>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ShangDian ShangDian11() => _shangdian ??= SceneSearch.Find<ShangDian>();

    /// <summary>Pure copper, fragments and diamonds held.</summary>
    public Label chuntongtxt = null!, suipiantxt = null!, zuanshitxt = null!;

    /// <summary>Diamonds.</summary>
    public int zuanshi;

    /// <summary>Decomposition potions.</summary>
    public int fenjieyao;

    /// <summary>Decomposition potions held; their price.</summary>
    public Label fenjietxt = null!, fenjiehuafeitxt = null!;

    /// <summary>Decomposition potions bought so far.</summary>
    private int goumaifenjiecishu;

    /// <summary>Price of the next decomposition potion in diamonds.</summary>
    private int fenjiehuafeiZuan;

    /// <summary>Memory potions.</summary>
    public int jiyiyao;

    /// <summary>Memory potions held; their price.</summary>
    public Label jiyitxt = null!, jiyihuafeitxt = null!;

    /// <summary>Memory potions bought so far.</summary>
    private int goumaijiyicishu;

    /// <summary>Price of the next memory potion in diamonds and in fragments (not saved: the first frame sets them).</summary>
    private int jiyihuafeiZuan, jiyihuafeiSui;

    /// <summary>Keys and chests held.</summary>
    public Label yongyouyaoshitxt = null!, yongyouxiangzitxt = null!;

    /// <summary>The shop panel, shown while the ship is in the shop's area.</summary>
    public GameObject shangdianwuti = null!;

    private CachedText<int> _chuntongText, _suipianText, _zuanshiText, _jiyiText, _fenjieText, _xiangziText, _yaoshiText, _fenjiePriceText;
    private CachedText<(int zuan, int sui)> _jiyiPriceText;

    /// <inheritdoc />
    public override void Awake() => _shangdian = this;

    /// <summary>Loading: the stocks and what was bought so far.</summary>
    public override void Start()
    {
        zuanshi = Store.GetInt("zuanshi", 10);
        fenjieyao = Store.GetInt("fenjieyao", 2);
        goumaifenjiecishu = Store.GetInt("goumaifenjiecishu", 0);
        fenjiehuafeiZuan = Store.GetInt("fenjiehuafeiZuan", 1);
        jiyiyao = Store.GetInt("jiyiyao", 2);
        goumaijiyicishu = Store.GetInt("goumaijiyicishu", 0);
    }

    /// <summary>Texts, then the memory-potion price, then the caps.</summary>
    public override void Update(float dt)
    {
        Wenben();
        XianzhiSuipian();
        zuanshi = Math.Min(zuanshi, StockCap);
        fenjieyao = Math.Min(fenjieyao, StockCap);
        jiyiyao = Math.Min(jiyiyao, StockCap);
    }

    /// <summary>Opens the shop panel when the ship enters the area.</summary>
    public override void OnTriggerEnter(Collider other) => QuyuMianban.Enter(other, shangdianwuti);

    /// <summary>Closes the shop panel when the ship leaves the area.</summary>
    public override void OnTriggerExit(Collider other) => QuyuMianban.Exit(other, shangdianwuti);

    /// <summary>Writes the shop's keys, with the furnace's pure copper and the fragments.</summary>
    public void BaocunShangdian()
    {
        Store.SetInt("chuntong", RongLu._ronglu.chuntong);
        Store.SetInt("zuanshi", zuanshi);
        Store.SetInt("zhuanshengsuipian", FenJie._fenjie.zhuanshengsuipian);
        Store.SetInt("goumaifenjiecishu", goumaifenjiecishu);
        Store.SetInt("goumaijiyicishu", goumaijiyicishu);
        Store.SetInt("fenjieyao", fenjieyao);
        Store.SetInt("jiyiyao", jiyiyao);
        Store.SetInt("fenjiehuafeiZuan", fenjiehuafeiZuan);
    }

    /// <summary>Button, and every frame: the memory-potion price from the count bought: 20 diamonds and 1 fragment
    /// more by one with each of the first ten, then 30 diamonds and 10 fragments.</summary>
    public void XianzhiSuipian() => (jiyihuafeiZuan, jiyihuafeiSui) = JiyiHuafei(goumaijiyicishu);

    /// <summary>Price of the next memory potion in diamonds and fragments after <paramref name="bought"/> were bought.</summary>
    // Keyed on the count, as a purchase prices the next one, so the tenth costs the 29 and 10 it shows and a load
    // never shows a price of the count's own.
    public static (int zuanshi, int suipian) JiyiHuafei(int bought) => bought < 10 ? (20 + bought, 1 + bought) : (30, 10);

    // Written before the frame's price update and caps, so a value over a cap shows for one frame.
    private void Wenben()
    {
        var chests = Jinhua._jinhua;
        _chuntongText.Show(chuntongtxt, RongLu._ronglu.chuntong, static n => "拥有纯铜\n" + n.ToString(Invariant));
        _zuanshiText.Show(zuanshitxt, zuanshi, static n => "拥有钻石\n" + n.ToString(Invariant));
        _suipianText.Show(suipiantxt, FenJie._fenjie.zhuanshengsuipian, static n => "拥有碎片\n" + n.ToString(Invariant));
        _jiyiText.Show(jiyitxt, jiyiyao, static n => "拥有记忆药\n" + n.ToString(Invariant));
        _fenjieText.Show(fenjietxt, fenjieyao, static n => "拥有分解药\n" + n.ToString(Invariant));
        _xiangziText.Show(yongyouxiangzitxt, chests.xiangzi, static n => "拥有箱子\n" + n.ToString(Invariant));
        _yaoshiText.Show(yongyouyaoshitxt, chests.yaoshi, static n => "拥有钥匙\n" + n.ToString(Invariant));
        _fenjiePriceText.Show(fenjiehuafeitxt, fenjiehuafeiZuan, static n => string.Format(Invariant, "购买分解药\n{0}钻石", n));
        _jiyiPriceText.Show(jiyihuafeitxt, (jiyihuafeiZuan, jiyihuafeiSui), static p => string.Format(Invariant, "购买记忆药\n{0}钻石\n{1}碎片", p.zuan, p.sui));
    }

    /// <summary>Button: closes the panel (leaving the area closes it too).</summary>
    public void Fanhui() => shangdianwuti.SetActive(false);
}
