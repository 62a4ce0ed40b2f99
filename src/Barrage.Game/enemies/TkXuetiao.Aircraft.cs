using System.Numerics;
using Barrage.Engine.Scene;

namespace Barrage.Game.Enemies;

public sealed partial class TkXuetiao
{
    // A running burst adds one plain aircraft per frame, close around the anchor and past the cap.
    private void ShuaxinFeijiQun()
    {
        if (isshuaxinfeiji < 1 || isshuaxinfeiji > FeijiQunShu) return;
        isshuaxinfeiji++;
        Feiji(feijiwuti, Maodian(), 50, feijiFuqin);
    }

    // The regular waves: a plain aircraft every 0.2 s under the cap, and up to one of each special kind every 0.3 s.
    private void ShuaFeiji(float dt)
    {
        time1 += dt;
        if (time1 >= 0.2f)
        {
            if (Shuliang(feijiFuqin) < feijinum) Feiji(feijiwuti, Maodian(), 300, feijiFuqin);
            time1 = 0;
        }

        time += dt;
        if (time < 0.3f) return;
        time = 0;
        var g = Core.Luoji._luoji.guanka;
        var t = Tankeyidong._tankeyidong?.GameObject.Position2 ?? GameObject.Position2;
        if (g >= 20 && Shuliang(yunshujiFuqin) <= 4) Feiji(yunshujiwuti, t, 300, yunshujiFuqin);
        if (g >= 80 && Shuliang(jingyanjifuqin) <= 9) Feiji(jingyanjiwuti, t, 300, jingyanjifuqin);
        // The richer kinds are gated by the experience aircraft alive, counted after this tick's experience spawn.
        if (g >= 130 && Shuliang(jingyanjifuqin) <= 9) Feiji(sanbeijiwuti, t, 300, sanbeijifuqin);
        if (g >= 180 && Shuliang(jingyanjifuqin) <= 9) Feiji(sibeijiwuti, t, 300, sibeijifuqin);
        if (g >= 250 && Shuliang(jingyanjifuqin) <= 4) Feiji(wubeijiwuti, t, 300, wubeijifuqin);
    }

    private Vector2 Maodian() => feijishuaxindidian?.Position2 ?? GameObject.Position2;

    private static int Shuliang(GameObject? container) => container?.ChildCount ?? 0;

    // One aircraft around the point: the point's x serves for both axes, as the waves always placed them. Without its
    // container a kind is not spawned at all, since its count (and so its cap) would be lost.
    private void Feiji(Template? template, Vector2 around, int spread, GameObject? container)
    {
        if (template is null || container is null) return;
        int a = Random.Range(-spread, spread), b = Random.Range(-spread, spread);
        Scene.Spawn(template, new Vector3(around.X + a, around.X + b, 0), GameObject.Rotation, container);
    }
}
