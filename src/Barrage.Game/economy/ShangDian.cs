using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Economy;

/// <summary>The shop: diamonds and potions.</summary>
public sealed partial class ShangDian : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static ShangDian _shangdian { get => SceneInstance<ShangDian>.Value!; set => SceneInstance<ShangDian>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ShangDian ShangDian11() => _shangdian ??= SceneSearch.Find<ShangDian>();

    /// <summary>Diamonds.</summary>
    public int zuanshi;

    /// <summary>Decomposition potions.</summary>
    public int fenjieyao;

    /// <summary>Memory potions.</summary>
    public int jiyiyao;

    /// <summary>Registration: the instance and the saved values.</summary>
    public override void Awake()
    {
        _shangdian = this;
        zuanshi = Store.GetInt("zuanshi", 10);
        fenjieyao = Store.GetInt("fenjieyao", 2);
        jiyiyao = Store.GetInt("jiyiyao", 0);
    }

    /// <summary>Writes the shop's balances.</summary>
    public void BaocunShangdian()
    {
        Store.SetInt("zuanshi", zuanshi);
        Store.SetInt("fenjieyao", fenjieyao);
        Store.SetInt("jiyiyao", jiyiyao);
    }
}
