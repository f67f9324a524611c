using System.Globalization;
using Dustwater.Game.Core;

namespace Dustwater.Game.Duel;

/// <summary>
/// The duel level and its prize. The level is saved; the prize is not: it grows with each level of a
/// run (20, 30, 50, 80, 120) and is rebuilt on loading by one step from the default (20, 30, 40, 50,
/// 60), so a restart from level 3 on offers less than the run before reached. Past level 5 it stays.
/// </summary>
public sealed partial class DuelManager
{
    /// <summary>A level read from the store is kept within this, so counting on can never overflow.</summary>
    public const int HighestLevel = 99_999;

    /// <summary>The prize grows up to this level.</summary>
    public const int LastGrowingLevel = 5;

    protected override void OnCreate()
    {
        if (Store.HasKey(StoreKeys.DuelLevel)) LoadDuelLevel();
        else
        {
            duelLevel = 1;
            ShowLevel();
            SaveDuelLevel();
        }
    }

    public void LoadDuelLevel()
    {
        duelLevel = Math.Clamp(Store.GetInt(StoreKeys.DuelLevel), 1, HighestLevel);
        ShowLevel();
        if (duelLevel <= LastGrowingLevel) GrowThePrize();
    }

    /// <summary>After every duel, won or lost: the next level, a bigger prize up to level 5, and the level saved.</summary>
    public void IncreaseDuelLevel()
    {
        if (duelLevel < HighestLevel) duelLevel++;
        ShowLevel();
        if (duelLevel <= LastGrowingLevel) GrowThePrize();
        SaveDuelLevel();
    }

    public void SaveDuelLevel()
    {
        Store.SetInt(StoreKeys.DuelLevel, duelLevel);
        Store.Save();
    }

    /// <summary>
    /// The outcome is kept at once, in one save with the prize paid onto the pile: the level shown rises
    /// only at the fade back, and a game quit in between would otherwise forget the duel it had fought.
    /// </summary>
    private void RecordTheOutcome()
    {
        Store.SetInt(StoreKeys.DuelLevel, Math.Min(duelLevel + 1, HighestLevel));
        Store.Save();
    }

    private void GrowThePrize()
    {
        duelReward += 10 * duelLevel - 10;
        if (duelRewardText is not null) duelRewardText.Text = RewardText(duelReward);
    }

    private void ShowLevel()
    {
        if (duelLevelText is not null) duelLevelText.Text = LevelText(duelLevel);
    }

    /// <summary>"level " and the level in decimal digits.</summary>
    public static string LevelText(int level) => "level " + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>The prize in decimal digits and " $".</summary>
    public static string RewardText(int reward) => reward.ToString(CultureInfo.InvariantCulture) + " $";
}
