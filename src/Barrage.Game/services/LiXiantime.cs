using System.Globalization;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Economy;

namespace Barrage.Game.Services;

/// <summary>
/// Offline earnings: with each reading of the network clock, pays the time away (up to ten hours) in copper through
/// a notice and its continue button, offers the furnace matching smelting, and keeps the stored exit time current.
/// </summary>
public sealed class LiXiantime : Behaviour
{
    /// <summary>Longest absence paid, in seconds (ten hours).</summary>
    public const int LongestAbsence = 36_000;

    /// <summary>Absence in seconds up to which play simply goes on.</summary>
    public const int ShortAbsence = 300;

    /// <summary>Without network time, the absence in seconds up to which no failure is reported.</summary>
    public const int ShortAbsenceWithoutNetwork = 600;

    /// <summary>Exit times from this value on are never replaced.</summary>
    public const int ExitTimeBound = 2_100_000_000;

    /// <summary>The single instance, set in the registration step.</summary>
    public static LiXiantime _lixiantime { get => SceneInstance<LiXiantime>.Value!; set => SceneInstance<LiXiantime>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static LiXiantime LiXiantime11() => _lixiantime ??= SceneSearch.Find<LiXiantime>();

    /// <summary>1 once a settlement has ever run on this save.</summary>
    public int isXinyonghu;

    /// <summary>Seconds away used for the last reward, at most 36,000 (the furnace reads it).</summary>
    public int a;

    /// <summary>A reward was computed and not yet credited; the continue button credits it.</summary>
    public bool islianxian;

    /// <summary>Declared, no behaviour.</summary>
    public float time;

    /// <summary>Copper reward of the last computed absence.</summary>
    public long lixianjiangli;

    /// <summary>The notice text (also the clock guard's).</summary>
    public Label zaixiantxt = null!;

    /// <summary>The continue button.</summary>
    public GameObject jixuBT = null!;

    /// <summary>Registration: the instance and whether this save was settled before.</summary>
    public override void Awake()
    {
        _lixiantime = this;
        isXinyonghu = Store.GetInt("isXinyonghu", 0);
    }

    /// <summary>The settlement, run by the network clock after the clock guard.</summary>
    public void HuoquTimediaoyong()
    {
        var clock = HuoquTime._huoqutime;
        if (isXinyonghu != 1)
        {
            JiluTuichuTime();
        }
        else if (clock.isTimeKeyong)
        {
            SettleWithNetwork(clock);
        }
        else
        {
            a = unchecked(clock.xianzaiTime - clock.tuichuTime);
            if (a <= ShortAbsenceWithoutNetwork) clock.isjixu = true;
            else ShowNotice("获取离线时间失败！");
            if (clock.isjixu) JiluTuichuTime();
        }

        isXinyonghu = 1;
        Store.SetInt("isXinyonghu", 1);
    }

    private void SettleWithNetwork(HuoquTime clock)
    {
        a = unchecked(clock.xianzaiTime - clock.tuichuTime);
        if (a <= ShortAbsence)
        {
            clock.isjixu = true;
        }
        else
        {
            a = Math.Min(a, LongestAbsence);
            var guanka = Luoji._luoji.guanka;
            var rate = guanka < 1_000 ? guanka * 55_000L : 55_000_000L;
            lixianjiangli = rate * a;
            var speed = RongLu._ronglu.ronglujiasu;
            var smelting = (long)a * (speed < 5 ? speed + 1 : 5) * 3;
            ShowNotice(string.Format(CultureInfo.InvariantCulture, "离开了{0}秒\n获得{1}铜币！", a, lixianjiangli)
                       + string.Format(CultureInfo.InvariantCulture, "\n可以熔炼纯铜{0}(如果你有这么多库存)。\n点击“继续”按钮领取。", smelting));
            // Only a computed reward is waiting to be credited, so a later notice cannot credit it a second time.
            islianxian = true;
        }

        if (clock.isjixu)
        {
            JiluTuichuTime();
            Log.LogLine("在线保存，保存tuichutime=" + clock.xianzaiTime.ToString(CultureInfo.InvariantCulture));
        }

        clock.isTimeKeyong = false;
    }

    /// <summary>The continue button: closes the notice, resumes play, credits a waiting reward once, records the exit time.</summary>
    public void FanHui()
    {
        jixuBT.SetActive(false);
        HuoquTime._huoqutime.tuichutixing.SetActive(false);
        HuoquTime._huoqutime.isjixu = true;
        if (islianxian)
        {
            Luoji._luoji.LixianJiangli();
            islianxian = false;
        }

        JiluTuichuTime();
    }

    /// <summary>Records the reading as the exit time while it is newer and the stored one is below the bound.</summary>
    public void JiluTuichuTime()
    {
        var clock = HuoquTime._huoqutime;
        if (clock.tuichuTime >= clock.xianzaiTime || clock.tuichuTime >= ExitTimeBound) return;
        Store.SetInt("tuichutime", clock.xianzaiTime);
        clock.tuichuTime = clock.xianzaiTime;
    }

    private void ShowNotice(string text)
    {
        zaixiantxt.Text = text;
        HuoquTime._huoqutime.tuichutixing.SetActive(true);
        jixuBT.SetActive(true);
    }
}
