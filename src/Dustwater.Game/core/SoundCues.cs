namespace Dustwater.Game.Core;

/// <summary>
/// The names of the game's sounds. A behaviour asks for one with <c>Sound.PlayAt(SoundCues.X, position)</c>
/// (heard from that point of the world) or <c>Sound.Play(SoundCues.X)</c> (heard the same everywhere);
/// a looping one is a <c>SoundLoop</c> on the object it comes from. The program makes every cue listed
/// here at start-up; a name it does not know stays silent.
/// </summary>
public static class SoundCues
{
    // Guns and hits.
    public const string Revolver = "gun.revolver";
    public const string DoubleBul = "gun.doublebul";
    public const string Shotgun = "gun.shotgun";
    public const string EnemyShot = "gun.enemy";
    public const string BulletHit = "bullet.hit";
    public const string PlayerHit = "player.hit";

    // Money.
    public const string CoinPaid = "coin.paid";
    public const string CoinCollected = "coin.collected";
    public const string Pickup = "item.collected";
    public const string Sale = "coin.sale";
    public const string Unlocked = "place.unlocked";

    // The lasso and horses.
    public const string LassoWhoosh = "lasso.whoosh";
    public const string LassoCatch = "lasso.catch";
    public const string Hooves = "horse.hooves";
    public const string Neigh = "horse.neigh";

    // Animals and people.
    public const string BuffaloBellow = "buffalo.bellow";
    public const string BuffaloFall = "buffalo.fall";
    public const string Moo = "cow.moo";
    public const string WorkerYell = "worker.yell";
    public const string OutlawYell = "outlaw.yell";

    // Things of the world.
    public const string Fire = "fire";
    public const string Bomb = "bomb";
    public const string BombFuse = "bomb.fuse";
    public const string Door = "door";

    // The sheriff's contracts.
    public const string ContractAccepted = "contract.accepted";
    public const string BountyPaid = "bounty.paid";

    // The duel.
    public const string DuelCountdown = "duel.countdown";
    public const string DuelDraw = "duel.draw";

    // The interface.
    public const string Click = "ui.click";
    public const string Refused = "ui.refused";

    // Loops of the whole scene, heard everywhere.
    public const string Ambient = "ambient.wind";
    public const string Music = "music.loop";
}
