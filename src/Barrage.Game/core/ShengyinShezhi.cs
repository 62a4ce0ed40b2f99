using System.Globalization;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Common;

namespace Barrage.Game.Core;

/// <summary>Sound settings in the settings panel: the effects' volume in steps of a tenth, and mute.</summary>
public sealed class ShengyinShezhi : Behaviour
{
    /// <summary>How much one press of a volume button changes the volume.</summary>
    public const float Buchang = 0.1f;

    /// <summary>The single instance, set in the registration step.</summary>
    public static ShengyinShezhi _shengyinshezhi = null!;

    /// <summary>The single instance, searched in the scene while still unset.</summary>
    public static ShengyinShezhi ShengyinShezhi11() => _shengyinshezhi ??= SceneSearch.Find<ShengyinShezhi>();

    /// <summary>Label showing the volume.</summary>
    public Label yinliangtxt = null!;

    /// <summary>Label of the mute switch.</summary>
    public Label jingyintxt = null!;

    private CachedText<int> _volumeText;

    /// <inheritdoc />
    public override void Awake() => _shengyinshezhi = this;

    /// <summary>Button: a tenth louder (unmutes).</summary>
    public void YinliangJia() => SetVolume(Sound.Volume + Buchang);

    /// <summary>Button: a tenth quieter.</summary>
    public void YinliangJian() => SetVolume(Sound.Volume - Buchang);

    /// <summary>Button: mute on or off.</summary>
    public void Jingyin() => Sound.Muted = !Sound.Muted;

    /// <summary>Per frame: the labels.</summary>
    public override void Update(float dt)
    {
        _volumeText.Show(yinliangtxt, (int)MathF.Round(Sound.Volume * 100f), static v => string.Format(CultureInfo.InvariantCulture, "音量:{0}%", v));
        jingyintxt.Text = Sound.Muted ? "静音:是" : "静音:否";
    }

    // Rounded to whole tenths, so repeated steps never drift.
    private void SetVolume(float volume)
    {
        Sound.Volume = Math.Clamp(MathF.Round(volume / Buchang) * Buchang, 0f, 1f);
        Sound.Muted = false;
    }
}
