namespace Barrage.Game.Ship;

public sealed partial class PlayXue
{
    /// <summary>Ship level, from 1.</summary>
    public int pyLV = 1;
}
