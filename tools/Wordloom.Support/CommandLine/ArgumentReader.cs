namespace Wordloom.Support.CommandLine;

/// <summary>
/// Reads a command's arguments against what it declares: switches ("--keep", or a word such as "deb"),
/// options with a value ("--seed 5"), and plain arguments in order. Each declaration gets a handler that
/// takes what was read, so a command keeps its settings in its own types; <see cref="Read"/> stops at the
/// first argument it cannot take and says why, and the command words the message as it always has.
/// Options may come in any order and again (the handler decides whether the last one wins).
/// </summary>
public sealed class ArgumentReader
{
    private readonly Dictionary<string, Declared> options = new(StringComparer.Ordinal);
    private readonly List<Func<string, bool>> plain = [];
    private int requiredPlain;

    /// <summary>
    /// When set, an argument starting with "--" is never taken as a value: the option before it is
    /// missing its value. Otherwise a value is the next argument, whatever it looks like.
    /// </summary>
    public bool ValuesNeverLookLikeOptions { get; init; }

    /// <summary>Declares a switch: <paramref name="name"/> alone calls <paramref name="apply"/>.</summary>
    public ArgumentReader Switch(string name, Action apply)
    {
        options.Add(name, new Declared(null, null, apply));
        return this;
    }

    /// <summary>
    /// Declares an option followed by a value, handed to <paramref name="apply"/> once <paramref name="accept"/>
    /// (when given) takes it; a refused value gets the wording of <paramref name="refusal"/>, when given.
    /// </summary>
    public ArgumentReader Text(string name, Action<string> apply, Func<string, bool>? accept = null, Func<string, string>? refusal = null) =>
        Declare(name, text => (accept == null || accept(text)) && Then(apply, text), refusal);

    /// <summary>Declares an option whose value is a count: digits only, at least <paramref name="least"/>.</summary>
    public ArgumentReader Count(string name, Action<int> apply, int least = 1) =>
        Declare(name, text => Numbers.TryCount(text, out var n) && n >= least && Then(apply, n));

    /// <summary>Declares an option whose value is a whole number with an optional sign (a seed).</summary>
    public ArgumentReader Whole(string name, Action<int> apply) =>
        Declare(name, text => Numbers.TryWhole(text, out var n) && Then(apply, n));

    /// <summary>Declares the next plain argument (one that is no declared option); the first plain ones declared are required.</summary>
    public ArgumentReader Plain(Func<string, bool> accept, bool optional = false)
    {
        if (!optional && requiredPlain < plain.Count)
            throw new InvalidOperationException("A required plain argument cannot follow an optional one.");
        plain.Add(accept);
        if (!optional)
            requiredPlain++;
        return this;
    }

    /// <summary>Declares the next plain argument, taken as it is.</summary>
    public ArgumentReader PlainText(Action<string> apply, bool optional = false) => Plain(text => Then(apply, text), optional);

    /// <summary>Reads <paramref name="args"/>, calling the handlers in order; null when every argument was taken, else the first problem.</summary>
    public ArgumentProblem? Read(IReadOnlyList<string> args)
    {
        var plainRead = 0;
        for (var i = 0; i < args.Count; i++)
        {
            var argument = args[i];
            var next = i + 1 < args.Count ? args[i + 1] : null;
            if (options.TryGetValue(argument, out var option))
            {
                if (option.Take is not { } take)
                {
                    option.Apply!();
                    continue;
                }
                if (next is null || (ValuesNeverLookLikeOptions && next.StartsWith("--", StringComparison.Ordinal)))
                    return new ArgumentProblem(ArgumentProblemKind.MissingValue, argument);
                i++;
                if (!take(next))
                    return new ArgumentProblem(ArgumentProblemKind.BadValue, argument, next, option.Refusal?.Invoke(next));
                continue;
            }
            if (plainRead == plain.Count)
                return new ArgumentProblem(ArgumentProblemKind.Unknown, argument, next);
            if (!plain[plainRead++](argument))
                return new ArgumentProblem(ArgumentProblemKind.BadValue, argument, argument);
        }
        return plainRead < requiredPlain ? new ArgumentProblem(ArgumentProblemKind.MissingArgument, "") : null;
    }

    private ArgumentReader Declare(string name, Func<string, bool> take, Func<string, string>? refusal = null)
    {
        options.Add(name, new Declared(take, refusal, null));
        return this;
    }

    private static bool Then<T>(Action<T> apply, T value)
    {
        apply(value);
        return true;
    }

    // A switch has only Apply; an option with a value has Take, which reads and keeps it or refuses it.
    private sealed record Declared(Func<string, bool>? Take, Func<string, string>? Refusal, Action? Apply);
}
