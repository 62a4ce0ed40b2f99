/*
 * Runs the same purchase tests over eleven upgrade rows that belong to three controllers:
 * WuqiShengji, PlayXue and Luoji. Table holds the rules expected of a row, and Track gives the
 * tests one view of its level, cost, auto flag and buttons, whichever controller owns them. Start
 * builds the game, then binds the Track and looks up the Rules. A test sets level, cost and copper
 * through that view, buys, and compares fields, popup and store with the row's rules.
 */
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Core;

/// <summary>The rows of the one upgrade mechanism (weapons, ship health tracks, summon 1) keep their own rules.</summary>
[Collection("Scene")]
public sealed class UpgradeTrackTests
{
    private const string ShortCopper = "铜币不够！";

    // Each row's own rules: pays on copper equal to the cost, says short copper, cap popup, most steps of one buy-many
    // press (0: no such button), largest copper its purchase save writes under "ts".
    private sealed record Rules(bool PaysOnEqual, bool SaysShortCopper, string CapText, int BuyManyMost, long CopperBound);

    /// <summary>
    /// The keys are the row names handed to Track.Of, so a new row needs an entry here and a match
    /// there. The rows differ in small ways that must not be evened out: pxdj, phuidj and bdj want
    /// more copper than the cost, leiqiu and bdj alone have the 2,100,000,000 bound, and bdj buys
    /// at most 1,000 steps at a time.
    /// </summary>
    private static readonly Dictionary<string, Rules> Table = new()
    {
        ["ptzidan"] = new(true, true, "最高等级！", 10_000, 2_099_999_999),
        ["jiqiang"] = new(true, false, "最高等级！", 10_000, 2_099_999_999),
        ["leidian"] = new(true, true, "最高等级！", 10_000, 2_099_999_999),
        ["leiqiu"] = new(true, true, "最高等级！", 0, 2_100_000_000),
        ["jinshu"] = new(true, false, "最高等级！", 10_000, 2_099_999_999),
        ["chuantou"] = new(true, false, "最高等级！", 10_000, 2_099_999_999),
        ["yueren"] = new(true, false, "最高等级！", 10_000, 2_099_999_999),
        ["tuowei"] = new(true, false, "最高等级！", 10_000, 2_099_999_999),
        ["pxdj"] = new(false, false, "最高等级了！", 10_000, 2_099_999_999),
        ["phuidj"] = new(false, false, "最高等级了！", 10_000, 2_099_999_999),
        ["bdj"] = new(false, false, "最高等级了！", 1_000, 2_100_000_000),
    };

    public static TheoryData<string> Rows => new(Table.Keys);

    /// <summary>
    /// Leaves out leiqiu, whose limit of 0 stands for having no such button.
    /// </summary>
    public static TheoryData<string> RowsWithBuyMany => new(Table.Where(r => r.Value.BuyManyMost > 0).Select(r => r.Key));

    /// <summary>
    /// A property, so that each use reads the static field of the current game; a cached instance
    /// could belong to an earlier test.
    /// </summary>
    private static Luoji L => Luoji._luoji;

    // A fresh game and the row's view of it.
    private static (TestGame Game, Track Track, Rules Rules) Start(string row)
    {
        // Has to come before Track.Of, which captures the controllers from their static fields.
        var game = new TestGame();
        return (game, Track.Of(row), Table[row]);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Copper_equal_to_the_cost_pays_by_the_rows_rule_and_short_copper_says_so_where_the_row_says(string row)
    {
        var (_, t, rules) = Start(row);
        (t.Level, t.Cost, L.ts, L.ys) = (5, 100, 100, 0);
        // Silver is 0, so copper alone decides. With 100 copper against a cost of 100 the row
        // either reaches level 6 with nothing left or stays at 5 with its 100.
        t.BuyOnce();
        Assert.Equal(rules.PaysOnEqual ? (6, 0L) : (5, 100L), (t.Level, L.ts));

        (t.Auto, L.ts) = (true, t.Cost - 1);
        // Taken again because the purchase above may have raised the level. The copper now lies
        // one below the current cost, whichever way that purchase went.
        var level = t.Level;
        t.BuyOnce();
        Assert.Equal(level, t.Level);
        // The two rules go together: a row that reports short copper also switches its
        // auto-upgrade off, and a silent row leaves it on.
        Assert.Equal(!rules.SaysShortCopper, t.Auto);
        // xi can be null when no popup was made; the comparison then gives false, which is what a
        // silent row expects.
        Assert.Equal(rules.SaysShortCopper, TanchuangXinxi._tanchuangxinxi.xi?.tex.Text == ShortCopper);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void At_the_cap_buying_says_the_rows_text_stops_its_auto_upgrade_and_pays_nothing(string row)
    {
        var (_, t, rules) = Start(row);
        (t.Level, t.Auto, L.ts) = (t.CapLevel, true, 1_000_000);
        // For bdj the cap is Summon1MaxLevel, not level 1000, where a purchase can still turn into
        // a breakthrough and would cost copper.
        t.BuyOnce();
        Assert.Equal((t.CapLevel, 1_000_000L, false), (t.Level, L.ts, t.Auto));
        Assert.Equal(rules.CapText, TanchuangXinxi._tanchuangxinxi.xi?.tex.Text);
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Buy_once_writes_level_cost_and_copper_at_once_with_the_rows_bound(string row)
    {
        var (game, t, rules) = Start(row);
        // A marker value: if "ts" still reads 7 after the purchase, the row did not write its
        // copper.
        game.Store.SetInt("ts", 7);
        (t.Level, t.Cost, L.ts) = (5, 100, 2_100_000_100);
        t.BuyOnce();

        // Read before any frame: nothing but the purchase itself can have written these.
        Assert.Equal(6, game.Store.GetInt(t.LevelKey, -1));
        Assert.Equal(t.Cost, game.Store.GetInt(t.CostKey, -1));
        Assert.Equal(2_100_000_000L, L.ts);
        // 2,100,000,100 - 100 leaves exactly 2,100,000,000. Rows with that bound write it; for
        // those with 2,099,999,999 it is one too many, so the marker 7 stays.
        Assert.Equal(rules.CopperBound >= 2_100_000_000 ? 2_100_000_000 : 7, game.Store.GetInt("ts", -1));
    }

    [Theory]
    [MemberData(nameof(RowsWithBuyMany))]
    public void Buy_many_makes_at_most_the_rows_number_of_steps_then_saves(string row)
    {
        var (game, t, rules) = Start(row);
        L.isBzhuansheng = 120; // summon 1's level cap far above its buy-many limit
        (t.Level, t.Cost, L.ts, L.ys) = (1, 10, 1_000_000_000, 1000);
        // The copper and silver must outlast the whole run, or the level would stop early for want
        // of money. A limit of 10,000 ends at level 10,001, and bdj's 1,000 at 1,001.
        t.BuyMany();
        Assert.Equal(1 + rules.BuyManyMost, t.Level);
        Assert.Equal(t.Level, game.Store.GetInt(t.LevelKey, -1));
    }

    // One row seen from the test: its fields, keys, cap and buttons, whatever controller owns it.
    private sealed class Track
    {
        /// <summary>
        /// The compiler enforces the required properties below but not these delegates, since null!
        /// silences it. A new branch in Of must set all six, or the first use of Level, Cost or
        /// Auto throws.
        /// </summary>
        private Func<int> _level = null!, _cost = null!;
        private Action<int> _setLevel = null!, _setCost = null!;
        private Func<bool> _auto = null!;
        private Action<bool> _setAuto = null!;

        public required Action BuyOnce { get; init; }
        public required Action BuyMany { get; init; }
        public required string LevelKey { get; init; }
        public required string CostKey { get; init; }
        public required int CapLevel { get; init; }

        public int Level { get => _level(); set => _setLevel(value); }
        public int Cost { get => _cost(); set => _setCost(value); }
        public bool Auto { get => _auto(); set => _setAuto(value); }

        public static Track Of(string row)
        {
            var xue = PlayXue._playxue;
            // Names without a case of their own are looked up among the weapons. An unknown one
            // gives index -1 and fails when Tracks is indexed.
            return row switch
            {
                "pxdj" => new Track
                {
                    BuyOnce = xue.ShengjiXueliang, BuyMany = xue.ShengjiXueliang1000, LevelKey = "pxdj", CostKey = "pxdjhuafei",
                    CapLevel = xue.zuigaopxdj, _level = () => xue.pxdj, _setLevel = v => xue.pxdj = v, _cost = () => xue.pxdjhuafei,
                    _setCost = v => xue.pxdjhuafei = v, _auto = () => xue.iszidongpxdj, _setAuto = v => xue.iszidongpxdj = v,
                },
                "phuidj" => new Track
                {
                    BuyOnce = xue.HuixueDengji, BuyMany = xue.HuixueDengji1000, LevelKey = "phuidj", CostKey = "phuihuafei",
                    CapLevel = xue.zuigaopxdj, _level = () => xue.phuidj, _setLevel = v => xue.phuidj = v, _cost = () => xue.phuihuafei,
                    _setCost = v => xue.phuihuafei = v, _auto = () => xue.iszidongphui, _setAuto = v => xue.iszidongphui = v,
                },
                "bdj" => new Track
                {
                    BuyOnce = L.Xb, BuyMany = L.Xb1, LevelKey = "bdj", CostKey = "bhuafei", CapLevel = Luoji.Summon1MaxLevel,
                    _level = () => L.bdj, _setLevel = v => L.bdj = v, _cost = () => L.bhuafei, _setCost = v => L.bhuafei = v,
                    _auto = () => L.iszidongXB == 1, _setAuto = v => L.iszidongXB = v ? 1 : 0,
                },
                _ => Weapon(Array.IndexOf(WeaponRows, row)),
            };
        }

        /// <summary>
        /// Must keep the order of WuqiShengji.Tracks, because the position found here is used as
        /// the index there; a swap would test one weapon against another's rules.
        /// </summary>
        private static readonly string[] WeaponRows = ["ptzidan", "jiqiang", "leidian", "leiqiu", "jinshu", "chuantou", "yueren", "tuowei"];

        private static Track Weapon(int index)
        {
            var w = WuqiShengji._wuqishengji;
            var track = WuqiShengji.Tracks[index];
            // Level, Cost and Auto can be assigned to, so the setters write straight into the
            // controller's field. leiqiu buys through its own method; its BuyMany is filled
            // because the property is required, though no test calls it. CapLevel is worked out
            // once, from wuqizuigaoDJ at this moment.
            return new Track
            {
                BuyOnce = track == WuqiShengji.Leiqiu ? w.ShengjiLeiqiu : () => w.ShengjiYici(track), BuyMany = () => w.Haoduoji(track),
                LevelKey = track.LevelKey, CostKey = track.CostKey, CapLevel = (int)track.Cap(w.wuqizuigaoDJ),
                _level = () => track.Level(w), _setLevel = v => track.Level(w) = v, _cost = () => track.Cost(w),
                _setCost = v => track.Cost(w) = v, _auto = () => track.Auto(w), _setAuto = v => track.Auto(w) = v,
            };
        }
    }
}
