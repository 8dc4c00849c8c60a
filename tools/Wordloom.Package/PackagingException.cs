namespace Wordloom.Package;

/// <summary>A step of packaging that could not be done; the message says which and why.</summary>
internal sealed class PackagingException(string message) : Exception(message);
