using Barrage.Engine.Scene;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Dungeon;

namespace Barrage.Game.Enemies;

/// <summary>The tank's health, level and death: the stage counter, the death reward, respawn and the aircraft waves.</summary>
public sealed partial class TkXuetiao : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static TkXuetiao _tkxuetiao { get => SceneInstance<TkXuetiao>.Value!; set => SceneInstance<TkXuetiao>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static TkXuetiao TkXuetiao11() => _tkxuetiao ??= SceneSearch.Find<TkXuetiao>();

    /// <summary>The tank respawns at its fixed point.</summary>
    public bool isGuding;

    /// <summary>The tank's maximum health; aircraft take their health from it when they are created.</summary>
    public double txz;

    /// <summary>Attack value of an aircraft bullet.</summary>
    public long feijigongjili;

    /// <summary>The tank's current health.</summary>
    public double txx;

    /// <inheritdoc />
    public override void Awake()
    {
        _tkxuetiao = this;
        tkxueliang = 1f;
    }

    /// <inheritdoc />
    public override void Start()
    {
        var g = Luoji._luoji.guanka;
        tkxueliang = XueliangChushu(g);
        txz = Zuidaxueliang(g);
        txx = txz;
        feijigongjili = Feijigongjili(g);
        isJinbi = Store.GetInt("isJinbi", g);
        ketiaoguan = Store.GetInt("ketiaoguan", 1);
        huafeiBeishu = Store.GetInt("huafeiBeishu", huafeiBeishu);
        isshuaxinfeiji = 0;
    }

    /// <inheritdoc />
    public override void Update(float dt)
    {
        ShuaxinFeijiQun();
        var luoji = Luoji._luoji;
        tkxueliang = XueliangChushu(luoji.guanka);
        Shoushang(dt);
        ketiaoguan = ketiaoguan > MaxKetiaoguan ? MaxKetiaoguan : ketiaoguan <= 0 ? 1 : ketiaoguan;
        Wenben();
        if (Tankeyidong._tankeyidong is { } tank) GameObject.Position = tank.GameObject.Position;
        feijigongjili = Feijigongjili(luoji.guanka);
        Xuetiao();

        var g = luoji.guanka;
        Waiguan(g);
        feijinum = g <= 49 ? g / 2 + 20 : 45;
        if (RuKou._rukou.isRukou == 1) return;
        ShuaFeiji(dt);
        Huixue(dt, g);
        EwaiWuqi(g);
    }

    /// <summary>Maximum health of level <paramref name="g"/> under the current divisor.</summary>
    public double Zuidaxueliang(int g) => g * 1000.0 + (double)g * g * g / tkxueliang;

    /// <summary>Attack value of an aircraft bullet at level <paramref name="g"/>.</summary>
    public static long Feijigongjili(int g) => (long)g * g * Luoji._luoji.feijigongjixishu + 50;

    // Hit flash: a short overlay after each hit.
    private void Shoushang(float dt)
    {
        if (!isShoushang) return;
        shoushangtime += dt;
        shoushangwuti?.SetActive(true);
        if (shoushangtime < ShoushangShichang) return;
        shoushangwuti?.SetActive(false);
        isShoushang = false;
    }

    // Above 600 the tank heals 5 % of its maximum every second (clamped to the maximum first).
    private void Huixue(float dt, int g)
    {
        if (g < 601) return;
        if (txx > txz) txx = txz;
        tkHuixuetime += dt;
        if (tkHuixuetime < 1f) return;
        tkHuixuetime = 0;
        if (txx < txz) txx += txz * 0.05;
    }
}
