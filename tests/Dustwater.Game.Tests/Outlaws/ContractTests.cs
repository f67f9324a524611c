/*
 * Plays contracts through the sheriff's zones and the poster's button and checks the game's state
 * after each step. A contract runs in a fixed order: accepting fills wantedGuysControllers and
 * shows the gang's marker, taking the body swaps the contract zone for the drop-off, and
 * delivering empties the list, pays onto the pile and starts the wait for the next offer.
 * ContractScene supplies these moves, and each test builds its own scene. Members have to be read
 * from the list between accepting and delivering.
 */
using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Game.Tests.Farm;
using Dustwater.Game.Tests.Pickups;

namespace Dustwater.Game.Tests.Outlaws;

/// <summary>The sheriff's contracts: the poster, the gang it brings, its alert, the delivery and the wait before the next one.</summary>
public class ContractTests
{
    [Fact]
    public void Accepting_brings_the_contracts_gang_to_a_gang_place_marked_by_its_beacon_and_pressing_again_only_shows_it_again()
    {
        var host = ContractScene.Sheriff();
        var game = host.Find<GameManager>();
        var camera = host.Find<CamCam>();
        var gang = host.Accept();

        Assert.True(game.wantedIsAccepted);
        Assert.False(host.Object("WantedPanel").ActiveSelf);
        // The place is compared with the whole set of zones, so the test holds whichever zone the
        // gang is given.
        Assert.Contains(game.wantedZones, z => z.Transform.Position == gang.Transform.Position);
        Assert.Equal(2, game.wantedGuysControllers.Count);
        Assert.All(game.wantedGuysControllers, m => Assert.Same(gang.Transform, m.Transform.Parent));
        Assert.True(camera.showingTarget);
        var marker = host.Object("GangMarker_0");
        Assert.True(marker.ActiveSelf);
        Assert.Equal(gang.Transform.Position, marker.Transform.Position);

        // The first camera show has to end before the button is pressed again, or the last assert
        // could be met by the old show.
        host.RunUntil(() => !camera.showingTarget, 60f, "the camera's show");
        // He leaves and comes back so that the zone is entered afresh and the poster opens again.
        host.WalkTo(host.Object("PlayerStart").Transform.Position);
        host.WalkTo(host.Object("SheriffContractZone").Transform.Position);
        Assert.Equal(WantedPoster.ShowAgainText, host.Object("WantedAcceptButton").GetComponent<Platform.Interface.UiButton>()!.Label);
        Assert.True(host.Object("WantedUnderWay").ActiveInHierarchy);
        var again = host.Accept();
        Assert.Same(gang, again);
        Assert.Equal(2, game.wantedGuysControllers.Count);
        // Counts active scene objects by name, which would reveal a second gang even if the
        // manager still held the first.
        Assert.Single(host.Scene.Objects, o => o.Name == gang.Name && o.ActiveSelf);
        Assert.True(camera.showingTarget, "the gang is shown again");
    }

    [Fact]
    public void Contracts_come_in_their_order_each_with_its_own_page_and_gang_and_after_the_last_the_first_comes_again()
    {
        var host = ContractScene.Sheriff();
        var game = host.Find<GameManager>();
        var dropOff = host.DropOff();
        // Gang sizes by turn. There are three contracts, so the fourth turn has index 3 % 3 = 0
        // and expects the first gang's size, 2, again.
        int[] sizes = [2, 3, 5, 2];
        for (var contract = 0; contract < sizes.Length; contract++)
        {
            var index = contract % 3;
            Assert.Equal(index, dropOff.wantedIndex);
            for (var page = 0; page < 3; page++) Assert.Equal(page == index, host.Object($"WantedPage_{page}").ActiveSelf);
            host.Accept();
            Assert.Equal(sizes[contract], game.wantedGuysControllers.Count);
            Assert.True(host.Object($"GangMarker_{index}").ActiveSelf);

            // Only the wanted man is shot; the rest of his gang may live without holding up the
            // delivery.
            host.Wanted().Kill();
            host.TakeTheBody();
            host.Deliver();
            Assert.False(host.Object($"GangMarker_{index}").ActiveSelf);
            host.WalkTo(host.Object("PlayerStart").Transform.Position);
            // The limit of 32 seconds leaves a little room over the sheriff's wait of about 30.
            host.RunUntil(() => host.Object("SheriffContractZone").ActiveSelf, 32f, "the sheriff's next offer");
        }
        // Four deliveries have moved the index 0, 1, 2, 0 and on to 1.
        Assert.Equal(1, dropOff.wantedIndex);
    }

    [Fact]
    public void A_gang_that_never_notices_the_cowboy_stays_where_it_appeared()
    {
        var host = ContractScene.Sheriff();
        var game = host.Find<GameManager>();
        host.Accept();
        // ToList copies the positions now. A lazy query would be evaluated at the comparison and
        // would only compare the later positions with themselves.
        var places = game.wantedGuysControllers.Select(m => m.Transform.Position).ToList();
        host.WalkTo(host.Object("PlayerStart").Transform.Position);

        host.Run(30f);
        Assert.All(game.wantedGuysControllers, m => Assert.False(m.walker));
        Assert.Equal(places, game.wantedGuysControllers.Select(m => m.Transform.Position));
    }

    [Fact]
    public void The_first_member_to_fight_sets_every_member_walking_the_fallen_too_and_later_alerts_change_nothing()
    {
        var host = ContractScene.Sheriff();
        // Index 1 is the contract with three members, and it has to be set before accepting, which
        // brings the gang for the current index.
        host.DropOff().wantedIndex = 1;
        var game = host.Find<GameManager>();
        host.Accept();
        var (wanted, second, third) = (game.wantedGuysControllers[0], game.wantedGuysControllers[1], game.wantedGuysControllers[2]);
        // Huge health keeps the cowboy and the gang alive through the whole fight, so no death
        // disturbs the flags being checked.
        foreach (var m in game.wantedGuysControllers) m.maxHealth = 1e9f;
        host.Find<PlayerController>().maxHealth = 1e9f;
        // The third man gets a small maximum again because Kill takes off one bullet's damage at a
        // time until he is dead.
        third.maxHealth = 240f;
        third.Kill();

        // Near the wanted man, out of the others' sight: he alone fights.
        host.WalkTo(wanted.Transform.Position + new Vector3(0, 0, -30) + Vector3.Normalize(wanted.Transform.Position - second.Transform.Position) * 16);
        // The direction from the second man to the wanted man, carried on past him, keeps the
        // second man farthest away. If the second stands 4 units to the +x side of the wanted man,
        // the cowboy ends 9 units to the -x side and 2 back: about 9.2 from the wanted man and
        // 13.2 from the second.
        host.WalkTo(wanted.Transform.Position + Vector3.Normalize(wanted.Transform.Position - second.Transform.Position) * 9 + new Vector3(0, 0, -2));
        host.Frames(3);
        Assert.True(wanted.playerIsNear);
        Assert.True(wanted.wantedGroupIsAware);
        Assert.All(game.wantedGuysControllers, m => Assert.True(m.walker));
        // The alert sets walker on the whole gang, but wantedGroupIsAware only on the member who
        // raised it.
        Assert.False(second.wantedGroupIsAware);
        Assert.False(third.wantedGroupIsAware);

        // The second one walks up, fights, and alerts again: nothing more changes.
        var before = game.wantedGuysControllers.Select(m => (m.walker, m.wantedGroupIsAware)).ToList();
        host.RunUntil(() => second.playerIsNear, 20f, "the second member reaching the fight");
        host.Frames(2);
        Assert.True(second.wantedGroupIsAware);
        Assert.All(game.wantedGuysControllers, m => Assert.True(m.walker));
        Assert.True(third.enemyIsDead);
        // Only walker is compared, since the second man's own awareness has rightly changed in
        // between.
        Assert.Equal(before.Select(b => b.walker), game.wantedGuysControllers.Select(m => m.walker));
    }

    [Fact]
    public void A_wanted_body_lies_with_its_pick_up_point_on_it_and_its_fellows_sink()
    {
        var host = ContractScene.Sheriff();
        var game = host.Find<GameManager>();
        host.Accept();
        var (wanted, other) = (game.wantedGuysControllers[0], game.wantedGuysControllers[1]);
        wanted.Kill();
        other.Kill();
        var point = wanted.wantedSensor!;
        // The spine is the reference for the body's place, as a ragdoll's bones can lie away from
        // the root object.
        var spine = point.GetComponent<WantedSensor>()!.spine!;

        // Runs well past the lying time, so that a body that is going to sink has visibly done so.
        host.Run(Gunfighter.CorpseLyingSeconds + 15f);
        Assert.True(wanted.SceneObject.ActiveSelf);
        Assert.True(point.ActiveSelf);
        Assert.True(Vector3.Distance(point.Transform.Position, spine.Transform.Position) < 0.01f, "the point stays on the body");
        Assert.True(spine.Transform.Position.Y > -0.5f, "the wanted body does not sink");
        Assert.True(other.Transform.Position.Y < -1f, "the other member sinks");
    }

    [Fact]
    public void Delivering_pays_the_bounty_onto_the_sheriffs_pile_even_with_members_alive_and_his_board_counts_down_from_thirty_before_the_next_offer()
    {
        var host = ContractScene.Sheriff();
        var game = host.Find<GameManager>();
        host.Accept();
        // Both men are held in locals because the delivery empties the list, and they are examined
        // after it.
        var (wanted, alive) = (game.wantedGuysControllers[0], game.wantedGuysControllers[1]);
        wanted.Kill();
        host.TakeTheBody();
        var player = host.Find<PlayerController>();
        Assert.True(player.isCarrying);
        Assert.False(host.Object("SheriffContractZone").ActiveSelf);

        host.Deliver();
        Assert.False(player.isCarrying);
        Assert.False(game.wantedIsAccepted);
        Assert.Empty(game.wantedGuysControllers);
        Assert.Equal(WantedReciever.DefaultReward, host.SheriffPile().moneyIndex);
        // The pile's count is also written to the store at once, not only kept in the scene.
        Assert.Equal(WantedReciever.DefaultReward, host.Store.GetInt(StoreKeys.MoneysIndexInSheriff));
        Assert.True(alive.SceneObject.ActiveSelf, "the living member stays in the world");
        Assert.False(wanted.SceneObject.ActiveSelf);
        Assert.False(host.Object("SheriffDropOff").ActiveSelf);
        Assert.True(host.Object("BountyCoins").ActiveSelf);
        // The first wait of a run loses its first second at once; later ones start at 30.
        Assert.Equal("29", host.LabelText("SheriffTimerSeconds"));

        // Nothing is offered during the wait, in the zone or by walking into it.
        host.WalkTo(host.Object("SheriffContractZone").Transform.Position);
        Assert.False(host.Object("WantedPanel").ActiveInHierarchy);
        var wait = host.RunUntil(() => host.Object("SheriffContractZone").ActiveSelf, 32f, "the next offer");
        Assert.InRange(wait, 28.5f, 30.5f);
        Assert.False(host.Object("SheriffTimer").ActiveSelf);
        // He was already in the zone when it became active, so a few frames are allowed for the
        // contact to open the poster.
        host.Frames(3);
        Assert.True(host.Object("WantedPanel").ActiveInHierarchy, "the cowboy standing in the zone is offered the next contract");
        Assert.True(host.Object("WantedPage_1").ActiveSelf);
        Assert.Equal(WantedPoster.AcceptText, host.Object("WantedAcceptButton").GetComponent<Platform.Interface.UiButton>()!.Label);
    }

    [Fact]
    public void Walking_into_the_drop_off_without_a_body_hands_nothing_over()
    {
        var host = ContractScene.Sheriff();
        host.Accept();
        // The drop-off normally opens when a body is taken. Opening it by hand lets him reach it
        // empty-handed, so the refusal itself is tested.
        host.Object("SheriffDropOff").SetActive(true);
        host.Deliver();
        Assert.Equal(0, host.SheriffPile().moneyIndex);
        Assert.True(host.Find<GameManager>().wantedIsAccepted);
        Assert.True(host.Object("SheriffDropOff").ActiveSelf);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    public void A_later_run_from_level_five_on_finds_the_sheriff_open_and_offering_contracts_and_at_level_four_his_place_waits_to_be_paid_for(int tutLevel, bool open)
    {
        // Uses LaterRun directly, because ContractScene.Sheriff stores a payment for the office
        // and would hide what the level alone decides.
        var host = GameScene.LaterRun(tutLevel);
        var tutorial = host.Find<Game.Progression.TutorialManager>();
        Assert.Equal(open, host.Object("SheriffOffice").ActiveInHierarchy);
        Assert.Equal(!open, host.Object("SheriffZone").ActiveInHierarchy);
        if (!open)
        {
            Assert.Same(host.Object("SheriffArea"), tutorial.target);
            return;
        }
        host.WalkTo(host.Object("SheriffContractZone").Transform.Position);
        Assert.True(host.Object("WantedPanel").ActiveInHierarchy);
        Assert.True(host.Object("WantedPage_0").ActiveSelf);
        // From level five on the arrow no longer leads to the contract zone, although contracts
        // can still be taken there.
        Assert.NotSame(host.Object("SheriffContractZone"), tutorial.target);
    }
}
