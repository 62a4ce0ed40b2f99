using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>
/// The game controller's video and boss panels: the locks and labels its frame step drives, and the boss panel's tab.
/// </summary>
public static class LuojiPanelsScene
{
    /// <summary>Adds the video and boss panels to the open-panel area.</summary>
    public static void Build(GameObject hud, Luoji luoji)
    {
        BuildVideoPanel(hud, luoji);
        BuildBossPanel(hud, luoji);
    }

    // One row per reward kind (boost, breakthroughs, clones, keys) with its lock over it.
    private static void BuildVideoPanel(GameObject hud, Luoji luoji)
    {
        var panel = PanelLayout.Panel(hud, "shipinmianbanwuti", luoji, nameof(Luoji.YincShipin), "视频");
        luoji.shipinmianbanwuti = panel;
        luoji.shipinshuomingtxt = Label(panel, "shipinshuomingtxt", 14, 50, 412, 110, size: 15);
        luoji.shijiansuo = Lock(panel, "shijiansuo", 14, 170, 200, 56);
        luoji.tuposuo = Lock(panel, "tuposuo", 226, 170, 200, 56);
        luoji.fenshensuo = Lock(panel, "fenshensuo", 14, 236, 200, 56);
        luoji.yaoshisuo = Lock(panel, "yaoshisuo", 226, 236, 200, 56);
        luoji.yaoshitxt = Label(luoji.yaoshisuo, "yaoshitxt", 4, 4, 192, 48, size: 14);
        luoji.yaoshijiangeSuo = Lock(panel, "yaoshijiangeSuo", 226, 236, 200, 56);
        luoji.yaoshidaojitxt = Label(luoji.yaoshijiangeSuo, "yaoshidaojitxt", 4, 4, 192, 48, size: 20);
        luoji.shengyuYaoshitxt = Label(panel, "shengyuYaoshitxt", 226, 298, 200, 26, size: 16);
        luoji.songyaoshiBT = Group(panel, "songyaoshiBT", 14, 330, shown: false);
        luoji.guanggaozengsongtxt = Label(panel, "guanggaozengsongtxt", 14, 396, 412, 120, size: 15);
        luoji.lingquBT = Group(panel, "lingquBT", 14, 524, shown: false);
    }

    // The chest boss (one control selects and summons it, under the challenge lock), its two upgrades, the diamond
    // summon and its upgrade; below stage 12,000 the lock covers everything under the title.
    private static void BuildBossPanel(GameObject hud, Luoji luoji)
    {
        PanelLayout.Tab(hud, PanelLayout.TabRow.Bosses, luoji, nameof(Luoji.XianshiBoss), "Boss");
        var panel = PanelLayout.Panel(hud, "bossMianban", luoji, nameof(Luoji.YincangBoss), "Boss");
        luoji.bossMianban = PanelLayout.Area(hud).Add(panel);
        luoji.bossShuomingtxt = Label(panel, "bossShuomingtxt", 14, 50, 412, 26, size: 16, color: Palette.Muted);
        luoji.xiangziBosstxt = Label(panel, "xiangziBosstxt", 14, 80, 412, 50, size: 16);
        Button(panel, luoji, nameof(Luoji.ShengchengBoss1), 14, 134, 200, 44, "召唤箱子boss").Bind(nameof(Luoji.ShengchengBoss1), () =>
        {
            luoji.BossXuhao1();
            luoji.ShengchengBoss1();
        });
        luoji.tiaozhanSuo = Lock(panel, "tiaozhanSuo", 14, 134, 200, 44);
        luoji.xiangziShuomingtxt = Label(panel, "xiangziShuomingtxt", 14, 192, 412, 100, size: 16);
        Button(panel, luoji, nameof(Luoji.ShengjiXiangziZongShu), 14, 296, 200, 40, "升级小怪数量");
        Button(panel, luoji, nameof(Luoji.ShengjiXiangziShuliang), 226, 296, 200, 40, "升级爆出数量");
        luoji.zuanshitxt = Label(panel, "zuanshitxt", 14, 352, 412, 110, size: 16);
        Button(panel, luoji, nameof(Luoji.BossXuhao2), 14, 470, 200, 44, "召唤钻石小怪");
        Button(panel, luoji, nameof(Luoji.ShengjiZuanshiShuliang), 226, 470, 200, 44, "升级钻石爆出");
        luoji.bossSuo = Lock(panel, "bossSuo", 0, 46, PanelLayout.PanelW, PanelLayout.PanelH - 46, shown: true);
        Label(luoji.bossSuo, "bossSuoTxt", 0, 200, PanelLayout.PanelW, 40, size: 22, color: Palette.Gold, align: TextAlign.Center, text: "LV12000解锁");

        // Over the battle while a minion wave runs.
        luoji.bossShuaguai = Group(hud, "bossShuaguai", 440, CoreScene.HudHeight + 8, shown: false);
        Label(luoji.bossShuaguai, "bossShuaguaiTxt", 0, 0, 400, 36, size: 22, color: Palette.Gold, align: TextAlign.Center, text: "boss小怪来袭！")
            .Background = Rgba.Hex(0x000000, 150);
    }
}
