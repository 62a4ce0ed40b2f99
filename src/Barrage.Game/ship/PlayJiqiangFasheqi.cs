using Barrage.Engine.Scene;
using Barrage.Game.Core;

namespace Barrage.Game.Ship;

/// <summary>The weapon launcher: fires the selected weapon and the thunder ball.</summary>
public sealed partial class PlayJiqiangFasheqi : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static PlayJiqiangFasheqi _playjiqiangfasheqi = null!;

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static PlayJiqiangFasheqi PlayJiqiangFasheqi11() => _playjiqiangfasheqi ??= SceneSearch.Find<PlayJiqiangFasheqi>();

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

    /// <inheritdoc />
    public override void Awake() => _playjiqiangfasheqi = this;

    /// <summary>Resets the weapon selection at the ship's death.</summary>
    public void SiwangWuqiXuanze()
    {
    }
}
