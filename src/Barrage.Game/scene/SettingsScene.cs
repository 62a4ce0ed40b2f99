/*
 * Lays out the settings panel and connects it to two controllers: the Luoji passed in handles the
 * run settings and the review button, while a ShengyinShezhi created here handles the sound.
 * Labels whose text changes are stored in controller fields, and buttons name their handler
 * through nameof.
 */
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The settings panel: the four start-of-run switches, the ship's start position, the review button and the sound.</summary>
public static class SettingsScene
{
    /// <summary>Adds the panel to the open-panel area.</summary>
    public static void Build(GameObject hud, Luoji luoji)
    {
        var panel = PanelLayout.Panel(hud, "shezhiMianban", luoji, nameof(Luoji.Fanhui), "设置");
        luoji.shezhiMianban = PanelLayout.Area(hud).Add(panel);

        // LabelButton returns the caption's label, which is kept in a field so that Luoji can
        // rewrite it when the switch changes. No text is given here.
        luoji.kaijuGudingtxt = LabelButton(panel, luoji, nameof(Luoji.ShezhiKaijuGuding), "kaijuGudingtxt", 14, 56, 200, 90);
        luoji.kaijuZidongShengXuetxt = LabelButton(panel, luoji, nameof(Luoji.ShezhiKaijuZidongXueliang), "kaijuZidongShengXuetxt", 226, 56, 200, 90);
        luoji.kaijuZidongZhaohuanStxt = LabelButton(panel, luoji, nameof(Luoji.ShezhiKaijuZidongZhaohuan), "kaijuZidongZhaohuanStxt", 14, 156, 200, 90);
        luoji.kaijuZidongShengWuqitxt = LabelButton(panel, luoji, nameof(Luoji.ShezhiKaijuZidongWuqishengji), "kaijuZidongShengWuqitxt", 226, 156, 200, 90);

        Label(panel, "kaijuWeizhiTitle", 14, 262, 412, 28, size: 20, color: Palette.Gold, text: "开局位置");
        // Four fixed choices, each with its own handler and no label kept. They are 98 wide at a
        // pitch of 104, so the last ends at 326 + 98 = 424, inside the panel's content width.
        Button(panel, luoji, nameof(Luoji.ShezhiZidongZhuanshengLing), 14, 294, 98, 44, "原点");
        Button(panel, luoji, nameof(Luoji.ShezhiZidongZhuanshengChang), 118, 294, 98, 44, "位置1");
        Button(panel, luoji, nameof(Luoji.ShezhiZidongZhuanshengZhong), 222, 294, 98, 44, "位置2");
        Button(panel, luoji, nameof(Luoji.ShezhiZidongZhuanshengDuan), 326, 294, 98, 44, "位置3");
        Label(panel, "kaijuShuoming", 14, 346, 412, 26, size: 16, color: Palette.Muted, text: "以上设置在下次开局时生效");

        Button(panel, luoji, nameof(Luoji.Pingjia01), 14, 392, 200, 48, "评价");
        // Runs after the panel has been added to the area, because BuildSound takes the scene from
        // the panel.
        BuildSound(panel);
    }

    private static void BuildSound(GameObject panel)
    {
        // The sound controller is registered in the scene, not on the panel, and reaches the panel
        // through the two labels assigned below.
        var sound = WorldKit.Controller(panel.Scene, new ShengyinShezhi());
        Label(panel, "yinxiaoTitle", 14, 462, 412, 28, size: 20, color: Palette.Gold, text: "音效");
        Button(panel, sound, nameof(ShengyinShezhi.YinliangJian), 14, 496, 70, 44, "音量-");
        sound.yinliangtxt = Label(panel, "yinliangtxt", 88, 496, 116, 44, size: 18, align: TextAlign.Center);
        Button(panel, sound, nameof(ShengyinShezhi.YinliangJia), 208, 496, 70, 44, "音量+");
        sound.jingyintxt = LabelButton(panel, sound, nameof(ShengyinShezhi.Jingyin), "jingyintxt", 290, 496, 136, 44);
    }
}
