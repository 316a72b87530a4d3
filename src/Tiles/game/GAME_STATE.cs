/*
 * Lets CheckGameOver decide each level only once, until ClearRestGame restores STATE_PLAY.
 */
namespace Tiles.Game;

public enum GAME_STATE
{
    STATE_PLAY = 0,
    STATE_OVER = 1,
}
