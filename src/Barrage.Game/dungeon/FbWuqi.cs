using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Dungeon;

/// <summary>The park dungeon's growth weapon.</summary>
public sealed partial class FbWuqi : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static FbWuqi _fbwuqi { get => SceneInstance<FbWuqi>.Value!; set => SceneInstance<FbWuqi>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static FbWuqi FbWuqi11() => _fbwuqi ??= SceneSearch.Find<FbWuqi>();

    /// <summary>Growth weapon damage per hit.</summary>
    public long fbwuqigongji;

    /// <summary>Copper drained per hit.</summary>
    public long fbwuqiXiquTS;

    /// <inheritdoc />
    public override void Awake() => _fbwuqi = this;
}
