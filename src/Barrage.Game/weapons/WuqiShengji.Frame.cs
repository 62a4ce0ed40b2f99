using System.Globalization;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Progression;
using Barrage.Game.Ship;

namespace Barrage.Game.Weapons;

// Per-frame derived data: damage values, locks and markers, texts; and the panel's show and close.
public sealed partial class WuqiShengji
{
    /// <summary>Auto text when on.</summary>
    public const string ZidongShi = "自动升级:是";

    /// <summary>Auto text when off.</summary>
    public const string ZidongFou = "自动升级:否";

    private readonly (int level, int cost, double damage)[] _shown = new (int, int, double)[8];
    private Label[] _descriptions = [];
    private Label[] _autoTexts = [];

    /// <summary>The lightning chain's damage factor by the rebirths made at stage 300 or higher.</summary>
    public static int LeidianXishu(int sanbaicishu) => sanbaicishu < 5 ? 10 : sanbaicishu < 15 ? 25 : 50;

    /// <summary>Recomputes every weapon's current damage from its level and the bonuses.</summary>
    public void Shanghai()
    {
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        var bonus = ShengHua._shenghua;
        var j = Jinhua._jinhua.jinhuaGongji;
        var a = (double)skills.a006;
        leidiangongjixishu = LeidianXishu(skills.sanbaicishu);
        py_ptzidangj = j + ptzidandengji * 25d * a;
        py_zidangj = j + zidandengji * 12d * a;
        py_leidiangj = bonus.shandianGJ + (j + leidiangongjixishu * (double)leidiandengji * a);
        py_leiqiugj = leiqiudengji * 0.001f + 0.1f;
        py_jinshuzidangj = bonus.jinshuGJ + (j + jinshuzidandengji * 7d * a);
        py_chuantouzidangj = bonus.chuantouGJ + (j + chuantouzidandengji * 16d * a);
        py_yuerenzidangj = bonus.yuerenGJ + (j + yuerenzidandengji * 20d * a);
        py_tuoweizidangj = bonus.huanraoGJ + (j + tuoweizidandengji * 30d * a);
    }

    // Locks by ship level and stage (all open with the skill "weapons at once"), and the two rebirth markers.
    private void Suo()
    {
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        var all = skills.wuqilijiyongDJ != 0;
        var lv = PlayXue._playxue.pyLV;
        var stage = Luoji._luoji.guanka;
        jiqiangsuo.SetActive(!(all || lv > 29));
        leidiansuo.SetActive(!(all || lv > 79));
        leiqiusuo.SetActive(!(all || lv > 149));
        jinshusuo.SetActive(!(all || stage > 99));
        chuantousuo.SetActive(!(all || stage > 149));
        yuerensuo.SetActive(!(all || stage > 199));
        tuoweisuo.SetActive(!(all || stage > 249));
        wucizhuansheng.SetActive(skills.liubaicishu > 4);
        shicizhuansheng.SetActive(skills.liubaicishu > 9);
    }

    // Texts are rebuilt only when what they show has changed, so a quiet frame makes no strings.
    private void Wenben()
    {
        if (_descriptions.Length == 0)
        {
            _descriptions = [ptzidanshuomingtxt, zidanshuomingtxt, leidianshuomingtxt, leiqiushuomingtxt, jinshuzidanshuomingtxt,
                chuantouzidanshuomingtxt, yuerenzidanshuomingtxt, tuoweizidanshuomingtxt];
            _autoTexts = [isptzidongjiqiangtxt, iszidongjiqiangtxt, iszidongleidiantxt, iszidongleiqiutxt, iszidongjinshutxt,
                iszidongchuantoutxt, iszidongyuerentxt, iszidongtuoweitxt];
            Array.Fill(_shown, (int.MinValue, int.MinValue, double.NaN));
        }

        for (var i = 0; i < Tracks.Length; i++)
        {
            var track = Tracks[i];
            _autoTexts[i].Text = track.Auto(this) ? ZidongShi : ZidongFou;
            var shown = (track.Level(this), track.Cost(this), ShownDamage(i));
            if (_shown[i].Equals(shown)) continue;
            _shown[i] = shown;
            _descriptions[i].Text = ReferenceEquals(track, Leiqiu) ? LeiqiuText() : Description(track, shown.Item3);
        }
    }

    private double ShownDamage(int index) => index switch
    {
        0 => py_ptzidangj,
        1 => py_zidangj,
        2 => py_leidiangj,
        3 => py_leiqiugj,
        4 => py_jinshuzidangj,
        5 => py_chuantouzidangj,
        6 => py_yuerenzidangj,
        // The surround weapon leaves ten pieces' worth of hits a second.
        _ => py_tuoweizidangj * 10,
    };

    private string Description(UpgradeTrack<WuqiShengji> track, double damage) =>
        track.Head + ShuzhiZhuanhuan.DaShuzhi(track.Level(this), 2) + "\n伤害:" + ShuzhiZhuanhuan.DaShuzhi(damage, 2) + track.Middle +
        ShuzhiZhuanhuan.DaShuzhi(track.Cost(this), 2) + track.Tail;

    private string LeiqiuText() =>
        string.Create(CultureInfo.InvariantCulture, $"雷:造成目标现血量x%伤害\n每10级可多散射一颗\n等级:{leiqiudengji}\n伤害:目标现有血量{py_leiqiugj * 100f:G7}%") +
        "\n升级需要:" + ShuzhiZhuanhuan.DaShuzhi(leiqiudengjihuafei, 2) + "铜币";

    /// <summary>Shows the weapon panel and closes the other panels.</summary>
    public void GongjiJiemianXianshi() => PanelArea.Current.Open(shengjigongjiwuti);

    /// <summary>Closes the weapon panel.</summary>
    public void GongjiJiemianFanhui() => shengjigongjiwuti.SetActive(false);
}
