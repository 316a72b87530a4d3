namespace Tiles.Desktop;

/// <summary>How the program ends, for scripts that start it; the README lists the same.</summary>
public static class ExitCodes
{
    public const int Done = 0;
    public const int ScriptLineFailed = 1;
    public const int BadCommandLine = 2;
    public const int FontMissing = 3;
    public const int DataFolderUnusable = 4;
    public const int DataFolderInUse = 5;

    public const string Summary =
        "Exit codes: 0 done; 1 a script line failed; 2 a bad command line or script file; 3 no font; "
        + "4 the data folder cannot be used; 5 the data folder is in use by another game.";
}
