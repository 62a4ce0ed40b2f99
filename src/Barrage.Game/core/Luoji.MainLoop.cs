namespace Barrage.Game.Core;

public sealed partial class Luoji
{
    /// <summary>The per-frame step of the run-wide rules.</summary>
    public override void Update(float dt)
    {
        Time.TargetFrameRate = zhengsu;
        if (!zhuansheng)
        {
            Wenben();
            Huobi();
        }
    }
}
