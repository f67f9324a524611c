namespace Dustwater.Cli;

/// <summary>A mistake in what the user gave the program (arguments, a script): reported as one line, exit code 2.</summary>
internal sealed class UsageException(string message) : Exception(message)
{
    public const int ExitCode = 2;
}

/// <summary>A failure while running that the user can act on (a missing object, an unwritable file): one line, exit code 1.</summary>
internal sealed class RunFailedException(string message) : Exception(message)
{
    public const int ExitCode = 1;
}
