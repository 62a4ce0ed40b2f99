using Barrage.Engine.Audio;
using Barrage.Engine.Physics;
using Barrage.Engine.Storage;
using Barrage.Engine.Timing;
using Microsoft.Extensions.Logging;

namespace Barrage.Engine.Scene;

/// <summary>
/// A scripted component. The scene calls <see cref="Awake"/> (registration) as soon as the object is in the scene,
/// <see cref="Start"/> (loading) before its first frame step, then <see cref="Update"/> every frame and
/// <see cref="FixedUpdate"/> every physics step while the object is active.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awoken;
    internal bool Started;

    /// <summary>The game's clock: frame time, time scale, frame rate.</summary>
    protected GameTime Time => Scene.Time;

    /// <summary>The preference store that holds the save.</summary>
    protected IPreferenceStore Store => Scene.Services.Store;

    /// <summary>The diagnostic log.</summary>
    protected ILogger Log => Scene.Services.Log;

    /// <summary>The seeded random source of the run.</summary>
    protected GameRandom Random => Scene.Services.Random;

    /// <summary>Where sound cues go.</summary>
    protected ISoundCues Sound => Scene.Services.Sounds;

    /// <summary>Registration step: store the single instance, read keys others need in their loading step.</summary>
    public virtual void Awake() { }

    /// <summary>Loading step: read the rest of the keys; runs after every registration step.</summary>
    public virtual void Start() { }

    /// <summary>Per-frame step with the frame time in seconds (scaled by the time scale).</summary>
    public virtual void Update(float dt) { }

    /// <summary>Physics step at a fixed 50 Hz.</summary>
    public virtual void FixedUpdate(float dt) { }

    /// <summary>Called when the owning object is removed.</summary>
    public virtual void OnDestroy() { }

    /// <summary>The app was paused (true) or resumed (false).</summary>
    public virtual void OnApplicationPause(bool paused) { }

    /// <summary>The app is about to quit.</summary>
    public virtual void OnApplicationQuit() { }

    /// <summary>A trigger contact began; <paramref name="other"/> is the collider met.</summary>
    public virtual void OnTriggerEnter(Collider other) { }

    /// <summary>A trigger contact went on through one more physics step.</summary>
    public virtual void OnTriggerStay(Collider other) { }

    /// <summary>A trigger contact ended (also when either object was removed or deactivated).</summary>
    public virtual void OnTriggerExit(Collider other) { }

    /// <summary>A solid contact began.</summary>
    public virtual void OnCollisionEnter(Collider other) { }

    /// <summary>A solid contact went on through one more physics step.</summary>
    public virtual void OnCollisionStay(Collider other) { }

    /// <summary>A solid contact ended.</summary>
    public virtual void OnCollisionExit(Collider other) { }
}
