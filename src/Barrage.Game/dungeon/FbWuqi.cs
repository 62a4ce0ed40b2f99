using System.Globalization;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Economy;

namespace Barrage.Game.Dungeon;

/// <summary>The dungeon's two weapons: the growth weapon's beam on the tank and the park weapon's blades, with their panel.</summary>
public sealed partial class FbWuqi : Behaviour
{
    /// <summary>Highest growth weapon level.</summary>
    public const int MaxFbwuqiDJ = 1000;

    /// <summary>Cap of each rebirth-gained damage part, in memory.</summary>
    public const int MaxGongjiBufen = 1_000_000_000;

    /// <summary>A rebirth stops growing a damage part once it has reached this.</summary>
    public const int ZengzhangShangxian = 300_000_000;

    /// <summary>The single instance, set in the registration step.</summary>
    public static FbWuqi _fbwuqi { get => SceneInstance<FbWuqi>.Value!; set => SceneInstance<FbWuqi>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static FbWuqi FbWuqi11() => _fbwuqi ??= SceneSearch.Find<FbWuqi>();

    private int leyuanwuqiHuafeiZuanshi, leyuanwuqiHuafeiJiyiyao;
    private CachedText<(long drain, int level, long damage)> _growthText;
    private CachedText<(long damage, int diamonds, int potions)> _parkText;

    /// <summary>Growth weapon text.</summary>
    public Label wuqishuomingtxt = null!;

    /// <summary>Growth weapon level, 0 to 1000.</summary>
    public int fbwuqiDJ;

    /// <summary>Growth weapon damage per hit.</summary>
    public long fbwuqigongji;

    /// <summary>Damage part gained from levels at rebirths.</summary>
    public int fbwuqiDJgongji;

    /// <summary>Damage part gained from rebirth stages.</summary>
    public int fbwuqiguankagongji;

    /// <summary>Copper drained per hit.</summary>
    public long fbwuqiXiquTS;

    /// <summary>Park weapon text.</summary>
    public Label leyuantxt = null!;

    /// <summary>Park weapon level.</summary>
    public int leyuanwuqiDJ = 1;

    /// <summary>Park weapon damage per blade contact: level × 8.</summary>
    public long leyuanwuqigongji;

    /// <summary>The four park-weapon blades.</summary>
    public GameObject leyuanwuqi01 = null!, leyuanwuqi02 = null!, leyuanwuqi03 = null!, leyuanwuqi04 = null!;

    /// <summary>The panel of the two weapons.</summary>
    public GameObject fbwuqimianban = null!;

    /// <inheritdoc />
    public override void Awake() => _fbwuqi = this;

    /// <inheritdoc />
    public override void Start()
    {
        fbwuqiDJ = Store.GetInt("fbwuqiDJ", 0);
        fbwuqiDJgongji = Store.GetInt("fbwuqiDJgongji", 0);
        fbwuqiguankagongji = Store.GetInt("fbwuqiguankagongji", 0);
        leyuanwuqiDJ = Store.GetInt("leyuanwuqiDJ", 1);
    }

    /// <summary>Per frame: the damage and drain values, both texts, the blades in the dungeon.</summary>
    public override void Update(float dt)
    {
        fbwuqiguankagongji = Math.Min(fbwuqiguankagongji, MaxGongjiBufen);
        fbwuqiDJgongji = Math.Min(fbwuqiDJgongji, MaxGongjiBufen);
        fbwuqigongji = (long)fbwuqiguankagongji + fbwuqiDJgongji + 1;
        fbwuqiXiquTS = Xiqu(fbwuqiDJ);
        _growthText.Show(wuqishuomingtxt, (fbwuqiXiquTS, fbwuqiDJ, fbwuqigongji), static g =>
            "成长武器:(能快速推进的关键)每次转生时增加一些攻击力，每次攻击吸取" + ShuzhiZhuanhuan.DaShuzhi(g.drain, 2)
            + "铜币。\n只对boss有效。50关生效。"
            + string.Format(CultureInfo.InvariantCulture, "\n当前等级{0},升级花费记忆药{1}", g.level, g.level + 1)
            + "\n攻击力" + ShuzhiZhuanhuan.DaShuzhi(g.damage, 3));

        leyuanwuqiHuafeiZuanshi = leyuanwuqiDJ;
        leyuanwuqiHuafeiJiyiyao = Math.Min(leyuanwuqiDJ, 10);
        leyuanwuqigongji = leyuanwuqiDJ * 8L;
        _parkText.Show(leyuantxt, (leyuanwuqigongji, leyuanwuqiHuafeiZuanshi, leyuanwuqiHuafeiJiyiyao), static p =>
            "乐园武器:获得钻石的主要工具\n当前攻击力" + ShuzhiZhuanhuan.DaShuzhi(p.damage, 1)
            + string.Format(CultureInfo.InvariantCulture, "\n升级花费:钻石{0}", p.diamonds)
            + string.Format(CultureInfo.InvariantCulture, "\n升级花费:记忆药{0}", p.potions));

        var inside = RuKou._rukou.isRukou == 1;
        leyuanwuqi01.SetActive(inside && leyuanwuqiDJ > 0);
        leyuanwuqi02.SetActive(inside && leyuanwuqiDJ > 2);
        leyuanwuqi03.SetActive(inside && leyuanwuqiDJ > 4);
        leyuanwuqi04.SetActive(inside && leyuanwuqiDJ > 8);
    }

    /// <summary>Copper the beam drains per hit at growth level <paramref name="level"/>.</summary>
    public static long Xiqu(int level) => ((long)level * 123456 + 200000) * level + 20000;

    /// <summary>Button: one growth weapon level for level + 1 memory potions.</summary>
    public void FbWuqiShengji()
    {
        if (fbwuqiDJ >= MaxFbwuqiDJ)
        {
            TanchuangXinxi.Tanchuang("最高等级！");
            return;
        }

        var shop = ShangDian._shangdian;
        if (shop.jiyiyao <= fbwuqiDJ)
        {
            TanchuangXinxi.Tanchuang("记忆药不够了");
            return;
        }

        shop.jiyiyao -= fbwuqiDJ + 1;
        fbwuqiDJ++;
        FbwuqiBaocun();
        shop.BaocunShangdian();
    }

    /// <summary>Button: one park weapon level for level diamonds and up to 10 memory potions.</summary>
    public void LeyuanWuqi()
    {
        var shop = ShangDian._shangdian;
        if (shop.zuanshi < leyuanwuqiHuafeiZuanshi)
        {
            TanchuangXinxi.Tanchuang("钻石不够了");
            return;
        }

        if (shop.jiyiyao < leyuanwuqiHuafeiJiyiyao)
        {
            TanchuangXinxi.Tanchuang("记忆药不够了");
            return;
        }

        shop.jiyiyao -= Math.Min(leyuanwuqiDJ, 10);
        shop.zuanshi -= leyuanwuqiDJ;
        leyuanwuqiDJ++;
        shop.BaocunShangdian();
        FbwuqiBaocun();
    }

    /// <summary>
    /// The growth weapon's growth at a rebirth made at <paramref name="stage"/>: from level 1 each damage part grows
    /// (by level × stage and level × 1000) until it has reached 300,000,000; then the weapons are saved.
    /// </summary>
    public void ZhuanshengZengzhang(int stage)
    {
        var d = fbwuqiDJ;
        if (d >= 1)
        {
            fbwuqiguankagongji = fbwuqiguankagongji > ZengzhangShangxian - 1 ? ZengzhangShangxian : Grown(fbwuqiguankagongji, (long)d * stage);
            fbwuqiDJgongji = fbwuqiDJgongji >= ZengzhangShangxian ? ZengzhangShangxian : Grown(fbwuqiDJgongji, d * 1000L);
        }

        FbwuqiBaocun();
    }

    // A huge stage could carry the sum past the integer range; it stops at the top instead of turning negative.
    private static int Grown(int part, long gain) => (int)Math.Min(part + gain, int.MaxValue);

    /// <summary>Writes both weapons' levels and the growth weapon's damage parts (also called by a rebirth).</summary>
    public void FbwuqiBaocun()
    {
        Store.SetInt("fbwuqiDJ", fbwuqiDJ);
        Store.SetInt("fbwuqiDJgongji", fbwuqiDJgongji);
        Store.SetInt("fbwuqiguankagongji", fbwuqiguankagongji);
        Store.SetInt("leyuanwuqiDJ", leyuanwuqiDJ);
    }

    /// <summary>Button: opens the weapons' panel.</summary>
    public void XianshiFbWuqi() => PanelArea.Current.Open(fbwuqimianban);

    /// <summary>Button: closes the weapons' panel.</summary>
    public void YincangFbWuqi() => fbwuqimianban.SetActive(false);
}
