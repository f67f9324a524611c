using Dustwater.Game.Core;
using Dustwater.Platform;

namespace Dustwater.Window;

/// <summary>
/// The game's operations that the program's own menu and title card are bound to, called on the
/// running scene's game manager: start the game, the next day of the scene cycle, and the restart
/// that keeps what was saved.
/// </summary>
internal static class GameOperations
{
    public static void StartTheGame(Engine engine) => Hub(engine)?.StartTheGame();

    public static void NextLevel(Engine engine)
    {
        if (Hub(engine) is { } hub) hub.NextLevel();
        else engine.LoadScene((engine.ActiveSceneIndex + 1) % (GameManager.LastSceneIndex + 1));
    }

    public static void ResetTheGame(Engine engine)
    {
        if (Hub(engine) is { } hub) hub.ResetTheGame();
        else engine.LoadScene(engine.ActiveSceneIndex);
    }

    private static GameManager? Hub(Engine engine) => engine.ActiveScene?.FindSingle<GameManager>();
}
