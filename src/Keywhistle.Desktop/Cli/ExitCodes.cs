namespace Keywhistle.Desktop.Cli;

internal static class ExitCodes
{
    /// <summary>The run succeeded, the game was played to its end, or the screenshot was written.</summary>
    public const int Success = 0;
    /// <summary>The run failed or timed out.</summary>
    public const int Failure = 1;
    /// <summary>The command line was wrong, or a window was wanted and there is no display (or too old a glibc).</summary>
    public const int Usage = 2;
}
