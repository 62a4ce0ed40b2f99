using System.Globalization;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Economy;
using Barrage.Game.Progression;

namespace Barrage.Game.Weapons;

// The frame: every 0.1 s the lock, the bars and the bonuses; every frame the texts.
public sealed partial class ShengHua
{
    /// <summary>Seconds between two refreshes of the lock, bars and bonuses.</summary>
    public const float RefreshInterval = 0.1f;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private CachedText<int> _attackStonesText, _healthStonesText, _summonStonesText, _potionsText;
    private readonly CachedText<int>[] _tierTexts = new CachedText<int>[7];
    private readonly CachedText<(int track, int level, int tier, double bonus)>[] _mainTexts = new CachedText<(int, int, int, double)>[7];

    // The tracks' labels, looked up once: the texts are shown every frame.
    private Label[] _tierLabels = [], _mainLabels = [];

    /// <inheritdoc />
    public override void Update(float dt)
    {
        shuaxinJiange += dt;
        if (shuaxinJiange >= RefreshInterval)
        {
            shenghuasuo.SetActive(isShenghuasuo == 0);
            foreach (var track in Tracks) TrackTiao(track);
            ShengHuaShuzhi();
            shuaxinJiange = 0f;
        }

        Wenben();
    }

    private void Wenben()
    {
        _attackStonesText.Show(gongjishitxt, Jinhua._jinhua.gongji10int, static n => n.ToString(Invariant));
        _healthStonesText.Show(xueliangshitxt, JinhuaXue._jinhuaxue.xueliang10int, static n => n.ToString(Invariant));
        _summonStonesText.Show(zhaohuanshitxt, JinhuaZhaohuan._jinhuazhaohuan.zxueliang10int, static n => n.ToString(Invariant));
        _potionsText.Show(jiyiyaotxt, ShangDian._shangdian.jiyiyao, static n => n.ToString(Invariant));
        if (_mainLabels.Length == 0)
        {
            _tierLabels = Array.ConvertAll(Tracks, t => t.TierText(this));
            _mainLabels = Array.ConvertAll(Tracks, t => t.MainText(this));
        }

        for (var i = 0; i < Tracks.Length; i++)
        {
            var track = Tracks[i];
            var level = track.Level(this);
            var tier = track.Tier(this);
            _tierTexts[i].Show(_tierLabels[i], tier, static t => t.ToString(Invariant) + "阶");
            _mainTexts[i].Show(_mainLabels[i], (i, level, tier, track.Bonus(this)), static m => MainText(Tracks[m.track], m.level, m.tier, m.bonus));
        }
    }

    /// <summary>A track's main text: its progress in the tier and the next level's cost and bonus, or the advance's cost when the bar is full.</summary>
    public static string MainText(ShenghuaTrack track, int level, int tier, double bonus)
    {
        var inTier = level - ShenghuaTrack.LevelsPerTier * tier;
        var head = string.Format(Invariant, "{0}{1}/10", track.Name, inTier);
        if (ShenghuaTrack.Fill(level, tier) >= 1f)
            return head + string.Format(Invariant, "\n进阶消耗:{0}*{1}", track.StoneName, tier + 1);
        return head + string.Format(Invariant, "\n升级消耗:记忆药*{0},", level + 1) + track.StoneName + "*1。(" + track.BonusName + ":"
               + ShuzhiZhuanhuan.DaShuzhi(bonus, 2) + ")";
    }
}
