using Keywhistle.Desktop.Tests.Process;
using Xunit.Abstractions;

namespace Keywhistle.Desktop.Tests.Rendering.Goldens;

/// <summary>
/// The hotel drawn by the desktop renderer from fixed views must match the kept pictures in images/: a pixel counts
/// as differing when one of its channels is more than <see cref="Threshold"/> off, and a view fails when more than
/// <see cref="MaxShare"/> of its pixels differ. KEYWHISTLE_WRITE_GOLDENS=1 writes the pictures afresh instead.
/// </summary>
public sealed class GoldenImageTests(ITestOutputHelper output)
{
    public const string RegenerateCommand =
        "KEYWHISTLE_WRITE_GOLDENS=1 xvfb-run -a dotnet test tests/Keywhistle.Desktop.Tests -c Release --filter FullyQualifiedName~GoldenImageTests";

    private const int Width = 480, Height = 270;
    // Drawing the same scene again gave the same bytes on llvmpipe (no pixel off in four runs). The threshold lets a
    // driver's rounding of a channel through, the share two stray edge pixels of the 129 600; a prop moved by 5 cm
    // already changes six.
    private const int Threshold = 8;
    private const double MaxShare = 0.00002;

    [DisplayFact]
    public void The_hotel_areas_and_the_cast_look_as_the_golden_images_show()
    {
        bool write = Environment.GetEnvironmentVariable("KEYWHISTLE_WRITE_GOLDENS") == "1";
        var failures = new List<string>();
        foreach (var (view, picture) in GoldenRenders.Draw(Width, Height, GoldenViews.All))
        {
            string golden = Path.Combine(GoldenRenders.Folder, view.Name + ".png");
            if (write)
            {
                picture.Write(golden);
                continue;
            }
            Assert.True(File.Exists(golden), $"no golden image {golden}; write it with\n  {RegenerateCommand}");
            var expected = GoldenPicture.Read(golden);
            Assert.Equal((Width, Height), (expected.Width, expected.Height));
            var (share, largest) = picture.Compare(expected, Threshold);
            output.WriteLine($"{view.Name}.png: {share:P3} of pixels beyond the threshold, largest channel difference {largest}");
            if (share <= MaxShare) continue;
            string outFolder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "keywhistle-goldens")).FullName;
            string drawn = Path.Combine(outFolder, view.Name + ".png"), diff = Path.Combine(outFolder, view.Name + ".diff.png");
            picture.Write(drawn);
            picture.WriteDiff(expected, Threshold, diff);
            failures.Add($"{view.Name}.png: {share:P3} of pixels differ by more than {Threshold} (allowed {MaxShare:P3}, largest difference {largest}); drawn {drawn}, diff {diff}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures) + $"\nif the change is meant, write the images afresh with\n  {RegenerateCommand}");
    }
}
