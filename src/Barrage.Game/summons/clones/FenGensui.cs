using Barrage.Engine.Scene;
using Barrage.Game.Ship;

namespace Barrage.Game.Summons;

/// <summary>The following clone's mover: trails the anchor near the ship; its range doubles above ship level 140.</summary>
public sealed class FenGensui : Behaviour
{
    /// <summary>Tag of the anchor the following clone trails.</summary>
    public const string Fuqin = "fenshenfuqin";

    /// <summary>The anchor.</summary>
    public GameObject? play;

    /// <summary>The following clone's range collider.</summary>
    public GameObject yidongshecheng = null!;

    /// <summary>Share of the way to the anchor per second.</summary>
    public float lerpSpeed = 0.5f;

    /// <inheritdoc />
    public override void Update(float dt)
    {
        if (!play.IsAlive())
        {
            var anchors = Scene.FindAllWithTag(Fuqin);
            play = anchors.Count > 0 ? anchors[0] : null;
        }

        yidongshecheng.LocalScale = PlayXue._playxue.pyLV <= 140 ? 1f : 2f;
        if (play is null) return;
        var p = GameObject.Position;
        GameObject.Position = p + (play.Position - p) * Math.Clamp(lerpSpeed * dt, 0f, 1f);
    }
}
