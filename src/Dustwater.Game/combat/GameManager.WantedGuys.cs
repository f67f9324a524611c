using Dustwater.Game.Combat;

namespace Dustwater.Game.Core;

/// <summary>The members of the wanted gang under way: the first of them to fight the cowboy sets them all walking.</summary>
public sealed partial class GameManager
{
    /// <summary>The members of the current gang.</summary>
    public List<EnemyController> wantedGuysControllers = new();

    /// <summary>Called by a gang member the first time it fights the cowboy.</summary>
    public void MakeAwareWantedGuys()
    {
        for (var i = 0; i < wantedGuysControllers.Count; i++) wantedGuysControllers[i].walker = true;
    }

    /// <summary>The contract is delivered: the list is emptied, the members stay as they are.</summary>
    public void ClearWantedGuys() => wantedGuysControllers.Clear();
}
