namespace Barrage.Game.Enemies;

/// <summary>The triple, quadruple and quintuple kinds: they re-pick on their own 2 s timer, run after the health check.</summary>
public abstract class BeishuFeiji : Feiji
{
    /// <summary>2 s re-pick timer, advanced after the health check.</summary>
    public float t;

    /// <inheritdoc />
    protected override void BeforeFlying(float dt) { }

    /// <inheritdoc />
    protected override void AfterFlying(float dt)
    {
        t += dt;
        if (t < 2f) return;
        t = 0f;
        Chongxuan();
    }
}
