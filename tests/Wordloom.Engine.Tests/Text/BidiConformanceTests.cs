/*
 * Turns each data line of the two conformance files into bidi classes, a direction and expected
 * results, and passes them to Check, which resolves levels with BidiParagraph and then the drawing
 * order with BidiLine. Failures are gathered as text, so one run reports the total and the first
 * ten. The last test compares BidiClassifier with UnicodeReference directly; the characters test
 * depends on that classifier for its input classes.
 */
using System.Globalization;
using Wordloom.Engine.Text;

namespace Wordloom.Engine.Tests.Text;

/// <summary>Unicode's own conformance files for the bidirectional algorithm, run over every case they hold.</summary>
public class BidiConformanceTests
{
    private const string Folder = UnicodeDataFactAttribute.Folder;

    [UnicodeDataFact("BidiTest.txt")]
    public void Every_case_of_the_class_sequences_file_passes()
    {
        var failures = new List<string>();
        int cases = 0;
        string[] expectedLevels = [], expectedOrder = [];
        foreach (var raw in File.ReadLines(Path.Combine(Folder, "BidiTest.txt")))
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
                continue;
            if (line.StartsWith("@Levels:", StringComparison.Ordinal))
            {
                expectedLevels = Fields(line["@Levels:".Length..]);
                continue;
            }

            if (line.StartsWith("@Reorder:", StringComparison.Ordinal))
            {
                expectedOrder = Fields(line["@Reorder:".Length..]);
                continue;
            }

            if (line.StartsWith('@'))
                continue;
            var parts = line.Split(';');
            var classes = Fields(parts[0]).Select(Enum.Parse<BidiClass>).ToArray();
            // Each bit asks for one paragraph direction: 1 for automatic (-1), 2 for left to right
            // (0), 4 for right to left (1). A bitset of 5 therefore runs directions -1 and 1 and
            // skips 0.
            int bitset = int.Parse(parts[1].Trim(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            foreach (var (bit, direction) in new[] { (1, -1), (2, 0), (4, 1) })
            {
                if ((bitset & bit) == 0)
                    continue;
                cases++;
                // This file gives classes without characters, so the code point array is empty.
                var failure = Check(classes, [], direction, expectedLevels, expectedOrder);
                if (failure is not null)
                    failures.Add($"{parts[0].Trim()} (direction {direction}): {failure}");
            }
        }

        // Without a minimum count, a cut-off or misread file would yield no failures and pass.
        Assert.True(cases > 400_000, $"only {cases} cases read");
        Assert.True(failures.Count == 0, $"{failures.Count} of {cases} fail, first:\n{string.Join('\n', failures.Take(10))}");
    }

    [UnicodeDataFact("BidiCharacterTest.txt", "UnicodeData.txt", "BidiBrackets.txt")]
    public void Every_case_of_the_characters_file_over_the_supported_characters_passes()
    {
        var reference = UnicodeReference.Load(Folder);
        var failures = new List<string>();
        int cases = 0, unsupported = 0;
        foreach (var raw in File.ReadLines(Path.Combine(Folder, "BidiCharacterTest.txt")))
        {
            var line = raw.Split('#')[0].Trim();
            if (line.Length == 0)
                continue;
            var parts = line.Split(';');
            var codepoints = Fields(parts[0]).Select(f => int.Parse(f, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray();
            // One unsupported code point drops the whole line, since its class could differ from
            // Unicode's and spoil the levels around it.
            if (!codepoints.All(reference.IsSupported))
            {
                unsupported++;
                continue;
            }

            cases++;
            // The file writes automatic direction as 2, while Resolve takes -1.
            int direction = int.Parse(parts[1], CultureInfo.InvariantCulture) switch { 0 => 0, 1 => 1, _ => -1 };
            var classes = codepoints.Select(BidiClassifier.Classify).ToArray();
            var failure = Check(classes, codepoints, direction, Fields(parts[3]), Fields(parts[4]),
                int.Parse(parts[2], CultureInfo.InvariantCulture));
            if (failure is not null)
                failures.Add($"{parts[0].Trim()} (direction {direction}): {failure}");
        }

        // The classifier covers the scripts the file tests; a few lines outside them are fine to leave.
        Assert.True(cases > 90_000 && unsupported < cases / 100, $"{cases} cases run, {unsupported} left out");
        Assert.True(failures.Count == 0, $"{failures.Count} of {cases} fail, first:\n{string.Join('\n', failures.Take(10))}");
    }

    [UnicodeDataFact("UnicodeData.txt", "BidiBrackets.txt")]
    public void The_classifier_agrees_with_unicode_over_latin_arabic_hebrew_and_punctuation()
    {
        var reference = UnicodeReference.Load(Folder);
        var ranges = new[] { (0x0000, 0x024F), (0x0590, 0x08FF), (0x2000, 0x206F), (0x20A0, 0x20CF), (0xFB1D, 0xFDFF), (0xFE70, 0xFEFE) };
        // Both ends of a range are included, hence the + 1: 0x0000 to 0x024F gives 592 code
        // points.
        var wrong = ranges.SelectMany(r => Enumerable.Range(r.Item1, r.Item2 - r.Item1 + 1))
            .Where(c => reference.IsAssigned(c) && !reference.IsSupported(c))
            .Select(c => $"U+{c:X4} {BidiClassifier.Classify(c)} not {reference.ClassOf(c)}")
            .ToArray();
        Assert.True(wrong.Length == 0, string.Join('\n', wrong.Take(20)));
    }

    private static string? Check(BidiClass[] classes, int[] codepoints, int direction, string[] expectedLevels,
        string[] expectedOrder, int expectedParagraphLevel = -1)
    {
        var levels = new byte[classes.Length];
        byte paragraph = BidiParagraph.ForThisThread.Resolve(classes, codepoints, direction, levels);
        // The default of -1 skips this check, as the class sequences file states no paragraph
        // level.
        if (expectedParagraphLevel >= 0 && paragraph != expectedParagraphLevel)
            return $"paragraph level {paragraph}, expected {expectedParagraphLevel}";
        // An "x" marks a position whose level is not compared and which is absent from the
        // expected order. The indices kept here lead back from the shortened line to the full one.
        var shown = Enumerable.Range(0, classes.Length).Where(i => expectedLevels[i] != "x").ToArray();
        var actualLevels = Enumerable.Range(0, classes.Length)
            .Select(i => expectedLevels[i] == "x" ? "x" : levels[i].ToString(CultureInfo.InvariantCulture));
        if (!actualLevels.SequenceEqual(expectedLevels))
            return $"levels {string.Join(' ', actualLevels)}, expected {string.Join(' ', expectedLevels)}";
        var order = new int[shown.Length];
        // Reorder sees only the shown levels, so its results index into shown. With levels x 1 1,
        // shown is [1, 2], Reorder gives 1 0, and the order compared is 2 1.
        BidiLine.Reorder(shown.Select(i => levels[i]).ToArray(), order);
        var actualOrder = order.Select(k => shown[k].ToString(CultureInfo.InvariantCulture));
        return actualOrder.SequenceEqual(expectedOrder) ? null
            : $"order {string.Join(' ', actualOrder)}, expected {string.Join(' ', expectedOrder)}";
    }

    /// <summary>
    /// Dropping empty entries makes a blank field an empty array, which matches a case where no
    /// position is shown.
    /// </summary>
    private static string[] Fields(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
}
