/*
 * Makes one random change to a JSON text and describes it, so a failure can be traced to its
 * cause. Mutate either damages the raw text, which may no longer parse, or parses it and has
 * MutateTree change one entry from the list Collect builds. All choices come from the Random
 * passed in, so the same seed and input give the same result.
 */
using System.Text.Json.Nodes;

namespace Wordloom.Tests.Reliability;

/// <summary>
/// Breaks a JSON asset at random, in the ways files break and hands slip: cut short, a character
/// changed, a value of the wrong type, a field gone, an array grown or shrunk, numbers far out of range.
/// </summary>
internal static class JsonMutator
{
    /// <summary>
    /// Factories rather than ready nodes, because a JsonNode can have only one parent and a shared
    /// one could not be inserted twice.
    /// </summary>
    private static readonly Func<Random, JsonNode?>[] Replacements =
    [
        _ => null,
        r => JsonValue.Create(r.Next(-3, 4)),
        _ => JsonValue.Create(int.MaxValue),
        _ => JsonValue.Create(-1_000_000_000),
        _ => JsonValue.Create(1e300),
        _ => JsonValue.Create(2.5),
        _ => JsonValue.Create(true),
        _ => JsonValue.Create(""),
        _ => JsonValue.Create("ZZZ"),
        _ => JsonValue.Create("../../../etc/passwd"),
        _ => JsonValue.Create("\u0000\n[Error] forged"),
        _ => new JsonArray(),
        _ => new JsonArray(JsonValue.Create(1), null, JsonValue.Create("x")),
        _ => new JsonObject(),
    ];

    /// <summary>One random mutation of <paramref name="json"/>, and a short description of it.</summary>
    public static (string Text, string What) Mutate(string json, Random random)
    {
        switch (random.Next(6))
        {
            case 0:
                // The cut is always below the length, so at least one character goes: {"a":1} cut
                // at 4 leaves {"a".
                var cut = random.Next(json.Length);
                return (json[..cut], $"cut at {cut} of {json.Length}");
            case 1:
                var at = random.Next(json.Length);
                const string typos = "{}[]\":,0-e \\x";
                var c = typos[random.Next(typos.Length)];
                return (json[..at] + c + json[(at + 1)..], $"character {at} became '{c}'");
            // Draws 2 to 5, four in six, change the tree, so the text stays valid JSON and tests
            // what reads the values, not just the parser.
            default:
                var root = JsonNode.Parse(json)!;
                var what = MutateTree(root, random);
                return (root.ToJsonString(), what);
        }
    }

    /// <summary>
    /// The root itself is not in the list, so it is never replaced, but it must hold at least one
    /// entry to pick from.
    /// </summary>
    private static string MutateTree(JsonNode root, Random random)
    {
        var nodes = new List<(JsonNode? Parent, object Slot, JsonNode? Node)>();
        Collect(root, nodes);
        var (parent, slot, node) = nodes[random.Next(nodes.Count)];
        var kind = random.Next(3);
        if (parent is JsonObject obj && slot is string name)
        {
            if (kind == 0)
            {
                obj.Remove(name);
                return $"field \"{name}\" removed";
            }
            // Kinds 1 and 2 both land here, so a field is replaced twice as often as it is
            // removed.
            var value = Replacements[random.Next(Replacements.Length)](random);
            obj[name] = value;
            return $"field \"{name}\" became {value?.ToJsonString() ?? "null"}";
        }
        if (parent is JsonArray array && slot is int index)
        {
            switch (kind)
            {
                case 0:
                    array.RemoveAt(index);
                    return $"array entry {index} removed";
                case 1:
                    // Cloned because the entry already belongs to this array; [1,2] with index 0
                    // becomes [1,2,1].
                    array.Add(node?.DeepClone());
                    return $"array entry {index} repeated at the end";
                default:
                    var value = Replacements[random.Next(Replacements.Length)](random);
                    array[index] = value;
                    return $"array entry {index} became {value?.ToJsonString() ?? "null"}";
            }
        }
        return "unchanged";
    }

    /// <summary>
    /// Lists entries depth first with their parent and slot, a name in objects and an index in
    /// arrays. Nulls are listed but not entered: {"a":[1,null]} gives three entries.
    /// </summary>
    private static void Collect(JsonNode node, List<(JsonNode? Parent, object Slot, JsonNode? Node)> into)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj.ToList())
                {
                    into.Add((obj, name, child));
                    if (child != null)
                        Collect(child, into);
                }
                break;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    into.Add((array, i, array[i]));
                    if (array[i] is { } child)
                        Collect(child, into);
                }
                break;
        }
    }
}
