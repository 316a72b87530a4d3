using Tiles.Desktop;
using Tiles.Platform;

NativeMemoryTuning.Apply();

CommandLine line;
try
{
    line = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine("tiles: " + e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

try
{
    if (line.Headless)
        return HeadlessHost.Run(line);
    using var game = new DesktopGame(line, new StartupWork(line, Logger.ToStandardError()));
    game.Run();
    return game.ExitCode;
}
catch (FileNotFoundException e) when (line.Script is not null)
{
    Console.Error.WriteLine("tiles: " + e.Message);
    return 2;
}
catch (FontMissingException e)
{
    Console.Error.WriteLine("tiles: " + e.Message);
    return 3;
}
