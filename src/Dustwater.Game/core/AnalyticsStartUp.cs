using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>Starts the analytics service once, when the scene is created; nothing else in the game talks to it.</summary>
public sealed class AnalyticsStartUp : Behaviour
{
    protected override void OnCreate() => Engine.Analytics?.Initialise(Scene.Index);
}
