/*
 * Proves that the content validator notices each kind of damage listed here. A case breaks one
 * asset in a temporary copy of the shipped content, the validator runs over that copy, and its
 * report must hold a problem that names the asset and contains the expected words. The small
 * helpers at the end read and rewrite the JSON assets, and they throw when the thing to be damaged
 * is not there.
 */
using System.Text.Json.Nodes;
using Wordloom.ContentGen.Validation;

namespace Wordloom.Tests.Content;

public sealed class ContentValidatorTests
{
    /// <summary>
    /// Each entry gives a unique name, the damage, the asset path that must open the problem, and a
    /// fragment of its text. The damage may only edit assets that ContentFolders.CopyOfShipped
    /// keeps, which limits the level and group numbers usable here.
    /// </summary>
    private static readonly BrokenContentCase[] cases =
    [
        new("answer needs a letter twice", root => Edit(root, "Data/english/Level_1", l =>
                l["answers"] = l["answers"]!.GetValue<string>().Split('|')[0] + "|" + new string(l["word"]!.GetValue<string>()[0], 3)),
            "Data/english/Level_1", "needs letters the wheel does not have"),
        new("answer the generator cannot place", root => Edit(root, "Data/english/Level_21", l =>
            {
                // The wheel has the letters for each of these answers, so the letter rule is not
                // what fails. The first four use only a, b and c, and "def" shares no letter with
                // them, so it has nothing to cross.
                l["word"] = "fedcba";
                l["answers"] = "abc|bca|cab|acb|def";
                // The old extra words belonged to the former wheel, so they are cleared along with
                // it.
                l["validWords"] = "";
            }),
            "Data/english/Level_21", "answer \"def\" is not placed by CrosswordGenerator"),
        new("wheel order spells an answer", root => Edit(root, "Data/english/Level_1", l =>
                l["word"] = l["answers"]!.GetValue<string>().Split('|')[0]),
            "Data/english/Level_1", "spells a word"),
        new("two levels share a letter set", root => Edit(root, "Data/Arabic/Level_2", l =>
            {
                // Wheel, answers and extra words are taken over together. Level 2 then stays
                // consistent in itself, and what is wrong is that it repeats level 1.
                var first = Read(root, "Data/Arabic/Level_1");
                l["word"] = first["word"]!.GetValue<string>();
                l["answers"] = first["answers"]!.GetValue<string>();
                l["validWords"] = first["validWords"]!.GetValue<string>();
            }),
            "Data/Arabic/Level_2", "same letters as level 1"),
        new("too few answers for the level", root => Edit(root, "Data/english/Level_16", l =>
                l["answers"] = string.Join('|', l["answers"]!.GetValue<string>().Split('|').Take(3))),
            "Data/english/Level_16", "3 answers; at this level"),
        new("a position coded twice", root => EditBoard(root, "WSData/english/Level_1", (cells, _) => SetFirst(cells, " ", "a1")),
            "WSData/english/Level_1", "\"a1\" is coded twice"),
        new("a position never coded", root => EditBoard(root, "WSData/english/Level_1", (cells, _) => SetFirst(cells, "a2", " ")),
            "WSData/english/Level_1", "has no cell for letter 2 (a2)"),
        new("letters out of line", root => EditBoard(root, "WSData/english/Level_1", (cells, _) =>
            {
                // Swaps the second and third letters by way of a temporary code. Renaming a2 to a3
                // directly would leave two cells with a3, and the next SetFirst could pick the
                // wrong one. Along the line the codes now run a1, a3, a2.
                SetFirst(cells, "a2", "tmp");
                SetFirst(cells, "a3", "a2");
                SetFirst(cells, "tmp", "a3");
            }),
            "WSData/english/Level_1", "do not run in order along one straight line"),
        new("backward word on an early board", root => EditBoard(root, "WSData/Arabic/Level_1", (cells, words) =>
            {
                // The letter in a cell code names the word, so the a cells belong to the first
                // entry of boardWords, and their numbers run from 1 to its length.
                var length = words[0]!["word"]!.GetValue<string>().Length;
                // Turns the word round in two passes. For three letters, a1, a2, a3 become tmp3,
                // tmp2, tmp1, and the second loop makes them a3, a2, a1. The detour keeps renamed
                // cells apart from those still waiting.
                for (var k = 1; k <= length; k++)
                    SetFirst(cells, "a" + k, "tmp" + (length + 1 - k));
                for (var k = 1; k <= length; k++)
                    SetFirst(cells, "tmp" + k, "a" + k);
            }),
            "WSData/Arabic/Level_1", "which this level does not use yet"),
        new("a word with a space", root => EditBoard(root, "WSData/english/Level_2", (_, words) => words[0]!["word"] = "ca ndy"),
            "WSData/english/Level_2", "holds a space"),
        new("a code naming no word", root => EditBoard(root, "WSData/english/Level_1", (cells, _) => SetFirst(cells, " ", "f1")),
            "WSData/english/Level_1", "names word 6, but the board has 3"),
        new("catalogue offset wrong", root => Edit(root, "GroupData/Group_2", g => g["groupsDatas"]!["groupNum"] = 0),
            "GroupData/Group_2", "groupNum is 0, must be 10"),
        new("catalogue modes swapped", root => Edit(root, "GroupData/Group_3", g => g["groupsDatas"]!["levelsDatas"]![0]!["levelType"] = 1),
            "GroupData/Group_3", "position 1 holds WordSearch 11, must be WordLink 11"),
        new("interface text missing", root => Edit(root, "LanguageData/english", l => l["gameItem"]!.AsArray().RemoveAt(0)),
            "LanguageData/english", "Continue_button appears 0 times"),
        new("filler alphabet missing", root => Edit(root, "LanguageData/Arabic", l => l.AsObject().Remove("languageLetters")),
            "LanguageData/Arabic", "languageLetters needs exactly one entry named \"Arabic\""),
        new("a board with its neighbour's words", root => Edit(root, "WSData/english/Level_12", b =>
                b["boardWords"] = Read(root, "WSData/english/Level_11")["boardWords"]!.DeepClone()),
            "WSData/english/Level_12", "with level 11, within 50 levels of it"),
        new("blocklist out of order", root => Edit(root, "Blocklist/Arabic", b =>
                b["words"] = new JsonArray([.. b["words"]!.AsArray().Select(w => (JsonNode?)w!.GetValue<string>()).Reverse()])),
            "Blocklist/Arabic", "is out of order or repeated"),
        new("level file missing", root => File.Delete(FileOf(root, "Data/Arabic/Level_50")),
            "Data/Arabic/Level_50", "missing"),
        new("asset is not JSON", root => File.WriteAllText(FileOf(root, "WSData/Arabic/Level_3"), "{"),
            "WSData/Arabic/Level_3", "Content error"),
        new("daily puzzle on a catalogue wheel", root => Edit(root, "Daily/english/Level_7", l =>
            {
                // Level 30 comes from the same copy, so it must be among the levels copied;
                // otherwise Read throws before the validator runs.
                var catalogue = Read(root, "Data/english/Level_30");
                l["word"] = catalogue["word"]!.GetValue<string>();
                l["answers"] = catalogue["answers"]!.GetValue<string>();
                l["validWords"] = catalogue["validWords"]!.GetValue<string>();
            }),
            "Daily/english/Level_7", "daily puzzles must differ from it"),
        new("daily pool short of a year", root => File.Delete(FileOf(root, "Daily/Arabic/Level_366")),
            "Daily/Arabic", "a year needs 366"),
        new("meaning without a sense", root => File.WriteAllText(FileOf(root, "Meanings/english"), """{"words":{"cat":["noun",""]}}"""),
            "Meanings/english", "at least one sense"),
    ];

    /// <summary>
    /// Only names travel as test data, because a case holds a delegate, which xUnit cannot
    /// serialise. The test finds the case again by its name.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. cases.Select(c => c.Name)];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Reports_the_broken_asset(string name)
    {
        // Single throws if two cases share a name, so a duplicate cannot hide a case.
        var broken = cases.Single(c => c.Name == name);
        // Each case gets a fresh copy, so damage never adds up, and the shipped folder stays
        // untouched. The finally block deletes the copy even when the assertion fails.
        var root = ContentFolders.CopyOfShipped();
        try
        {
            broken.Break(root);

            var report = new ContentValidator(root).Run();

            // Other problems may be reported as well, since one broken asset can violate several
            // rules. The colon after the path keeps Level_1 from matching a problem about
            // Level_12.
            Assert.Contains(report.Problems, p => p.StartsWith(broken.Where + ":", StringComparison.Ordinal)
                && p.Contains(broken.Expected, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void A_missing_content_folder_is_one_problem()
    {
        // The new GUID makes sure that no such folder exists. The validator must report this once
        // instead of throwing or listing each asset as missing.
        var report = new ContentValidator(Path.Combine(Path.GetTempPath(), "wordloom-no-such-" + Guid.NewGuid().ToString("N"))).Run();

        Assert.Single(report.Problems);
        Assert.Contains("does not exist", report.Problems[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// Cases name assets without the extension, in the same form as the validator's problems.
    /// </summary>
    private static string FileOf(string root, string path) => Path.Combine(root, path + ".json");

    /// <summary>
    /// Parses a new tree on each call. Its nodes already have a parent, and a JsonNode cannot be
    /// given a second one, so cases copy strings or call DeepClone before assigning.
    /// </summary>
    private static JsonNode Read(string root, string path) => JsonNode.Parse(File.ReadAllText(FileOf(root, path)))!;

    private static void Edit(string root, string path, Action<JsonNode> change)
    {
        var node = Read(root, path);
        change(node);
        File.WriteAllText(FileOf(root, path), node.ToJsonString());
    }

    /// <summary>
    /// The rows handed over are the arrays of the board tree itself, not copies, so a cell set in
    /// them is saved when Edit writes the tree back. A cell holds a space or a code such as a2:
    /// second letter of the first word.
    /// </summary>
    private static void EditBoard(string root, string path, Action<List<JsonArray>, JsonArray> change) =>
        Edit(root, path, board =>
        {
            var rows = board["Board"]!.AsArray().Select(r => r!["Row"]!.AsArray()).ToList();
            change(rows, board["boardWords"]!.AsArray());
        });

    // Replaces the first cell (line by line) that holds 'from'.
    private static void SetFirst(List<JsonArray> rows, string from, string to)
    {
        foreach (var row in rows)
        {
            for (var j = 0; j < row.Count; j++)
            {
                if (row[j]!.GetValue<string>() == from)
                {
                    row[j] = to;
                    return;
                }
            }
        }
        // Without this, a case whose code is no longer on the shipped board would test undamaged
        // content.
        throw new InvalidOperationException($"no cell holds \"{from}\"");
    }
}
