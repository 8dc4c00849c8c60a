/*
 * Hands the arguments and both console streams to Commands.Run and returns its result as the exit
 * code.
 */
using Wordloom.ContentGen.Cli;

namespace Wordloom.ContentGen;

public static class Program
{
    public static int Main(string[] args) => Commands.Run(args, Console.Out, Console.Error);
}
