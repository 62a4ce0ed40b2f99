using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Ship;

namespace Barrage.Game.Summons;

/// <summary>The clone panel: the two clone descriptions, the level locks of the two clone buttons and the help panel.</summary>
public sealed class FenshenLuoji : Behaviour
{
    /// <summary>Ship level below which the fixed clone's button is locked.</summary>
    public const int GudingDengji = 30;

    /// <summary>Ship level below which the following clone's button is locked.</summary>
    public const int YidongDengji = 60;

    /// <summary>The single instance, set in the registration step.</summary>
    public static FenshenLuoji _fenshenluoji { get => SceneInstance<FenshenLuoji>.Value!; set => SceneInstance<FenshenLuoji>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static FenshenLuoji FenshenLuoji11() => _fenshenluoji ??= SceneSearch.Find<FenshenLuoji>();

    /// <summary>The clone panel.</summary>
    public GameObject fenshenmianbanwuti = null!;

    /// <summary>Descriptions of the fixed and the following clone.</summary>
    public Label gudingfenshentxt = null!, yidongfenshentxt = null!;

    /// <summary>Lock overlays of the fixed and the following clone button.</summary>
    public GameObject gudingsuo = null!, yidongsuo = null!;

    /// <summary>The help panel.</summary>
    public GameObject shuomingmianbanwuti = null!;

    /// <summary>Seconds since loading; the locks follow the ship level once it passes 1 s.</summary>
    public float t;

    /// <inheritdoc />
    public override void Awake() => _fenshenluoji = this;

    /// <inheritdoc />
    public override void Start()
    {
        gudingfenshentxt.Text = "不动分身：分身只发射第一种或第二种武器。使用其他武器时默认机枪武器。\n每发射一颗子弹就生成一铜币\n拥有和主机一样的攻击力。持续60秒。\n每100级多召唤一个，LV100时射程增加。";
        yidongfenshentxt.Text = "跟随分身：分身只发射第一种或第二种武器。使用其他武器时默认机枪武器。\n每发射一颗子弹就生成一铜币\n拥有和主机一样的攻击力。持续60秒。\n每100级多召唤一个，LV140时射程增加。";
    }

    /// <inheritdoc />
    public override void Update(float dt)
    {
        t += dt;
        if (t <= 1f) return;
        var level = PlayXue._playxue.pyLV;
        gudingsuo.SetActive(level < GudingDengji);
        yidongsuo.SetActive(level < YidongDengji);
    }

    /// <summary>Button: shows the clone panel and closes the other panels.</summary>
    public void FenshenMianban() => PanelArea.Current.Open(fenshenmianbanwuti);

    /// <summary>Closes the clone panel.</summary>
    public void FenshenmianbanFanhui() => fenshenmianbanwuti.SetActive(false);

    /// <summary>Button: shows the clone help panel and closes the other panels.</summary>
    public void ShuomingMianban() => PanelArea.Current.Open(shuomingmianbanwuti);

    /// <summary>Closes the clone help panel.</summary>
    public void ShuomingmianbanFanhui() => shuomingmianbanwuti.SetActive(false);
}
