/*
 * Rewrites the rebirth panel's texts from the skill controller's current fields. Update calls
 * Wenbenxianshi each frame before it recomputes the multipliers, so levels and balances are read
 * live here and the multipliers are not used. Each text goes through a CachedText whose key holds
 * the values the text shows, and its static builder sees only that key. The skill rows come from
 * the Skills table, so row order there ties together tips, boxes and the selected number.
 */
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Progression;

public sealed partial class ZhuanshengGongneng
{
    // What each rebirth stage pays, as the panel tells it under the balances.
    private const string RewardSummary =
        "\n坦克LV700+10碎片,LV800+20碎片,LV900+40碎片,\nLV1000+80碎片,LV1400+100钥匙,LV1600+100钻石。\nLV1800+熔炉加速+召唤挖矿(转生点上限200提升到600)。"
        + "\nLV2000+200钥匙+提升最高血量等级,LV2200+提武器等级。\nLV2500+熔炉加速+武器攻击(转生点上限200提到400)。"
        + "\nLV3000+熔炉加速,碎片100。每天转生次数(转生点上限增加),召唤挖矿(转生点上限600提升到1000)。LV3500+100钥匙(提升最高血量等级),LV4000+熔炉加速,碎片100。LV10K(坦克跳级技能上限+20)"
        + "\nLV5K.7K.9K.12K.15K.18K+熔炉加速,各钥匙和碎片*100";

    private CachedText<(int erbai, int sanbai, int sibai, int wubai, int liubai, int c2, int c3, int c4, int c5, int c6)> _pointsText;
    private CachedText<int> _stageText;
    private readonly CachedText<(int skill, int level)>[] _tipTexts = new CachedText<(int skill, int level)>[10];
    /// <summary>
    /// One cache serves all ten boxes; the skill index in the key makes a switch of box build the
    /// text anew even when level and points are equal.
    /// </summary>
    private CachedText<(int skill, int level, int points)> _detailText;

    // The skills' tip labels and detail boxes, looked up once: the panel is rewritten every frame.
    private Label[] _tipLabels = [];
    private (GameObject box, Label text)[] _details = [];

    /// <summary>Rewrites the panel: the balances and counters, the auto-rebirth stage, the tips and the open detail box.</summary>
    public void Wenbenxianshi()
    {
        _pointsText.Show(zhuanshengdianshuomingtxt, (erbai, sanbai, sibai, wubai, liubai, erbaicishu, sanbaicishu, sibaicishu, wubaicishu, liubaicishu),
            static p => "转生要求最低坦克200级。下面各种颜色转生点。"
                + Format("\n白色:LV200+得1点,现有{0}点。", p.erbai)
                + Format("\n绿色:LV300+得1点(白色多得1点),现有{0}点。", p.sanbai)
                + Format("\n紫色:LV400+得1点(以上多得1点),现有{0}点。", p.sibai)
                + Format("\n黄色:LV500+得1点(以上多得1点),现有{0}点。", p.wubai)
                + Format("\n红色:LV600+得1点(以上多得1点),现有{0}点。", p.liubai)
                + string.Format(Invariant, "\n已转:LV200={0}次,LV300={1}次,LV400={2}次,", p.c2, p.c3, p.c4)
                + string.Format(Invariant, "\nLV500={0}次,LV600={1}次,LV200至600转生得碎片1至5。", p.c5, p.c6)
                + RewardSummary);
        _stageText.Show(zhuanshengShezhitxt, zhuanshengguanka, static s => Format("当坦克LV{0}时\n立即转生。", s));
        if (_tipLabels.Length == 0)
        {
            // Filled on the first call, as the selectors need the instance; a label or box
            // assigned to the controller later would not be picked up.
            _tipLabels = Array.ConvertAll(Skills, s => s.TipLabel(this));
            _details = Array.ConvertAll(Skills, s => s.Detail(this));
        }

        for (var i = 0; i < Skills.Length; i++)
        {
            _tipTexts[i].Show(_tipLabels[i], (i, Skills[i].Level(this)), static t => Format(Skills[t.skill].Tip, t.level));
            // Selection is 1-based: 3 opens the box at index 2, and 0 closes all ten.
            _details[i].box.SetActive(zhuanshengxuanze == i + 1);
        }

        // With 0 selected, the index below would be −1.
        if (zhuanshengxuanze is >= 1 and <= 10)
        {
            var i = zhuanshengxuanze - 1;
            var skill = Skills[i];
            // Points are in the key because two skills share each colour: buying skill 2 also
            // lowers the remainder shown for skill 1.
            _detailText.Show(_details[i].text, (i, skill.Level(this), skill.Points(this)), static d => DetailText(d.skill, d.level, d.points));
        }
    }

    // Skill 10 has one level, so its box tells only whether it is in effect.
    private static string DetailText(int skill, int level, int points) =>
        skill == Skills.Length - 1
            ? level != 0 ? "转生之后，马上能用全部武器(已 生 效)" : "转生之后，马上能用全部武器(没 生 效)"
            : Skills[skill].Heading + Format(Skills[skill].Tip, level) + Format("\n剩余{0}。", points);
}
