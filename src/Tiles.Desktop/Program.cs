/*
 * Applies the memory tuning first, then runs the parsed command line, or exits with the reader's
 * code when it yields no line.
 */
using Tiles.Desktop;

NativeMemoryTuning.Apply();
var reading = CommandLine.Read(args, Console.Out, Console.Error);
return reading.Line is { } line ? Launcher.Run(line) : reading.ExitCode;
