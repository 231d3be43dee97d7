/*
 * Checks that the anti-aliasing choice follows from the renderer's name: software rasterisers get
 * none, while graphics hardware and an empty or null name get multisampling.
 */
using Tidewing.Desktop.Rendering;

namespace Tidewing.Desktop.Tests.Rendering;

public class AntiAliasingPolicyTests
{
    /// <summary>
    /// The close pairs matter. The Radeon name contains LLVM yet is hardware, so only llvmpipe may
    /// count, even when wrapped inside a zink name. Likewise Apple Software Renderer and Apple M1
    /// must part ways.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", AntiAliasing.None)]
    [InlineData("softpipe", AntiAliasing.None)]
    [InlineData("Mesa X11 swrast", AntiAliasing.None)]
    [InlineData("Google SwiftShader", AntiAliasing.None)]
    [InlineData("zink Vulkan 1.3(llvmpipe (LLVM 15.0.6, 256 bits) (MESA_LLVMPIPE))", AntiAliasing.None)]
    [InlineData("Microsoft Basic Render Driver", AntiAliasing.None)]
    [InlineData("Apple Software Renderer", AntiAliasing.None)]
    [InlineData("AMD Radeon RX 6700 XT (navi22, LLVM 15.0.6, DRM 3.49, 6.1.0-13-amd64)", AntiAliasing.Multisample)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", AntiAliasing.Multisample)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", AntiAliasing.Multisample)]
    [InlineData("Apple M1", AntiAliasing.Multisample)]
    [InlineData("", AntiAliasing.Multisample)]
    [InlineData(null, AntiAliasing.Multisample)]
    public void SoftwareRasterisersDrawOneSamplePerPixel(string? renderer, AntiAliasing expected)
    {
        Assert.Equal(expected, AntiAliasingPolicy.For(renderer));
    }
}
