/*
 * Checks the glibc gate as the two calls it consists of: Parse reads a version text and Refusal
 * turns the result into a message, or null when the window may open.
 */
using Keywhistle.Desktop.Hosting;

namespace Keywhistle.Desktop.Tests.Hosting;

public class GlibcCheckTests
{
    /// <summary>
    /// The major number decides first, so 3.0 passes although its minor number is below 35.
    /// </summary>
    [Theory]
    [InlineData("2.31", true)]
    [InlineData("2.34", true)]
    [InlineData("2.35", false)]
    [InlineData("2.36", false)]
    [InlineData("2.39", false)]
    [InlineData("3.0", false)]
    public void The_window_is_refused_below_glibc_2_35_with_the_versions_in_the_message(string running, bool refused)
    {
        string refusal = GlibcCheck.Refusal(GlibcCheck.Parse(running));
        Assert.Equal(refused, refusal != null);
        if (refused) Assert.Contains($"needs glibc 2.35 or newer (Ubuntu 22.04, Debian 12 or later); this system has glibc {running}", refusal);
    }

    /// <summary>
    /// Text without a version must go through Parse without an exception and end in no refusal.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("musl")]
    public void A_c_library_that_is_not_glibc_is_left_to_try(string running) =>
        Assert.Null(GlibcCheck.Refusal(GlibcCheck.Parse(running)));

    [LinuxFact]
    public void This_machine_reports_its_glibc() => Assert.NotNull(GlibcCheck.Running());
}
