namespace Spades.App.Cli;

/// <summary>The game's exit statuses, as the usage text lists them.</summary>
public static class ExitCodes
{
    public const int Ok = 0;

    /// <summary>A screenshot was asked for and not written.</summary>
    public const int ScreenshotFailed = 1;

    /// <summary>A bad command line, or a data folder that cannot be created or written.</summary>
    public const int BadStart = 2;

    /// <summary>Another game is using the data folder.</summary>
    public const int DataFolderInUse = 3;
}
