/*
 * Counts how often a MemoryStore is really written while game code calls Save more than once per
 * event. Shop builds a scene with a Seller and a button bound to it, and each sale adds 18 to the
 * money and saves twice. The host holds saves during a load, a frame or a button's operation and
 * lets them through as one write at the end; HoldSaves gives a test the same hold by hand.
 * SaveCount shows the number of writes, and the money shows how many sales took place.
 */
using System.Numerics;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Store;
using Dustwater.Platform.Tests.Interface;

namespace Dustwater.Platform.Tests.Core;

/// <summary>
/// A frame, a scene load and a button's operation each make their saves as one: an event that sets
/// two keys and saves after each still reaches the file in one write, so a stop between the two saves
/// cannot leave half of it.
/// </summary>
public sealed class SaveHoldTests
{
    /// <summary>A sale done the long way round: the money saved, then the stock saved.</summary>
    private sealed class Seller : Behaviour
    {
        public bool SellInNextTick;

        /// <summary>
        /// Makes a sale while the scene loads, so each Shop starts with 18 in money and one write.
        /// </summary>
        protected internal override void OnCreate() => SellAll();

        protected internal override void Tick()
        {
            if (!SellInNextTick) return;
            // Reset before selling, so the flag gives one sale in one frame.
            SellInNextTick = false;
            SellAll();
        }

        public void SellAll()
        {
            // Adds to the stored amount instead of setting it, so a sale that is missing or made
            // twice shows in the total.
            Store.SetInt("MoneyAmount", Store.GetInt("MoneyAmount") + 18);
            Store.Save();
            Store.SetInt("MeatAmount", 0);
            Store.Save();
        }
    }

    private static (Hosting.HeadlessHost Host, Seller Seller, MemoryStore Store) Shop()
    {
        var store = new MemoryStore();
        Seller seller = null!;
        var host = TestWorld.Host(scene =>
        {
            seller = scene.CreateObject("Shop").AddComponent<Seller>();
            var canvas = UiTestScene.Canvas(scene).SceneObject;
            UiTestScene.Rect(canvas, "Sell", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80)).SceneObject
                .AddComponent<UiButton>().Bind(seller, nameof(Seller.SellAll));
        }, store);
        return (host, seller, store);
    }

    [Fact]
    public void The_saves_of_a_scene_load_a_frame_and_a_button_each_land_as_one()
    {
        var (host, seller, store) = Shop();
        Assert.Equal(1, store.SaveCount);
        Assert.Equal(18, store.Saved["MoneyAmount"]);

        seller.SellInNextTick = true;
        host.Step();
        Assert.Equal(2, store.SaveCount);

        host.Press(nameof(Seller.SellAll));
        Assert.Equal(3, store.SaveCount);
        // Reaches the button by its place on the screen, where Press used the name of its bound
        // method. It is anchored at the centre, which this point hits.
        host.Tap(new Vector2(640, 360));
        Assert.Equal(4, store.SaveCount);
        // Four sales of 18: the load, the tick, the press and the tap.
        Assert.Equal(72, store.Saved["MoneyAmount"]);
    }

    [Fact]
    public void A_frame_without_saves_writes_nothing_and_saves_outside_any_hold_go_straight_through()
    {
        var (host, seller, store) = Shop();
        host.Frames(5);
        Assert.Equal(1, store.SaveCount);

        seller.SellAll();
        // Called straight from the test with no hold open, so both saves of the sale are written
        // and the count goes from 1 to 3.
        Assert.Equal(3, store.SaveCount);

        using (host.Engine.HoldSaves())
        {
            // Holds nest: closing the inner one writes nothing, and the sale's two saves become
            // one write when the outer one closes.
            using (host.Engine.HoldSaves()) seller.SellAll();
            Assert.Equal(3, store.SaveCount);
        }
        Assert.Equal(4, store.SaveCount);
    }

    [Fact]
    public void A_failed_save_is_given_its_retry_after_a_frame_without_saves()
    {
        var store = new RetryCounter();
        var host = TestWorld.Host(_ => { }, store);
        // The load already gives the store one chance to retry; the three frames below add one
        // each, which makes four.
        Assert.Equal(1, store.Retries);
        host.Frames(3);
        Assert.Equal(4, store.Retries);
    }

    /// <summary>
    /// Leaves storage to a MemoryStore and only counts the calls to RetryDueSave, which the host
    /// makes because the store also implements IRetriesSaves.
    /// </summary>
    private sealed class RetryCounter : IStore, IRetriesSaves
    {
        private readonly MemoryStore inner = new();
        public int Retries;
        public bool HasKey(string key) => inner.HasKey(key);
        public int GetInt(string key) => inner.GetInt(key);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void Save() => inner.Save();
        public IReadOnlyList<KeyValuePair<string, int>> Snapshot() => inner.Snapshot();
        public StoreNotice? Notice => null;
        public void RetryDueSave() => Retries++;
    }
}
