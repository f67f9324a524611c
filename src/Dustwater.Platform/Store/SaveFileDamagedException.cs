namespace Dustwater.Platform.Store;

/// <summary>The save file cannot be used as it is: it is not a database, not ours, or its content is broken.</summary>
internal sealed class SaveFileDamagedException(string reason, Exception? inner = null) : Exception(reason, inner);
