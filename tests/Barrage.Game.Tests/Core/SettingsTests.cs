/*
 * Checks the settings buttons of Luoji, the switching between its panels and the automatic
 * summons. A settings press writes a preference, and the controllers take it over when a game is
 * built on that store. The tests therefore press, run a frame, pass Restart() to a second
 * TestGame, and read the static controllers after that construction. The panel and summon tests
 * need no restart, since those operations work on the running game.
 */
using System.Numerics;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Ship;
using Barrage.Game.Summons;

namespace Barrage.Game.Tests.Core;

[Collection("Scene")]
public sealed class SettingsTests
{
    [Theory]
    [InlineData(nameof(Luoji.ShezhiKaijuGuding), "isShezhiGuding", "kaijuGudingtxt", "默认固定\n刷新位置:")]
    [InlineData(nameof(Luoji.ShezhiKaijuZidongXueliang), "isShezhiShengxue", "kaijuZidongShengXuetxt", "默认血量\n自动升级:")]
    [InlineData(nameof(Luoji.ShezhiKaijuZidongZhaohuan), "isShezhiZhaohuan", "kaijuZidongZhaohuanStxt", "副本召唤进化后\n默认召唤\n自动升级:")]
    [InlineData(nameof(Luoji.ShezhiKaijuZidongWuqishengji), "isShezhiWuqizidong", "kaijuZidongShengWuqitxt", "默认武器\n自动升级:")]
    public void A_switch_changes_its_label_at_once_and_survives_a_restart(string operation, string key, string label, string text)
    {
        var game = new TestGame();
        game.Frames();
        Assert.Equal(text + "否", game.Label(label).Text);
        game.Press(nameof(Luoji.XianshiShezhi));
        game.Press(operation);
        // Read before any frame has run, so the press itself has to rewrite the label.
        Assert.Equal(text + "是", game.Label(label).Text);
        game.Frames();

        var again = new TestGame(game.Restart());
        Assert.Equal(1, again.Store.GetInt(key));
        again.Frames();
        Assert.Equal(text + "是", again.Label(label).Text);
        again.Press(nameof(Luoji.XianshiShezhi));
        // The restored value is 1, so this press must bring it to 0: the operation toggles the
        // stored value and does not just set it.
        again.Press(operation);
        Assert.Equal(0, again.Store.GetInt(key));
    }

    [Fact]
    public void The_switches_take_effect_at_the_next_start()
    {
        var game = new TestGame();
        game.Press(nameof(Luoji.XianshiShezhi));
        foreach (var op in new[] { nameof(Luoji.ShezhiKaijuGuding), nameof(Luoji.ShezhiKaijuZidongXueliang), nameof(Luoji.ShezhiKaijuZidongZhaohuan) })
            game.Press(op);
        // The press has stored the choice, but the running game must not react to it; the flag
        // turns true after the restart below.
        Assert.False(TkXuetiao._tkxuetiao.isGuding);
        game.Frames();

        _ = new TestGame(game.Restart());
        Assert.True(TkXuetiao._tkxuetiao.isGuding);
        Assert.True(PlayXue._playxue.iszidongpxdj && PlayXue._playxue.iszidongphui);
        Assert.Equal(1, Luoji._luoji.iszidongXB);
    }

    [Theory]
    [InlineData(nameof(Luoji.ShezhiZidongZhuanshengChang), 1, 322, 295)]
    [InlineData(nameof(Luoji.ShezhiZidongZhuanshengZhong), 2, 406, 355)]
    [InlineData(nameof(Luoji.ShezhiZidongZhuanshengDuan), 3, 371, 416)]
    [InlineData(nameof(Luoji.ShezhiZidongZhuanshengLing), 0, 0, 0)]
    public void A_start_position_places_the_ship_at_the_next_start(string operation, int choice, float x, float y)
    {
        // Starting from 2 gives the row that expects 0 its meaning: on a save without the key, a
        // read could return 0 even if the press had written nothing.
        var game = new TestGame(GameKit.Save(("zidongdaguai", 2)));
        game.Press(nameof(Luoji.XianshiShezhi));
        game.Press(operation);
        Assert.Equal(choice, game.Store.GetInt("zidongdaguai"));
        game.Frames();

        _ = new TestGame(game.Restart());
        // Vector3 equality is exact here, which works because the coordinates are whole numbers
        // that a float holds without rounding.
        Assert.Equal(new Vector3(x, y, 0), PlayYiDong._playyidong.GameObject.Position);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_weapon_switch_turns_on_the_auto_upgrade_of_the_selected_weapon_only(int weaponSwitch, bool on)
    {
        // Clearing isJichuwuqi and setting isLeidian makes leidian the selected weapon. Its flag
        // follows the switch, while the flags listed below must stay false in both rows.
        _ = new TestGame(GameKit.Save(("isShezhiWuqizidong", weaponSwitch), ("isJichuwuqi", 0), ("isLeidian", 1)));
        var w = Game.Weapons.WuqiShengji._wuqishengji;
        Assert.Equal(on, w.iszidongleidian);
        Assert.False(w.isptzidongjiqiang || w.iszidongjiqiang || w.iszidongjinshu || w.iszidongchuantou || w.iszidongyueren || w.iszidongtuowei);
    }

    [Fact]
    public void One_panel_is_open_at_a_time()
    {
        var game = new TestGame();
        game.Press(nameof(Luoji.XianshiShezhi));
        game.Press(nameof(Luoji.XianshiZhaohuanMianban));
        Assert.Equal((false, true), (game.Shown("shezhiMianban"), game.Shown("zhaohuanmianban")));
        // Opened while the summon panel is still showing, so the swap is checked in both
        // directions before Fanhui closes what is left.
        game.Press(nameof(Luoji.XianshiShezhi));
        Assert.Equal((true, false), (game.Shown("shezhiMianban"), game.Shown("zhaohuanmianban")));
        game.Press(nameof(Luoji.Fanhui));
        Assert.Equal((false, false), (game.Shown("shezhiMianban"), game.Shown("zhaohuanmianban")));
    }

    [Fact]
    public void The_summon_switch_starts_the_unlocked_summons_and_the_stop_button_stops_them_all()
    {
        var game = new TestGame();
        var l = Luoji._luoji;
        (l.isBzhuansheng, l.guanka) = (1, 150);
        Luoji002._luoji002.is002zhuansheng = 1;
        l.Kaiqishengji();
        // A local function, not a stored array, because it has to read the controllers anew after
        // the stop button.
        int[] Flags() =>
        [
            l.iszidongXB, LangLuoji._langluoji.iszidongL, Luoji001._luoji001.iszidong001, Luoji002._luoji002.iszidong002,
            Luoji003._luoji003.iszidong003, Luoji004._luoji004.iszidong004, Luoji005._luoji005.iszidong005,
            Luoji006._luoji006.iszidong006, Luoji007._luoji007.iszidong007, Luoji008._luoji008.iszidong008,
            Luoji009._luoji009.iszidong009,
        ];
        // With one breakthrough, stage 150 and is002zhuansheng at 1, five of the eleven flags come
        // on: those of summon 1, LangLuoji, Luoji003, Luoji007 and Luoji008. The order is that of
        // the list in Flags.
        Assert.Equal(new[] { 1, 1, 0, 0, 1, 0, 0, 0, 1, 1, 0 }, Flags());

        game.Press(nameof(Luoji.XianshiZhaohuanMianban));
        game.Press(nameof(Luoji.TingzhiZidong));
        Assert.All(Flags(), flag => Assert.Equal(0, flag));
    }
}
