namespace Dustwater.Platform.Store;

/// <summary>What went wrong with the saved game, as far as the player needs to know.</summary>
public enum StoreProblem
{
    /// <summary>The save file was damaged: it was kept under another name and a new game started.</summary>
    DamagedFileMovedAside,

    /// <summary>Progress cannot be saved (the file or its folder cannot be used, or saving keeps failing); the run keeps it in memory.</summary>
    CannotSave,
}

/// <summary>
/// A notice about the saved game for the player to see in the window. A new problem brings a new
/// notice; the player may dismiss one, which keeps it dismissed for the rest of the process, scene
/// loads included.
/// </summary>
public sealed class StoreNotice(StoreProblem problem, string detail)
{
    public StoreProblem Problem { get; } = problem;

    /// <summary>For a damaged file the name it was kept under; otherwise why progress cannot be saved, in a few words.</summary>
    public string Detail { get; } = detail;

    public bool Dismissed { get; private set; }

    public void Dismiss() => Dismissed = true;

    public override string ToString() => $"{Problem}: {Detail}";
}
