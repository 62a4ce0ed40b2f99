using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Weapons;
using static Barrage.Game.Scene.UiKit;

namespace Barrage.Game.Scene;

/// <summary>The mana bar under the ship's health bar, and the mana panel with its two upgrades.</summary>
public static class ManaScene
{
    // Indigo, so the bar reads apart from the light-blue experience bar just above it.
    private static readonly Engine.Looks.Rgba ManaColour = Engine.Looks.Rgba.Hex(0x6C63FF);

    /// <summary>Top of the mana bar on the screen: just under the ship's health and experience bars.</summary>
    public const float BarTop = 712;

    /// <summary>Adds the controller, the bar and the panel.</summary>
    public static void Build(Engine.Scene.Scene scene, GameObject hud)
    {
        var mana = WorldKit.Controller(scene, new LanTiao());
        var left = (1280 - ShipScene.ShipHudW) / 2;
        var bar = Group(hud, "lantiaowuti", left - 110, BarTop - 16, shown: false);
        mana.mptxt = Label(bar, "mptxt", 0, 0, 104, 24, size: 15, color: ManaColour, align: TextAlign.Right);
        mana.planImage = Bar(bar, "planImage", 110, 16, ShipScene.ShipHudW, 7, ManaColour);
        mana.lantiaowuti = bar;

        var panel = PanelLayout.Panel(hud, "lanmianbanwuti", mana, nameof(LanTiao.YincangLantiao), "蓝条");
        mana.lanmianbanwuti = PanelLayout.Area(hud).Add(panel);
        mana.lanshuomingtxt = Label(panel, "lanshuomingtxt", 14, 52, 412, 130, size: 16);
        Button(panel, mana, nameof(LanTiao.ShengjiLanliang), 14, 196, 200, 48, "升级蓝量");
        Button(panel, mana, nameof(LanTiao.ShengjiHuifuliang), 226, 196, 200, 48, "升级回复");
        PanelLayout.Tab(hud, PanelLayout.TabRow.Mana, mana, nameof(LanTiao.XianshiLantiao), "蓝条");
    }
}
