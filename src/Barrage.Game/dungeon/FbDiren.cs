using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Economy;

namespace Barrage.Game.Dungeon;

/// <summary>A park monster: creeps towards the ship, sends it out of the park on touch, and feeds the furnace when killed.</summary>
public sealed class FbDiren : Behaviour
{
    /// <summary>Share of the turn towards the ship made each frame.</summary>
    public const float Zhuanxiang = 0.2f;

    /// <summary>Copper put into the furnace's pool per unit of <see cref="LeyuanGuaiwu.shounaTS"/>.</summary>
    public const long TongbiPerShouna = 10_000_000;

    private long gxz, gxx;
    private Rotation ro;

    /// <summary>The ship, found by its tag at start.</summary>
    public GameObject? play;

    /// <summary>Forward speed in units per second.</summary>
    public float yidongsudu = 20f;

    /// <summary>Health bar.</summary>
    public Image guaiImage = null!;

    /// <summary>Explosion template.</summary>
    public Template? boom;

    /// <summary>Shadow and bar holder, held at its start rotation.</summary>
    public GameObject yingziZhou = null!;

    /// <summary>Current health.</summary>
    public long Xueliang => gxx;

    /// <inheritdoc />
    public override void Start()
    {
        var ships = Scene.FindAllWithTag("Player");
        play = ships.Count > 0 ? ships[0] : null;
        gxz = gxx = LeyuanGuaiwu._leyuanguaiwu.gxz;
        ro = yingziZhou.Rotation;
    }

    /// <summary>Per frame: creep forward, turn towards the ship, show health, die into the furnace's pool.</summary>
    public override void Update(float dt)
    {
        yingziZhou.Rotation = ro;
        GameObject.Translate(GameObject.Up * (yidongsudu * dt));
        if (play.IsAlive()) GameObject.TurnTowards(play!.Position2, Zhuanxiang);
        guaiImage.FillAmount = gxz > 0 ? (float)gxx / gxz : 0f;
        if (guaiImage.FillAmount > 0) return;
        if (boom is not null) Scene.Spawn(boom, GameObject.Position, Rotation.Identity);
        RongLu._ronglu.tszhuanhuan += LeyuanGuaiwu._leyuanguaiwu.shounaTS * TongbiPerShouna;
        Scene.Remove(GameObject);
    }

    /// <summary>The ship is sent back to the dungeon; a park-weapon blade takes its damage.</summary>
    public override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player") LeyuanGuaiwu._leyuanguaiwu.TuichuLeyuan();
        else if (other.Tag == "fbzidan") gxx -= FbWuqi._fbwuqi.leyuanwuqigongji;
    }
}
