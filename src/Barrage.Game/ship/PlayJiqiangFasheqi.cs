using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;
using Barrage.Game.Progression;
using Barrage.Game.Weapons;

namespace Barrage.Game.Ship;

/// <summary>The weapon launcher: fires the selected weapon and the thunder ball while an enemy is in range.</summary>
public sealed partial class PlayJiqiangFasheqi : Behaviour
{
    /// <summary>Text of the selected weapon's selection label.</summary>
    public const string Shengxiao = "此武器生效";

    /// <summary>Text of the other selection labels.</summary>
    public const string Dianjixuanze = "点击选择";

    /// <summary>The single instance, set in the registration step.</summary>
    public static PlayJiqiangFasheqi _playjiqiangfasheqi { get => SceneInstance<PlayJiqiangFasheqi>.Value!; set => SceneInstance<PlayJiqiangFasheqi>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static PlayJiqiangFasheqi PlayJiqiangFasheqi11() => _playjiqiangfasheqi ??= SceneSearch.Find<PlayJiqiangFasheqi>();

    /// <summary>Templates: normal bullet, machine-gun bullet, metal-storm bullet, penetrating shot, moon blade, thunder ball.</summary>
    public Template jichuzidanwuti = null!, zidanwuti = null!, jinsuzidan = null!, chuantouzidan = null!, yueren = null!, leiqiu = null!;

    /// <summary>The eight direction markers: each one's rotation is the direction of an extra projectile.</summary>
    public GameObject lei1 = null!, lei2 = null!, lei3 = null!, lei4 = null!, lei5 = null!, lei6 = null!, lei7 = null!, lei8 = null!;

    /// <summary>1 when the normal bullet is selected.</summary>
    public int isJichuwuqi;

    /// <summary>1 when the machine gun is selected.</summary>
    public int isJiqiang;

    /// <summary>1 when the lightning chain is selected.</summary>
    public int isLeidian;

    /// <summary>1 when the metal storm is selected.</summary>
    public int isJinshufengbao;

    /// <summary>1 when the penetrating shot is selected.</summary>
    public int isChuantou;

    /// <summary>1 when the moon blade is selected.</summary>
    public int isYueren;

    /// <summary>1 when the surround weapon is selected.</summary>
    public int isTuowei;

    /// <summary>Selection labels, in the order of the flags.</summary>
    public Label xuanzhongjichuwuqitxt = null!, xuanzhongjiqiangtxt = null!, xuanzhongleidiantxt = null!, xuanzhongjinshutxt = null!,
        xuanzhongchuantoutxt = null!, xuanzhongyuerentxt = null!, xuanzhongtuoweitxt = null!;

    /// <summary>The surround weapon's object on the ship.</summary>
    public GameObject tuoweizidanwuti = null!;

    /// <summary>Moon-blade volley counter, 0 to 2.</summary>
    public int n;

    /// <summary>Machine-gun shot timer.</summary>
    public float time;

    /// <summary>Machine-gun burst timer.</summary>
    public float time1;

    /// <summary>Thunder-ball timer.</summary>
    public float time2;

    /// <summary>Shot timer of the normal bullet, metal storm, penetrating shot and moon blade.</summary>
    public float time3;

    /// <inheritdoc />
    public override void Awake() => _playjiqiangfasheqi = this;

    /// <summary>Loading: the saved selection, then the controller's automatic weapon-upgrade setting.</summary>
    public override void Start()
    {
        _lei = [lei1, lei2, lei3, lei4, lei5, lei6, lei7, lei8];
        isJichuwuqi = Store.GetInt("isJichuwuqi", 1);
        isJiqiang = Store.GetInt("isJiqiang", 0);
        isLeidian = Store.GetInt("isLeidian", 0);
        isJinshufengbao = Store.GetInt("isJinshufengbao", 0);
        isChuantou = Store.GetInt("isChuantou", 0);
        isYueren = Store.GetInt("isYueren", 0);
        isTuowei = Store.GetInt("isTuowei", 0);
        Luoji._luoji.ZidongShengjiWuqi();
    }

    /// <summary>Per frame: the selected weapon's timers and shots, the surround weapon's object, the thunder ball, the texts.</summary>
    public override void Update(float dt)
    {
        var targets = PlayGuaiwuJihe._playguaiwujihe.dr.Count > 0;
        if (isJiqiang == 1) JiqiangStep(dt, targets);
        if (isJichuwuqi == 1 && ShotDue(dt, 0.3f) && targets) FireJichu();
        if (isJinshufengbao == 1 && ShotDue(dt, 0.12f) && targets) FireJinshu();
        if (isChuantou == 1 && ShotDue(dt, 0.12f) && targets) FireChuantou();
        if (isYueren == 1 && ShotDue(dt, 0.045f) && targets) FireYueren();
        tuoweizidanwuti.SetActive(isTuowei == 1);
        if (PlayXue._playxue.pyLV > 100) LeiqiuStep(dt, targets);
        Texts();
    }

    // About 2 s of shots every 0.1 s, then a pause of about 0.5 s.
    private void JiqiangStep(float dt, bool targets)
    {
        time1 += dt;
        var v = time1;
        if (v >= 2.5f) time1 = 0;
        if (v > 2.0f) return;
        time += dt;
        if (time <= 0.1f) return;
        if (targets) FireJiqiang();
        time = 0;
    }

    private bool ShotDue(float dt, float interval)
    {
        time3 += dt;
        if (time3 < interval) return false;
        time3 = 0;
        return true;
    }

    private void LeiqiuStep(float dt, bool targets)
    {
        time2 += dt;
        if (time2 < 3f) return;
        if (targets) FireLeiqiu();
        time2 = 0;
    }

    private void Texts()
    {
        xuanzhongjichuwuqitxt.Text = isJichuwuqi == 1 ? Shengxiao : Dianjixuanze;
        xuanzhongjiqiangtxt.Text = isJiqiang == 1 ? Shengxiao : Dianjixuanze;
        xuanzhongleidiantxt.Text = isLeidian == 1 ? Shengxiao : Dianjixuanze;
        xuanzhongjinshutxt.Text = isJinshufengbao == 1 ? Shengxiao : Dianjixuanze;
        xuanzhongchuantoutxt.Text = isChuantou == 1 ? Shengxiao : Dianjixuanze;
        xuanzhongyuerentxt.Text = isYueren == 1 ? Shengxiao : Dianjixuanze;
        xuanzhongtuoweitxt.Text = isTuowei == 1 ? Shengxiao : Dianjixuanze;
    }
}
