using Dustwater.Game.Core;

namespace Dustwater.Game.Progression;

/// <summary>The cow lesson: it ends when the ranch worker's first milking is over.</summary>
public sealed partial class TutorialManager
{
    /// <summary>The first milking is over: the arrow goes, and the lesson is done for good.</summary>
    public void GettingCowTutIsDone()
    {
        HideArrow();
        gettingCowTut = true;
        Store.SetInt(StoreKeys.GettingCowTut, 1);
        Store.Save();
    }
}
