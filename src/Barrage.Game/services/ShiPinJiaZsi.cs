using System.Globalization;
using Barrage.Engine.Scene;
using Barrage.Engine.Services;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Services;

/// <summary>
/// The rewarded-video controller: starts the advert service, requests and shows videos, and grants the chosen
/// reward on the frame thread half a second after a video was watched to the end.
/// </summary>
public sealed class ShiPinJiaZsi : Behaviour
{
    /// <summary>Seconds from the reward notice to the grant.</summary>
    public const float GrantDelay = 0.5f;

    // The custom data every request passes.
    private static readonly IReadOnlyDictionary<string, string> CustomData = new Dictionary<string, string>
    {
        ["UserId"] = "test_user_id",
        ["UserExtraData"] = "test_user_extra_data",
    };

    /// <summary>The single instance, set in the registration step.</summary>
    public static ShiPinJiaZsi _shipinjiazsi { get => SceneInstance<ShiPinJiaZsi>.Value!; set => SceneInstance<ShiPinJiaZsi>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ShiPinJiaZsi ShiPinJiaZsi11() => _shipinjiazsi ??= SceneSearch.Find<ShiPinJiaZsi>();

    private IRewardedVideo _video = null!;
    private Engine.Timing.FrameInbox _inbox = null!;
    private bool _subscribed;
    private int _shownSeconds = -1;

    // Rewards noted by the service's thread and not yet granted; counted, so one arriving during a grant is kept.
    private int _pendingRewards;

    /// <summary>The settings the scene was built with (the advert identifiers, key and debug log).</summary>
    public GameConfig config = GameConfig.Default;

    /// <summary>The placement of the rewarded video (a setting).</summary>
    public string mPlacementId_rewardvideo_all = "";

    /// <summary>Seconds since the reward notice arrived.</summary>
    public float t;

    /// <summary>The player panel, shown over the game while the service plays a video.</summary>
    public GameObject bofangMianban = null!;

    /// <summary>The countdown label of the player.</summary>
    public Label bofangtxt = null!;

    /// <summary>A reward notice has arrived and is not yet granted.</summary>
    public bool isJiangli => Volatile.Read(ref _pendingRewards) > 0;

    /// <summary>Registration: the service's debug log as the setting says, then its start-up.</summary>
    public override void Awake()
    {
        _shipinjiazsi = this;
        mPlacementId_rewardvideo_all = config.AdPlacementId;
        _video = Scene.Services.Video;
        _inbox = Inbox;
        _video.SetDebugLog(config.AdDebugLog);
        _video.Initialise(config.AdAppId, config.AdAppKey);
    }

    /// <summary>Loading: the first request.</summary>
    public override void Start() => loadVideo();

    /// <summary>Requests a video; the two event handlers are subscribed at the first request.</summary>
    public void loadVideo()
    {
        if (!_subscribed)
        {
            _video.Rewarded += onReward;
            _video.Closed += onAdVideoClosedEvent;
            _subscribed = true;
        }

        _video.Request(mPlacementId_rewardvideo_all, CustomData);
        Log.LogLine("加载广告了");
    }

    /// <summary>The watch button: shows a ready video, or requests one and shows nothing.</summary>
    public void showVideo()
    {
        if (_video.IsReady(mPlacementId_rewardvideo_all))
        {
            _video.Show(mPlacementId_rewardvideo_all);
            Log.LogLine("播放广告");
        }
        else
        {
            loadVideo();
        }
    }

    /// <summary>The player's close button: ends the video early (no reward).</summary>
    public void GuanbiShipin() => _video.CloseShown();

    /// <summary>Reward event, on whatever thread the service uses: notes the reward; the frame thread does the rest.</summary>
    public void onReward(object? sender, VideoEventArgs args)
    {
        Interlocked.Increment(ref _pendingRewards);
        _inbox.Post(LoadIfNoneReady);
    }

    /// <summary>Close event, on whatever thread the service uses.</summary>
    public void onAdVideoClosedEvent(object? sender, VideoEventArgs args) => _inbox.Post(() => Log.LogLine("广告关闭了"));

    /// <summary>Frame step: the player panel, then one noted reward granted after half a second.</summary>
    public override void Update(float dt)
    {
        PlayerStep();
        if (isJiangli)
        {
            t += dt;
            if (t < GrantDelay) return;
            Interlocked.Decrement(ref _pendingRewards);
            Grant(Luoji._luoji.shipinpanduan);
        }

        t = 0f;
    }

    /// <summary>Grants the boost kind.</summary>
    public void QuanpingJianqu() => Luoji._luoji.ShipinPanduan01();

    /// <summary>Grants the breakthrough kind.</summary>
    public void Tupo() => Luoji._luoji.ShipinPanduan02();

    /// <summary>Grants the clone kind.</summary>
    public void Fenshen() => Luoji._luoji.ShipinPanduan03();

    /// <summary>Grants the key kind.</summary>
    public void Yaoshi() => Luoji._luoji.ShipinPanduan04();

    /// <summary>Removal: the service outlives the scene, so its events must stop reaching this one.</summary>
    public override void OnDestroy()
    {
        if (!_subscribed) return;
        _video.Rewarded -= onReward;
        _video.Closed -= onAdVideoClosedEvent;
        _subscribed = false;
    }

    private void Grant(int kind)
    {
        switch (kind)
        {
            case 1: QuanpingJianqu(); break;
            case 2: Tupo(); break;
            case 3: Fenshen(); break;
            case 4: Yaoshi(); break;
        }
    }

    private void LoadIfNoneReady()
    {
        if (!IsGone && !_video.IsReady(mPlacementId_rewardvideo_all)) loadVideo();
    }

    // The stand-in player shows while the service plays a video, counting down whole seconds.
    private void PlayerStep()
    {
        var left = _video.SecondsLeft;
        bofangMianban.SetActive(left is not null);
        if (left is not { } seconds) return;
        var whole = (int)Math.Ceiling(seconds);
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        bofangtxt.Text = string.Format(CultureInfo.InvariantCulture, "视频播放中，{0}秒后可获得奖励", whole);
    }
}
