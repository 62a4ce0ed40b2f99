using Barrage.Engine.Audio;
using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;
using Barrage.Game.Ship;
using Barrage.Game.Weapons;

namespace Barrage.Game.Enemies;

/// <summary>
/// What every aircraft kind shares: it circles between the ten waypoints, loses health to the ship's projectiles
/// and, when its bar runs empty, pays experience, drops its coin and explodes.
/// </summary>
public abstract class Feiji : Behaviour
{
    /// <summary>Number of waypoints the aircraft fly between.</summary>
    public const int WaypointCount = 10;

    /// <summary>The health bar.</summary>
    public Image fjImage = null!;

    /// <summary>Maximum health, fixed at creation.</summary>
    public double fxz;

    /// <summary>Current health.</summary>
    public double fxx;

    /// <summary>Level label under the aircraft.</summary>
    public Label feijilv = null!;

    /// <summary>Experience paid at death.</summary>
    public int jy;

    /// <summary>Coin dropped at death.</summary>
    public Template jinbiwuti = null!;

    /// <summary>Explosion effect.</summary>
    public Template boom = null!;

    /// <summary>The ten waypoints "feijidian", "feijidian1" … "feijidian9", found by name at loading.</summary>
    public readonly GameObject[] didian = new GameObject[WaypointCount];

    /// <summary>Index of the current waypoint.</summary>
    public int n;

    /// <summary>Last waypoint index drawn.</summary>
    public int m;

    /// <summary>A new waypoint is wanted.</summary>
    public bool isN;

    /// <summary>Flying speed, units per second.</summary>
    public float yidongsudu;

    /// <summary>Re-pick timer tested against 2 s (only the plain aircraft advances it).</summary>
    public float kasitime;

    /// <summary>The shadow, kept at a fixed orientation.</summary>
    public GameObject yingzi = null!;

    /// <summary>The holder of the bar and label, kept at a fixed orientation so they stay upright.</summary>
    public GameObject yingziZhou = null!;

    /// <summary>The shadows' orientation, taken at loading.</summary>
    public Rotation ro;

    /// <summary>The kind's numbers.</summary>
    protected abstract FeijiShuxing Shuxing { get; }

    /// <inheritdoc />
    public override void Start()
    {
        var level = Luoji._luoji.guanka;
        feijilv.Text = "LV" + level + Shuxing.LabelSuffix;
        yidongsudu = Shuxing.Speed;
        ro = yingzi.Rotation;
        fxz = fxx = TkXuetiao._tkxuetiao.txz / Shuxing.HealthDivisor;
        jy = level * Shuxing.ExperiencePerLevel;
        Array.Copy(Waypoints(), didian, WaypointCount);

        if (Shuxing.PicksFirstWaypoint) Chongxuan();
    }

    // The waypoints of the running scene, found by name once instead of by every aircraft spawned (each search
    // walked the whole scene ten times); searched again when the scene is another or a waypoint is gone or renamed.
    // Per thread, like the scene being stepped.
    [ThreadStatic] private static GameObject[]? _waypoints;
    [ThreadStatic] private static Engine.Scene.Scene? _waypointScene;

    private GameObject[] Waypoints()
    {
        var waypoints = _waypoints ??= new GameObject[WaypointCount];
        if (ReferenceEquals(_waypointScene, Scene) && WaypointsStillThere(waypoints)) return waypoints;
        _waypointScene = null;
        for (var i = 0; i < WaypointCount; i++)
            waypoints[i] = Scene.Find(WaypointNames[i]) ?? throw new InvalidOperationException($"no waypoint {WaypointNames[i]} in the scene");
        _waypointScene = Scene;
        return waypoints;
    }

    private static bool WaypointsStillThere(GameObject[] waypoints)
    {
        for (var i = 0; i < WaypointCount; i++)
            if (!waypoints[i].IsAlive() || waypoints[i].Name != WaypointNames[i]) return false;
        return true;
    }

    // "feijidian", "feijidian1" … "feijidian9".
    private static readonly string[] WaypointNames = Enumerable.Range(0, WaypointCount).Select(i => i == 0 ? "feijidian" : "feijidian" + i).ToArray();

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (RuKou._rukou.isRukou == 1) return;
        yingzi.Rotation = ro;
        yingziZhou.Rotation = ro;
        BeforeFlying(dt);
        if (isN)
        {
            Chongxuan();
            isN = false;
        }

        Mubiao(dt);
        if (Xuetiao()) return;
        AfterFlying(dt);
    }

    /// <summary>The re-pick timer step before flying; by default tested against 2 s but never advanced.</summary>
    protected virtual void BeforeFlying(float dt) => TestRepickTimer();

    /// <summary>Work after the health check of a frame the aircraft survived.</summary>
    protected virtual void AfterFlying(float dt) { }

    /// <summary>Sets <see cref="isN"/> once <see cref="kasitime"/> reaches 2 s, and restarts it.</summary>
    protected void TestRepickTimer()
    {
        if (kasitime < 2f) return;
        kasitime = 0f;
        isN = true;
    }

    /// <summary>Waypoint re-pick: a uniform index other than the current one.</summary>
    public void Chongxuan()
    {
        do m = Random.Range(0, WaypointCount);
        while (m == n);
        n = m;
    }

    /// <summary>Flies forward and turns towards the current waypoint.</summary>
    private void Mubiao(float dt)
    {
        var o = GameObject;
        o.Translate(o.Up * (yidongsudu * dt));
        o.Rotation = TurnRule.Turn(o.Rotation, TurnRule.Towards(didian[n].Position2 - o.Position2), Shuxing.TurnFactor);
    }

    /// <inheritdoc />
    public override void OnTriggerEnter(Collider other)
    {
        var projectile = other.GameObject;
        var w = WuqiShengji._wuqishengji;
        switch (other.Tag)
        {
            case "feijiguaidian":
            case "feiji":
                isN = true;
                break;
            case "putongzidan": Hit(projectile, w.py_ptzidangj, removeProjectile: false); break;
            case "playzidan": Hit(projectile, w.py_zidangj, removeProjectile: false); break;
            case "leiqiu":
                fxx -= fxx * w.py_leiqiugj;
                Scene.Remove(projectile);
                break;
            case "leidianzidan": Hit(projectile, w.py_leidiangj, removeProjectile: true); break;
            case "jinshufengbaozidan": Hit(projectile, w.py_jinshuzidangj, removeProjectile: false); break;
            case "chuantouzidan": Hit(projectile, w.py_chuantouzidangj, removeProjectile: false); break;
            case "yuerenzidan": Hit(projectile, w.py_yuerenzidangj, removeProjectile: false); break;
            case "tuowei": Hit(projectile, w.py_tuoweizidangj, removeProjectile: true); break;
        }
    }

    private void Hit(GameObject projectile, double damage, bool removeProjectile)
    {
        BeforeDamage();
        fxx -= damage;
        Sound.Play(SoundCue.Hit);
        if (removeProjectile) Scene.Remove(projectile);
    }

    /// <summary>Runs before the damage of every hit but a thunder ball's.</summary>
    protected virtual void BeforeDamage() { }

    /// <summary>Health bar and death check; true when the aircraft died this frame.</summary>
    private bool Xuetiao()
    {
        fjImage.FillAmount = Math.Clamp((float)(fxx / fxz), 0f, 1f);
        if (fjImage.FillAmount > 0f) return false;
        PlayXue._playxue.JiaJingyan(Jingyan);
        var position = GameObject.Position;
        var rotation = GameObject.Rotation;
        DropCoin();
        AtDeath(position, rotation);
        Scene.Spawn(boom, position, rotation);
        Scene.Remove(GameObject);
        return true;
    }

    /// <summary>Experience paid at death.</summary>
    protected virtual int Jingyan => jy;

    /// <summary>Extra drops at death, after the coin and before the explosion.</summary>
    protected virtual void AtDeath(Vector3 position, Rotation rotation) { }

    /// <summary>Drops one coin where the aircraft is.</summary>
    protected void DropCoin() => Scene.Spawn(jinbiwuti, GameObject.Position, GameObject.Rotation);
}
