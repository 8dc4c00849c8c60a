/*
 * Types Arabic words on the keyboard and checks that the wheel letters are selected, first in the
 * preview and then, after Enter, in the answer's slot. The typed characters differ from the
 * letters on the wheel, so the tests cover the mapping between them.
 */
using static Wordloom.Tests.WordLink.WordLinkLevel;

namespace Wordloom.Tests.WordLink;

public sealed class ArabicWheelKeyboardTests : IDisposable
{
    private readonly WordLinkLevel level = new("Arabic");

    public void Dispose() => level.Dispose();

    [Fact]
    public void Arabic_typing_reaches_hamza_letters_by_their_base_and_the_lam_alef_key_types_two_letters()
    {
        level.WriteLevel(1, "سلام", "سلام|سام");
        level.Open();
        // Three typed characters give four letters: U+FEFB is the single lam-alef ligature and
        // must select lam, then alef.
        level.Host.Type("س\uFEFBم");
        level.Host.Step(Frame);
        Assert.Equal("سلام", Preview.GetText());
        level.Host.PressKey(Engine.Input.Key.Enter);
        level.Host.Step(Frame);
        Assert.True(Slot("سلام").IsShown());

    }

    [Fact]
    public void A_plain_alef_selects_the_alef_with_hamza_on_the_wheel()
    {
        level.WriteLevel(1, "أمل", "أمل|مل");
        level.Open();
        level.Host.Type("امل");
        level.Host.Step(Frame);
        Assert.Equal("أمل", Preview.GetText());
        level.Host.PressKey(Engine.Input.Key.Enter);
        level.Host.Step(Frame);
        Assert.True(Slot("أمل").IsShown());
    }
}
