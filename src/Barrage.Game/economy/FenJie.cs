using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Economy;

/// <summary>Decomposition of rebirth points into fragments.</summary>
public sealed partial class FenJie : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static FenJie _fenjie { get => SceneInstance<FenJie>.Value!; set => SceneInstance<FenJie>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static FenJie FenJie11() => _fenjie ??= SceneSearch.Find<FenJie>();

    /// <summary>Rebirth fragments.</summary>
    public int zhuanshengsuipian;

    /// <summary>Registration: the instance and the saved values.</summary>
    public override void Awake()
    {
        _fenjie = this;
        zhuanshengsuipian = Store.GetInt("zhuanshengsuipian", 0);
    }
}
