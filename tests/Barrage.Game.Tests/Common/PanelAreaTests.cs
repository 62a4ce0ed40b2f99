/*
 * Checks that the tabs of the HUD share one panel area in which opening a panel closes the one
 * before it.
 */
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Ship;
using Barrage.Game.Tests.Core;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Common;

public sealed class PanelAreaTests
{
    // Each tab's show operation and the panel it opens.
    public static TheoryData<string, string> Tabs => new()
    {
        { nameof(WuqiShengji.GongjiJiemianXianshi), "shengjigongjiwuti" },
        { nameof(PlayXue.XuemianbanXianshi), "xuemianbanwuti" },
        { nameof(Luoji.XianshiZhaohuanMianban), "zhaohuanmianban" },
        { nameof(Luoji.XianshiShezhi), "shezhiMianban" },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void A_tab_opens_its_panel_over_whichever_was_open_and_hides_every_other(string show, string panel)
    {
        // Pairs the tested tab with each tab as the one pressed before, itself included, so a
        // second press must leave the panel open. Each pair gets a new game, so no earlier press
        // carries over.
        foreach (var (before, _) in Tabs.Select(t => ((string)t[0], (string)t[1])))
        {
            var game = new TestGame();
            game.Press(before);
            game.Press(show);
            var area = game.Scene.Find("Hud")!.Get<PanelArea>()!;
            Assert.Equal([panel], area.Panels.Where(p => p.ActiveSelf).Select(p => p.Name));
            Assert.True(game.Shown(panel));
        }
    }
}
