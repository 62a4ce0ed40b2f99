using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;

namespace Barrage.Game.Enemies;

public sealed partial class TkXuetiao
{
    /// <summary>Most levels a death may skip.</summary>
    public const int MaxKetiaoguan = 41;

    /// <summary>Seconds the hit flash lasts.</summary>
    public const float ShoushangShichang = 0.08f;

    /// <summary>Aircraft of one bought burst.</summary>
    public const int FeijiQunShu = 200;

    /// <summary>Coins dropped by a paid death.</summary>
    public const int SiwangJinbiShu = 20;

    /// <summary>Delay before the swept "diren" objects go, in seconds.</summary>
    public const float DirenShanchuYanchi = 0.2f;

    /// <summary>Aircraft-burst counter: 0 idle, 1 to 200 while the burst runs, 201 after it.</summary>
    public int isshuaxinfeiji;

    /// <summary>Bursts bought since the last reset; sets the burst price; saved.</summary>
    public int huafeiBeishu;

    /// <summary>Burst button caption.</summary>
    public Label? shuaFeijiTXT;

    /// <summary>The tank's health bar.</summary>
    public Image? txImage;

    /// <summary>HP divisor of the current level bracket (single precision); 1 at the first pass.</summary>
    public float tkxueliang;

    /// <summary>Levels gained per tank death (skip level), 1 to 41; saved.</summary>
    public int ketiaoguan = 1;

    /// <summary>Skip-level caption.</summary>
    public Label? ketiaoguantxt;

    /// <summary>Skip-level panel (its buttons and caption).</summary>
    public GameObject? ketiaoguanwuti;

    /// <summary>Fixed-respawn button.</summary>
    public GameObject? tankeGudingwuti;

    /// <summary>Fixed-respawn caption.</summary>
    public Label? tankeGudingtxt;

    /// <summary>Hit-flash overlay.</summary>
    public GameObject? shoushangwuti;

    /// <summary>Seconds since the last hit.</summary>
    public float shoushangtime;

    /// <summary>Hit flash running.</summary>
    public bool isShoushang;

    /// <summary>The tank's position at its last death.</summary>
    public Vector2 jinbiTr;

    /// <summary>One-, two-, three- and four-barrel turret variants.</summary>
    public GameObject? yitoufashe, shuangtoufashe, santoufashe, sitoufase;

    /// <summary>The two hull variants (the second from level 400 on).</summary>
    public GameObject? shen2, shen1;

    /// <summary>The five tank spawn points, indices 0 to 4; index 0 is the fixed respawn point.</summary>
    public GameObject? tankeChushengdi, tankeChushengdi1, tankeChushengdi2, tankeChushengdi3, tankeChushengdi4;

    /// <summary>Cap on plain aircraft.</summary>
    public int feijinum;

    /// <summary>0.3 s timer of the special aircraft.</summary>
    public float time;

    /// <summary>0.2 s timer of the plain aircraft.</summary>
    public float time1;

    /// <summary>Highest level for which the death reward was paid; saved.</summary>
    public int isJinbi;

    /// <summary>1 s timer of the tank's regeneration.</summary>
    public float tkHuixuetime;

    /// <summary>Three extra rotating-cannon objects of the tank.</summary>
    public GameObject? xuanzhuanpaowuti, xuanzhuanpaowuti1, xuanzhuanpaowuti2;

    /// <summary>Three extra straight-shot objects of the tank.</summary>
    public GameObject? zhixianZidan, zhixianZidan1, zhixianZidan2;
}
