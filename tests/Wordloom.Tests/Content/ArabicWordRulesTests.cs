using Wordloom.ContentGen.Words;

namespace Wordloom.Tests.Content;

public sealed class ArabicWordRulesTests
{
    [Theory]
    [InlineData("لما", true)]
    [InlineData("ولا", true)]
    [InlineData("عما", true)]
    [InlineData("لكم", true)]
    [InlineData("منه", true)]
    [InlineData("بهذا", true)]
    [InlineData("وهل", true)]
    [InlineData("كتاب", false)]
    [InlineData("ملك", false)]
    [InlineData("أمل", false)]
    [InlineData("بيت", false)]
    public void Particles_run_together_are_no_answers(string word, bool compound) =>
        Assert.Equal(compound, ArabicClitics.IsParticleCompound(word));

    [Theory]
    // The hamza-less twin of a better-ranked spelling, and of a headword that the twin is not.
    [InlineData("انت", true)]
    [InlineData("اهل", true)]
    // Final yeh and alef maqsura spell different words: the headword "علي" does not rule out "على".
    [InlineData("على", false)]
    [InlineData("أنت", false)]
    [InlineData("كتاب", false)]
    public void Only_the_spelling_with_hamza_counts(string word, bool careless)
    {
        var rank = new Dictionary<string, int> { ["أنت"] = 0, ["انت"] = 1, ["على"] = 2, ["اهل"] = 3, ["كتاب"] = 4, ["أهل"] = 5 };
        var headwords = new HashSet<string> { "أهل", "علي", "كتاب" };

        Assert.Equal(careless, new ArabicSpelling(rank, headwords).IsCarelessForm(word));
    }
}
