/*
 * Runs projectiles, effects and the two continuous weapons in a real game scene and checks how
 * they move, hit and disappear. A test builds a TestGame, quiets the field, then either spawns a
 * launcher template or calls one of the launcher's selection methods, advances frames and asserts
 * on what is left in the scene. Launcher, detection area and upgrade values are reached through
 * static instances, so the game is built before any of them is touched. Enemies and the sets of
 * fired objects come from the WeaponTestKit extensions.
 */
using System.Numerics;
using Barrage.Engine.Physics;
using Barrage.Engine.Scene;
using Barrage.Game.Dungeon;
using Barrage.Game.Enemies;
using Barrage.Game.Progression;
using Barrage.Game.Scene;
using Barrage.Game.Ship;
using Barrage.Game.Ship.Projectiles;
using Barrage.Game.Tests.Enemies;
using Barrage.Game.Weapons;

namespace Barrage.Game.Tests.Weapons;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which these tests need because they
/// read and write static instances.
/// </summary>
[Collection("Scene")]
public sealed class ProjectileTests
{
    /// <summary>
    /// Read from the static field on each access, not cached, so a test gets the instance that is
    /// current after it has built its game.
    /// </summary>
    private static PlayJiqiangFasheqi Launcher => PlayJiqiangFasheqi._playjiqiangfasheqi;

    /// <summary>
    /// The last arm takes every other name, so a misspelt tag silently yields the leiqiu template;
    /// the tag check in the first test catches that.
    /// </summary>
    private static Template TemplateOf(string name) => name switch
    {
        "putongzidan" => Launcher.jichuzidanwuti,
        "playzidan" => Launcher.zidanwuti,
        "jinshufengbaozidan" => Launcher.jinsuzidan,
        "chuantouzidan" => Launcher.chuantouzidan,
        "yuerenzidan" => Launcher.yueren,
        _ => Launcher.leiqiu,
    };

    [Theory]
    [InlineData("putongzidan", true)]
    [InlineData("playzidan", true)]
    [InlineData("jinshufengbaozidan", false)]
    [InlineData("chuantouzidan", false)]
    [InlineData("yuerenzidan", false)]
    [InlineData("leiqiu", false)]
    public void Only_the_normal_and_machine_gun_bullets_remove_themselves_on_an_enemy(string tag, bool removed)
    {
        var game = new TestGame();
        game.QuietField();
        // Clear of the tank, whose own hits remove some projectiles.
        var shot = game.Scene.Spawn(TemplateOf(tag), new Vector3(-300, 500, 0), Rotation.Identity);
        // Proves that the template lookup returned the projectile this row is about before its
        // behaviour is judged.
        Assert.Equal(tag, shot.Tag);
        var enemy = game.EnemyInRange(900, 900);
        game.Frames();
        // The enemy stands far from the shot, so no overlap occurs by itself. Calling the handlers
        // directly isolates the shot's own reaction from collision detection.
        foreach (var b in shot.Components.OfType<Behaviour>()) b.OnTriggerEnter(enemy.Get<Collider>()!);
        game.Frames();
        Assert.Equal(removed, shot.IsGone);
    }

    /// <summary>
    /// Same rule as above, but reached through physics: the shot starts inside the enemy's circle,
    /// so the engine has to report the contact within three frames.
    /// </summary>
    [Theory]
    [InlineData("putongzidan", true)]
    [InlineData("playzidan", true)]
    [InlineData("chuantouzidan", false)]
    public void A_shot_spawned_on_an_enemy_collider_is_removed_by_its_own_rule(string tag, bool removed)
    {
        var game = new TestGame();
        game.QuietField();
        var enemy = game.EnemyInRange(600, 600);
        var shot = game.Scene.Spawn(TemplateOf(tag), enemy.Position, Rotation.Identity);
        game.Frames(3);
        Assert.Equal(removed, shot.IsGone);
    }

    [Theory]
    [InlineData("putongzidan", 1.3f, 400f)]
    [InlineData("playzidan", 1.0f, 250f)]
    [InlineData("chuantouzidan", 0.7f, 300f)]
    public void A_shot_that_meets_nothing_flies_its_speed_and_is_gone_after_its_lifetime(string tag, float lifetime, float speed)
    {
        var game = new TestGame();
        game.QuietField();
        var shot = game.Scene.Spawn(TemplateOf(tag), new Vector3(0, -3000, 0), Rotation.Identity);
        // Lifetime in frames of 1/60 s: 1.3 s gives 78. The shot must still exist after 76 frames
        // and be gone after 80, which leaves two frames of tolerance on either side.
        var frames = (int)(lifetime * 60);
        game.Frames(frames - 2);
        Assert.False(shot.IsGone);
        // Distance flown from the start at y = -3000, allowing one frame either way. At 400
        // units/s and 78 frames, the 76 frames run must give between 500 and about 513 units.
        Assert.InRange(shot.Position.Y + 3000, speed * (frames - 3) / 60f, speed * (frames - 1) / 60f);
        game.Frames(4);
        Assert.True(shot.IsGone);
    }

    [Fact]
    public void A_penetrating_shot_crosses_three_aircraft_in_its_flight_and_damages_each_once()
    {
        var game = new TestGame();
        game.QuietField();
        // At 300 units/s the shot covers 60, 120 and 180 units in 0.2, 0.4 and 0.6 s, so all three
        // aircraft lie within its 0.7 s lifetime.
        var planes = new[] { 60f, 120f, 180f }.Select(y =>
        {
            var plane = AircraftKit.Spawn(game, "jingyan", AircraftKit.FarAway + new Vector3(0, y, 0));
            plane.yidongsudu = 0; // they stand in the shot's path
            plane.fxz = plane.fxx = 1000;
            return plane;
        }).ToList();
        // Taken from the live upgrade state and pinned to 16, so a changed start value fails here
        // and not in the health checks below.
        var damage = WuqiShengji._wuqishengji.py_chuantouzidangj;
        Assert.Equal(16, damage);

        var shot = game.Scene.Spawn(Launcher.chuantouzidan, AircraftKit.FarAway, Rotation.Identity);
        // At 0.6 s the shot has passed the aircraft but not reached its 0.7 s end; the 0.2 s
        // further on take it past that end.
        game.Seconds(0.6f);
        Assert.False(shot.IsGone);
        Assert.All(planes, p => Assert.Equal(1000 - damage, p.fxx));
        game.Seconds(0.2f);
        Assert.True(shot.IsGone);
        // Health is still 1000 - 16 = 984 after the shot has expired, so neither the rest of the
        // flight nor its removal deals a second hit.
        Assert.All(planes, p => Assert.Equal(1000 - damage, p.fxx));
    }

    [Fact]
    public void A_removed_target_leaves_the_detection_list_and_the_chain_strikes_the_enemy_still_there()
    {
        var game = new TestGame();
        game.QuietField();
        var chain = game.Scene.FindBehaviour<LineLianjie>()!;
        Launcher.Xuanzhongleidian();
        var gone = game.EnemyInRange(0, 2000);
        var left = game.EnemyInRange(300, 2000);
        var area = PlayGuaiwuJihe._playguaiwujihe;
        // EnemyInRange makes the latest enemy the target, so the first one is put back as target
        // before it is removed.
        area.diren2 = gone;
        area.diren3Weizhi = left;
        // Removed after the references are set, so the area starts the next frame with a target
        // and a list entry that are no longer in the scene.
        game.Scene.Remove(gone);

        var hits = game.Fired("leidianzidan", 30);
        // The area must drop the removed enemy by itself and move its target to the remaining one;
        // the chain then has one enemy and shows one link.
        Assert.Equal(new[] { left }, area.dr);
        Assert.Same(left, area.diren2);
        Assert.NotEmpty(hits);
        Assert.All(hits, h => Assert.Equal(left.Position2, h.Position2));
        Assert.True(chain.xiantiao.ActiveSelf);
        Assert.False(chain.xiantiao1.ActiveSelf);
    }

    [Fact]
    public void The_thunder_ball_moves_6_units_a_frame_whatever_the_frame_time()
    {
        var game = new TestGame();
        game.QuietField();
        var ball = game.Scene.Spawn(Launcher.leiqiu, new Vector3(0, -3000, 0), Rotation.Identity);
        // Two frames of 0.05 s at 6 units each give -3000 + 12 = -2988. Movement scaled by frame
        // time, at 360 units/s, would give 18 units a frame and end at -2964.
        game.Frames(2, dt: 0.05f);
        Assert.Equal(-2988f, ball.Position.Y, 3);
    }

    [Fact]
    public void The_lightning_chain_draws_one_link_per_enemy_and_drops_a_hit_each_tick()
    {
        var game = new TestGame();
        game.QuietField();
        var chain = game.Scene.FindBehaviour<LineLianjie>()!;
        Launcher.Xuanzhongleidian();
        var first = game.EnemyInRange(0, 2000);
        var hits = game.Fired("leidianzidan", 30);
        Assert.True(chain.xiantiao.ActiveSelf);
        Assert.False(chain.xiantiao1.ActiveSelf);
        // 30 frames are 0.5 s, which is five ticks of 0.1 s; four is accepted because the last
        // tick may fall just past the final frame.
        Assert.InRange(hits.Count, 4, 5);
        Assert.All(hits, h => Assert.Equal(first.Position2, h.Position2));

        var second = game.EnemyInRange(300, 2000);
        // Adding the second enemy moved the target to it, so the first is restored as target and
        // the second becomes the end of the second link.
        PlayGuaiwuJihe._playguaiwujihe.diren2 = first;
        PlayGuaiwuJihe._playguaiwujihe.diren3Weizhi = second;
        var both = game.Fired("leidianzidan", 12);
        Assert.True(chain.xiantiao1.ActiveSelf);
        // Hits on the first enemy may be in the set too, so the test asks for one at the second
        // position and not for all of them.
        Assert.Contains(both, h => h.Position2 == second.Position2);
    }

    [Fact]
    public void The_second_link_is_hidden_when_the_second_listed_enemy_is_the_target()
    {
        var game = new TestGame();
        game.QuietField();
        var chain = game.Scene.FindBehaviour<LineLianjie>()!;
        Launcher.Xuanzhongleidian();
        var target = game.EnemyInRange(0, 2000);
        // EnemyInRange has already listed this enemy, so the list now holds it twice and both
        // links would end on the same object.
        PlayGuaiwuJihe._playguaiwujihe.dr.Add(target);
        PlayGuaiwuJihe._playguaiwujihe.diren3Weizhi = target;
        game.Frames(10);
        Assert.True(chain.xiantiao.ActiveSelf);
        Assert.False(chain.xiantiao1.ActiveSelf);
    }

    /// <summary>
    /// The rows 4 and 5 pin the first step of the interval, and 15 shows the shorter one after it.
    /// </summary>
    [Theory]
    [InlineData(4, 0.1f)]
    [InlineData(5, 0.07f)]
    [InlineData(15, 0.04f)]
    public void The_chain_ticks_faster_after_rebirths_at_stage_300(int rebirths, float tick) =>
        Assert.Equal(tick, LineLianjie.Tick(rebirths));

    [Fact]
    public void The_surround_weapon_leaves_pieces_only_while_selected_and_outside_the_dungeon()
    {
        var game = new TestGame();
        game.QuietField();
        Assert.Empty(game.Fired("tuowei", 30));
        Launcher.XuanzhongTuowei();
        var pieces = game.Fired("tuowei", 60);
        // About one new piece every two frames over 60 frames. Fired counts distinct objects, so a
        // piece seen in several frames counts once.
        Assert.InRange(pieces.Count, 28, 34);
        // A piece lives 0.06 s, so only a few are out at once.
        Assert.InRange(game.Scene.FindAllWithTag("tuowei").Count, 1, 3);

        // Entering the dungeon while the weapon stays selected must freeze the head and let the
        // remaining pieces expire within the ten frames.
        RuKou._rukou.isRukou = 1;
        var head = game.Scene.Find("TuoweiTou")!;
        var before = head.Position;
        game.Frames(10);
        Assert.Equal(before, head.Position);
        Assert.Empty(game.Scene.FindAllWithTag("tuowei"));
    }

    [Fact]
    public void The_surround_head_never_picks_its_current_waypoint_again()
    {
        var game = new TestGame();
        game.QuietField();
        Launcher.XuanzhongTuowei();
        game.Frames();
        var head = game.Scene.Find("TuoweiTou")!.Get<TuoweiYidong>()!;
        Assert.NotEqual(0, head.n);
        // Repeated 50 times because a single pick could differ from the current index by chance;
        // the accepted range is 0 to 5 inclusive.
        for (var i = 0; i < 50; i++)
        {
            var was = head.n;
            head.Xuandian();
            Assert.NotEqual(was, head.n);
            Assert.InRange(head.n, 0, 5);
        }
    }

    [Fact]
    public void The_surround_head_picks_a_new_waypoint_when_it_reaches_one()
    {
        var game = new TestGame();
        game.QuietField();
        Launcher.XuanzhongTuowei();
        game.Frames();
        var head = game.Scene.Find("TuoweiTou")!;
        var mover = head.Get<TuoweiYidong>()!;
        var was = mover.n;
        // Placing the head exactly on its waypoint makes it arrive at once, so the test does not
        // depend on speed or distance.
        head.Position = mover.Mubiao.Position;
        game.Frames(2);
        Assert.NotEqual(was, mover.n);
    }

    [Theory]
    [InlineData(typeof(Boom), 0.6f)]
    [InlineData(typeof(ShanchuTexiao), 0.8f)]
    [InlineData(typeof(TuoweiPengzhuang), 0.06f)]
    public void Effects_remove_themselves_after_their_time(Type effect, float seconds)
    {
        var game = new TestGame();
        game.QuietField();
        var o = new GameObject("Effect");
        o.Add((Behaviour)Activator.CreateInstance(effect)!);
        game.Scene.Add(o);
        // The product is truncated, so 0.06 s gives 3 frames: the effect must exist after 2 and be
        // gone after 5. For 0.6 s the limits are 35 and 38.
        game.Frames((int)(seconds * 60) - 1);
        Assert.False(o.IsGone);
        game.Frames(3);
        Assert.True(o.IsGone);
    }

    [Fact]
    public void The_flipbook_shows_0_75_then_steps_a_quarter_every_0_06_s()
    {
        var game = new TestGame();
        game.QuietField();
        var image = new Engine.Ui.Image();
        var o = new GameObject("Flip");
        o.Add(image);
        var flip = o.Add(new GaibianPianyi { material = image });
        game.Scene.Add(o);
        var shown = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            game.Frames();
            // Records a value when it differs from the last one, so the list holds the steps and
            // not the frames each was shown for.
            if (shown.Count == 0 || shown[^1] != image.TextureOffset.Y) shown.Add(image.TextureOffset.Y);
        }

        // 40 frames are about 0.67 s, enough for some eleven steps of 0.06 s. Quarters are exact
        // in binary, so the floats can be compared without a tolerance.
        Assert.Equal([0.75f, 0.25f, 0.5f, 0.75f, 0f, 0.25f, 0.5f], shown.Take(7));
        Assert.Equal(flip.offset, image.TextureOffset);
    }

    [Fact]
    public void A_particle_hit_costs_the_tank_10000_and_is_logged_twice_on_another_particle()
    {
        var game = new TestGame();
        game.QuietField();
        // AddComponent returns the GameObject here, so the behaviour has to be fetched from it
        // again with Get.
        var emitter = new GameObject("Emitter").AddComponent(new LiziPengzhuang());
        game.Scene.Add(emitter);
        var tank = TkXuetiao._tkxuetiao;
        tank.txx = 50_000;
        var particles = emitter.Get<LiziPengzhuang>()!;
        particles.OnParticleCollision(new GameObject("Wall"));
        particles.OnParticleCollision(new GameObject("Spark", "lizizidan"));
        particles.OnParticleTrigger();
        // The three callbacks together cost 20,000, which is two charges of 10,000.
        Assert.Equal(30_000, tank.txx);
        var lines = game.Log.Lines.Where(l => l.StartsWith("粒子碰到了!")).ToList();
        // Four lines from three callbacks: one for the wall, two for the object tagged lizizidan,
        // and one without an object name from the trigger callback.
        Assert.Equal(["粒子碰到了!Wall", "粒子碰到了!Spark", "粒子碰到了!Spark", "粒子碰到了!!"], lines);
    }

    [Fact]
    public void A_particle_projectile_reports_what_it_touches_to_its_emitter()
    {
        var game = new TestGame();
        game.QuietField();
        var emitter = new GameObject("Emitter").AddComponent(new LiziPengzhuang());
        game.Scene.Add(emitter);
        var spark = new GameObject("Spark", "lizizidan") { LocalPosition = new Vector3(700, 700, 0) };
        // The trigger's mask admits the wall layer, and the block is placed on the same point, so
        // the contact comes from physics and not from a direct call.
        spark.Add(Collider.Circle(3, Layers.PlayerShot, Layers.Mask(Layers.Wall), trigger: true));
        spark.Add(new LiziZidan { fasheqi = emitter.Get<LiziPengzhuang>() });
        game.Scene.Add(spark);
        WorldKit.Wall(game.Scene, "Block", 700, 700, 40, 40);
        game.Frames(2);
        Assert.Contains("粒子碰到了!Block", game.Log.Lines);
    }
}
