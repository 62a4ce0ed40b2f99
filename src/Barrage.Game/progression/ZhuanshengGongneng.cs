using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Progression;

/// <summary>Rebirth skills: points of five colours buy ten permanent skills; their multipliers are read across the game.</summary>
public sealed partial class ZhuanshengGongneng : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static ZhuanshengGongneng _zhuanshenggongneng { get => SceneInstance<ZhuanshengGongneng>.Value!; set => SceneInstance<ZhuanshengGongneng>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ZhuanshengGongneng ZhuanshengGongneng11() => _zhuanshenggongneng ??= SceneSearch.Find<ZhuanshengGongneng>();

    /// <summary>The auto-rebirth stage.</summary>
    public int zhuanshengguanka = 20000;

    /// <summary>Skill levels 1 to 10: summon mining, coin pickup, maximum health, regeneration, damage reduction,
    /// weapon attack, rebirth grant, video breakthroughs, tank skip, weapons at once.</summary>
    public int zhaohuanwakuangDJ, tongbijianquDJ, shengjixueliangDJ, huifuxueliangDJ, jianshaoshanghaiDJ, zengjiagongjiDJ,
        meitianzhuanshengDJ, shipintupocishuDJ, tianketiaojiDJ, wuqilijiyongDJ;

    /// <summary>Level caps of skills 1, 6, 7 and 9.</summary>
    public int zuigaowakuangDJ = 200, gongjizhuanshengJC = 200, meitianzhuanshengxianzhi = 10, tankeZuigaoTiaoji = 20;

    /// <summary>Multipliers of skills 1 to 4 and 6; damage reduction fraction of skill 5.</summary>
    public float a001 = 1, a002 = 1, a003 = 1, a004 = 1, a005, a006 = 1;

    /// <summary>Rebirth-grant bonus, breakthroughs per video, largest selectable tank skip.</summary>
    public int a007, a008 = 300, a009 = 1;

    /// <summary>Balances of white, green, purple, yellow and red points.</summary>
    public int erbai, sanbai, sibai, wubai, liubai;

    /// <summary>Rebirths made at stage 200, 300, 400, 500 and 600 or higher.</summary>
    public int erbaicishu, sanbaicishu, sibaicishu, wubaicishu, liubaicishu;

    /// <summary>Which skill's detail box is open: 0 none, 1 to 10.</summary>
    private int zhuanshengxuanze;

    /// <summary>The points description and the auto-rebirth stage of the panel.</summary>
    public Label zhuanshengdianshuomingtxt = null!, zhuanshengShezhitxt = null!;

    /// <summary>Detail texts of skills 1 to 10.</summary>
    public Label zhaohuanwakuangtxt = null!, tongbijianqutxt = null!, shengjixueliangtxt = null!, huifuxueliangtxt = null!,
        jianshaoshanghaitxt = null!, zengjiagongjitxt = null!, meitianzhuanshengtxt = null!, shipintupocishutxt = null!,
        tianketiaojitxt = null!, wuqilijiyongtxt = null!;

    /// <summary>Detail boxes of skills 1 to 10.</summary>
    public GameObject zhaohuanwakuangwuti = null!, tongbijianquwuti = null!, shengjixueliangwuti = null!, huifuxueliangwuti = null!,
        jianshaoshanghaiwuti = null!, zengjiagongjiwuti = null!, meitianzhuanshengwuti = null!, shipintupocishuwuti = null!,
        tianketiaojiwuti = null!, wuqilijiyongwuti = null!;

    /// <summary>Per-level tips of skills 1 to 10.</summary>
    public Label tishi001txt = null!, tishi002txt = null!, tishi003txt = null!, tishi004txt = null!, tishi005txt = null!,
        tishi006txt = null!, tishi007txt = null!, tishi008txt = null!, tishi009txt = null!, tishi010txt = null!;

    /// <summary>The rebirth skill panel.</summary>
    public GameObject jinengMianban = null!;

    /// <inheritdoc />
    public override void Awake() => _zhuanshenggongneng = this;

    /// <summary>Button: shows the rebirth skill panel.</summary>
    public void XianshiJineng() => PanelArea.Current.Open(jinengMianban);

    /// <summary>Button: hides the rebirth skill panel and its detail box.</summary>
    public void YincangJineng()
    {
        zhuanshengxuanze = 0;
        jinengMianban.SetActive(false);
    }

    /// <summary>Loading: every saved value, then the multipliers.</summary>
    public override void Start()
    {
        Huoqu();
        Xishu();
    }

    /// <summary>Every frame: the panel texts, the multipliers, then the automatic rebirth at the chosen stage.</summary>
    public override void Update(float dt)
    {
        Wenbenxianshi();
        Xishu();
        var luoji = Luoji._luoji;
        if (luoji.zhuanshengcishu >= 1 && zhuanshengguanka >= 200 && luoji.guanka >= zhuanshengguanka) luoji.Zhuansheng();
    }

    /// <summary>Loads every saved value.</summary>
    public void Huoqu()
    {
        var l = Luoji._luoji;
        zhuanshengguanka = Store.GetInt("zhuanshengguanka", 20000);
        tankeZuigaoTiaoji = Store.GetInt("tankeZuigaoTiaoji", 20);
        meitianzhuanshengxianzhi = Store.GetInt("meitianzhuanshengxianzhi", 10);
        zuigaowakuangDJ = Store.GetInt("zuigaowakuangDJ", 200);
        gongjizhuanshengJC = Store.GetInt("gongjizhuanshengJC", 200);
        zhaohuanwakuangDJ = Store.GetInt("zhaohuanwakuangDJ", 0);
        tongbijianquDJ = Store.GetInt("tongbijianquDJ", 0);
        shengjixueliangDJ = Store.GetInt("shengjixueliangDJ", 0);
        huifuxueliangDJ = Store.GetInt("huifuxueliangDJ", 0);
        jianshaoshanghaiDJ = Store.GetInt("jianshaoshanghaiDJ", 0);
        zengjiagongjiDJ = Store.GetInt("zengjiagongjiDJ", 0);
        meitianzhuanshengDJ = Store.GetInt("meitianzhuanshengDJ", 0);
        shipintupocishuDJ = Store.GetInt("shipintupocishuDJ", 0);
        tianketiaojiDJ = Store.GetInt("tianketiaojiDJ", l.mashangyouwuqi);
        wuqilijiyongDJ = Store.GetInt("wuqilijiyongDJ", l.mashangyouwuqi);
        erbai = Store.GetInt("erbai", l.zhuanshengdianGM);
        sanbai = Store.GetInt("sanbai", l.zhuanshengdianGM);
        sibai = Store.GetInt("sibai", l.zhuanshengdianGM);
        wubai = Store.GetInt("wubai", l.zhuanshengdianGM);
        liubai = Store.GetInt("liubai", l.zhuanshengdianGM);
        erbaicishu = Store.GetInt("erbaicishu", l.zhuanshengcishuGM);
        sanbaicishu = Store.GetInt("sanbaicishu", l.zhuanshengcishuGM);
        sibaicishu = Store.GetInt("sibaicishu", l.zhuanshengcishuGM);
        wubaicishu = Store.GetInt("wubaicishu", l.zhuanshengcishuGM);
        liubaicishu = Store.GetInt("liubaicishu", l.zhuanshengcishuGM);
    }

    /// <summary>Recomputes the multipliers from the levels.</summary>
    public void Xishu()
    {
        a001 = 1f + 0.1f * zhaohuanwakuangDJ;
        a002 = 1f + 0.1f * tongbijianquDJ;
        a003 = 1f + 0.1f * shengjixueliangDJ;
        a004 = 1f + 0.1f * huifuxueliangDJ;
        a005 = 0.01f * jianshaoshanghaiDJ;
        a006 = 1f + 0.1f * zengjiagongjiDJ;
        a007 = meitianzhuanshengDJ;
        a008 = 300 + 2 * shipintupocishuDJ;
        a009 = tianketiaojiDJ + 1;
    }

    /// <summary>Developer action: sets the ten skill levels high, in memory only.</summary>
    public void CeshiZhuanshengJiadian()
    {
        zhaohuanwakuangDJ = 600;
        tongbijianquDJ = 200;
        shengjixueliangDJ = 200;
        huifuxueliangDJ = 200;
        jianshaoshanghaiDJ = 50;
        zengjiagongjiDJ = 400;
        meitianzhuanshengDJ = 10;
        shipintupocishuDJ = 40;
        tianketiaojiDJ = 20;
        wuqilijiyongDJ = 1;
    }
}
