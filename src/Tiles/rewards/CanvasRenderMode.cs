namespace Tiles.Rewards;

/// <summary>How the canvas of a flight's start object is drawn; the flight scatters its icons by it.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
}
