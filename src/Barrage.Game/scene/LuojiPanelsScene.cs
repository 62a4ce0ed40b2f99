using Barrage.Engine.Scene;
using Barrage.Game.Core;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>
/// The game controller's panels whose buttons come with the video and boss rules: the locks and labels its
/// frame step already drives. Hidden until those rules bring the tabs that open them.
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

    // Chest boss and diamond summon texts; the lock covers the panel below stage 12,000.
    private static void BuildBossPanel(GameObject hud, Luoji luoji)
    {
        var panel = UiKit.Panel(hud, "bossMianban", PanelLayout.PanelX, PanelLayout.PanelY, PanelLayout.PanelW, PanelLayout.PanelH, shown: false);
        luoji.bossShuomingtxt = Label(panel, "bossShuomingtxt", 14, 14, 412, 30, size: 16);
        luoji.xiangziBosstxt = Label(panel, "xiangziBosstxt", 14, 50, 412, 50, size: 15);
        luoji.tiaozhanSuo = Lock(panel, "tiaozhanSuo", 14, 104, 200, 50);
        luoji.xiangziShuomingtxt = Label(panel, "xiangziShuomingtxt", 14, 164, 412, 100, size: 15);
        luoji.zuanshitxt = Label(panel, "zuanshitxt", 14, 274, 412, 100, size: 15);
        luoji.bossSuo = Lock(panel, "bossSuo", 0, 0, PanelLayout.PanelW, PanelLayout.PanelH, shown: true);
    }
}
