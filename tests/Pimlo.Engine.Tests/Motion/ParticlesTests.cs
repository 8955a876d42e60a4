namespace Pimlo.Engine.Tests;

public sealed class ParticlesTests : IDisposable
{
    private readonly TestHost _host = new(("dot.svg", """
        <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><circle cx="5" cy="5" r="5"/></svg>
        """));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_spray_bursts_then_keeps_its_rate_until_stopped_and_each_particle_dies_at_its_age()
    {
        var spray = Spray("burst: 5, rate: 10, life: [0.5, 0.5]");

        spray.Play();
        Assert.Equal(5, spray.Count);
        _host.Run(0.4f);
        Assert.Equal(9, spray.Count);
        _host.Run(0.2f);
        Assert.Equal(5, spray.Count);

        spray.Stop();
        _host.Run(0.6f);

        Assert.Equal((0, false), (spray.Count, spray.IsEmitting));
    }

    [Fact]
    public void Playing_a_spray_plays_those_below_it_and_deactivating_one_clears_it()
    {
        var spray = Spray("burst: 3", "children: [{ name: Inner, Particles: { sprites: [dot], burst: 2 } }]");
        var inner = spray.Owner.FindChild("Inner")!.Get<Particles>();

        spray.Play();
        Assert.Equal((3, 2), (spray.Count, inner.Count));
        inner.Owner.Active = false;

        Assert.Equal((3, 0), (spray.Count, inner.Count));
    }

    [Fact]
    public void Particles_fly_out_at_their_speed_and_fall_with_gravity_and_the_bounds_follow_them()
    {
        var spray = Spray("burst: 1, speed: [10, 10], angle: [0, 0], gravity: 20, life: [2, 2], size: [1, 1]");

        spray.Play();
        _host.Run(1);

        // A particle of size 1 about ten units along and ten down, its reach one beyond that.
        Assert.Equal(11, spray.Bounds.Max.X, tolerance: 0.3f);
        Assert.Equal(-11, spray.Bounds.Min.Y, tolerance: 0.5f);
    }

    [Fact]
    public void A_spray_that_plays_when_activated_starts_with_its_object()
    {
        var spray = Spray("burst: 4, playsWhenActivated: true", active: false);
        Assert.Equal(0, spray.Count);

        spray.Owner.Active = true;

        Assert.Equal((4, false), (spray.Count, spray.IsEmitting));
    }

    private Particles Spray(string settings, string extra = "", bool active = true) => _host.Build($$"""
        active: {{(active ? "true" : "false")}}
        Particles: { sprites: [dot], {{settings}} }
        {{extra}}
        """).Get<Particles>();
}
