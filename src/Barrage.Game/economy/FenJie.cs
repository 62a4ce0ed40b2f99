using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Economy;

/// <summary>Decomposition: surplus rebirth points become rebirth fragments, one decomposition potion per point.</summary>
public sealed partial class FenJie : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static FenJie _fenjie { get => SceneInstance<FenJie>.Value!; set => SceneInstance<FenJie>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static FenJie FenJie11() => _fenjie ??= SceneSearch.Find<FenJie>();

    /// <summary>The decomposition panel, shown while the ship is in the decomposition area.</summary>
    public GameObject fenjieJiemian = null!;

    /// <summary>The panel's description.</summary>
    public Label mianbantxt = null!;

    /// <summary>Per-colour descriptions: white, green, purple, yellow, red.</summary>
    public Label erbaitxt = null!, sanbaitxt = null!, sibaitxt = null!, wubaitxt = null!, liubaitxt = null!;

    /// <summary>Per-colour button labels with the colour's balance.</summary>
    public Label erbaitxtBT = null!, sanbaitxtBT = null!, sibaitxtBT = null!, wubaitxtBT = null!, liubaitxtBT = null!;

    /// <summary>Rebirth fragments.</summary>
    public int zhuanshengsuipian;

    /// <summary>Registration, and loading already: every other controller finds the fragments loaded in its loading step.</summary>
    public override void Awake()
    {
        _fenjie = this;
        zhuanshengsuipian = Store.GetInt("zhuanshengsuipian", 0);
    }

    /// <summary>The panel's texts.</summary>
    public override void Update(float dt) => Wenben();

    /// <summary>Opens the decomposition panel when the ship enters the area.</summary>
    public override void OnTriggerEnter(Collider other) => QuyuMianban.Enter(other, fenjieJiemian);

    /// <summary>Closes the decomposition panel when the ship leaves the area.</summary>
    public override void OnTriggerExit(Collider other) => QuyuMianban.Exit(other, fenjieJiemian);

    /// <summary>Button: closes the panel (leaving the area closes it too).</summary>
    public void Fanhui() => fenjieJiemian.SetActive(false);
}
