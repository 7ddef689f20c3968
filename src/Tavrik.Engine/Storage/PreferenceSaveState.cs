namespace Tavrik.Engine.Storage;

/// <summary>Whether changes to the store reach the disk; the game reads it to tell the player when they do not.</summary>
public enum PreferenceSaveState
{
    /// <summary>Changes are written within the frame they happen in.</summary>
    Saving,

    /// <summary>The last write failed; the values are kept in memory and the write is retried less and less often.</summary>
    Failing,

    /// <summary>The store was opened read-only (another copy of the game owns the folder): nothing is written.</summary>
    ReadOnly,
}
