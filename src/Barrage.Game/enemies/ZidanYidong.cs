using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

/// <summary>A tank shell: flies forward and hits what it touches.</summary>
public sealed partial class ZidanYidong : Behaviour
{
    /// <summary>The most recently created shell; its damage is what a shell hit costs.</summary>
    public static ZidanYidong? _zidanyidong;

    /// <summary>Damage of a shell hit.</summary>
    public double zdgj;

    /// <inheritdoc />
    public override void Awake() => _zidanyidong = this;
}
