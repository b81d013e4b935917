using Dramalight.Engine.RaylibBackend;

namespace Dramalight.Tests.Window;

/// <summary>Anti-aliasing is left off where the renderer runs on the processor, and only there.</summary>
public sealed class RendererInfoTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6)", false)]
    [InlineData("", false)]
    public void A_software_renderer_is_told_apart_by_its_name(string renderer, bool software) =>
        Assert.Equal(software, RendererInfo.IsSoftware(renderer));
}
