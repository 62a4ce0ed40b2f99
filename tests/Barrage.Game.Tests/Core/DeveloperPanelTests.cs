/*
 * Covers the developer panel: how it is unlocked and shut, what its commands grant and how the
 * data wipe resets the game. The unlocking test drives the buttons by operation name and lets game
 * time pass, while the command tests call the controller directly. Results are checked both in the
 * live controllers and in the store, because a command has to save what it changes. The wipe is
 * judged by comparing its outcome with a newly built game.
 */
using System.Reflection;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Economy;
using Barrage.Game.Progression;

namespace Barrage.Game.Tests.Core;

[Collection("Scene")]
public sealed class DeveloperPanelTests
{
    /// <summary>
    /// Handed to the game through GameConfig.AccessCode, so the test knows both a matching and a
    /// wrong entry.
    /// </summary>
    private const string Code = "qwertyui";

    [Fact]
    public void Ten_presses_ten_seconds_and_the_right_code_open_the_panel_and_an_eleventh_press_shuts_both()
    {
        var game = new TestGame(config: GameConfig.Default with { AccessCode = Code });
        // Nine presses followed by a long wait must open nothing, as the count has to be complete
        // first.
        for (var i = 0; i < 9; i++) game.Press(nameof(Luoji.ZuobiAnniu));
        game.Seconds(11f);
        Assert.False(game.Shown("duihuankuang"));
        Assert.DoesNotContain("!!!", game.Popups());

        game.Press(nameof(Luoji.ZuobiAnniu));
        Assert.Contains("!!!", game.Popups());
        Assert.Contains("x=10", game.Log.Lines);
        // The ten seconds run from the tenth press, so the 11 seconds waited earlier do not count:
        // 9.9 is too short, and 0.2 more is enough.
        game.Seconds(9.9f);
        Assert.False(game.Shown("duihuankuang"));
        game.Seconds(0.2f);
        Assert.True(game.Shown("duihuankuang"));

        var field = Luoji._luoji.inputField;
        Assert.True(field.Masked);
        Assert.Equal(64, field.MaxLength);
        // A wrong entry of the same length as the code, so a check of length alone would fail this
        // test.
        field.Type("kelmarit");
        game.Press(nameof(Luoji.Zuobi));
        Assert.False(game.Shown("ceshiwuti"));
        field.Text = "";
        field.Type(Code);
        game.Press(nameof(Luoji.Zuobi));
        Assert.True(game.Shown("ceshiwuti"));
        game.Press(nameof(Luoji.CeshiGuanqia));
        Assert.Equal(5001, Luoji._luoji.guanka);

        // The eleventh press closes the entry field and the panel together, even though the code
        // was accepted.
        game.Press(nameof(Luoji.ZuobiAnniu));
        game.Frames();
        Assert.False(game.Shown("duihuankuang") || game.Shown("ceshiwuti"));
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(Code, StringComparison.Ordinal));
        // Looks at key names only: no stored key may contain "input" in any casing.
        Assert.DoesNotContain(game.Store.Snapshot().Keys, key => key.Contains("input", StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void The_code_field_keeps_at_most_64_characters_and_shows_only_marks()
    {
        _ = new TestGame();
        var field = Luoji._luoji.inputField;
        field.Type(new string('k', 70));
        Assert.Equal(64, field.Text.Length);
        Assert.Equal(new string('*', 64), field.Shown);
        // Setting Text directly is held to the same 64 characters as typing.
        field.Text = new string('x', 100);
        Assert.Equal(64, field.Text.Length);
    }

    [Fact]
    public void Ten_key_videos_grant_rising_key_amounts()
    {
        var game = new TestGame();
        Luoji._luoji.CeshiYaoshi();
        // Each video grants 2,000 keys plus 100 more than the one before, from 2,000 up to 2,900.
        // The extras add up to 100 × (0 + 1 + … + 9) = 4,500, so the total is 25,000.
        Assert.Equal(500 + 10 * 2000 + 100 * 45, Jinhua._jinhua.yaoshi); // a new game holds 500 keys
        Assert.Equal((10, 10, 10), (Luoji._luoji.isyaoshisuo, Luoji._luoji.guanggaoleiji, Luoji._luoji.zengLiangYaoshi));
        Assert.Equal((25_000, 10), (game.Store.GetInt("yaoshi"), game.Store.GetInt("isyaoshisuo")));
        Assert.Contains("钥匙增加2900！！！", game.Popups());
    }

    [Fact]
    public void The_furnace_command_converts_at_most_50000_units()
    {
        var game = new TestGame(GameKit.Save(("rongluTS", 60_000), ("chuntong", 5)));
        Luoji._luoji.CeshiFenjie();
        // Each unit yields 100 chuntong: 50,000 units add 5,000,000 to the 5 held, and 10,000
        // units remain.
        Assert.Equal((10_000, 5_000_005), (RongLu._ronglu.rongluTS, RongLu._ronglu.chuntong));
        Assert.Equal((10_000, 5_000_005), (game.Store.GetInt("rongluTS"), game.Store.GetInt("chuntong")));
        // The second call uses up the remaining 10,000 units for another 1,000,000, and the third
        // finds nothing and must add nothing.
        Luoji._luoji.CeshiFenjie();
        Luoji._luoji.CeshiFenjie();
        Assert.Equal((0, 6_000_005), (RongLu._ronglu.rongluTS, RongLu._ronglu.chuntong));
    }

    [Fact]
    public void The_data_wipe_leaves_a_game_identical_to_a_new_install()
    {
        // Starts from a save with progress and then changes settings, money and keys, so that
        // leftovers of many kinds could survive a faulty wipe.
        var game = new TestGame(GameKit.Save(("guanka", 900), ("pingjia", 4), ("qishitongbiDJ", 3), ("bdj", 50), ("zidongdaguai", 3)));
        var l = Luoji._luoji;
        game.Press(nameof(Luoji.XianshiShezhi));
        game.Press(nameof(Luoji.ShezhiKaijuZidongZhaohuan));
        game.Press(nameof(Luoji.ShezhiKaijuZidongWuqishengji));
        (l.ceshiint, l.ceshitime) = (10, 0f);
        l.Ceshi();
        l.CeShi();
        l.CeshiYaoshi();
        game.Seconds(1f);

        // Inside the dungeon the money save runs every frame, also in the frame that carries out the wipe.
        RuKou._rukou.isRukou = 1;
        game.Seconds(3.1f);
        Assert.True(l.zhaohuanXBtime >= 3f);
        l.QingchuShuju();
        game.Frames();
        // The wipe takes effect in the frame after the call and loads the scene again, which makes
        // two loads.
        Assert.Equal(2, game.Host.LoadCount);

        var wipedStore = Sorted(game.Store.Persisted);
        // Read through the static reference because l was taken before the reload.
        var wipedFields = Fields(Luoji._luoji);
        game.Frames();
        // A second snapshot one frame later catches leftovers that only show once the reloaded
        // game runs.
        var wipedAfterFrame = (Sorted(game.Store.Persisted), Fields(Luoji._luoji));

        // Built only after both snapshots are taken, since a new TestGame replaces the controller
        // behind the static reference.
        var fresh = new TestGame();
        Assert.Equal(Sorted(fresh.Store.Persisted), wipedStore);
        Assert.Equal(Fields(Luoji._luoji), wipedFields);
        fresh.Frames();
        Assert.Equal(Sorted(fresh.Store.Persisted), wipedAfterFrame.Item1);
        Assert.Equal(Fields(Luoji._luoji), wipedAfterFrame.Item2);
    }

    /// <summary>
    /// Sorting by key makes the comparison independent of the order in which the store lists its
    /// entries.
    /// </summary>
    private static List<string> Sorted<TValue>(IReadOnlyDictionary<string, TValue> store) =>
        store.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}").ToList();

    // Every value the controller holds (numbers, flags, dates, positions), by name.
    private static List<string> Fields(Luoji luoji) =>
        typeof(Luoji).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(f => f.FieldType.IsValueType)
            .OrderBy(f => f.Name, StringComparer.Ordinal)
            .Select(f => $"{f.Name}={f.GetValue(luoji)}")
            .ToList();
}
