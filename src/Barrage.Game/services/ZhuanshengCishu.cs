using Barrage.Engine.Scene;
using Barrage.Game.Common;

namespace Barrage.Game.Services;

/// <summary>The four-hour gift: when the next gift is due, checked whenever the network clock has a reading.</summary>
public sealed partial class ZhuanshengCishu : Behaviour
{
    /// <summary>The single instance, set in the registration step.</summary>
    public static ZhuanshengCishu _zhuanshengcishu { get => SceneInstance<ZhuanshengCishu>.Value!; set => SceneInstance<ZhuanshengCishu>.Value = value; }

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ZhuanshengCishu ZhuanshengCishu11() => _zhuanshengcishu ??= SceneSearch.Find<ZhuanshengCishu>();

    /// <summary>When the next gift is due, in seconds from 1970-01-01 00:00 on the device's local wall clock.</summary>
    public long panduanshijianchuo;

    /// <summary>The release date, 2024-04-25 00:00.</summary>
    public DateTime youxifabushijian;

    /// <summary>The release date in seconds from 1970-01-01 00:00 (1,714,003,200).</summary>
    public long fabushijianchuo;

    /// <summary>Registration: the due instant, which the game controller's loading step reads.</summary>
    public override void Awake()
    {
        _zhuanshengcishu = this;
        youxifabushijian = new DateTime(2024, 4, 25, 0, 0, 0);
        fabushijianchuo = (long)Math.Round((youxifabushijian - new DateTime(1970, 1, 1)).TotalSeconds);
        panduanshijianchuo = Store.GetInt("panduanshijianchuo", unchecked((int)fabushijianchuo));
    }
}
