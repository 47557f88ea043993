namespace Cindervale.Desktop.Cli;

/// <summary>The command line could not be understood; the message says which option was wrong.</summary>
public sealed class UsageException(string message) : Exception(message);
