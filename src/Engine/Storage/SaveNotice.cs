namespace Engine.Storage;

/// <summary>What the player should be told about their save.</summary>
public enum SaveNotice
{
    None,

    /// <summary>The save was damaged and has been set aside; the last good copy is in use.</summary>
    RestoredFromCopy,

    /// <summary>The save was damaged and has been set aside; there was no good copy, so progress starts over.</summary>
    StartedOver,

    /// <summary>Some values made no sense and are back at their defaults; the save as it was has been set aside.</summary>
    Mended,

    /// <summary>The disk refuses the save. Progress is kept in memory for now.</summary>
    DiskFailing,

    /// <summary>Another copy of the game holds the save, so nothing done in this one is kept.</summary>
    InUseByAnotherCopy,
}
