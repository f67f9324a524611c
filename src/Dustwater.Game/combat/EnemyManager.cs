using System.Numerics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Combat;

/// <summary>
/// Sends groups of two to four gunmen from its spawn points in turn, one group every long wait, never
/// while the cowboy stands near the spawn point, and keeps the list of those it sent. It sends nobody
/// while the cowboy lies dead, and no more than <see cref="maxLivingEnemies"/> of those it sent live at
/// once, so an idle game does not fill up with gunmen.
/// </summary>
public sealed class EnemyManager : Behaviour
{
    /// <summary>Templates drawn from: entries 0 to 4.</summary>
    public const int TemplatesDrawn = 5;

    public const float SpawnDistanceX = 10f;

    public List<SceneObject> enemies = new();
    public List<SceneObject> enemiesOnTheGround = new();
    public SceneObject? enemyIns;
    public List<SceneObject> zones = new();
    public float timeRemaining = 10f;
    public float quickTimer;
    public float longTimer;
    public SceneObject? playerT;
    public int zoneIndex;
    public int howMany;

    /// <summary>The most gunmen sent by this spawner that may be alive at once.</summary>
    public int maxLivingEnemies = 12;

    protected override void OnStart() => timeRemaining = quickTimer;

    protected override void Tick()
    {
        if (timeRemaining > 0)
        {
            timeRemaining -= Time.DeltaTime;
            return;
        }
        if (zones.Count == 0 || playerT is null) return;
        // Waiting for the cowboy to get up: groups sent meanwhile would only stand over him.
        if (!playerT.CompareTag(Player.PlayerController.PlayerTag)) return;
        var apart = MathF.Abs(zones[zoneIndex].Transform.Position.X - playerT.Transform.Position.X);
        if (apart > SpawnDistanceX)
        {
            CreateEnemy();
            timeRemaining = longTimer;
        }
        else
        {
            NextZone();
            timeRemaining = quickTimer * 0.5f;
        }
    }

    internal void CreateEnemy()
    {
        if (enemies.Count == 0) return;
        howMany = Random.Range(2, 5);
        howMany = Math.Min(howMany, maxLivingEnemies - LivingEnemies());
        if (howMany <= 0) return;
        var at = zones[zoneIndex].Transform.Position;
        for (var i = 0; i < howMany; i++)
        {
            var template = enemies[Random.Range(0, Math.Min(TemplatesDrawn, enemies.Count))];
            enemyIns = Instantiate(template, at, Quaternion.Identity);
            enemyIns.SetActive(true);
            enemiesOnTheGround.Add(enemyIns);
        }
        NextZone();
    }

    /// <summary>Drops the dead (no longer tagged "Enemy") from the list; the living keep their order.</summary>
    public void CheckRemainEnemiesOnTheGround()
    {
        var keep = 0;
        for (var i = 0; i < enemiesOnTheGround.Count; i++)
            if (enemiesOnTheGround[i].CompareTag(Gunfighter.EnemyTag)) enemiesOnTheGround[keep++] = enemiesOnTheGround[i];
        enemiesOnTheGround.RemoveRange(keep, enemiesOnTheGround.Count - keep);
    }

    /// <summary>Hides every listed enemy for good (a duel begins) and empties the list.</summary>
    public void HideEnemiesOnTheGround()
    {
        for (var i = 0; i < enemiesOnTheGround.Count; i++) enemiesOnTheGround[i].SetActive(false);
        enemiesOnTheGround.Clear();
    }

    /// <summary>Listed gunmen still standing: shown and tagged "Enemy".</summary>
    private int LivingEnemies()
    {
        var living = 0;
        for (var i = 0; i < enemiesOnTheGround.Count; i++)
            if (enemiesOnTheGround[i].ActiveInHierarchy && enemiesOnTheGround[i].CompareTag(Gunfighter.EnemyTag)) living++;
        return living;
    }

    private void NextZone() => zoneIndex = zoneIndex + 1 >= zones.Count ? 0 : zoneIndex + 1;
}
