using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Duel;
using Dustwater.Game.Farm;
using Dustwater.Game.Hunting;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Duel;
using Dustwater.Game.Tests.Progression.Autopilot;
using Dustwater.Platform.Hosting;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Navigation;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Tests.Soak;

/// <summary>
/// A player past the tutorial who keeps the game busy for hours, with the player's input alone: he
/// fights whatever gunman or thief comes near, collects the coins on the piles, sells at the shop,
/// buys the two fields, clears a burned field, and takes his turn at the duel (winning one, standing
/// still through the next), at the sheriff's contracts and at the buffalo hunt. He never moves
/// anything by hand nor writes to the store; each frame he decides afresh from what the game shows.
/// </summary>
internal sealed class SoakPilot
{
    /// <summary>Game seconds one of the turns (duel, contract, hunt) may take before he moves on to the next.</summary>
    private const float TurnSeconds = 150f;

    /// <summary>An enemy nearer than this is fought before anything else.</summary>
    private const float FightWithin = 25f;


    /// <summary>Frames of firing at one gunman without a wound before he walks up to him.</summary>
    private const int StandoffFrames = 600;

    /// <summary>Frames he waits after a shot in the duel before aiming again.</summary>
    private const int FramesBetweenShots = 40;

    /// <summary>This many falls within so many seconds and he restarts the day instead of getting up.</summary>
    private const int CaughtAfterFalls = 3;
    private const float CaughtWithinSeconds = 60f;

    /// <summary>The lists of what moves about are looked over again this often.</summary>
    private const int LookAroundEvery = 30;

    private readonly HeadlessHost host;
    private readonly List<UiButton> buttons = new();
    private readonly Queue<int> fallFrames = new();
    private Scene scene = null!;
    private PlayerHands hands = null!;
    private PlayerController player = null!;
    private GameManager game = null!;
    private DuelManager duel = null!;
    private CrosshairController crosshair = null!;
    private SceneObject resetPanel = null!, duelZone = null!, duelPanel = null!, wantedPanel = null!, contractZone = null!, dropOff = null!, shopZone = null!, shopPanel = null!;
    private SceneObject pumpkinField = null!, pumpkinZone = null!, tomatoField = null!, tomatoZone = null!;
    private SceneObject[] clearZones = null!;
    private MoneyManager[] piles = null!;
    private readonly List<Gunfighter> gunfighters = new();
    private readonly List<BuffaloController> buffalo = new();
    private readonly Dictionary<string, int> shownFrames = new();
    private Turn turn;
    private int turnFrames;
    private int frames;
    private DuelHands duelHands;
    private EnemyDueler? aimAt;
    private int framesAfterShot;
    private bool duelCounted;
    private int duelsFought;
    private bool winThisDuel;
    private Gunfighter? standoffTarget;
    private float standoffHealth;
    private int standoffFrames;

    public SoakPilot(HeadlessHost host)
    {
        this.host = host;
        TakeInTheScene();
    }

    /// <summary>Finds his way about the scene anew: at the start, and after a restart of the day.</summary>
    private void TakeInTheScene()
    {
        scene = host.Scene;
        hands = new PlayerHands(host);
        player = host.Find<PlayerController>();
        game = host.Find<GameManager>();
        duel = host.Find<DuelManager>();
        crosshair = host.Find<CrosshairController>();
        resetPanel = host.Object("ResetPanel");
        duelZone = host.Object("DuelZone");
        duelPanel = host.Object("DuelPanel");
        wantedPanel = host.Object("WantedPanel");
        contractZone = host.Object("SheriffContractZone");
        dropOff = host.Object("SheriffDropOff");
        shopZone = host.Object("ShopPanelZone");
        shopPanel = host.Object("ShopPanel");
        pumpkinField = host.Object("PumpkinField");
        pumpkinZone = host.Object("PumpkinFieldZone");
        tomatoField = host.Object("TomatoField");
        tomatoZone = host.Object("TomatoFieldZone");
        clearZones = [host.Object("PumpkinClearZone"), host.Object("TomatoClearZone")];
        piles = [Pile("DuelCoinPile"), Pile("SheriffCoinPile"), Pile("StableCoinPile")];
        buttons.Clear();
        host.Scene.FindAll(buttons);
        fallFrames.Clear();
        duelHands = DuelHands.Idle;
    }

    /// <summary>What he has done so far, for the report of a run.</summary>
    public int DuelsWon { get; private set; }
    public int DuelsLost { get; private set; }
    public int ContractsTaken { get; private set; }
    public int Sales { get; private set; }
    public int Falls { get; private set; }
    public int Restarts { get; private set; }

    /// <summary>Game minutes he has played, restarts of the day included.</summary>
    public double PlayedMinutes => frames / 3600.0;

    public string Summary(GameManager game) =>
        $"duels won {DuelsWon}, lost {DuelsLost}; contracts taken {ContractsTaken}; sales {Sales}; falls {Falls}; restarts {Restarts}; money {game.moneyAmount}";

    private enum Turn { Duel, Contract, Hunt }

    private enum DuelHands { Idle, Pressed, Dragged, Released }

    /// <summary>Plays for some game seconds, calling back every <paramref name="everySeconds"/>.</summary>
    public void Play(float seconds, float everySeconds, Action callback)
    {
        var every = (int)(everySeconds * 60);
        var total = (int)(seconds * 60);
        for (var f = 0; f < total; f++)
        {
            if (host.Scene != scene) TakeInTheScene();
            if (frames % LookAroundEvery == 0) LookAround();
            Act();
            host.Step();
            frames++;
            if (frames % every == 0) callback();
        }
    }

    private void LookAround()
    {
        gunfighters.Clear();
        host.Scene.FindAll(gunfighters);
        buffalo.Clear();
        host.Scene.FindAll(buffalo);
        if (++turnFrames * LookAroundEvery > TurnSeconds * 60 || TurnIsDone()) NextTurn();
    }

    private void NextTurn()
    {
        turn = turn == Turn.Hunt ? Turn.Duel : turn + 1;
        turnFrames = 0;
    }

    private bool TurnIsDone() => turn switch
    {
        Turn.Duel => !duelZone.ActiveSelf && !player.playerIsDueling,
        Turn.Contract => !game.wantedIsAccepted && !contractZone.ActiveInHierarchy,
        _ => game.meatAmountIsMax,
    };

    /// <summary>One frame of the player's hands.</summary>
    private void Act()
    {
        if (resetPanel.ActiveInHierarchy)
        {
            if (CaughtAtTheStart()) RestartTheDay();
            else if (PressWhenSeen(nameof(ResetPanel.ResetGame))) Fell();
            return;
        }
        if (player.playerIsDueling)
        {
            Duel();
            return;
        }
        duelHands = DuelHands.Idle;
        if (player.playerIsDomestcizing || player is { rotatingRope: true, heHasAhorse: false })
        {
            hands.Tap();
            return;
        }
        if (NearestLiving(gunfighters, FightWithin) is { } enemy) GoTo(enemy.Transform.Position, PlayerHands.InRange);
        else if (PileWithCoins() is { } pile) GoTo(pile.Transform.Position, PlayerHands.IntoAZone);
        else if (player.isCarrying) GoTo(dropOff.Transform.Position, PlayerHands.IntoAZone);
        else if (game.wantedIsAccepted) Contract();
        else if (HasGoodsToSell()) Sell();
        else if (FieldToBuy() is { } zone) GoTo(zone.Transform.Position, PlayerHands.IntoAZone);
        else if (BurnedField() is { } clear) PressThere(clear, nameof(FarmerController.ClearTheFarm), null);
        else TakeTurn();
    }

    private void Fell()
    {
        Falls++;
        fallFrames.Enqueue(frames);
    }

    /// <summary>Felled again and again as soon as he gets up: the gunmen wait at the place he starts from.</summary>
    private bool CaughtAtTheStart()
    {
        while (fallFrames.Count > 0 && frames - fallFrames.Peek() > CaughtWithinSeconds * 60) fallFrames.Dequeue();
        return fallFrames.Count >= CaughtAfterFalls;
    }

    /// <summary>What a player does then: restarts the day from what the game saved (the F5 key, Space in a script).</summary>
    private void RestartTheDay()
    {
        Restarts++;
        fallFrames.Clear();
        Wait();
        host.Input.TapKey(InputKeys.Space);
    }

    private void TakeTurn()
    {
        switch (turn)
        {
            case Turn.Duel when duelZone.ActiveSelf:
                if (PressThere(duelZone, nameof(DuelManager.DuelIsAccepted), duelPanel)) winThisDuel = duelsFought++ % 2 == 0;
                break;
            case Turn.Contract when contractZone.ActiveInHierarchy:
                if (PressThere(contractZone, nameof(GameManager.WantedAccepted), wantedPanel)) ContractsTaken++;
                break;
            default:
                if (NearestLiving(buffalo, float.MaxValue) is { } b) GoTo(b.Transform.Position, PlayerHands.InRange);
                else Wait();
                break;
        }
    }

    /// <summary>Out to the gang; once the wanted man is down, into his body to take it.</summary>
    private void Contract()
    {
        var wanted = game.wantedGuysControllers.Count > 0 ? game.wantedGuysControllers[0] : null;
        if (wanted is { wantedSensor: { ActiveInHierarchy: true } pickUp }) GoTo(pickUp.Transform.Position, PlayerHands.WalkInto);
        else if (game.wantedGroupIns is { } gang)
        {
            var target = NearestLiving(game.wantedGuysControllers, float.MaxValue)?.Transform.Position ?? gang.Transform.Position;
            GoTo(target, PlayerHands.InRange);
        }
        else Wait();
    }

    private bool HasGoodsToSell() => game.meatAmountIsMax || game.pumpkinAmount >= 4 || game.tomatoAmount >= 4 || (turn == Turn.Hunt && game.meatAmount >= 10);

    private void Sell()
    {
        if (!shopPanel.ActiveInHierarchy)
        {
            GoTo(shopZone.Transform.Position, PlayerHands.IntoAZone);
            return;
        }
        Wait();
        string? what = game.meatAmount > 0 ? nameof(GameManager.MeatSellButton)
            : game.pumpkinAmount > 0 ? nameof(GameManager.PumpkinSellButton)
            : game.tomatoAmount > 0 ? nameof(GameManager.TomatoSellButton) : null;
        if (what is not null && PressWhenSeen(what)) Sales++;
    }

    private SceneObject? FieldToBuy()
    {
        if (!pumpkinField.ActiveSelf && pumpkinZone.ActiveInHierarchy && game.moneyAmount >= game.pumpkinUnlockCost - game.pumpkinUnlockAmount) return pumpkinZone;
        if (!tomatoField.ActiveSelf && tomatoZone.ActiveInHierarchy && game.moneyAmount >= game.tomatoUnlockCost - game.tomatoUnlockAmount) return tomatoZone;
        return null;
    }

    private SceneObject? BurnedField()
    {
        foreach (var zone in clearZones)
            if (zone.ActiveInHierarchy && game.moneyAmount >= 20) return zone;
        return null;
    }

    /// <summary>Walks into a zone and presses the button its panel shows, once it has been up a moment.</summary>
    private bool PressThere(SceneObject zone, string operation, SceneObject? panel)
    {
        if (panel is { ActiveInHierarchy: false } || (panel is null && Shown(operation) is null))
        {
            GoTo(zone.Transform.Position, PlayerHands.IntoAZone);
            return false;
        }
        Wait();
        return PressWhenSeen(operation);
    }

    /// <summary>In the arena: one duel he wins by dragging the crosshair onto each opponent in turn, the next he stands still and loses.</summary>
    private void Duel()
    {
        if (duel.duelIsDecided)
        {
            if (!duelCounted)
            {
                duelCounted = true;
                if (duel.remainEnemiesCount <= 0) DuelsWon++;
                else DuelsLost++;
            }
            Finger(false, Vector2.Zero);
            duelHands = DuelHands.Idle;
            return;
        }
        duelCounted = false;
        if (!crosshair.SceneObject.ActiveInHierarchy || !winThisDuel)
        {
            Finger(false, Vector2.Zero);
            return;
        }
        // A press anywhere, a drag by the way from the crosshair to the opponent, and the lift fires.
        var from = new Vector2(300, 600);
        switch (duelHands)
        {
            case DuelHands.Idle when DuelRun.NextTarget(duel) is { } target:
                aimAt = target;
                host.Input.SetPointer(from, Vector2.Zero);
                Finger(true, Vector2.Zero);
                duelHands = DuelHands.Pressed;
                break;
            case DuelHands.Pressed:
                var way = DuelRun.ScreenPointOf(host, aimAt!) - new Vector2(crosshair.desiredTranslateX, crosshair.desiredTranslateY);
                host.Input.SetPointer(from + way, new Vector2(way.X, -way.Y) / DuelRun.PixelsPerAxisUnit);
                duelHands = DuelHands.Dragged;
                break;
            case DuelHands.Dragged:
                Finger(false, Vector2.Zero);
                framesAfterShot = 0;
                duelHands = DuelHands.Released;
                break;
            case DuelHands.Released when ++framesAfterShot >= FramesBetweenShots || aimAt!.enemyIsDead:
                duelHands = DuelHands.Idle;
                break;
        }
    }

    private MoneyManager? PileWithCoins()
    {
        foreach (var pile in piles)
            if (pile.moneyIndex > 0 && pile.SceneObject.ActiveInHierarchy) return pile;
        return null;
    }

    private T? NearestLiving<T>(List<T> all, float within) where T : Behaviour
    {
        T? nearest = null;
        var best = within;
        foreach (var one in all)
        {
            var o = one.SceneObject;
            if (!o.ActiveInHierarchy || !(o.CompareTag(Gunfighter.EnemyTag) || o.CompareTag(BuffaloController.BuffaloTag))) continue;
            var d = Mathx.Flat(one.Transform.Position - player.Transform.Position).Length();
            if (d < best) (best, nearest) = (d, one);
        }
        return nearest;
    }

    private void GoTo(Vector3 goal, float reach)
    {
        if ((player.enemyIsNear && !ShotsGoAstray()) || Mathx.Flat(goal - player.Transform.Position).Length() <= reach)
        {
            Wait();
            return;
        }
        hands.Steer(player.Transform.Position, goal, player.riding);
    }

    /// <summary>
    /// True once his gun has fired at the same gunman for a while without wounding him: a wall or a fence stands
    /// between them and takes the bullets. He then walks up to him instead of waiting, as a player would.
    /// </summary>
    private bool ShotsGoAstray()
    {
        var target = player.shootTargetT?.GetComponent<Gunfighter>();
        if (target is null || target != standoffTarget || target.healthAmount != standoffHealth)
        {
            standoffTarget = target;
            standoffHealth = target?.healthAmount ?? 0;
            standoffFrames = 0;
            return false;
        }
        return ++standoffFrames > StandoffFrames;
    }

    private UiButton? Shown(string operation)
    {
        foreach (var b in buttons)
            if (b.Operation == operation && b.IsShown && b.Interactable) return b;
        return null;
    }

    /// <summary>A button is pressed once it has been on screen a moment.</summary>
    private bool PressWhenSeen(string operation)
    {
        Wait();
        if (Shown(operation) is null)
        {
            shownFrames[operation] = 0;
            return false;
        }
        var seen = shownFrames.GetValueOrDefault(operation) + 1;
        shownFrames[operation] = seen;
        if (seen < PlayerHands.ReactionFrames) return false;
        shownFrames[operation] = 0;
        hands.Press(operation);
        return true;
    }

    private void Wait() => hands.Wait();

    private void Finger(bool down, Vector2 stick) => hands.Finger(down, stick);

    private MoneyManager Pile(string name) =>
        host.Object(name).GetComponent<MoneyManager>() ?? throw new InvalidOperationException($"{name} has no coin pile");
}
