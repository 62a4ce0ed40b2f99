namespace Barrage.Game.Ship;

public sealed partial class PlayXue
{
    /// <summary>Closes the health panel (called when another panel opens; empty until the health panel exists).</summary>
    public void XuemianbanFanhui()
    {
    }

    /// <summary>Developer action: 10,000,000 regeneration levels (empty until ship health exists).</summary>
    public void CeshiHuiXueliang()
    {
    }

    /// <summary>Developer action: 10,000,000 health levels (empty until ship health exists).</summary>
    public void CeshiJiaXueliang()
    {
    }
}
