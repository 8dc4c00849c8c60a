namespace Wordloom.Support.CommandLine;

/// <summary>
/// The first argument a command could not take. <see cref="Value"/> is the value it refused, or for an
/// unknown option the argument after it (null at the end); <see cref="Reason"/> is the refusal's own
/// wording when the option gave one.
/// </summary>
public sealed record ArgumentProblem(ArgumentProblemKind Kind, string Argument, string? Value = null, string? Reason = null);
