/*
 * Tests Particles by stepping the bare stage a set number of frames and counting those alive, and
 * by checking that they draw nothing from the game's random numbers.
 */
namespace Flagfall.Tests;

public sealed class ParticleTests : OnBareStage
{
    static readonly Emission Dots = new("effects/spark") { Life = 0.5f, Speed = (1, 2) };

    [Fact]
    public void A_burst_lives_out_its_life_and_then_switches_its_node_off()
    {
        var effect = Scene.AddChild("Burst").Add(new Particles(Dots with { Burst = 7 }) { SwitchesOff = true });
        effect.Play();
        // At sixty frames a second, 25 frames are 0.42 seconds, within the life of 0.5, and the 10
        // after them pass it.
        Step(25);
        Assert.Equal((7, true), (effect.Count, effect.Node.Active));
        Step(10);
        Assert.Equal((0, false), (effect.Count, effect.Node.Active));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void Only_an_unscaled_stream_flows_while_the_game_is_paused(bool unscaled, int alive)
    {
        Time.Scale = 0;
        var effect = new Particles(Dots with { Rate = 20 }) { Looping = true, Duration = 1, Unscaled = unscaled };
        Scene.AddChild("Stream").Add(effect).Play();
        Step(200);
        // Twenty a second, each living half a second, keep about 10 alive.
        Assert.InRange(effect.Count, alive - 1, alive + 1);
    }

    [Fact]
    public void Particles_leave_the_chance_of_the_game_alone()
    {
        Scene.AddChild("Stream").Add(new Particles(Dots with { Rate = 120 }) { Looping = true, PlaysOnEnable = true });
        Step(120);
        // The first number of the seeded sequence must still be unused after 120 frames.
        Assert.Equal(new Random(Stage.Options.Seed).NextSingle(), Rng.Value);
    }
}
