namespace Tiles.Sdk.LogConsole;

/// <summary>Which captured lines the console lists.</summary>
public enum ConsoleList
{
    All,
    Plain,
    Errors,
}
