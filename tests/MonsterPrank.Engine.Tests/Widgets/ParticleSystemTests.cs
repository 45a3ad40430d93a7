/*
 * Checks particle emission, ageing, clearing, time scaling and seeded motion by stepping a
 * headless host. The constructor sets up a camera and a motionless emitter whose particles go from
 * size 10 to 30 and from opaque to transparent. Each test sets the rate and other values, calls
 * Play, runs frames, then reads the particle count or the quads in the draw list. The expected
 * numbers rest on 60 frames a second, so a rate of 60 emits one particle a frame.
 */
using System.Numerics;
using MonsterPrank.Engine.Core;
using MonsterPrank.Engine.Hosting;
using MonsterPrank.Engine.Rendering;
using MonsterPrank.Engine.Rendering.Particles;

namespace MonsterPrank.Engine.Tests.Widgets;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ParticleSystem _wave;

    // The emitter sits where the camera looks, so a particle at the emitter lands on the screen's centre.
    public ParticleSystemTests()
    {
        new ScreenObject("Camera").AddComponent<Camera>();
        _wave = new ScreenObject("Wave").AddComponent<ParticleSystem>();
        _wave.StartSpeed = 0;
        _wave.StartSize = 10;
        _wave.EndSize = 30;
        _wave.StartColor = new Color(1, 1, 1, 1);
        _wave.EndColor = new Color(1, 1, 1, 0);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_second_of_playing_emits_the_rate_and_each_particle_is_drawn()
    {
        _wave.EmissionRate = 10;
        _wave.Lifetime = 5;
        _wave.Play();
        _host.RunSeconds(1);

        Assert.True(_wave.IsPlaying);
        Assert.Equal(10, _wave.ParticleCount);
        Assert.Equal(10, Quads().Length);

        // Another second at rate 10 would make 20 particles, and none dies within the 5 s
        // lifetime, so only the cap can hold the count at 12.
        _wave.MaxParticles = 12;
        _host.RunSeconds(1);
        Assert.Equal(12, _wave.ParticleCount);
    }

    [Fact]
    public void Particles_grow_and_fade_over_their_lifetime_and_die_after_it_once_stopped()
    {
        _wave.EmissionRate = 60;
        _wave.Lifetime = 1;
        _wave.Play();
        _host.RunFrames(1);
        // Stopping after one frame leaves a single particle to follow; it must live on although
        // emission has ended.
        _wave.Stop();
        Assert.False(_wave.IsPlaying);
        Assert.Equal(1, _wave.ParticleCount);

        // Thirty frames are 0.5 s, half the lifetime: alpha falls from 1 to 0.5 and size reaches
        // (10 + 30) / 2 = 20.
        _host.RunFrames(30);
        var quad = Assert.Single(Quads());
        Assert.Equal(0.5f, quad.Color.A, 0.01f);
        Assert.Equal(20f, quad.TopRight.X - quad.TopLeft.X, 0.1f);
        Assert.Equal(new Vector2(540, 960), (quad.BottomLeft + quad.TopRight) / 2, new Vector2Comparer(0.01f));

        // This brings the age to 61 frames, just past the 1 s lifetime.
        _host.RunFrames(31);
        Assert.Equal(0, _wave.ParticleCount);
        Assert.Empty(Quads());
    }

    [Fact]
    public void Clear_removes_the_live_particles_and_emission_goes_on()
    {
        _wave.EmissionRate = 60;
        _wave.Play();
        _host.RunFrames(20);
        Assert.Equal(20, _wave.ParticleCount);

        _wave.Clear();
        Assert.Equal(0, _wave.ParticleCount);
        _host.RunFrames(1);
        Assert.Equal(1, _wave.ParticleCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_time_scale_of_zero_freezes_game_time_particles_only(bool unscaled)
    {
        _wave.EmissionRate = 60;
        _wave.UseUnscaledTime = unscaled;
        _wave.Play();
        _host.RunFrames(10);
        // The first quad belongs to the oldest particle, so its alpha shows whether ageing went on
        // while the time scale was zero.
        var alpha = Quads()[0].Color.A;

        _host.Engine.Time.TimeScale = 0;
        _host.RunFrames(10);

        Assert.Equal(unscaled ? 20 : 10, _wave.ParticleCount);
        if (unscaled)
        {
            Assert.True(Quads()[0].Color.A < alpha);
        }
        else
        {
            Assert.Equal(alpha, Quads()[0].Color.A);
        }
    }

    [Fact]
    public void A_circle_emits_from_its_edge_outward_and_a_seed_repeats_the_run()
    {
        _wave.Shape = ParticleShape.Circle;
        _wave.Radius = 100;
        _wave.StartSpeed = 60;
        _wave.EmissionRate = 60;
        _wave.Seed = 7;
        // The twin has the same settings and seed, so both systems must produce the same positions
        // frame by frame.
        var twin = new ScreenObject("Twin").AddComponent<ParticleSystem>();
        twin.Shape = ParticleShape.Circle;
        twin.Radius = 100;
        twin.StartSpeed = 60;
        twin.EmissionRate = 60;
        twin.Seed = 7;
        _wave.Play();
        twin.Play();
        _host.RunFrames(31);

        var quads = Quads();
        Assert.Equal(62, quads.Length);
        var centres = quads.Select(q => (q.BottomLeft + q.TopRight) / 2).ToArray();
        Assert.Equal(centres[..31], centres[31..], new Vector2Comparer(0.01f));
        // The oldest particle appeared in the first of 31 frames and has moved for 30, or 0.5 s:
        // 100 + 60 × 0.5 = 130 from the centre.
        Assert.Equal(100 + (60 * 0.5f), Vector2.Distance(centres[0], new Vector2(540, 960)), 0.05f);
        Assert.NotEqual(centres[0], centres[1]);
    }

    /// <summary>
    /// Keeps draw order, which the tests use: one system's quads come before the next one's, oldest
    /// particle first.
    /// </summary>
    private DrawCommand[] Quads() => _host.Engine.UI.DrawList.Commands.ToArray().Where(c => c.Kind == DrawKind.Quad).ToArray();
}
