/*
 * Runs ParticleSystem on a HeadlessHost, where time moves only when a test advances it, and checks
 * emission, motion, colour, child and trail emitters, copying, parallel stepping and the shared
 * particle budget. Most tests register a scene named T, whose builder adds the emitters, load it,
 * then emit or play and read the particles back by index or through the arrays. LoadScene has to
 * come before the emitters are used, since the builder creates them. Emitters with PlayOnAwake off
 * start empty, which makes later counts exact. Bounds are loose where frame rounding or random
 * draws matter.
 */
using Fireworks.Engine.Hosting;
using Fireworks.Engine.Rendering;

namespace Fireworks.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// Builds a host with one emitter and returns both. The builder runs inside LoadScene, so made
    /// is set by the time it returns, and an emitter that plays on awake has already emitted in the
    /// load frame.
    /// </summary>
    private static (HeadlessHost Host, ParticleSystem System) Emitter(Action<ParticleSystem> author, Vector3 position = default)
    {
        var host = new HeadlessHost();
        ParticleSystem? made = null;
        host.World.Scenes.Register("T", scene => made = scene.Create("Emitter", position).AddComponent(author));
        host.LoadScene("T");
        return (host, made!);
    }

    [Fact]
    public async Task A_looping_emitter_wraps_a_step_of_many_cycles_at_once()
    {
        // The lifetime of 1e30 outlasts the step of 1e9 seconds, so no particle dies and the count
        // shows just what was emitted. Near 1e9 neighbouring floats are 64 apart, so subtracting a
        // one-second cycle over and over would never finish; the ten-second wait turns such a hang
        // into a failure.
        var (_, ps) = Emitter(p =>
        {
            p.Duration = 1f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0f, 5)];
            p.StartLifetime = 1e30f;
        });
        // Far past the point where taking one cycle off a float changes nothing.
        await Task.Run(() => ps.Simulate(1e9f)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.True(ps.IsEmitting);
        // Five came from the load frame and five from the huge step: a step over many cycles does
        // not pay out a burst for each of them.
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void Rate_and_bursts_emit_per_cycle_and_a_one_shot_stops_playing_after_its_last_particle()
    {
        var (host, ps) = Emitter(p =>
        {
            p.Looping = false;
            p.Duration = 1f;
            p.RateOverTime = 60f;
            p.Bursts = [new ParticleBurst(0f, 10), new ParticleBurst(0.5f, 20)];
            p.StartLifetime = 10f;
        });
        // The load frame played it: burst at 0 and one frame of rate.
        Assert.True(ps.IsPlaying);
        host.Advance(0.6f);
        // Both bursts give 30 and 0.6 seconds at 60 a second gives 36; the three extra leave room
        // for the load frame and rounding.
        Assert.InRange(ps.ParticleCount, 10 + 20 + 36, 10 + 20 + 39);

        host.Advance(0.6f);
        Assert.False(ps.IsEmitting);
        // Emission ends at the one-second duration, so the total settles near 30 + 60 = 90
        // although 1.2 seconds have passed.
        Assert.InRange(ps.ParticleCount, 88, 91);
        Assert.True(ps.IsPlaying, "particles are still alive");

        // The last particles are born at about one second and live for ten, so by 11.2 seconds
        // they are gone. IsPlaying turns false only then, while IsEmitting ended with the cycle.
        host.Advance(10f);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);
    }

    [Fact]
    public void Looping_repeats_bursts_and_stop_lets_live_particles_finish_unless_cleared()
    {
        var (host, ps) = Emitter(p =>
        {
            p.Duration = 0.5f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0f, 5)];
            p.StartLifetime = 5f;
        });
        host.Advance(1.1f);
        // With a cycle of 0.5 seconds, bursts fall at 0, 0.5 and 1.0 within the 1.1 seconds, which
        // makes three times five.
        Assert.Equal(15, ps.ParticleCount);

        ps.Stop();
        // An explicit Stop ends IsPlaying at once even with live particles, unlike a one-shot that
        // runs out by itself. The particles live five seconds, so all 15 are still there a second
        // later.
        Assert.False(ps.IsPlaying);
        host.Advance(1f);
        Assert.Equal(15, ps.ParticleCount);

        ps.Play();
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void A_particles_lot_stays_with_it_as_the_pool_fills_the_places_of_the_dead()
    {
        var (host, ps) = Emitter(p =>
        {
            p.Looping = false;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0f, 400)];
            p.StartLifetime = new FloatRange(0.5f, 2f);
        });
        host.Advance(0.05f);
        // An index may come to hold another particle once some have died, so the random lifetime
        // serves as each particle's identity. ToDictionary throws on a repeated key, so the test
        // relies on the 400 lifetimes being distinct.
        var lots = Enumerable.Range(0, ps.ParticleCount).ToDictionary(i => ps.Lifetimes[i], ps.LotOf);
        Assert.Equal(400, lots.Count);
        // The average sits near a half, as it does for lots spread evenly between 0 and 1.
        Assert.InRange(lots.Values.Average(), 0.45, 0.55);

        host.Advance(1f);
        // At 1.05 seconds, lifetimes spread over 0.5 to 2 leave about (2 - 1.05) / 1.5 = 63
        // percent alive, some 253 of 400. The bounds make sure that many have died and many remain
        // to be compared.
        Assert.InRange(ps.ParticleCount, 200, 320);
        for (int i = 0; i < ps.ParticleCount; i++) Assert.Equal(lots[ps.Lifetimes[i]], ps.LotOf(i));
    }

    [Fact]
    public void Max_particles_caps_emission()
    {
        var (host, ps) = Emitter(p =>
        {
            p.MaxParticles = 50;
            p.RateOverTime = 10000f;
            p.StartLifetime = 5f;
        });
        host.Advance(0.5f);
        // Half a second at 10000 a second asks for 5000 particles, and none of the living reaches
        // its five-second lifetime, so the cap alone sets the count.
        Assert.Equal(50, ps.ParticleCount);
    }

    [Fact]
    public void Gravity_and_drag_move_particles_and_world_particles_stay_when_the_emitter_moves()
    {
        var (host, world) = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.StartLifetime = 10f;
            p.GravityModifier = 1f;
            // A sphere of radius zero and no start speed put the particle exactly at the emitter,
            // so its later movement comes from gravity alone.
            p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere, Radius = 0f };
        }, new Vector3(0f, 10f, 0f));
        world.Emit(1);
        host.Advance(1f);
        float fallen = 10f - world.PositionOf(0).Y;
        // Free fall for one second covers about half of 9.81, or 4.9; the bounds allow for
        // stepping in whole frames.
        Assert.InRange(fallen, 4.5f, 5.3f);

        world.Drag = 1f;
        world.GravityModifier = 0f;
        float speed = world.VelocityOf(0).Length();
        host.Advance(0.5f);
        // Drag of 1 slows exponentially: after half a second e^-0.5, about 0.61 of the speed, is
        // left. Gravity is switched off first so that it adds nothing.
        Assert.InRange(world.VelocityOf(0).Length(), speed * 0.55f, speed * 0.65f);

        var before = world.PositionOf(0);
        world.Drag = 100f;
        host.StepFrame();
        world.Transform.Position += new Vector3(5f, 0f, 0f);
        host.StepFrame();
        // Only X is compared, since the emitter moved along X and the particle may still drift a
        // little in Y.
        Assert.Equal(before.X, world.PositionOf(0).X, 3);
    }

    [Fact]
    public void Local_space_particles_follow_the_emitter()
    {
        var (host, ps) = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.SimulationSpace = ParticleSpace.Local;
            p.StartSpeed = 0f;
            p.StartLifetime = 10f;
            p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere, Radius = 0f };
        });
        ps.Emit(1);
        ps.Transform.Position = new Vector3(3f, 0f, 0f);
        host.StepFrame();
        // PositionOf answers in the simulation space, here the emitter's own, so SimulationToWorld
        // has to be applied before comparing with a world position.
        var world = Vector3.Transform(ps.PositionOf(0), ps.SimulationToWorld);
        Assert.Equal(3f, world.X, 3);
    }

    /// <summary>
    /// With a scale of 2, a start speed of 3 is stored as 6 in world space but stays 3 in local
    /// space, where velocities are kept in the emitter's own units. The start size goes from 0.5 to
    /// 1 in both.
    /// </summary>
    [Theory]
    [InlineData(ParticleSpace.World, 6f)]
    [InlineData(ParticleSpace.Local, 3f)]
    public void An_emitters_own_scale_makes_its_particles_larger_and_in_world_space_faster(ParticleSpace space, float storedSpeed)
    {
        var (_, ps) = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.SimulationSpace = space;
            p.StartSpeed = 3f;
            p.StartSize = 0.5f;
            p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere };
        });
        ps.Transform.LocalScale = new Vector3(2f);
        ps.Emit(1);
        // Emit and EmitAt are both used, so particle 0 and particle 1 show that the two ways of
        // emitting apply the scale alike.
        ps.EmitAt(Vector3.Zero, 1);
        Assert.All(ps.StartSizes.ToArray(), size => Assert.Equal(1f, size, 3));
        Assert.All([ps.VelocityOf(0), ps.VelocityOf(1)], v => Assert.Equal(storedSpeed, v.Length(), 3));
    }

    [Fact]
    public void An_over_bright_emission_colour_keeps_its_brightness_in_the_colour_and_its_alpha_at_most_one()
    {
        var (host, ps) = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 1f;
            p.StartColor = new Color(10f, 4f, 9f, 10f);
            p.ColorOverLifetime = ParticleGradient.FadeOut();
        });
        ps.Emit(1);
        host.Advance(0.5f);
        // At half its life the fade halves the alpha of 10 to 5, which is still above one and is
        // held at 1. Red, green and blue must come through unclamped, because values above one
        // carry the brightness.
        var c = ps.ColorOf(0);
        Assert.Equal((10f, 4f, 9f), (c.R, c.G, c.B));
        Assert.Equal(1f, c.A);
    }

    [Fact]
    public void A_child_emitter_gets_particles_where_each_parent_particle_dies_in_the_parents_colour()
    {
        var host = new HeadlessHost();
        ParticleSystem parent = null!, child = null!;
        host.World.Scenes.Register("T", scene =>
        {
            var root = scene.Create("Root", new Vector3(0f, 2f, 0f));
            // The child is made first because the parent's setup refers to it. It has PlayOnAwake
            // off, so its particles come from the parent's deaths and not from an emission of its
            // own.
            child = root.AddComponent<ParticleSystem>(p =>
            {
                p.PlayOnAwake = false;
                p.StartLifetime = 5f;
                p.StartColor = Color.Blue;
            });
            var go = scene.Create("Parent", new Vector3(0f, 2f, 0f));
            parent = go.AddComponent<ParticleSystem>(p =>
            {
                p.PlayOnAwake = false;
                p.StartSpeed = 0f;
                p.StartLifetime = 0.1f;
                p.StartColor = new Color(3f, 0.5f, 0.5f);
                p.SubEmitter = child;
                p.SubEmitterCount = 4;
                p.SubEmitterInheritsColor = true;
                p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere };
            });
        });
        host.LoadScene("T");
        parent.Emit(3);
        host.Advance(0.3f);
        Assert.Equal(0, parent.ParticleCount);
        // Three parent particles die at 0.1 seconds and leave four each, and the child's
        // five-second lifetime keeps all 12 alive at 0.3.
        Assert.Equal(12, child.ParticleCount);
        // The child's own colour is blue, so a red of 3 can only have come from the parent.
        Assert.All(child.StartColors.ToArray(), c => Assert.Equal(3f, c.R, 3));
    }

    [Fact]
    public void An_emitter_growing_into_the_arrays_a_spent_one_gave_back_holds_only_its_own_particles()
    {
        var host = new HeadlessHost();
        ParticleSystem spent = null!, next = null!;
        host.World.Scenes.Register("T", scene =>
        {
            // The two emitters differ in position, colour and lifetime, so a value left behind by
            // one would stand out in the other.
            ParticleSystem Burst(string name, Vector3 at, Color colour, float life) => scene.Create(name, at).AddComponent<ParticleSystem>(p =>
            {
                p.PlayOnAwake = false;
                p.MaxParticles = 400;
                p.StartSpeed = 0f;
                p.StartLifetime = life;
                p.StartColor = colour;
            });
            spent = Burst("Spent", Vector3.Zero, Color.Red, 0.1f);
            next = Burst("Next", new Vector3(10f, 0f, 0f), Color.Blue, 5f);
        });
        host.LoadScene("T");
        spent.Emit(300);
        host.Advance(0.3f);
        Assert.Equal(0, spent.ParticleCount);

        next.Emit(40);
        host.Advance(0.1f);
        // Emitting in two goes makes the second system grow while it already holds 40 live
        // particles, so those must survive the growth and the 60 new ones must overwrite whatever
        // the arrays held.
        next.Emit(60);
        host.Advance(0.1f);
        Assert.Equal(100, next.ParticleCount);
        Assert.All(next.PositionsX.ToArray(), x => Assert.Equal(10f, x, 3));
        Assert.All(next.StartColors.ToArray(), c => Assert.Equal(Color.Blue, c));
        // The first 40 are about 0.2 seconds old and the later 60 about 0.1, so 0.25 leaves room
        // for frame rounding.
        Assert.All(next.Ages.ToArray(), age => Assert.InRange(age, 0f, 0.25f));
    }

    [Fact]
    public void Size_and_colour_over_life_shape_each_particle_and_disabling_clears_it()
    {
        var (host, ps) = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.StartLifetime = 1f;
            p.StartSize = 2f;
            p.StartColor = new Color(4f, 2f, 1f);
            p.SizeOverLifetime = ParticleCurve.Linear(1f, 0f);
            p.ColorOverLifetime = ParticleGradient.FadeOut();
        });
        ps.Emit(1);
        host.Advance(0.5f);
        // Halfway through life the curve from 1 to 0 gives 0.5, so the start size of 2 shows as
        // about 1. The fade halves the alpha in the same way and leaves red at 4.
        Assert.InRange(ps.SizeOf(0), 0.9f, 1.1f);
        var c = ps.ColorOf(0);
        Assert.Equal(4f, c.R, 3);
        Assert.InRange(c.A, 0.45f, 0.55f);

        ps.GameObject.SetActive(false);
        Assert.Equal(0, ps.ParticleCount);
        // Deactivating must also take the system out of the render world's set, not just empty it.
        Assert.DoesNotContain(ps, host.World.System<RenderWorld>().Particles.ToList());
    }

    [Fact]
    public void A_star_shifts_from_its_start_colour_and_a_strobing_one_blinks_on_its_own_beat_once_past_its_start()
    {
        // At 0.4 seconds the stars are 18 to 20 percent through life, so red is about 1.1 to 1.2
        // of the shift colour's 6, and strobing has not begun. At 1.6 seconds they are 73 to 80
        // percent through, past StrobeFrom, and a lit star shows a red of about 4.4 to 4.8.
        var (host, ps) = Emitter(p =>
        {
            p.PlayOnAwake = false;
            p.StartSpeed = 0f;
            p.StartLifetime = new FloatRange(2f, 2.2f);
            p.StartColor = new Color(0f, 8f, 0f);
            p.ColorShift = ParticleCurve.Linear(0f, 1f);
            p.ShiftColor = new Color(6f, 3f, 0f);
            p.StrobeRate = 10f;
            p.StrobeFrom = 0.5f;
        });
        ps.Emit(40);
        host.Advance(0.4f);
        // A fifth of the way: a fifth shifted, and steady.
        Assert.All(Enumerable.Range(0, ps.ParticleCount), i => Assert.InRange(ps.ColorOf(i).R, 1f, 1.3f));
        host.Advance(1.2f);
        var reds = Enumerable.Range(0, ps.ParticleCount).Select(i => ps.ColorOf(i).R).ToArray();
        // Finding both lit and dark stars in the same frame shows that they do not blink in
        // unison.
        Assert.Contains(reds, r => r > 3f);
        Assert.Contains(reds, r => r < 0.3f);
        // Half a beat later every star has flipped.
        var lit = reds.Select(r => r > 3f).ToArray();
        host.Advance(1f / 20f);
        int flipped = Enumerable.Range(0, ps.ParticleCount).Count(i => (ps.ColorOf(i).R > 3f) != lit[i]);
        // Ten blinks a second make half a beat 1/20 second. Up to four stars may miss the flip,
        // which allows for those close to a switch when sampled.
        Assert.InRange(flipped, 36, 40);
    }

    [Fact]
    public void A_trail_emitter_gets_particles_along_each_stars_life_and_the_total_light_sits_among_the_stars()
    {
        var host = new HeadlessHost();
        ParticleSystem stars = null!, glitter = null!;
        host.World.Scenes.Register("T", scene =>
        {
            // The glitter object stands at the origin while the stars are at height 20, so the
            // heights checked below can only come from the stars. Its long lifetime and high cap
            // keep every shed particle countable.
            glitter = scene.Create("Glitter").AddComponent<ParticleSystem>(p =>
            {
                p.PlayOnAwake = false;
                p.StartSpeed = 0f;
                p.StartLifetime = 10f;
                p.MaxParticles = 10_000;
            });
            stars = scene.Create("Stars", new Vector3(0f, 20f, 0f)).AddComponent<ParticleSystem>(p =>
            {
                p.PlayOnAwake = false;
                p.StartSpeed = 0f;
                p.StartLifetime = 10f;
                p.StartColor = new Color(2f, 1f, 0f);
                p.TrailEmitter = glitter;
                p.TrailEmitRate = 5f;
            });
        });
        host.LoadScene("T");
        stars.Emit(20);
        host.Advance(1f);
        // 20 stars shedding 5 a second each.
        Assert.InRange(glitter.ParticleCount, 95, 101);
        Assert.All(Enumerable.Range(0, glitter.ParticleCount), i => Assert.Equal(20f, glitter.PositionOf(i).Y, 2));

        var light = stars.TotalLight(out var centre);
        // Total light is the sum of the particle colours: 20 stars of (2, 1, 0) give 40 red and 20
        // green. The centre is where the stars are.
        Assert.Equal(40f, light.R, 2);
        Assert.Equal(20f, light.G, 2);
        Assert.Equal(new Vector3(0f, 20f, 0f), centre);
        stars.Clear();
        Assert.Equal(0f, stars.TotalLight(out _).MaxComponent);
    }

    [Fact]
    public void Template_copies_keep_the_authored_settings_and_share_the_curves_that_never_change()
    {
        // The template is never spawned; Instantiate makes the copy that enters the world, so the
        // checks compare it with settings made outside any scene.
        var template = new GameObject("Fountain");
        var original = template.AddComponent<ParticleSystem>(p =>
        {
            p.RateOverTime = 123f;
            p.StartColor = new Color(2f, 1f, 0f);
            p.Bursts = [new ParticleBurst(0.2f, 7)];
            p.Shape = new EmitterShape { Kind = EmitterShapeKind.Box, BoxSize = new Vector3(2f) };
            p.SizeOverLifetime = ParticleCurve.Linear(1f, 3f);
        });
        var host = new HeadlessHost();
        host.World.Scenes.Register("T", _ => { });
        host.LoadScene("T");

        var copy = host.World.Instantiate(template).GetComponent<ParticleSystem>()!;

        Assert.Equal(123f, copy.RateOverTime);
        Assert.Equal(new Color(2f, 1f, 0f), copy.StartColor);
        Assert.Equal([new ParticleBurst(0.2f, 7)], copy.Bursts);
        Assert.Equal(EmitterShapeKind.Box, copy.Shape.Kind);
        Assert.Equal(new Vector3(2f), copy.Shape.BoxSize);
        // Sharing is sound only while a curve cannot be changed after it is made. If curves became
        // editable, a change through one copy would show in the template and the other copies.
        Assert.Same(original.SizeOverLifetime, copy.SizeOverLifetime);
        Assert.Equal(3f, copy.SizeOverLifetime.Evaluate(1f));
    }

    [Fact]
    public void A_copied_effects_layers_play_and_stop_with_it_and_belong_to_the_copy()
    {
        var template = new GameObject("Blast");
        var layerObject = new GameObject("Smoke");
        layerObject.Transform.SetParent(template.Transform, worldPositionStays: false);
        var layer = layerObject.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.Looping = false;
            p.Duration = 0.1f;
            p.RateOverTime = 0f;
            p.Bursts = [new ParticleBurst(0f, 5)];
            p.StartLifetime = 10f;
        });
        template.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            p.PlayWith = [layer];
        });
        var host = new HeadlessHost();
        host.World.Scenes.Register("T", _ => { });
        host.LoadScene("T");
        var copy = host.World.Instantiate(template);
        var main = copy.GetComponent<ParticleSystem>()!;
        // PlayWith on the template points at the template's own layer. The copy must point at its
        // own child instead, otherwise playing the copy would start the template's smoke.
        var copiedLayer = Assert.Single(main.PlayWith);
        Assert.Same(copy.Transform.GetChild(0).GameObject.GetComponent<ParticleSystem>(), copiedLayer);

        main.Play();
        // Play on the main system passes to the layer, but the burst of five appears only once a
        // frame is stepped.
        host.StepFrame();
        Assert.True(copiedLayer.IsPlaying);
        Assert.Equal(5, copiedLayer.ParticleCount);

        main.Stop(clear: true);
        Assert.False(copiedLayer.IsPlaying);
        Assert.Equal(0, copiedLayer.ParticleCount);
    }

    /// <summary>
    /// Two sparklers whose dying particles feed a child: one already busy before them in the pass, one woken by them
    /// and stepped after; a local-space smoke on a turned parent and a one-shot fountain. Every particle of every
    /// system after a second and a half.
    /// </summary>
    private static List<float[]> Show(int parallelFromParticles)
    {
        // The fixed seed gives both runs the same random draws, so any difference between them
        // comes from the way of stepping.
        var host = new HeadlessHost(seed: 5);
        host.World.System<RenderWorld>().ParallelFromParticles = parallelFromParticles;
        var systems = new List<ParticleSystem>();
        host.World.Scenes.Register("T", scene =>
        {
            // Systems are listed in a set order, so the arrays of two runs line up when compared.
            ParticleSystem Add(string name, Vector3 at, Action<ParticleSystem> author)
            {
                var ps = scene.Create(name, at).AddComponent(author);
                systems.Add(ps);
                return ps;
            }
            void Sparkler(string name, Vector3 at, ParticleSystem child) => Add(name, at, p =>
            {
                (p.RateOverTime, p.GravityModifier, p.Drag, p.MaxParticles) = (900f, 1f, 0.3f, 3000);
                p.StartLifetime = new FloatRange(0.1f, 0.35f);
                p.Bursts = [new ParticleBurst(0f, 600), new ParticleBurst(0.5f, 400)];
                p.Shape = new EmitterShape { Kind = EmitterShapeKind.Sphere };
                (p.SubEmitter, p.SubEmitterCount) = (child, 2);
            });
            var busy = Add("Busy child", Vector3.Zero, p => (p.RateOverTime, p.StartLifetime, p.MaxParticles) = (50f, 0.4f, 5000));
            Sparkler("Sparks A", new Vector3(0f, 5f, 0f), busy);
            // It does not play on awake, so it gets its first particles when sparks of B die. That
            // is the case of a child woken in the middle of a pass, while the busy child is
            // already running.
            var woken = scene.Create("Woken child").AddComponent<ParticleSystem>(p => (p.PlayOnAwake, p.StartLifetime, p.MaxParticles) = (false, 0.3f, 5000));
            Sparkler("Sparks B", new Vector3(2f, 5f, 0f), woken);
            systems.Add(woken);
            var turned = scene.Create("Turned", new Vector3(3f, 1f, 0f));
            turned.Transform.Rotation = MathX.Euler(30f, 60f, 0f);
            systems.Add(turned.AddComponent<ParticleSystem>(p => (p.RateOverTime, p.StartLifetime, p.GravityModifier, p.SimulationSpace) = (400f, 2f, -0.2f, ParticleSpace.Local)));
            Add("Fountain", new Vector3(-3f, 0f, 0f), p => (p.RateOverTime, p.StartLifetime, p.GravityModifier, p.Duration, p.Looping) = (2000f, 1.2f, 1f, 0.7f, false));
        });
        host.LoadScene("T");
        host.Advance(1.5f);
        // Gives five arrays for each of the six systems, 30 in all, read straight from the stored
        // particles, so both values and order count.
        return [.. systems.SelectMany(ps => new[] { ps.PositionsX.ToArray(), ps.PositionsY.ToArray(), ps.PositionsZ.ToArray(), ps.VelocitiesY.ToArray(), ps.Ages.ToArray() })];
    }

    [Fact]
    public void Stepping_ahead_on_all_cores_leaves_every_particle_where_stepping_in_turn_does()
    {
        // The threshold is a particle count: int.MaxValue is out of reach here, so everything
        // steps in turn, while 0 lets even small loads step ahead.
        var inTurn = Show(parallelFromParticles: int.MaxValue);
        var ahead = Show(parallelFromParticles: 0);
        // Guards against a hollow pass, since two runs with empty systems would also be equal. The
        // message lists the array lengths to show which system fell short.
        Assert.All(inTurn, a => Assert.True(a.Length > 20, string.Join(", ", inTurn.Select(b => b.Length))));
        // The floats are compared exactly, without tolerance, so even a changed order of random
        // draws or additions would fail.
        Assert.Equal(inTurn, ahead);
    }

    /// <summary>
    /// Makes idle one-shot emitters whose only output is one burst at time zero. They do not play
    /// on awake, so loading the scene spends nothing of the budget the tests set up.
    /// </summary>
    private static List<ParticleSystem> Bursters(HeadlessHost host, int systems, int burst)
    {
        var made = new List<ParticleSystem>();
        host.World.Scenes.Register("T", scene =>
        {
            for (int i = 0; i < systems; i++)
                made.Add(scene.Create($"Burst {i}").AddComponent<ParticleSystem>(p =>
                {
                    p.PlayOnAwake = false;
                    p.Looping = false;
                    p.RateOverTime = 0f;
                    p.StartLifetime = 10f;
                    p.MaxParticles = burst;
                    p.Bursts = [new ParticleBurst(0f, burst)];
                }));
        });
        host.LoadScene("T");
        return made;
    }

    [Fact]
    public void A_frame_of_many_bursts_gives_the_first_their_full_count_and_thins_the_rest_within_the_cap()
    {
        var host = new HeadlessHost();
        var budget = host.World.System<RenderWorld>().Budget;
        (budget.FullBurstParticles, budget.MaxBurstParticles, budget.ThinnedShare) = (3000, 5000, 8);
        var systems = Bursters(host, 40, 1000);
        foreach (var ps in systems) ps.Play();
        // Play emits nothing by itself. The bursts wait for the next step, where the budget is
        // shared out among them.
        Assert.All(systems, ps => Assert.Equal(0, ps.ParticleCount));

        host.StepFrame();

        var counts = systems.Select(ps => ps.ParticleCount).ToArray();
        Assert.Equal([1000, 1000, 1000], counts[..3]);
        // Three bursts of 1000 use up the full allowance of 3000. Later ones are cut to an eighth,
        // 125, and the 2000 left below 5000 holds 16 of those; the remaining 21 systems get none.
        Assert.Equal(Enumerable.Repeat(125, 16), counts[3..19]);
        Assert.All(counts[19..], n => Assert.Equal(0, n));
        Assert.Equal(5000, budget.Live);

        // The next frame has a fresh allowance.
        systems[19].Stop();
        // Playing again after the stop starts a new cycle, so the burst at time zero falls due
        // once more. This system got nothing before and now gets all 1000, although 5000 are
        // already live: the burst limits count per frame, not per living particle.
        systems[19].Play();
        host.StepFrame();
        Assert.Equal(1000, systems[19].ParticleCount);
    }

    [Fact]
    public void Live_particles_stay_under_the_cap_and_the_count_follows_deaths_and_clears()
    {
        var host = new HeadlessHost();
        var budget = host.World.System<RenderWorld>().Budget;
        budget.MaxLive = 300;
        var systems = Bursters(host, 2, 250);
        foreach (var ps in systems)
        {
            // Each system would hold 500 at 1000 a second and half a second of life, and its own
            // cap allows 250. Together they ask for 500, so the shared limit of 300 is what binds,
            // through several generations of deaths in two seconds.
            ps.RateOverTime = 1000f;
            ps.Looping = true;
            ps.StartLifetime = 0.5f;
            ps.Play();
        }
        host.Advance(2f);
        Assert.Equal(300, systems.Sum(ps => ps.ParticleCount));
        Assert.Equal(300, budget.Live);

        systems[0].Stop(clear: true);
        // Clearing and deactivating must each give their particles back to the budget; a missed
        // one would leave Live too high and starve later emitters.
        Assert.Equal(systems[1].ParticleCount, budget.Live);
        systems[1].GameObject.SetActive(false);
        Assert.Equal(0, budget.Live);
    }
}

/// <summary>
/// Copies a LiveSet into a plain list in the set's own order, so that assertions can work on a
/// snapshot.
/// </summary>
internal static class LiveSetExtensions
{
    public static List<T> ToList<T>(this LiveSet<T> set) where T : class
    {
        var list = new List<T>();
        foreach (var item in set) list.Add(item);
        return list;
    }
}
