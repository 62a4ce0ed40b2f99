using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The game controller, the popup anchor and its message template, the HUD bar and the controller's panels.</summary>
public static class CoreScene
{
    /// <summary>Height of the HUD bar in reference pixels.</summary>
    public const float HudHeight = 112;

    /// <summary>What the other scene parts wire to: the game controller and the anchor the messages rise from.</summary>
    public sealed record Parts(Luoji Luoji, GameObject Popups);

    /// <summary>Adds the controller objects, the HUD bar and the panels; returns what the other parts wire to.</summary>
    public static Parts Build(Engine.Scene.Scene scene, GameObject hud, GameConfig config)
    {
        var luoji = WorldKit.Controller(scene, new Luoji { config = config });
        scene.Add(new GameObject(nameof(ShuzhiZhuanhuan)).AddComponent(new ShuzhiZhuanhuan()));

        var bar = BuildHud(hud, luoji);
        BuildPanelGroups(hud, luoji);
        SettingsScene.Build(hud, luoji);
        SummonPanelScene.Build(hud, luoji);
        LuojiPanelsScene.Build(hud, luoji);
        DeveloperScene.Build(hud, bar, luoji);
        return new Parts(luoji, BuildPopups(scene));
    }

    // Balances on the left, charge counters beside them, the stage in the middle, the pickup boost on the right.
    private static GameObject BuildHud(GameObject hud, Luoji luoji)
    {
        var bar = UiKit.Panel(hud, "HudBar", 0, 0, 1280, HudHeight, Palette.HudBack);
        luoji.tstext = Label(bar, "tstext", 12, 4, 320, 104, size: 17, color: Palette.Gold);
        Label(bar, "tupoCaption", 340, 8, 90, 30, size: 18, color: Palette.Muted, text: "突破次数");
        luoji.tupocishutxt = Label(bar, "tupocishutxt", 432, 8, 130, 30, size: 18);
        Label(bar, "fenshenCaption", 340, 40, 90, 30, size: 18, color: Palette.Muted, text: "分身次数");
        luoji.fenshencishutxt = Label(bar, "fenshencishutxt", 432, 40, 130, 30, size: 18);
        luoji.zhuanshengtxt = Label(bar, "zhuanshengtxt", 340, 72, 222, 30, size: 18);
        luoji.guankatxt = Label(bar, "guankatxt", 480, 14, 320, 60, size: 44, color: Palette.Text, align: TextAlign.Center);
        luoji.jinbitimetxt = Label(bar, "jinbitimetxt", 920, 6, 340, 72, size: 17, color: Palette.Popup);
        return bar;
    }

    // The tab column (hidden in the dungeon), the dungeon's own panel in its place, and the row of skill buttons.
    private static void BuildPanelGroups(GameObject hud, Luoji luoji)
    {
        luoji.shengjiMianban = PanelLayout.Column(hud);
        luoji.fubenShengjiMianban = Group(hud, "fubenShengjiMianban", 0, PanelLayout.TabTop, shown: false);
        Label(luoji.fubenShengjiMianban, "fubenTitle", 6, 0, PanelLayout.TabW, 30, size: 18, color: Palette.Gold, text: "副本升级");
        luoji.jinengMianban = Group(hud, "jinengMianban", PanelLayout.TabW + 16, 650);
        PanelLayout.Tab(hud, PanelLayout.TabRow.Summons, luoji, nameof(Luoji.XianshiZhaohuanMianban), "召唤");
        PanelLayout.Tab(hud, PanelLayout.TabRow.Settings, luoji, nameof(Luoji.XianshiShezhi), "设置");
    }

    // Messages rise from an anchor just above the ship's spot on screen; the holder named "Xinxi" carries the text
    // that the template copies into each spawned message.
    private static GameObject BuildPopups(Engine.Scene.Scene scene)
    {
        var holder = new GameObject("Xinxi");
        var holderLabel = holder.Add(new Label { Size = new Vector2(1, 1), Color = Rgba.Clear });
        var held = holder.Add(new Xinxi { tex = holderLabel });
        holder.SetActive(false);
        scene.Add(holder);

        var anchor = WorldKit.At(nameof(TanchuangXinxi), 0, 60);
        var popups = anchor.Add(new TanchuangXinxi { xi = held });
        popups.xinxx = new Template("XinxiCopy", () =>
        {
            var message = new GameObject("XinxiCopy");
            var label = message.Add(new Label
            {
                Size = new Vector2(420, 34), FontSize = 24, Color = Palette.Popup, Align = TextAlign.Center,
                Background = Rgba.Hex(0x000000, 160), Text = holderLabel.Text, OverScreen = true,
            });
            message.Add(new Xinxi { tex = label });
            return message;
        });
        scene.Add(anchor);
        return anchor;
    }
}
