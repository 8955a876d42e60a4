/*
 * Checks for which pairs of video driver and renderer name the window chooses to read back what
 * changed.
 */
namespace Pimlo.Engine.Tests;

public sealed class PresentingTests
{
    /// <summary>
    /// Both names have to match: x11 with llvmpipe or softpipe gives true, while llvmpipe under
    /// wayland, an Intel renderer under x11 or a missing driver gives false.
    /// </summary>
    [Theory]
    [InlineData("x11", "llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("x11", "softpipe", true)]
    [InlineData("x11", "Mesa Intel(R) UHD Graphics 620", false)]
    [InlineData("wayland", "llvmpipe (LLVM 15.0.6, 256 bits)", false)]
    [InlineData("windows", "Google SwiftShader", false)]
    [InlineData("cocoa", "llvmpipe", false)]
    [InlineData("kmsdrm", "llvmpipe", false)]
    [InlineData(null, "llvmpipe", false)]
    public void The_window_reads_back_what_changed_only_under_a_driver_where_that_was_tried(
        string? driver, string renderer, bool readsBack) =>
        Assert.Equal(readsBack, GlWindow.ShowsChangesUnder(driver, renderer));
}
