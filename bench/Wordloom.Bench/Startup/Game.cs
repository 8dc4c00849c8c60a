namespace Wordloom.Bench.Startup;

/// <summary>A build of the game to launch: the program, its arguments and how the report names it.</summary>
internal readonly record struct Game(string FileName, string[] Arguments, string Display);
