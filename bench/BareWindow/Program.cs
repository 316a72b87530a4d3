using System.Globalization;
using BareWindow;

// The yardstick for the game's start-up: the least a MonoGame window must do to show one drawn frame.
var (width, height) = args.Length == 2 && args[0] == "--window" ? ParseSize(args[1]) : (540, 1170);
using var game = new OneFrameGame(width, height);
game.Run();
return 0;

static (int, int) ParseSize(string text)
{
    string[] parts = text.Split('x');
    return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
}
