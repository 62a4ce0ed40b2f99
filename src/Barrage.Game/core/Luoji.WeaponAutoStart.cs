namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>Applies the start-of-run setting for automatic weapon upgrades to the selected weapon.</summary>
    public void ZidongShengjiWuqi()
    {
    }
}
