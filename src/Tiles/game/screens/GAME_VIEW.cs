/*
 * Tells which screen is up; GameMainController's view codes run one higher.
 */
namespace Tiles.Game;

public enum GAME_VIEW
{
    VIEW_MENU = 0,
    VIEW_GAME = 1,
}
