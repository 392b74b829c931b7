/*
 * Checks that ClipReader delivers the right samples however the reads are cut up: across a loop's
 * seam, past the end of a one-shot, after a rewind, and for out-of-range or empty clips. ReadIn
 * does the reading for each test and joins the buffers, so the results can be compared with one
 * expected sequence.
 */
using Keywhistle.Desktop.Audio;

namespace Keywhistle.Desktop.Tests.Audio;

public class ClipReaderTests
{
    /// <summary>
    /// Ten distinct values from 0.1 to 1, so a skipped or doubled sample shows, and none is altered
    /// by clipping.
    /// </summary>
    private static readonly float[] Ramp = Enumerable.Range(1, 10).Select(i => i / 10f).ToArray();

    /// <summary>Reads <paramref name="total"/> samples in buffers of the given sizes, as the audio thread asks for them.</summary>
    private static float[] ReadIn(ClipReader reader, int total, params int[] sizes)
    {
        var all = new List<float>();
        for (int i = 0; all.Count < total; i++)
        {
            // Sizes are used in turn and the last buffer is cut to fit: 7 and 13 give reads of 7,
            // 13, 7, 13 and 7 for 47 samples.
            var buffer = new float[Math.Min(sizes[i % sizes.Length], total - all.Count)];
            // No clip here contains 9, so a sample that Read leaves unwritten makes the comparison
            // fail.
            Array.Fill(buffer, 9f);
            reader.Read(buffer);
            all.AddRange(buffer);
        }
        return all.ToArray();
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(7, 13)]
    [InlineData(64)]
    public void A_loop_runs_on_across_its_seam_without_a_missing_or_repeated_sample(params int[] sizes)
    {
        var reader = new ClipReader();
        reader.Start(Ramp, loop: true);
        var read = ReadIn(reader, 47, sizes);
        Assert.Equal(Enumerable.Range(0, 47).Select(i => Ramp[i % Ramp.Length]), read);
        Assert.False(reader.Finished);
    }

    [Fact]
    public void A_one_shot_ends_in_silence_and_a_rewind_plays_it_again()
    {
        var reader = new ClipReader();
        reader.Start(Ramp, loop: false);
        // Reads of 6, 6 and 4: the second holds the last four samples and two of silence.
        var read = ReadIn(reader, 16, 6);
        Assert.Equal(Ramp.Concat(new float[6]), read);
        Assert.True(reader.Finished);

        reader.Rewind();
        Assert.False(reader.Finished);
        Assert.Equal(Ramp.Take(4), ReadIn(reader, 4, 4));
    }

    [Fact]
    public void Samples_out_of_range_are_clipped_and_an_empty_clip_is_silent_at_once()
    {
        var reader = new ClipReader();
        reader.Start([2f, -3f, float.NaN, 0.25f], loop: true);
        // The fifth sample is the first one again, clipped on the second round too.
        Assert.Equal([1f, -1f, 0f, 0.25f, 1f], ReadIn(reader, 5, 5));

        reader.Start([], loop: true);
        Assert.True(reader.Finished);
        Assert.Equal(new float[4], ReadIn(reader, 4, 4));
    }
}
