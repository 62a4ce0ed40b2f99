using Barrage.Engine.Audio;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Progression;
using Barrage.Game.Weapons;

namespace Barrage.Game.Ship;

public sealed partial class PlayXue
{
    /// <summary>Above this ship level the experience bar no longer raises the level.</summary>
    public const int TopExperienceLevel = 999_999;

    /// <summary>Cap of the experience a level needs, of the bought level and of its cost track.</summary>
    public const int MaxExperience = 1_000_000_000;

    /// <summary>Cap of every copper cost of the ship.</summary>
    public const int MaxCost = 500_000_000;

    /// <summary>Stages above this pay coins as this stage.</summary>
    public const int MaxCoinStage = 10_000;

    /// <summary>Seconds between regenerations and between auto-upgrade ticks.</summary>
    public const float RegenInterval = 5f, AutoInterval = 0.1f;

    // Shown once while the bar stays full at the top level, instead of every frame.
    private bool _topLevelShown;

    /// <summary>The per-frame step: costs, texts, experience, death check, regeneration, caps and auto-upgrades.</summary>
    public override void Update(float dt)
    {
        if (pyLV <= 0) pyLV = 1;
        Gongshi();
        Wenben();
        Jingyan();
        Xuetiao();
        if (pxx > pxz) pxx = pxz;
        time += dt;
        if (time >= RegenInterval && pxx < pxz)
        {
            pxx += phui;
            time = 0;
        }

        phuihuafei = Math.Min(phuihuafei, MaxCost);
        pxdjhuafei = Math.Min(pxdjhuafei, MaxCost);
        guankaXianzhi = Math.Min(Luoji._luoji.guanka, MaxCoinStage);
        if (RuKou._rukou.isRukou != 1)
        {
            zidongtime += dt;
            if (zidongtime >= AutoInterval)
            {
                zidongtime = 0;
                Zidongshengji();
            }
        }

        pyjingyantiao = Math.Min(pyjingyantiao, MaxExperience);
    }

    /// <summary>
    /// The formulas: maximum health from the ship level, the health level and the bonuses; health per regeneration
    /// (the skill multiplier counts only in whole steps); the cost of a ship level.
    /// </summary>
    public void Gongshi()
    {
        var skills = ZhuanshengGongneng._zhuanshenggongneng;
        pxz = pyLV * 500.0 + pxdj * 621.0 * skills.a003 + JinhuaXue._jinhuaxue.jinhuaXueliang + ShengHua._shenghua.xueliangGJ;
        phui = (long)ShengHua._shenghua.huixueGJ + phuidj * ((long)skills.a004 * 311);
        dengjihuafei = (int)Math.Min((long)pyLV * 1500, MaxCost);
    }

    /// <summary>Experience bar and level-up; surplus experience of a level reached this way is lost.</summary>
    public void Jingyan()
    {
        var fill = pyjingyantiao > 0 ? Math.Clamp((float)pyleiji / pyjingyantiao, 0f, 1f) : 1f;
        pjImage.FillAmount = fill;
        if (fill < 1f)
        {
            _topLevelShown = false;
            return;
        }

        if (pyLV > TopExperienceLevel)
        {
            // The level stays; the experience stays too.
            if (!_topLevelShown) TanchuangXinxi.Tanchuang("主机最高等级了！");
            _topLevelShown = true;
            return;
        }

        pyleiji = 0;
        pyLV++;
        Sound.Play(SoundCue.LevelUp);
        pyjingyantiao = (int)Math.Min((long)pyLV * pyLV, MaxExperience);
        SaveLevel();
    }

    /// <summary>Adds experience (aircraft kills), saturating at the int32 maximum, and saves it.</summary>
    public void JiaJingyan(long amount)
    {
        pyleiji = (int)Math.Clamp(pyleiji + amount, int.MinValue, int.MaxValue);
        Store.SetInt("pyleiji", pyleiji);
    }

    /// <summary>Health bar and death check.</summary>
    public void Xuetiao()
    {
        var share = pxz > 0 ? pxx / pxz : 0;
        pxImage.FillAmount = (float)Math.Clamp(share, 0, 1);
        if (share <= 0) Siwang();
    }

    private void SaveLevel()
    {
        if (Luoji._luoji.zhuansheng) return;
        Store.SetInt("pylv", pyLV);
        Store.SetInt("pyjingyantiao", pyjingyantiao);
        Store.SetInt("pyleiji", pyleiji);
    }
}
