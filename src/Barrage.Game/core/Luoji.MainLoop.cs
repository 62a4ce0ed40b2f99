/*
 * Drives the run once per frame: locks and labels first, then balances, caps and the pickup boost,
 * and summon 1 last. The steps share the controller's fields, so order matters: labels show the
 * values left by the previous frame's boost step, and a charge the boost adds is capped one frame
 * later. The state of RuKou decides which panels show and which steps run. Timers count down by
 * deltaTime and each lock object is set again every frame, so a change made to one elsewhere
 * doesn't last.
 */
using Barrage.Game.Common;
using Barrage.Game.Dungeon;
using Barrage.Game.Progression;

namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Longest pickup boost that can be stored, in seconds.</summary>
    public const float BoostCap = 28_800f;

    /// <summary>The per-frame step of the run-wide rules, in their fixed order.</summary>
    public override void Update(float deltaTime)
    {
        Time.TargetFrameRate = zhengsu;
        SongYaoshiAnniu();
        DeveloperDialogStep(deltaTime);
        ReviewStep();
        bossSuo.SetActive(guanka < 12_000);
        KeyLocksStep(deltaTime);
        ChallengeLockStep(deltaTime);
        // Zhuansheng sets this flag, after which labels and balances are left alone until the
        // reload. Huobi makes one move per call, so a large balance settles over several frames.
        if (!zhuansheng)
        {
            Wenben();
            Huobi();
        }

        // Steps test this differently: a value other than 0 or 1 skips BossJiangli but still runs
        // the summon upgrade and KaijuWenben.
        var inside = RuKou._rukou.isRukou;
        PanelsStep(inside);
        if (inside == 0) BossJiangli();
        RosterFactors();
        Caps();
        BoostStep(deltaTime);
        RenewalDateStep(deltaTime);
        Summon1Values();
        if (inside != 1)
        {
            Summon1AutoUpgrade(deltaTime);
            KaijuWenben();
        }

        // Runs in both places; the flag tells it whether the player is outside.
        Summon1Work(deltaTime, inside != 1);
        fenshensuo.SetActive(fenshencishu > 30);
        tuposuo.SetActive(tupocishu > 700);
        GuanggaoCishuLeiji();
    }

    // The code dialog opens 10 s after the tenth press; any other count keeps the dialog and the panel shut.
    private void DeveloperDialogStep(float deltaTime)
    {
        // The test is for exactly 10, so an eleventh press closes the dialog and the panel again.
        if (ceshiint == 10)
        {
            ceshitime += deltaTime;
            duihuankuang.SetActive(ceshitime > 10f);
            // Dropping back to 100 stays above the 10 s threshold, so the dialog remains open, and
            // keeps the float small enough for a frame's time to still register when added.
            if (ceshitime > 1_000_000f) ceshitime = 100f;
        }
        else
        {
            duihuankuang.SetActive(false);
            ceshiwuti.SetActive(false);
        }
    }

    private void KeyLocksStep(float deltaTime)
    {
        // From a count of 20 the key lock shows, with the renewal date as its unlock date.
        if (isyaoshisuo >= 20)
        {
            yaoshisuo.SetActive(true);
            _keyUnlockText.Show(yaoshitxt, dt, static d => FormatDate(d) + "解锁");
        }
        else
        {
            yaoshisuo.SetActive(false);
        }

        // The wait between key grants; the lock disappears on the frame after the countdown
        // reaches zero.
        if (yaoshiDaojishi > 0f)
        {
            yaoshiDaojishi -= deltaTime;
            yaoshijiangeSuo.SetActive(true);
            yaoshidaojitxt.Text = yaoshiDaojishi.ToString("f1", Invariant);
        }
        else
        {
            yaoshijiangeSuo.SetActive(false);
        }
    }

    private void ChallengeLockStep(float deltaTime)
    {
        // Start clears this timer, so the lock doesn't outlast a scene reload.
        if (tiaozhantime > 0f)
        {
            tiaozhantime -= deltaTime;
            tiaozhanSuo.SetActive(true);
        }
        else
        {
            tiaozhanSuo.SetActive(false);
        }
    }

    // Any value other than 0 and 1 leaves the panels as they are.
    private void PanelsStep(int inside)
    {
        if (inside is not (0 or 1)) return;
        shengjiMianban.SetActive(inside == 0);
        jinengMianban.SetActive(inside == 0);
        fubenShengjiMianban.SetActive(inside == 1);
    }

    private void RosterFactors()
    {
        // Recomputed every frame, so a change of a001 takes effect on the next one: a001 = 2 gives
        // bing 10 and ts006 108. The huafei values don't depend on it.
        var a = ZhuanshengGongneng._zhuanshenggongneng.a001;
        bing = 5f * a;
        lang = 12f * a;
        ts001 = 19f * a;
        ts002 = 26f * a;
        ts003 = 33f * a;
        ts004 = 40f * a;
        ts005 = 47f * a;
        ts006 = 54f * a;
        ts007 = 5f * a;
        ts008 = 10f * a;
        ts009 = 15f * a;
        wakuangxishu = 5f * a;
        huafeibing = 5;
        huafeilang = 6;
        huafei001 = 7;
        huafei002 = 10;
        huafei003 = 12;
        huafei004 = 14;
        huafei005 = 18;
        huafei006 = 20;
        huafei007 = 10;
        huafei008 = 17;
        huafei009 = 22;
    }

    private void Caps()
    {
        // A stage of zero or below returns to 1, the same value a new save starts with.
        if (guanka <= 0) guanka = 1;
        if (tupocishu > 1000) tupocishu = 1000;
        if (fenshencishu > 50) fenshencishu = 50;
        if (zhuanshengcishu > 50) zhuanshengcishu = 50;
    }

    // While the boost runs pickups fly in from anywhere and pay four times; every 60 s of boost adds a breakthrough charge.
    private void BoostStep(float deltaTime)
    {
        if (jinbitime > 0f)
        {
            // Counts only while the boost runs and isn't cleared when it ends, so a later boost
            // continues the unfinished minute.
            songtupojiange += deltaTime;
            if (songtupojiange > 60f)
            {
                songtupojiange = 0f;
                tupocishu++;
                TanchuangXinxi.Tanchuang("突破次数增加了！");
            }

            // The cap applies before this frame's time is taken off: 30,000 s becomes 28,800 and
            // then shrinks. The lock stays on until the time is down to 25,000 s.
            if (jinbitime > BoostCap)
            {
                jinbitime = BoostCap;
                shijiansuo.SetActive(true);
            }
            else
            {
                shijiansuo.SetActive(jinbitime > 25_000f);
            }

            jinbitime -= deltaTime;
            isshipinjianjinbi = 1;
            jinbibeishu = 4;
        }
        else
        {
            isshipinjianjinbi = 0;
            // The last subtraction can leave a negative time; this brings it back to exactly 0.
            jinbitime = 0f;
            jinbibeishu = 1;
        }
    }

    private void RenewalDateStep(float deltaTime)
    {
        // Recomputes the date about once a second, so a new panduanshijianchuo reaches the labels
        // within roughly that time.
        shijian += deltaTime;
        if (shijian < 1f) return;
        dt = RenewalTime();
        shijian = 0f;
    }
}
