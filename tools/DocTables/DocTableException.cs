namespace Lawnguard.DocTables;

/// <summary>A marked table that cannot be made: the file, the line and what is wrong.</summary>
public sealed class DocTableException(string message) : Exception(message);
