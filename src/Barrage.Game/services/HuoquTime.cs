using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Services;

/// <summary>
/// The network clock: asks the time servers at load and every 60 s, and with each reading runs the four-hour gift,
/// the clock guard and the offline settlement; owns the exit time and runs the money save at pause and at quit.
/// </summary>
public sealed class HuoquTime : Behaviour
{
    /// <summary>Milliseconds one exchange with a server may take.</summary>
    public const int TimeoutMilliseconds = 2_000;

    /// <summary>Seconds between two pool queries.</summary>
    public const float QueryInterval = 60f;

    /// <summary>Largest difference between device and network clocks, in seconds, that the guard lets pass.</summary>
    public const int AllowedDrift = 300;

    /// <summary>The guard's message.</summary>
    public const string GuardText = "请不要更改手机时间，游戏即将退出！";

    /// <summary>The single instance, set in the registration step.</summary>
    public static HuoquTime _huoqutime { get => SceneInstance<HuoquTime>.Value!; set => SceneInstance<HuoquTime>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static HuoquTime Huoqu() => _huoqutime ??= SceneSearch.Find<HuoquTime>();

    // The exit time may be written only from a reading of this scene.
    private bool _hasReading;

    /// <summary>The time servers asked ("host" or "host:port"), from the settings the scene was built with.</summary>
    public IReadOnlyList<string> TimeServers = GameConfig.Default.NtpServers;

    /// <summary>The last reading as a UTC+8 wall-clock time: the network time, or the device's when no server answered.</summary>
    public DateTime zongshijian;

    /// <summary>True when the last reading came from the network; the offline settlement clears it.</summary>
    public bool isTimeKeyong;

    /// <summary>The device clock on the same basis: its universal time in seconds + 28,800.</summary>
    public long bendishijian;

    /// <summary><see cref="zongshijian"/> in seconds from 1970-01-01 00:00.</summary>
    public long wangluobeijingtime;

    /// <summary>The reading in the stored exit-time form: <see cref="wangluobeijingtime"/> − 1,000,000,000.</summary>
    public int xianzaiTime;

    /// <summary>The stored exit time ("tuichutime"), same form.</summary>
    public int tuichuTime;

    /// <summary>Re-query timer in seconds.</summary>
    public float jishitime;

    /// <summary>Play has resumed after the offline settlement.</summary>
    public bool isjixu;

    /// <summary>The notice panel, shared with the offline notice.</summary>
    public GameObject tuichutixing = null!;

    /// <summary>The exit button shown with the guard's notice.</summary>
    public GameObject tuichuBT = null!;

    /// <summary>Registration: the instance; no reading yet.</summary>
    public override void Awake()
    {
        _huoqutime = this;
        isTimeKeyong = false;
    }

    /// <summary>Loading: the stored exit time, then the first query.</summary>
    public override void Start()
    {
        tuichuTime = Store.GetInt("tuichutime", 0);
        Stardiaoyong();
    }

    /// <summary>Frame step: a new query every 60 s of game time (also while an older one still waits).</summary>
    public override void Update(float dt)
    {
        jishitime += dt;
        if (jishitime < QueryInterval) return;
        jishitime = 0f;
        Stardiaoyong();
    }

    /// <summary>Starts one pool query; its reading is applied on the frame thread when it arrives.</summary>
    public void Stardiaoyong() => GetNetworkTimeAsyncPool();

    /// <summary>Asks every server of the setting at once; the first valid answer (or the device clock when none) runs <see cref="InitTime"/>.</summary>
    public NetworkTimeQuery GetNetworkTimeAsyncPool() =>
        NetworkTimeQuery.Start(Scene.Services.NetworkTime, TimeServers,
            TimeSpan.FromMilliseconds(TimeoutMilliseconds), Inbox, ApplyReading);

    private void ApplyReading(DateTime? networkUtc)
    {
        if (IsGone) return;
        isTimeKeyong = networkUtc is not null;
        zongshijian = ClockBasis.WallTime(networkUtc ?? Scene.Services.Clock.UtcNow);
        InitTime();
    }

    /// <summary>Derives the second counts from the reading, then the gift, the clock guard and the offline settlement.</summary>
    public void InitTime()
    {
        TakeReading();
        bendishijian = ClockBasis.SecondsAt(Scene.Services.Clock.UtcNow);
        // A gift measured on a clock the guard is about to reject would be kept by the player.
        if (!DeviceClockMoved()) ZhuanshengCishu._zhuanshengcishu.HuodeShijianjiangli();
        JianchaTime();
        LiXiantime._lixiantime.HuoquTimediaoyong();
    }

    /// <summary>The clock guard: a device clock more than 300 s from the reading ends the game 1 s later.</summary>
    public void JianchaTime()
    {
        if (!DeviceClockMoved()) return;
        Time.TimeScale = 1f;
        LiXiantime._lixiantime.zaixiantxt.Text = GuardText;
        tuichutixing.SetActive(true);
        tuichuBT.SetActive(true);
        Scene.Invoke(TuichuYouxi, 1f);
    }

    /// <summary>Shows the guard's message once more and quits the app.</summary>
    public static void TuichuYouxi()
    {
        LiXiantime._lixiantime.zaixiantxt.Text = GuardText;
        _huoqutime.Scene.Services.Platform.Quit();
    }

    /// <summary>The exit button of the guard's notice.</summary>
    public void TuichuAnniu() => TuichuYouxi();

    /// <summary>The app was paused or resumed: the money save runs every time.</summary>
    public override void OnApplicationPause(bool paused) => Luoji._luoji.BaocunQian();

    /// <summary>The app quits: the exit time from the last reading (not advanced to now), then the money save.</summary>
    public override void OnApplicationQuit()
    {
        if (_hasReading)
        {
            TakeReading();
            LiXiantime._lixiantime.JiluTuichuTime();
        }

        Luoji._luoji.BaocunQian();
    }

    /// <summary>
    /// The exit time a rebirth keeps: the current reading, or before the first reading of this scene the stored exit
    /// time (the reload must not count the whole time since 1970, nor lose an absence not yet settled).
    /// </summary>
    public int KeptExitTime() => _hasReading ? xianzaiTime : tuichuTime;

    // The reading in seconds and in the stored exit-time form.
    private void TakeReading()
    {
        wangluobeijingtime = ClockBasis.Seconds(zongshijian);
        xianzaiTime = unchecked((int)(wangluobeijingtime - 1_000_000_000));
        _hasReading = true;
    }

    // Compared in 32 bits, as the counts are stored.
    private bool DeviceClockMoved()
    {
        var d = unchecked((int)wangluobeijingtime - (int)bendishijian);
        return Math.Abs((long)d) > AllowedDrift;
    }
}
