namespace Barrage.Engine.Services;

/// <summary>
/// A video service whose videos end only when told (tests and headless scripts): a request makes a video ready at
/// once, <see cref="Finish"/> watches the shown one to the end and raises the reward from another thread, as a real
/// service may.
/// </summary>
public class ManualRewardedVideo : IRewardedVideo
{
    private readonly object _gate = new();
    private readonly HashSet<string> _ready = new();
    private string? _shown;

    /// <summary>Seconds shown as left while a video plays (a manual video does not count down).</summary>
    public double Length { get; init; } = 5;

    /// <summary>False makes requests fill nothing (no video available).</summary>
    public bool Fills { get; set; } = true;

    /// <summary>The application id given at start-up; null before.</summary>
    public string? ApplicationId { get; private set; }

    /// <summary>True once start-up received a key.</summary>
    public bool KeyGiven { get; private set; }

    /// <summary>True while the debug log is on.</summary>
    public bool DebugLog { get; private set; }

    /// <summary>Number of requests made.</summary>
    public int Requests { get; private set; }

    /// <summary>The custom data of the last request.</summary>
    public IReadOnlyDictionary<string, string>? LastCustomData { get; private set; }

    /// <summary>The placement of the video being shown, or null.</summary>
    public string? Shown
    {
        get
        {
            lock (_gate) return _shown;
        }
    }

    /// <inheritdoc />
    public event EventHandler<VideoEventArgs>? Rewarded;

    /// <inheritdoc />
    public event EventHandler<VideoEventArgs>? Closed;

    /// <inheritdoc />
    public virtual void Initialise(string applicationId, string applicationKey)
    {
        ApplicationId = applicationId;
        KeyGiven = !string.IsNullOrEmpty(applicationKey);
    }

    /// <inheritdoc />
    public void SetDebugLog(bool on) => DebugLog = on;

    /// <inheritdoc />
    public void Request(string placementId, IReadOnlyDictionary<string, string> customData)
    {
        lock (_gate)
        {
            Requests++;
            LastCustomData = customData;
            if (Fills) _ready.Add(placementId);
        }
    }

    /// <inheritdoc />
    public bool IsReady(string placementId)
    {
        lock (_gate) return _ready.Contains(placementId);
    }

    /// <inheritdoc />
    public void Show(string placementId)
    {
        lock (_gate)
        {
            if (_shown is not null || !_ready.Remove(placementId)) return;
            _shown = placementId;
        }

        Started(placementId);
    }

    /// <inheritdoc />
    public double? SecondsLeft => Shown is null ? null : Remaining();

    /// <inheritdoc />
    public void CloseShown()
    {
        if (TakeShown() is { } placement) Closed?.Invoke(this, new VideoEventArgs(placement));
    }

    /// <summary>
    /// Watches the shown video to the end: the reward event is raised on another thread (the call waits for it),
    /// then the close event. False when no video is shown.
    /// </summary>
    public bool Finish()
    {
        if (TakeShown() is not { } placement) return false;
        var args = new VideoEventArgs(placement);
        // Joined so a script step sees the reward noted before the next frame; the handler only counts it.
        var sdkThread = new Thread(() => Rewarded?.Invoke(this, args)) { IsBackground = true };
        sdkThread.Start();
        sdkThread.Join();
        Closed?.Invoke(this, args);
        return true;
    }

    /// <summary>Called when a video starts showing.</summary>
    protected virtual void Started(string placementId) { }

    /// <summary>Seconds left of the shown video.</summary>
    protected virtual double Remaining() => Length;

    // Ends the showing exactly once, whoever asks first (the viewer, the end of the video).
    private string? TakeShown()
    {
        lock (_gate)
        {
            var placement = _shown;
            _shown = null;
            return placement;
        }
    }
}
