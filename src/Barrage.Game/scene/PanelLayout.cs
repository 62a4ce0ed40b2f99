using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Scene;

/// <summary>
/// Where panels go on the screen: the HUD bar on top, a column of panel tabs on the left and the one open panel on
/// the right. The panels of that area open through its <see cref="PanelArea"/>, which hides the others.
/// </summary>
public static class PanelLayout
{
    /// <summary>Rows of the tab column, top to bottom.</summary>
    public enum TabRow
    {
        /// <summary>Weapon upgrades.</summary>
        Weapons,

        /// <summary>Ship health.</summary>
        Health,

        /// <summary>The mana bar's two upgrades.</summary>
        Mana,

        /// <summary>Summons.</summary>
        Summons,

        /// <summary>Clones.</summary>
        Clones,

        /// <summary>Rebirth.</summary>
        Rebirth,

        /// <summary>Chests and the attack stones.</summary>
        Chests,

        /// <summary>Health and summon stones, starting copper.</summary>
        Evolution,

        /// <summary>Sublimation of the weapons and of health.</summary>
        Sublimation,

        /// <summary>Rebirth skills.</summary>
        Skills,

        /// <summary>The chest boss and the diamond summon.</summary>
        Bosses,

        /// <summary>Rewarded videos.</summary>
        Video,

        /// <summary>Start-of-run settings.</summary>
        Settings,
    }

    /// <summary>Left edge, top, width and height of the open panel.</summary>
    public const float PanelX = 832, PanelY = CoreScene.HudHeight + 6, PanelW = 440, PanelH = 720 - CoreScene.HudHeight - 12;

    /// <summary>Size of a tab button and the column's top.</summary>
    public const float TabW = 96, TabH = 42, TabTop = CoreScene.HudHeight + 8, TabGap = 4;

    /// <summary>Name of the group that holds the tab column (the game controller's upgrade panel, hidden in the dungeon).</summary>
    public const string ColumnName = "shengjiMianban";

    /// <summary>The group holding the tab column, made on first use.</summary>
    public static GameObject Column(GameObject hud) => hud.FindChild(ColumnName) ?? UiKit.Group(hud, ColumnName);

    /// <summary>The open-panel area of the HUD, added with the HUD.</summary>
    public static PanelArea Area(GameObject hud) => hud.Get<PanelArea>() ?? throw new InvalidOperationException("the HUD has no panel area");

    /// <summary>A tab button of the left column that runs <paramref name="operation"/> of <paramref name="target"/>.</summary>
    public static Button Tab(GameObject hud, TabRow row, object target, string operation, string caption) =>
        UiKit.Button(Column(hud), target, operation, 6, TabTop + (int)row * (TabH + TabGap), TabW, TabH, caption, size: 18);

    /// <summary>A hidden panel in the open-panel area, with a close button bound to <paramref name="closeOperation"/>.</summary>
    public static GameObject Panel(GameObject hud, string name, object target, string closeOperation, string title)
    {
        var panel = UiKit.Panel(hud, name, PanelX, PanelY, PanelW, PanelH, shown: false);
        UiKit.Label(panel, name + "Title", 16, 10, PanelW - 100, 32, size: 24, color: Palette.Gold, text: title);
        UiKit.Button(panel, target, closeOperation, PanelW - 76, 8, 66, 36, "返回");
        return panel;
    }
}
