/*
 * Checks a clip whose samples come from a factory: its length is known from the promised count,
 * the factory waits for the first read of the samples, and a wrong count throws.
 */
using Pilgrim.Engine;

namespace Pilgrim.Engine.Tests;

public class AudioClipTests
{
    [Fact]
    public void A_clip_made_on_first_use_knows_its_length_before_and_is_made_once()
    {
        int made = 0;
        var clip = new AudioClip("tone", 4410, 22050, () =>
        {
            made++;
            return new float[4410];
        });
        // 4410 samples at 22050 a second are 0.2 s, worked out without the factory.
        Assert.Equal(0.2f, clip.Length, 5);
        Assert.False(clip.IsMade);
        Assert.Equal(0, made);
        Assert.Same(clip.Samples, clip.Samples);
        Assert.True(clip.IsMade);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_clip_that_makes_other_than_the_samples_it_promised_fails_loudly()
    {
        var clip = new AudioClip("tone", 100, 22050, () => new float[99]);
        Assert.Throws<InvalidOperationException>(() => clip.Samples);
    }
}
