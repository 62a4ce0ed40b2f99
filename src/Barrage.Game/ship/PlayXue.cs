using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;
using Barrage.Game.Core;

namespace Barrage.Game.Ship;

/// <summary>Ship health, regeneration, level and experience; pickups and hits on the ship; death and revival.</summary>
public sealed partial class PlayXue : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static PlayXue _playxue { get => SceneInstance<PlayXue>.Value!; set => SceneInstance<PlayXue>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static PlayXue PlayXue11() => _playxue ??= SceneSearch.Find<PlayXue>();

    /// <summary>Maximum health.</summary>
    public double pxz;

    /// <summary>Current health.</summary>
    public double pxx;

    /// <summary>Health level, from 1.</summary>
    public int pxdj = 1;

    /// <summary>Copper cost of the next health level.</summary>
    public int pxdjhuafei = 100;

    /// <summary>Health auto-upgrade on.</summary>
    public bool iszidongpxdj;

    /// <summary>Health regained per regeneration (every 5 s).</summary>
    public long phui;

    /// <summary>Regeneration level, from 1.</summary>
    public int phuidj = 1;

    /// <summary>Copper cost of the next regeneration level.</summary>
    public int phuihuafei = 100;

    /// <summary>Regeneration auto-upgrade on.</summary>
    public bool iszidongphui;

    /// <summary>Cap of both the health level and the regeneration level; raised by rebirths.</summary>
    public int zuigaopxdj = 1_000_000;

    /// <summary>Ship level, from 1.</summary>
    public int pyLV = 1;

    /// <summary>Experience gathered towards the next level.</summary>
    public int pyleiji;

    /// <summary>Experience needed for the next level.</summary>
    public int pyjingyantiao = 10;

    /// <summary>Copper cost of buying one ship level.</summary>
    public int dengjihuafei;

    /// <summary>Auto-buying of ship levels on.</summary>
    public bool isZidongyiji;

    /// <summary>Stage used for coin values: the stage, at most 10,000.</summary>
    public int guankaXianzhi;

    /// <summary>Regeneration timer in seconds.</summary>
    public float time;

    /// <summary>Auto-upgrade timer in seconds.</summary>
    public float zidongtime;

    /// <summary>Health bar and experience bar.</summary>
    public Image pxImage = null!, pjImage = null!;

    /// <summary>Level and health line; health-level, regeneration and buy-a-level panel texts; the three auto texts.</summary>
    public Label pylvtext = null!, pxtext = null!, phuitext = null!, dengjihuafeitxt = null!, pxBTtxt = null!, phuiBText = null!, zidongyijitxt = null!;

    /// <summary>The health panel.</summary>
    public GameObject xuemianbanwuti = null!;

    /// <summary>The tank's first spawn point, where the tank goes at the ship's death (a scene reference).</summary>
    public GameObject? tankeChushengdi;

    /// <inheritdoc />
    public override void Awake() => _playxue = this;

    /// <summary>Loading: the saved levels, full health, and the first regeneration 1 s after loading.</summary>
    public override void Start()
    {
        zuigaopxdj = Store.GetInt("zuigaopxdj", 1_000_000);
        pyleiji = Store.GetInt("pyleiji", 0);
        pyjingyantiao = Store.GetInt("pyjingyantiao", 10);
        pyLV = Store.GetInt("pylv", 1);
        pxdj = Store.GetInt("pxdj", 1);
        pxdjhuafei = Store.GetInt("pxdjhuafei", 100);
        phuidj = Store.GetInt("phuidj", 1);
        phuihuafei = Store.GetInt("phuihuafei", 100);
        Gongshi();
        pxx = pxz;
        time = 4f;
        guankaXianzhi = Math.Min(Luoji._luoji.guanka, MaxCoinStage);
    }
}
