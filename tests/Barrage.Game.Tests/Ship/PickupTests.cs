/*
 * Checks what the ship does with the things it touches by calling `PlayXue.OnTriggerEnter`
 * directly, without the contact layer. The tag of the other object selects the effect: coins pay
 * copper, bullets cost health and a mana orb adds mana. Effects and saves show at once, while the
 * removal of the object is checked a frame later.
 */
using Barrage.Engine.Scene;
using Barrage.Game.Core;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;
using Barrage.Game.Scene;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Ship;

[Collection("Scene")]
public sealed class PickupTests
{
    /// <summary>
    /// A coin pays 1.5 * (4 * 10,000 * value), with the stage of 15,000 counted as 10,000:
    /// 1,500,000 copper for "jinbi" and 7,500,000 for "wubeijinbi". The second entry comes before
    /// the coin is removed and must pay nothing.
    /// </summary>
    [Theory]
    [InlineData("jinbi", 25)]
    [InlineData("dajinbi", 50)]
    [InlineData("sanbeijinbi", 75)]
    [InlineData("sibeijinbi", 100)]
    [InlineData("wubeijinbi", 125)]
    public void A_coin_pays_its_value_per_stage_times_the_multipliers_and_goes(string tag, int baseValue)
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        luoji.guanka = 15_000; // coins count the stage up to 10,000; below the automatic rebirth at 20,000
        luoji.jinbibeishu = 4;
        ZhuanshengGongneng._zhuanshenggongneng.tongbijianquDJ = 5;
        // Lets the skill level become its multiplier of 1.5; the copper is cleared after these
        // frames so that only the coin is measured.
        game.Frames(2);
        luoji.ts = 0;
        var coin = game.Tagged(tag, layer: Layers.Pickup);
        PlayXue._playxue.OnTriggerEnter(coin);
        PlayXue._playxue.OnTriggerEnter(coin);

        var expected = (long)(int)(1.5f * (4 * 10_000 * baseValue));
        Assert.Equal(expected, luoji.ts);
        Assert.Equal((int)expected, game.Store.GetInt("ts", -1));
        game.Frames(1);
        Assert.True(coin.GameObject.IsGone);
    }

    /// <summary>
    /// The first coin lands exactly on the bound and is still saved. The second goes 25 above it,
    /// so the balance grows while the store keeps the last value written. The stored 5 makes a
    /// missing first write visible.
    /// </summary>
    [Fact]
    public void Copper_above_the_bound_is_paid_but_not_written()
    {
        var game = new TestGame();
        var luoji = Luoji._luoji;
        luoji.jinbitime = 0; // no pickup boost: coins pay their plain value
        game.Frames(1);
        game.Store.SetInt("ts", 5);
        luoji.ts = PlayXue.CopperSaveBound - 25;
        PlayXue._playxue.OnTriggerEnter(game.Tagged("jinbi"));
        Assert.Equal(PlayXue.CopperSaveBound, luoji.ts);
        Assert.Equal((int)PlayXue.CopperSaveBound, game.Store.GetInt("ts", -1));
        PlayXue._playxue.OnTriggerEnter(game.Tagged("jinbi"));
        Assert.Equal(PlayXue.CopperSaveBound + 25, luoji.ts);
        Assert.Equal((int)PlayXue.CopperSaveBound, game.Store.GetInt("ts", -1));
    }

    /// <summary>
    /// The aircraft bullet takes its full 40 even with the reduction set, while the shell's 200
    /// becomes 200 * (1 - 0.25) = 150. The damage comes from the `ZidanYidong` added here, not from
    /// the separate object that touches the ship.
    /// </summary>
    [Fact]
    public void Bullets_hurt_and_go_and_only_the_tank_shell_is_reduced()
    {
        var game = new TestGame();
        game.Frames(1);
        var xue = PlayXue._playxue;
        TkXuetiao._tkxuetiao.feijigongjili = 40;
        var shellOwner = new GameObject("Shell", "zidan");
        var newest = shellOwner.Add(new ZidanYidong());
        game.Scene.Add(shellOwner);
        newest.zdgj = 200; // a shell sets its damage from the stage when it is created
        // Written straight into the multiplier, with no frame before the hits, because the skill
        // controller recomputes its multipliers in its frame step.
        ZhuanshengGongneng._zhuanshenggongneng.a005 = 0.25f;
        var full = xue.pxx;

        var bullet = game.Tagged("feijizidan");
        xue.OnTriggerEnter(bullet);
        Assert.Equal(full - 40, xue.pxx);
        var shell = game.Tagged("zidan");
        xue.OnTriggerEnter(shell);
        Assert.Equal(full - 40 - 150, xue.pxx);
        game.Frames(1);
        Assert.True(bullet.GameObject.IsGone);
        Assert.True(shell.GameObject.IsGone);
    }

    /// <summary>
    /// Mana goes from 4 to 5 and is saved in the same call. An object with a tag that the ship does
    /// not collect must survive the frame that removes the orb.
    /// </summary>
    [Fact]
    public void A_mana_orb_adds_one_and_saves_it_while_other_tags_are_left_alone()
    {
        var game = new TestGame();
        LanTiao._lantiao.lanXian = 4;
        var orb = game.Tagged("lan");
        PlayXue._playxue.OnTriggerEnter(orb);
        Assert.Equal(5, LanTiao._lantiao.lanXian);
        Assert.Equal(5, game.Store.GetInt("lanXian", -1));

        var other = game.Tagged("tanke");
        PlayXue._playxue.OnTriggerEnter(other);
        game.Frames(1);
        Assert.True(orb.GameObject.IsGone);
        Assert.False(other.GameObject.IsGone);
    }
}
