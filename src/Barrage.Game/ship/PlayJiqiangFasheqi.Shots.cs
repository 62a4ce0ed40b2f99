using Barrage.Engine.Audio;
using System.Numerics;
using Barrage.Engine.Scene;
using Barrage.Game.Progression;
using Barrage.Game.Weapons;

namespace Barrage.Game.Ship;

public sealed partial class PlayJiqiangFasheqi
{
    private GameObject[] _lei = [];

    /// <summary>Extra projectiles of a shot for a rebirth count: none, two below <paramref name="four"/> rebirths, else four.</summary>
    public static int ExtraShots(int rebirths, int two, int four) => rebirths >= four ? 4 : rebirths >= two ? 2 : 0;

    /// <summary>Metal-storm bullets per shot by the rebirths made at stage 300 or higher.</summary>
    public static int JinshuCount(int sanbaicishu) => sanbaicishu < 10 ? 5 : sanbaicishu < 15 ? 8 : 12;

    /// <summary>Thunder balls per shot: one, and one more per ten levels up to nine.</summary>
    public static int LeiqiuCount(int leiqiudengji) => 1 + Math.Clamp(leiqiudengji / 10, 0, 8);

    private static ZhuanshengGongneng Skills => ZhuanshengGongneng._zhuanshenggongneng;

    private void FireJiqiang() =>
        Volley(zidanwuti, Jitter(-10, 10, 0, 0), ExtraShots(Skills.erbaicishu, 15, 20), SoundCue.BulletShot);

    private void FireJichu() =>
        Volley(jichuzidanwuti, Jitter(-5, 5, 0, 0), ExtraShots(Skills.erbaicishu, 5, 10), SoundCue.BulletShot);

    private void FireChuantou() =>
        Volley(chuantouzidan, Jitter(-8, 8, -8, 8), ExtraShots(Skills.sibaicishu, 5, 15), SoundCue.BulletShot);

    private void FireLeiqiu() =>
        Volley(leiqiu, Launcher, LeiqiuCount(WuqiShengji._wuqishengji.leiqiudengji) - 1, SoundCue.EnergyShot);

    private void FireJinshu()
    {
        var count = JinshuCount(Skills.sanbaicishu);
        for (var i = 0; i < count; i++) Scene.Spawn(jinsuzidan, Jitter(-60, 60, -60, 60), GameObject.Rotation);
        Sound.Play(SoundCue.BulletShot);
    }

    // Three volleys in turn: straight ahead (and the wide pair), then the left fan, then the right fan.
    private void FireYueren()
    {
        var rebirths = Skills.wubaicishu;
        var at = Launcher;
        switch (n)
        {
            case 0:
                Scene.Spawn(yueren, at, GameObject.Rotation);
                if (rebirths >= 15)
                {
                    Scene.Spawn(yueren, at, lei6.Rotation);
                    Scene.Spawn(yueren, at, lei5.Rotation);
                }

                break;
            case 1:
                Scene.Spawn(yueren, at, lei1.Rotation);
                if (rebirths >= 5) Scene.Spawn(yueren, at, lei3.Rotation);
                if (rebirths >= 15) Scene.Spawn(yueren, at, lei7.Rotation);
                break;
            default:
                Scene.Spawn(yueren, at, lei2.Rotation);
                if (rebirths >= 5) Scene.Spawn(yueren, at, lei4.Rotation);
                if (rebirths >= 15) Scene.Spawn(yueren, at, lei8.Rotation);
                break;
        }

        n = n == 2 ? 0 : n + 1;
        Sound.Play(SoundCue.BladeShot);
    }

    // One projectile along the launcher's facing, then one along each of the first `extra` markers, all from one
    // point, with the sound of its weapon family.
    private void Volley(Template template, Vector3 at, int extra, SoundCue sound)
    {
        Scene.Spawn(template, at, GameObject.Rotation);
        for (var i = 0; i < extra; i++) Scene.Spawn(template, at, _lei[i].Rotation);
        Sound.Play(sound);
    }

    private Vector3 Launcher => GameObject.Position;

    // Whole-unit jitter drawn from [min, maxExclusive) on each axis, on the plane z = 0.
    private Vector3 Jitter(int minX, int maxX, int minY, int maxY)
    {
        var p = GameObject.Position;
        var dx = maxX > minX ? Random.Range(minX, maxX) : 0;
        var dy = maxY > minY ? Random.Range(minY, maxY) : 0;
        return new Vector3(p.X + dx, p.Y + dy, 0f);
    }
}
