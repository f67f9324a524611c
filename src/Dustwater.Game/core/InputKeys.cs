namespace Dustwater.Game.Core;

/// <summary>The names of the keyboard keys the game reads from the input.</summary>
public static class InputKeys
{
    /// <summary>Restarts the running scene.</summary>
    public const string Space = "Space";

    /// <summary>Wins the taming contest's bar at once.</summary>
    public const string Tab = "Tab";
}
