namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Hides the summon panel; also called when another panel opens.</summary>
    public void Fanhui() => zhaohuanmianban?.SetActive(false);
}
