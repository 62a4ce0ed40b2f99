/*
 * Builds the object trees that aircraft, coins, mana orbs, aircraft bullets and the explosion are
 * spawned from. The first read of Templates runs the constructor; later reads share that one
 * instance, whose coin and aircraft templates AircraftScene.Build hands to the tank controller.
 * Coins come first in the constructor because each aircraft kind takes its coin template as an
 * argument, while Lan, Boom and Zidan are read inside the builders when a tree is made. The
 * builders only assemble looks, colliders and behaviours; no movement, firing or payout is worked
 * out here.
 */
using System.Numerics;
using Barrage.Engine.Looks;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Engine.Ui;
using Barrage.Game.Enemies;

namespace Barrage.Game.Scene;

public static partial class AircraftScene
{
    /// <summary>The coin tags from the plain coin to the quintuple one (they pay 1 to 5 times a plain coin).</summary>
    public static readonly string[] CoinTags = ["jinbi", "dajinbi", "sanbeijinbi", "sibeijinbi", "wubeijinbi"];

    /// <summary>The templates of the aircraft, their drops, bullet and explosion (built once; each spawn builds a fresh tree).</summary>
    public static AircraftTemplates Templates => _templates ??= new AircraftTemplates();

    /// <summary>
    /// Null until Templates is first read and not reset afterwards, so building the scene again
    /// reuses the same templates.
    /// </summary>
    private static AircraftTemplates? _templates;

    /// <summary>The templates of this scene part.</summary>
    public sealed class AircraftTemplates
    {
        /// <summary>Coins by tag.</summary>
        public readonly IReadOnlyDictionary<string, Template> Coins;

        /// <summary>Mana orb.</summary>
        public readonly Template Lan;

        /// <summary>Explosion.</summary>
        public readonly Template Boom;

        /// <summary>Aircraft bullet.</summary>
        public readonly Template Zidan;

        /// <summary>The six aircraft kinds.</summary>
        public readonly Template Putong, Jingyan, Sanbei, Sibei, Wubei, Yunshu;

        internal AircraftTemplates()
        {
            var coins = new Dictionary<string, Template>();
            // The index doubles as the coin's rank, so the order of CoinTags sets size and colour:
            // index 2 gives "sanbeijinbi" a size of 15 and the colour Palette.Jinbi[2]. A new tag
            // needs a palette entry at the same index.
            for (var i = 0; i < CoinTags.Length; i++) coins[CoinTags[i]] = Coin(CoinTags[i], i);
            Coins = coins;
            Lan = new Template("Lan", Orb);
            Boom = EnemyScene.ExplosionTemplate("Boom", 46);
            Zidan = new Template("FeijiZidan", Bullet);
            // The dictionary is read right here, so a tag missing from CoinTags throws in the
            // constructor and not at the first spawn.
            Putong = Aircraft("FeijiYidong", Palette.FeijiPutong, 34, coins["jinbi"], () => new FeijiYidong { lanwuti = Lan });
            Jingyan = Aircraft("JingyanYidong", Palette.FeijiJingyan, 38, coins["dajinbi"], () => new JingyanYidong());
            Sanbei = Aircraft("SanbeiYidong", Palette.FeijiSanbei, 40, coins["sanbeijinbi"], () => new SanbeiYidong());
            Sibei = Aircraft("SibeiYidong", Palette.FeijiSibei, 42, coins["sibeijinbi"], () => new SibeiYidong());
            Wubei = Aircraft("WubeiYidong", Palette.FeijiWubei, 44, coins["wubeijinbi"], () => new WubeiYidong());
            Yunshu = Aircraft("YunshuYidong", Palette.FeijiYunshu, 56, coins["jinbi"], () => new YunshuYidong());
        }

        /// <summary>
        /// Measures follow size: at 34 the look is 44.2 wide, the hit circle has radius 15.3, the
        /// shadow is 27.2 wide, and the bar and caption sit 25 above and 29 below the centre. The
        /// behaviour comes from a factory because each plane needs its own instance to hold its own
        /// bar, label and shadow.
        /// </summary>
        private Template Aircraft(string name, Rgba colour, float size, Template coin, Func<Feiji> kind) => new(name, () =>
        {
            var plane = new GameObject(name, "feiji");
            plane.Add(new Look { Shape = LookShape.Plane, Size = new Vector2(size * 1.3f), Fill = colour, Layer = 9 });
            // Waypoint must stay in the mask, as the waypoints list Enemy in theirs and turning
            // depends on that contact. The ship's body layer is left out; only its sensor is
            // listed.
            plane.Add(Collider.Circle(size * 0.45f, Layers.Enemy,
                Layers.Mask(Layers.PlayerShot, Layers.Waypoint, Layers.Enemy, Layers.ShipSensor), trigger: true));

            var shadow = plane.AddChild(new GameObject("yingzi"));
            shadow.Add(new Look { Shape = LookShape.Circle, Size = new Vector2(size * 0.8f), Fill = Rgba.Hex(0x000000, 70), Layer = 3 });

            // Bar and caption hang from this holder instead of the plane, so the behaviour, which
            // receives the holder, can turn both with one rotation.
            var holder = plane.AddChild(new GameObject("yingziZhou"));
            var bar = holder.AddChild(new GameObject("fjImage") { LocalPosition = new Vector3(0, size * 0.5f + 8, 0) });
            var image = bar.Add(new Image { Size = new Vector2(40, 5), Color = Palette.EnemyHealth, Background = Rgba.Hex(0x000000, 160) });
            var caption = holder.AddChild(new GameObject("feijilv") { LocalPosition = new Vector3(0, -size * 0.5f - 12, 0) });
            var label = caption.Add(new Label { Size = new Vector2(90, 32), FontSize = 15, Color = Palette.Text, Align = TextAlign.Center });

            var behaviour = kind();
            // The references are set before the behaviour joins the plane, so it is attached with
            // them already in place.
            behaviour.fjImage = image;
            behaviour.feijilv = label;
            behaviour.yingzi = shadow;
            behaviour.yingziZhou = holder;
            behaviour.jinbiwuti = coin;
            behaviour.boom = Boom;
            plane.Add(behaviour);
            // Every kind gets a shooter, the transport included, and they share one bullet
            // template.
            plane.Add(new FeijiFasheqi { zidanwuti = Zidan });
            return plane;
        });

        private static Template Coin(string tag, int rank) => new(tag, () =>
        {
            var coin = new GameObject(tag, tag);
            // Size grows by 1.5 a rank, from 12 to 18, while the hit circle keeps radius 7, so a
            // richer coin looks bigger but is no easier to touch.
            coin.Add(new Look { Shape = LookShape.Coin, Size = new Vector2(12 + 1.5f * rank), Fill = Palette.Jinbi[rank], Outline = Rgba.Hex(0x8A5A00), Layer = 5 });
            coin.Add(Collider.Circle(7, Layers.Pickup, Layers.Mask(Layers.Ship, Layers.ShipSensor), trigger: true));
            // The behaviour is not told the rank, so the object's tag has to tell a quintuple coin
            // from a plain one.
            coin.Add(new Jinbi());
            return coin;
        });

        private static GameObject Orb()
        {
            var orb = new GameObject("Lan", "lan");
            orb.Add(new Look { Shape = LookShape.Circle, Size = new Vector2(14), Fill = Palette.Lan, Outline = Palette.Text, Layer = 5 });
            // Unlike a coin, the orb leaves ShipSensor out of its mask.
            orb.Add(Collider.Circle(7, Layers.Pickup, Layers.Mask(Layers.Ship), trigger: true));
            orb.Add(new LanQiu());
            return orb;
        }

        private static GameObject Bullet()
        {
            var bullet = new GameObject("FeijiZidan", "feijizidan");
            bullet.Add(new Look { Shape = LookShape.Streak, Size = new Vector2(4, 12), Fill = Palette.FeijiZidan, Layer = 11 });
            // Aircraft sit on the Enemy layer, which this mask omits, so a bullet does not hit the
            // plane that fired it.
            bullet.Add(Collider.Circle(4, Layers.EnemyShot, Layers.Mask(Layers.Ship, Layers.Ally), trigger: true));
            bullet.Add(new FeijiZidan());
            return bullet;
        }
    }
}
