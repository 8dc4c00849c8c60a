/*
 * Tests how multisampling is decided and what is remembered between runs: the player's choice and
 * the last renderer's name. The decision itself is tested with plain arguments, while the other
 * tests go through stored state. That state lives in a temporary folder named by XDG_STATE_HOME,
 * and LIBGL_ALWAYS_SOFTWARE is scoped to null, so the machine's own settings do not sway the
 * results. xUnit builds a new instance for each test, so each one starts with an empty folder.
 */
using Wordloom.Engine.Hosts;
using Wordloom.Engine.Tests.Platform;

namespace Wordloom.Engine.Tests.Hosts;

public sealed class WindowMultisamplingTests : IDisposable
{
    private const string App = "Wordloom";
    private readonly TempFolder state = new();
    private readonly EnvironmentVariableScope stateScope;
    private readonly EnvironmentVariableScope softwareScope = new("LIBGL_ALWAYS_SOFTWARE", null);

    /// <summary>
    /// Set in the constructor because a field initializer cannot read state, another instance
    /// field.
    /// </summary>
    public WindowMultisamplingTests() => stateScope = new EnvironmentVariableScope("XDG_STATE_HOME", state.Path);

    public void Dispose()
    {
        // The variable scopes end before the folder that XDG_STATE_HOME points into is disposed.
        softwareScope.Dispose();
        stateScope.Dispose();
        state.Dispose();
    }

    [Theory]
    [InlineData(MultisamplingMode.Auto, null, null, true)]
    [InlineData(MultisamplingMode.Auto, "AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", null, true)]
    [InlineData(MultisamplingMode.Auto, "llvmpipe (LLVM 15.0.6, 256 bits)", null, false)]
    [InlineData(MultisamplingMode.Auto, "Software Rasterizer", null, false)]
    [InlineData(MultisamplingMode.Auto, null, "1", false)]
    [InlineData(MultisamplingMode.Auto, null, "0", true)]
    [InlineData(MultisamplingMode.On, "llvmpipe (LLVM 15.0.6, 256 bits)", "1", true)]
    [InlineData(MultisamplingMode.Off, "NVIDIA GeForce RTX 3060/PCIe/SSE2", null, false)]
    public void Auto_smooths_edges_unless_the_drawing_is_done_in_software_and_a_choice_of_on_or_off_holds_everywhere(
        MultisamplingMode choice, string? lastRenderer, string? forceSoftware, bool expected)
    {
        Assert.Equal(expected, WindowMultisampling.Decide(choice, lastRenderer, forceSoftware));
    }

    [Fact]
    public void The_choice_is_kept_between_starts_and_anything_unreadable_means_auto()
    {
        Assert.Equal(MultisamplingMode.Auto, WindowMultisampling.LoadChoice(App));
        WindowMultisampling.SaveChoice(App, MultisamplingMode.Off);
        Assert.Equal(MultisamplingMode.Off, WindowMultisampling.LoadChoice(App));
        // No renderer is remembered yet, a case where Auto would answer true, so this false comes
        // from the stored Off.
        Assert.False(WindowMultisampling.ShouldUse(App));

        File.WriteAllText(WindowMultisampling.ChoicePath(App), "sometimes");
        Assert.Equal(MultisamplingMode.Auto, WindowMultisampling.LoadChoice(App));
    }

    [Fact]
    public void A_software_renderer_seen_in_one_run_turns_auto_off_at_the_next_and_a_gpu_turns_it_back_on()
    {
        Assert.True(WindowMultisampling.ShouldUse(App));

        WindowMultisampling.RememberRenderer(App, "llvmpipe (LLVM 15.0.6, 256 bits)");
        Assert.False(WindowMultisampling.ShouldUse(App));

        WindowMultisampling.RememberRenderer(App, "Mesa Intel(R) UHD Graphics 620 (KBL GT2)");
        Assert.True(WindowMultisampling.ShouldUse(App));
        // A run that learns no renderer name must not turn Auto off again.
        WindowMultisampling.RememberRenderer(App, null);
        Assert.True(WindowMultisampling.ShouldUse(App));
    }
}
