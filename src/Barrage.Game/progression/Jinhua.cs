using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Progression;

/// <summary>Chests, keys and the attack stone ladder: chests open into stones, copper, silver and fragments; the
/// attack ladder's bonus adds to every weapon's damage.</summary>
public sealed partial class Jinhua : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static Jinhua _jinhua { get => SceneInstance<Jinhua>.Value!; set => SceneInstance<Jinhua>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static Jinhua Jinhua11() => _jinhua ??= SceneSearch.Find<Jinhua>();

    /// <summary>Chests and keys are cut to this every frame.</summary>
    public const int Most = 100_000_000;

    /// <summary>Chests held.</summary>
    public int xiangzi;

    /// <summary>Keys held.</summary>
    public int yaoshi;

    /// <summary>Opening pictures: while the countdown runs, and for 0.2 s after the single-chest button.</summary>
    public GameObject baoxiangKaiqi = null!, baoxiangKaiqi1 = null!;

    /// <summary>Result of the last chest; key and chest counts; the automatic-mode button's label.</summary>
    public Label kaixiangTishitxt = null!, yaoshitxt = null!, xiangzitxt = null!, xianziAnniu = null!;

    /// <summary>1: automatic opening and merging on.</summary>
    private int isZidongBaoxiang;

    /// <summary>Opening interval in seconds.</summary>
    private float kaixiangSudu = 1.05f;

    /// <summary>How the attack ladder merges and shows (its rung boxes, counts and bonus text).</summary>
    public readonly StoneLadder Ladder = new("gongji") { BulkRungs = 8, BonusHeading = "进化攻击\n" };

    private RungCounts _rungs;

    /// <summary>Attack stones on rung 1.</summary>
    public ref int gongji01int => ref _rungs[0];

    /// <summary>Attack stones on rung 2.</summary>
    public ref int gongji02int => ref _rungs[1];

    /// <summary>Attack stones on rung 3.</summary>
    public ref int gongji03int => ref _rungs[2];

    /// <summary>Attack stones on rung 4.</summary>
    public ref int gongji04int => ref _rungs[3];

    /// <summary>Attack stones on rung 5.</summary>
    public ref int gongji05int => ref _rungs[4];

    /// <summary>Attack stones on rung 6.</summary>
    public ref int gongji06int => ref _rungs[5];

    /// <summary>Attack stones on rung 7.</summary>
    public ref int gongji07int => ref _rungs[6];

    /// <summary>Attack stones on rung 8.</summary>
    public ref int gongji08int => ref _rungs[7];

    /// <summary>Attack stones on rung 9.</summary>
    public ref int gongji09int => ref _rungs[8];

    /// <summary>Attack stones on rung 10.</summary>
    public ref int gongji10int => ref _rungs[9];


    /// <summary>The attack evolution bonus added to weapon damage; 0 until the first tick.</summary>
    public double jinhuaGongji;

    private float t, kaijiange, hechengjiange;

    /// <summary>True while automatic opening and merging are on.</summary>
    public bool Zidong => isZidongBaoxiang == 1;

    /// <summary>The opening interval in seconds.</summary>
    public float Sudu => kaixiangSudu;

    /// <summary>The chest panel and the evolution panel.</summary>
    public GameObject baoxiangMianban = null!, jinhuaMianban = null!;

    /// <inheritdoc />
    public override void Awake() => _jinhua = this;

    /// <summary>Button: shows the chest panel.</summary>
    public void XianshiBaoxiang() => PanelArea.Current.Open(baoxiangMianban);

    /// <summary>Button: hides the chest panel.</summary>
    public void YincangBaoxiang() => baoxiangMianban.SetActive(false);

    /// <summary>Button: shows the evolution panel.</summary>
    public void XianshiJinhua() => PanelArea.Current.Open(jinhuaMianban);

    /// <summary>Button: hides the evolution panel.</summary>
    public void YincangJinhua() => jinhuaMianban.SetActive(false);

    /// <summary>Loading: the saved values.</summary>
    public override void Start() => Huoqu();

    /// <summary>Loads chests, keys, the automatic mode, the speed and the ten counts.</summary>
    public void Huoqu()
    {
        xiangzi = Store.GetInt("xiangzi", 1000);
        yaoshi = Store.GetInt("yaoshi", 500);
        isZidongBaoxiang = Store.GetInt("isZidongBaoxiang", 0);
        kaixiangSudu = Store.GetFloat("kaixiangSudu", 1.05f);
        Ladder.Load(Store, _rungs);
    }

    /// <summary>Writes chests, keys, the automatic mode, the speed and the ten counts.</summary>
    public void Baocun()
    {
        Store.SetInt("xiangzi", xiangzi);
        Store.SetInt("yaoshi", yaoshi);
        Store.SetInt("isZidongBaoxiang", isZidongBaoxiang);
        Store.SetFloat("kaixiangSudu", kaixiangSudu);
        Ladder.Save(Store, _rungs);
    }

    /// <summary>Recomputes the attack bonus and shows the rungs.</summary>
    public void Gongji()
    {
        jinhuaGongji = StoneLadder.Bonus(_rungs);
        Ladder.Show(_rungs, jinhuaGongji);
    }

    /// <summary>Automatic merging of the attack ladder, then a save.</summary>
    public void ZidongHecheng()
    {
        Ladder.AutoMerge(_rungs);
        Baocun();
    }

    /// <summary>Button: merges three rung-1 stones into one of rung 2.</summary>
    public void HcG02() => StoneLadder.Merge(_rungs, 2);

    /// <summary>Button: merges three rung-2 stones into one of rung 3.</summary>
    public void HcG03() => StoneLadder.Merge(_rungs, 3);

    /// <summary>Button: merges three rung-3 stones into one of rung 4.</summary>
    public void HcG04() => StoneLadder.Merge(_rungs, 4);

    /// <summary>Button: merges three rung-4 stones into one of rung 5.</summary>
    public void HcG05() => StoneLadder.Merge(_rungs, 5);

    /// <summary>Button: merges three rung-5 stones into one of rung 6.</summary>
    public void HcG06() => StoneLadder.Merge(_rungs, 6);

    /// <summary>Button: merges three rung-6 stones into one of rung 7.</summary>
    public void HcG07() => StoneLadder.Merge(_rungs, 7);

    /// <summary>Button: merges three rung-7 stones into one of rung 8.</summary>
    public void HcG08() => StoneLadder.Merge(_rungs, 8);

    /// <summary>Button: merges three rung-8 stones into one of rung 9.</summary>
    public void HcG09() => StoneLadder.Merge(_rungs, 9);

    /// <summary>Button: merges three rung-9 stones into one of rung 10.</summary>
    public void HcG010() => StoneLadder.Merge(_rungs, 10);

}
