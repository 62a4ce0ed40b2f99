using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Summons;

/// <summary>A unit's health bar that stays upright while the unit turns, mirrored when the unit faces left.</summary>
public sealed class Dxue : Behaviour
{
    /// <summary>The most recently registered bar.</summary>
    public static Dxue _dxue { get => SceneInstance<Dxue>.Value!; set => SceneInstance<Dxue>.Value = value; }

    /// <summary>The most recent bar, searched in the scene while still unset.</summary>
    public static Dxue Dxue11() => _dxue ??= SceneSearch.Find<Dxue>();

    /// <summary>The bar's image (on this object or under it), looked up at the second pass.</summary>
    public Image faxian = null!;

    /// <summary>The bar's orientation at the second pass.</summary>
    public Rotation ro;

    /// <summary>The object whose orientation decides the mirroring (the unit).</summary>
    public GameObject panduanfaxianwuti = null!;

    /// <inheritdoc />
    public override void Awake() => _dxue = this;

    /// <inheritdoc />
    public override void Start()
    {
        faxian = GameObject.GetInChildren<Image>()!;
        ro = GameObject.Rotation;
    }

    /// <inheritdoc />
    public override void Update(float dt)
    {
        GameObject.Rotation = ro;
        faxian.FlipX = panduanfaxianwuti.Rotation.Z > 0f;
    }
}
