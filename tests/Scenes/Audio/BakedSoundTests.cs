/*
 * Checks the baked audio clips by their samples: music must loop without a click, effects must
 * begin and end quietly, and each land needs a voice for each unit.
 */
namespace Flagfall.Tests;

public sealed class BakedSoundTests
{
    [Theory]
    [InlineData("music/map")]
    [InlineData("music/battle")]
    [InlineData("music/boss")]
    [InlineData("music/puzzles")]
    public void A_loop_is_long_and_has_neither_a_gap_nor_a_jump_at_its_seam(string name)
    {
        const int Around = 400;
        var clip = Clip.Named(name);
        Assert.True(clip.Length >= 40);

        // Takes 400 frames on either side of the seam, wrapping to the start, from the first
        // channel only.
        int[] seam = [.. Enumerable.Range(clip.Frames - Around, 2 * Around).Select(i => clip.Samples[i % clip.Frames * clip.Channels])];
        int[] steps = [.. seam.Zip(seam.Skip(1), (before, after) => Math.Abs(after - before))];
        // Step 399 leads from the last frame to the first. It may be no larger than the largest
        // step before it.
        Assert.InRange(steps[Around - 1], 0, steps[..(Around - 1)].Max());
        Assert.Contains(seam[..Around], sample => Math.Abs(sample) > 50);
    }

    [Fact]
    public void Every_land_has_the_right_voice_for_every_unit()
    {
        var voices = Army.Voices;
        foreach (int type in Army.Units.stats.Select(unit => unit.id + 1))
        {
            Assert.True(voices.VoicesOf(type) is not null, $"The unit {type - 1} has no list of voices");
            Assert.All(Lands.All, land =>
            {
                string? accent = land.GetSound(type);
                string? heavy = accent is null ? null : voices.GetUnitSound(type, accent)?.strongAttacks[0].Name;
                // A missing accent or list leaves heavy null, which fails here with the land's
                // name.
                Assert.True(heavy == $"voice/{type}/{accent}/heavy", $"{land.countryName} has no voice of its own for the unit {type - 1}");
            });
        }
    }

    [Fact]
    public void Every_effect_is_audible_and_starts_and_ends_in_silence()
    {
        var effects = Clip.Baked
            .Where(name => !name.StartsWith("music/", StringComparison.Ordinal))
            .ToList();

        // Assert.All passes on an empty list, so the list is checked first.
        Assert.NotEmpty(effects);
        Assert.All(effects.Select(Clip.Named), clip =>
        {
            Assert.InRange(clip.Samples[0], -30, 30);
            Assert.InRange(clip.Samples[^1], -30, 30);
            Assert.True(clip.Samples.ContainsAnyExceptInRange((short)-1500, (short)1500));
        });
    }
}
