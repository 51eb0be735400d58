namespace Lawnguard.Cli;

/// <summary>A refused command line: one line for the user, exit code 2.</summary>
public sealed class UsageException(string message) : Exception(message);
