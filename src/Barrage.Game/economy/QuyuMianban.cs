using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Economy;

/// <summary>A place on the playfield whose panel is open while the ship is inside its area.</summary>
public static class QuyuMianban
{
    /// <summary>Tag of the ship.</summary>
    public const string ShipTag = "Player";

    /// <summary>The ship entered the area: its panel opens over whatever panel was open.</summary>
    public static void Enter(Collider other, GameObject panel)
    {
        if (other.Tag == ShipTag) PanelArea.Current.Open(panel);
    }

    /// <summary>The ship left the area: its panel closes.</summary>
    public static void Exit(Collider other, GameObject panel)
    {
        if (other.Tag == ShipTag) panel.SetActive(false);
    }
}
