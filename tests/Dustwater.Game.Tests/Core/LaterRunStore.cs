using Dustwater.Game.Core;
using Dustwater.Platform.Store;

namespace Dustwater.Game.Tests;

/// <summary>A store as a returning player leaves it, on the game's scene: a later run with the revolver owned and in hand.</summary>
internal static class LaterRunStore
{
    /// <summary>A later run at a tutorial level (7 is free play), with any further saved keys over the defaults.</summary>
    public static MemoryStore At(int tutLevel, params (string Key, int Value)[] keys)
    {
        var values = new Dictionary<string, int>
        {
            [StoreKeys.LevelNumber] = 1,
            [StoreKeys.TutLevel] = tutLevel,
            [StoreKeys.PlayerHorseType] = 1,
            [StoreKeys.GunIndex] = 0,
            [StoreKeys.GunInEquipments(0)] = 1,
        };
        foreach (var (key, value) in keys) values[key] = value;
        return new MemoryStore(values);
    }
}
