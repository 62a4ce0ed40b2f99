using System.Globalization;
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Economy;
using Barrage.Game.Ship;

namespace Barrage.Game.Dungeon;

/// <summary>The park: monsters of a chosen level spawn while the pickup boost lasts, and each kill feeds the furnace.</summary>
public sealed class LeyuanGuaiwu : Behaviour
{
    /// <summary>Where the ship arrives in the park.</summary>
    public static readonly Vector3 LeyuanDian = new(-1850, -144, 0);

    /// <summary>Most monsters alive at once.</summary>
    public const int MaxGuaiwu = 120;

    /// <summary>Seconds between two spawns of four monsters.</summary>
    public const float ShuaguaiJiange = 0.1f;

    /// <summary>Delay before the monsters go once the ship has left the park.</summary>
    public const float QingchangDelay = 0.3f;

    /// <summary>The single instance, set in the registration step.</summary>
    public static LeyuanGuaiwu _leyuanguaiwu { get => SceneInstance<LeyuanGuaiwu>.Value!; set => SceneInstance<LeyuanGuaiwu>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static LeyuanGuaiwu LeyuanGuaiwu11() => _leyuanguaiwu ??= SceneSearch.Find<LeyuanGuaiwu>();

    private bool isLeyuan;
    private float time;
    private readonly List<GameObject> fbDiren = new();
    private CachedText<(int level, long units)> _descriptionText;
    private CachedText<(int capacity, int stored)> _furnaceText;

    /// <summary>Monster template.</summary>
    public Template fbGuaiwu = null!;

    /// <summary>The four spawn points.</summary>
    public GameObject shuaguai01 = null!, shuaguai02 = null!, shuaguai03 = null!, shuaguai04 = null!;

    /// <summary>Parent of every spawned monster.</summary>
    public GameObject fbGuaiwuFuqin = null!;

    /// <summary>Monster level, at least 1; sets their health and pay.</summary>
    public int fbGuaiwuDJ = 1;

    /// <summary>Park description.</summary>
    public Label fnGuaiwuShuomingtxt = null!;

    /// <summary>Monster health: level × 2.</summary>
    public long gxz;

    /// <summary>Furnace storage per monster in hundredths of a unit: the level.</summary>
    public long shounaTS;

    /// <summary>The park's exit button.</summary>
    public GameObject tuichuBT = null!;

    /// <summary>The furnace capacity box shown in the dungeon.</summary>
    public GameObject ronglurongliangwuti = null!;

    /// <summary>Text of the furnace capacity box.</summary>
    public Label shounatxt = null!;

    /// <summary>Park bullet template.</summary>
    public Template leyuanzidan = null!;

    /// <summary>True while the ship is in the park.</summary>
    public bool IsLeyuan => isLeyuan;

    /// <inheritdoc />
    public override void Awake() => _leyuanguaiwu = this;

    /// <inheritdoc />
    public override void Start()
    {
        fbGuaiwuDJ = Math.Max(1, Store.GetInt("fbGuaiwuDJ", 1));
        isLeyuan = false;
    }

    /// <summary>Per frame: spawning while in the park (leaving when the boost runs out), clearing after it, the texts.</summary>
    public override void Update(float dt)
    {
        if (isLeyuan)
        {
            if (fbGuaiwuFuqin.ChildCount < MaxGuaiwu)
            {
                time += dt;
                if (time >= ShuaguaiJiange)
                {
                    Shuaguai01();
                    Shuaguai02();
                    Shuaguai03();
                    Shuaguai04();
                    time = 0;
                }
            }

            tuichuBT.SetActive(true);
            if (Luoji._luoji.jinbitime <= 0) TuichuLeyuan();
        }
        else if (RuKou._rukou.isRukou == 1)
        {
            Qingchang();
            tuichuBT.SetActive(false);
        }

        gxz = fbGuaiwuDJ * 2L;
        shounaTS = fbGuaiwuDJ;
        _descriptionText.Show(fnGuaiwuShuomingtxt, (fbGuaiwuDJ, shounaTS), static d => "纯铜乐园能增加熔炉收纳数。等级越高越多。"
            + string.Format(CultureInfo.InvariantCulture, "\n当前怪物等级{0},每个怪能收纳到{1:f2}", d.level, d.units / 100.0));
        FurnaceBox();
    }

    // Each monster left behind goes once, 0.3 s later.
    private void Qingchang()
    {
        fbDiren.RemoveAll(static o => o.IsGone);
        foreach (var o in Scene.FindAllWithTag("fbdiren"))
        {
            if (o.IsRemovalScheduled || fbDiren.Contains(o)) continue;
            fbDiren.Add(o);
            Scene.Remove(o, QingchangDelay);
        }
    }

    private void FurnaceBox()
    {
        var inside = RuKou._rukou.isRukou == 1;
        ronglurongliangwuti.SetActive(inside);
        if (!inside) return;
        var furnace = RongLu._ronglu;
        _furnaceText.Show(shounatxt, (furnace.rongluRongliang, furnace.rongluTS), static f =>
            string.Format(CultureInfo.InvariantCulture, "容量:{0}", f.capacity) + string.Format(CultureInfo.InvariantCulture, "\n收纳{0}", f.stored));
    }

    /// <summary>Button: enters the park while the pickup boost lasts.</summary>
    public void JinruLeyuan()
    {
        if (!(Luoji._luoji.jinbitime > 0))
        {
            TanchuangXinxi.Tanchuang("全屏捡取时间必须大于0才能进入！！");
            return;
        }

        PlayXue._playxue.GameObject.Position = LeyuanDian;
        isLeyuan = true;
    }

    /// <summary>Button, and the expulsion: back to the dungeon's arrival point.</summary>
    public void TuichuLeyuan()
    {
        PlayXue._playxue.GameObject.Position = RuKou.FubenDian;
        isLeyuan = false;
    }

    /// <summary>Button: monster level +1.</summary>
    public void GuaiJia() => Jia(1);

    /// <summary>Button: monster level +10.</summary>
    public void GuaiJia10() => Jia(10);

    /// <summary>Button: monster level +100.</summary>
    public void GuaiJia100() => Jia(100);

    /// <summary>Button: monster level −1, never below 1.</summary>
    public void Guaiqu() => Jia(-1);

    /// <summary>Button: monster level −10, never below 1.</summary>
    public void Guaiqu10() => Jia(-10);

    /// <summary>Button: monster level −100, never below 1.</summary>
    public void Guaiqu100() => Jia(-100);

    // Raising has no limit but the integer's; the level is saved with each change so a restart keeps it.
    private void Jia(int step)
    {
        var level = (long)fbGuaiwuDJ + step;
        fbGuaiwuDJ = (int)Math.Clamp(level, 1, int.MaxValue);
        LeyuanBaocun();
    }

    /// <summary>Writes the monster level (also called by a rebirth).</summary>
    public void LeyuanBaocun() => Store.SetInt("fbGuaiwuDJ", fbGuaiwuDJ);

    /// <summary>Button: a park bullet from the ship in a random direction.</summary>
    public void ShengchengZidan()
    {
        var ship = PlayXue._playxue.GameObject;
        Scene.Spawn(leyuanzidan, ship.Position, Rotation.FromDegrees(Random.Range(0f, 360f)));
    }

    /// <summary>One monster on the top edge.</summary>
    public void Shuaguai01() => Shuaguai(shuaguai01, Random.Range(0, 540), 0);

    /// <summary>One monster on the right edge.</summary>
    public void Shuaguai02() => Shuaguai(shuaguai02, 0, -Random.Range(0, 400));

    /// <summary>One monster on the bottom edge.</summary>
    public void Shuaguai03() => Shuaguai(shuaguai03, -Random.Range(0, 540), 0);

    /// <summary>One monster on the left edge.</summary>
    public void Shuaguai04() => Shuaguai(shuaguai04, 0, Random.Range(0, 400));

    private void Shuaguai(GameObject point, int dx, int dy)
    {
        var p = point.Position;
        Scene.Spawn(fbGuaiwu, new Vector3(p.X + dx, p.Y + dy, 0), Rotation.Identity, fbGuaiwuFuqin);
    }
}
