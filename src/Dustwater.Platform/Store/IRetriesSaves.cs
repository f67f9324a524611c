namespace Dustwater.Platform.Store;

/// <summary>A store whose failed saves are tried again later, at a pace of its own; the engine gives it the chance after every frame.</summary>
public interface IRetriesSaves
{
    /// <summary>Tries a failed save again if its wait is over; otherwise returns at once.</summary>
    void RetryDueSave();
}
