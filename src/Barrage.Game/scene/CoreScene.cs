using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Core;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The game controller, the popup anchor and its message template, and the HUD bar.</summary>
public static class CoreScene
{
    /// <summary>Height of the HUD bar in reference pixels.</summary>
    public const float HudHeight = 112;

    /// <summary>Adds the controller objects and the HUD bar; returns the game controller.</summary>
    public static Luoji Build(Engine.Scene.Scene scene, GameObject hud)
    {
        var bar = UiKit.Panel(hud, "HudBar", 0, 0, 1280, HudHeight, Palette.HudBack);
        var luoji = WorldKit.Controller(scene, new Luoji());
        scene.Add(new GameObject(nameof(ShuzhiZhuanhuan)).AddComponent(new ShuzhiZhuanhuan()));

        luoji.tstext = Label(bar, "tstext", 12, 4, 320, 104, size: 17, color: Palette.Gold);
        luoji.guankatxt = Label(bar, "guankatxt", 440, 14, 400, 60, size: 44, color: Palette.Text, align: TextAlign.Center);
        luoji.jinbitimetxt = Label(bar, "jinbitimetxt", 920, 6, 350, 72, size: 17, color: Palette.Popup);

        BuildPopups(scene);
        return luoji;
    }

    // Messages rise from an anchor just above the ship's spot on screen; the holder named "Xinxi" carries the text
    // that the template copies into each spawned message.
    private static void BuildPopups(Engine.Scene.Scene scene)
    {
        var holder = new GameObject("Xinxi");
        var holderLabel = holder.Add(new Label { Size = new Vector2(1, 1), Color = Rgba.Clear });
        holder.Add(new Xinxi { tex = holderLabel });
        holder.SetActive(false);
        scene.Add(holder);

        var anchor = WorldKit.At(nameof(TanchuangXinxi), 0, 60);
        var popups = anchor.Add(new TanchuangXinxi());
        popups.xinxx = new Template("XinxiCopy", () =>
        {
            var message = new GameObject("XinxiCopy");
            var label = message.Add(new Label
            {
                Size = new Vector2(420, 34), FontSize = 24, Color = Palette.Popup, Align = TextAlign.Center,
                Background = Rgba.Hex(0x000000, 120), Text = holderLabel.Text,
            });
            message.Add(new Xinxi { tex = label });
            return message;
        });
        scene.Add(anchor);
    }
}
