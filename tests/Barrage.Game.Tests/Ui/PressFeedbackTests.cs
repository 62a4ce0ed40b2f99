using Barrage.Engine.Audio;
using Barrage.Engine.Storage;
using Barrage.Game.Core;
using Barrage.Game.Scene;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Ui;

/// <summary>Records the cues a game raises.</summary>
internal sealed class RecordingSounds : ISoundCues
{
    public List<SoundCue> Played { get; } = new();

    public float Volume { get; set; } = 1f;

    public bool Muted { get; set; }

    public void Play(SoundCue cue) => Played.Add(cue);
}

[Collection("Scene")]
public sealed class PressFeedbackTests
{
    private readonly RecordingSounds _sounds = new();

    private TestGame NewGame(params (string Key, int Value)[] keys) =>
        new(new MemoryPreferenceStore(keys.ToDictionary(k => k.Key, k => StoredValue.Of(k.Value))), sound: _sounds);

    [Fact]
    public void A_purchase_flashes_its_button_and_rings_and_the_flash_fades()
    {
        var game = NewGame();
        game.Press(nameof(WuqiShengji.GongjiJiemianXianshi));
        var upgrade = game.Button(nameof(WuqiShengji.ShengjiptZidan));
        _sounds.Played.Clear();

        game.Press(nameof(WuqiShengji.ShengjiptZidan));
        Assert.Equal(2, WuqiShengji._wuqishengji.ptzidandengji);
        Assert.Equal(1f, upgrade.Flash);
        Assert.Contains(SoundCue.Purchase, _sounds.Played);

        game.Seconds(PressFeedback.FlashSeconds / 2);
        Assert.InRange(upgrade.Flash, 0.1f, 0.9f);
        game.Seconds(PressFeedback.FlashSeconds);
        Assert.Equal(0f, upgrade.Flash);
    }

    [Theory]
    [InlineData(nameof(WuqiShengji.GongjiJiemianXianshi), nameof(WuqiShengji.ShengjiptZidan))]
    [InlineData(nameof(WuqiShengji.GongjiJiemianXianshi), nameof(WuqiShengji.Haoduojiptzidan))]
    [InlineData(nameof(PlayXue.XuemianbanXianshi), nameof(PlayXue.ShengjiXueliang))]
    public void A_press_that_cannot_pay_is_dimmed_before_sounds_refused_and_does_not_flash(string panel, string operation)
    {
        var game = NewGame();
        game.Press(panel);
        Luoji._luoji.ts = 5;
        game.Frames(1);
        var button = game.Button(operation);
        Assert.True(button.Dimmed);
        _sounds.Played.Clear();

        game.Press(operation);
        Assert.Equal(5, Luoji._luoji.ts);
        Assert.Equal(0f, button.Flash);
        Assert.Equal([SoundCue.Refusal], _sounds.Played);

        Luoji._luoji.ts = 1_000_000;
        game.Frames(1);
        Assert.False(button.Dimmed);
    }

    [Fact]
    public void The_open_panels_tab_and_the_start_position_in_force_are_selected()
    {
        var game = NewGame(("zidongdaguai", 1));
        var weapons = game.Button(nameof(WuqiShengji.GongjiJiemianXianshi));
        var settings = game.Button(nameof(Luoji.XianshiShezhi));
        game.Frames(1);
        Assert.False(weapons.Selected || settings.Selected);

        game.Press(weapons.Operation);
        game.Frames(1);
        Assert.True(weapons.Selected);
        game.Press(nameof(WuqiShengji.GongjiJiemianFanhui));
        game.Frames(1);
        Assert.False(weapons.Selected);

        game.Press(settings.Operation);
        game.Frames(1);
        Assert.True(settings.Selected);
        Assert.True(game.Button(nameof(Luoji.ShezhiZidongZhuanshengChang)).Selected);
        game.Press(nameof(Luoji.ShezhiZidongZhuanshengDuan));
        game.Frames(1);
        Assert.Equal([false, false, false, true], new[]
        {
            nameof(Luoji.ShezhiZidongZhuanshengLing), nameof(Luoji.ShezhiZidongZhuanshengChang),
            nameof(Luoji.ShezhiZidongZhuanshengZhong), nameof(Luoji.ShezhiZidongZhuanshengDuan),
        }.Select(o => game.Button(o).Selected));
    }

    [Fact]
    public void A_new_player_is_pointed_at_the_weapons_tab_then_at_the_upgrade_until_the_first_purchase()
    {
        var game = NewGame();
        var tab = game.Button(nameof(WuqiShengji.GongjiJiemianXianshi));
        var upgrade = game.Button(nameof(WuqiShengji.ShengjiptZidan));
        game.Frames(1);
        Assert.Equal((true, false), (tab.Hinted, upgrade.Hinted));

        game.Press(tab.Operation);
        game.Frames(1);
        Assert.Equal((false, true), (tab.Hinted, upgrade.Hinted));

        game.Press(upgrade.Operation);
        game.Press(nameof(WuqiShengji.GongjiJiemianFanhui));
        game.Frames(1);
        Assert.Equal((false, false), (tab.Hinted, upgrade.Hinted));
    }

    [Fact]
    public void A_player_who_has_bought_before_gets_no_hint()
    {
        var game = NewGame(("pxdj", 3));
        game.Frames(1);
        Assert.DoesNotContain(game.Scene.Ui.Buttons, b => b.Hinted);
    }

    [Fact]
    public void The_fight_raises_the_cues_of_shots_hits_explosions_and_coins()
    {
        var game = NewGame();
        game.Seconds(40);
        Assert.Superset(new HashSet<SoundCue> { SoundCue.BulletShot, SoundCue.Hit, SoundCue.Explosion, SoundCue.Coin }, _sounds.Played.ToHashSet());
    }

    [Fact]
    public void The_settings_panel_steps_the_volume_by_tenths_and_mutes()
    {
        var game = NewGame();
        game.Press(nameof(Luoji.XianshiShezhi));
        for (var i = 0; i < 3; i++) game.Press(nameof(ShengyinShezhi.YinliangJian));
        game.Press(nameof(ShengyinShezhi.Jingyin));
        game.Frames(1);
        Assert.Equal((0.7f, true), (_sounds.Volume, _sounds.Muted));
        Assert.Equal(("音量:70%", "静音:是"), (game.Label("yinliangtxt").Text, game.Label("jingyintxt").Text));

        for (var i = 0; i < 5; i++) game.Press(nameof(ShengyinShezhi.YinliangJia));
        game.Frames(1);
        Assert.Equal((1f, false), (_sounds.Volume, _sounds.Muted));
        Assert.Equal("音量:100%", game.Label("yinliangtxt").Text);
    }
}
