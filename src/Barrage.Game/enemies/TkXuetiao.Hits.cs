/*
 * Turns a projectile's contact into lost tank health: the tag picks the damage value, which comes
 * off txx, while the bar and the death are left to Xuetiao in the next Update.
 */
using Barrage.Engine.Audio;
using Barrage.Engine.Physics;
using Barrage.Game.Weapons;

namespace Barrage.Game.Enemies;

public sealed partial class TkXuetiao
{
    /// <summary>A projectile reached the tank: its weapon's damage is taken and it is removed (a penetrating shot flies on).</summary>
    public override void OnTriggerEnter(Collider other)
    {
        var shot = other.GameObject;
        if (shot.IsGone) return;
        var w = WuqiShengji._wuqishengji;
        double damage;
        var removed = true;
        switch (shot.Tag)
        {
            case "playzidan": damage = w.py_zidangj; break;
            case "putongzidan": damage = w.py_ptzidangj; break;
            case "leidianzidan": damage = w.py_leidiangj; break;
            case "jinshufengbaozidan": damage = w.py_jinshuzidangj; break;
            case "chuantouzidan":
                damage = w.py_chuantouzidangj;
                removed = false;
                break;
            case "yuerenzidan": damage = w.py_yuerenzidangj; break;
            case "tuowei": damage = w.py_tuoweizidangj; break;
            // Other tags leave here, before the flash, the damage and the sound.
            default: return;
        }

        isShoushang = true;
        // Restarting from zero lets a hit during a running flash prolong it by a full 0.08 s,
        // counted in Shoushang.
        shoushangtime = 0;
        txx -= damage;
        Sound.Play(SoundCue.Hit);
        if (removed) Scene.Remove(shot);
    }
}
