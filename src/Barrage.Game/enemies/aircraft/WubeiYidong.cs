namespace Barrage.Game.Enemies;

/// <summary>The quintuple-resource aircraft (it keeps no class-wide reference).</summary>
public sealed class WubeiYidong : BeishuFeiji
{
    /// <inheritdoc />
    protected override FeijiShuxing Shuxing => FeijiShuxing.Wubei;
}
