namespace Barrage.Game.Ship;

public sealed partial class PlayYiDong
{
    /// <summary>Puts a fresh marker (tag "diren") on the ship for the tank to aim at; called after each sweep of "diren" objects.</summary>
    public void ZhujiDiren()
    {
    }
}
