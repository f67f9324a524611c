using System.Numerics;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Scenes;

namespace Dustwater.Platform.Tests.Physics;

/// <summary>
/// Reports and overlap results come in the order the colliders came into the simulation, whatever its tree
/// has been through: the tree's own order follows its history (what was hidden and shown where, what fell
/// asleep when), and that history is not the same in every process even for the same play. Each row gives
/// the eight riders a history before the step that is looked at; their places are the same in the end.
/// </summary>
public class ReportOrderTests
{
    private const int Riders = 8;

    public enum History { None, ShownAgainBackwards, ShownAgainShuffled, MovedAwayAndBack }

    /// <summary>Eight riders in a row across a trigger "Zone", each with a body of the given kind; "Ground" under them.</summary>
    private static Dustwater.Platform.Hosting.HeadlessHost Row(bool dynamic) => PhysicsHost.Start(scene =>
    {
        var ground = PhysicsHost.Ground(scene);
        ground.Add<OrderLog>();
        var zone = scene.CreateObject("Zone", new Vector3(0, 1, 0));
        zone.Add<BoxCollider>(b => { b.Size = new Vector3(20, 4, 4); b.IsTrigger = true; });
        zone.Add<OrderLog>();
        for (var i = 0; i < Riders; i++)
        {
            var rider = scene.CreateObject($"Rider{i}", Place(i));
            rider.Add<Body>(b => b.IsKinematic = !dynamic);
            rider.Add<SphereCollider>(s => s.Radius = 0.4f);
        }
    });

    // Spread so the tree groups them by place, not by the order they came in.
    private static Vector3 Place(int i) => new((i * 5 % Riders - Riders / 2) * 2f, 0.5f, 0);

    /// <summary>Gives the riders their history and returns the order they are in the simulation afterwards.</summary>
    private static string[] Live(Dustwater.Platform.Hosting.HeadlessHost host, History history)
    {
        var order = history switch
        {
            History.ShownAgainBackwards => new[] { 7, 6, 5, 4, 3, 2, 1, 0 },
            History.ShownAgainShuffled => new[] { 3, 7, 0, 5, 2, 6, 1, 4 },
            History.MovedAwayAndBack => new[] { 6, 1, 4, 3 },
            _ => Array.Empty<int>(),
        };
        var made = Enumerable.Range(0, Riders).Select(i => $"Rider{i}").ToArray();
        if (history is History.None or History.MovedAwayAndBack)
        {
            foreach (var i in order) host.Object($"Rider{i}").Transform.Position = new Vector3(40 + i, 0.5f, 40);
            host.Steps(2);
            foreach (var i in order) host.Object($"Rider{i}").Transform.Position = Place(i);
            host.Steps(2);
            return made;
        }
        foreach (var i in order) host.Object($"Rider{i}").SetActive(false);
        host.Steps(1);
        foreach (var i in order)
        {
            host.Object($"Rider{i}").SetActive(true);
            host.Steps(1);
        }
        // Shown again, a collider comes back into the simulation after those that stayed.
        return order.Select(i => $"Rider{i}").ToArray();
    }

    [Theory]
    [InlineData(History.None)]
    [InlineData(History.ShownAgainBackwards)]
    [InlineData(History.ShownAgainShuffled)]
    [InlineData(History.MovedAwayAndBack)]
    public void A_trigger_hears_of_its_riders_in_the_order_they_came_in(History history)
    {
        var host = Row(dynamic: false);
        host.Steps(1);
        var expected = Live(host, history);
        var log = host.Object("Zone").GetComponent<OrderLog>()!;
        log.Others.Clear();
        host.Steps(1);
        Assert.Equal(expected, log.Others);
    }

    [Theory]
    [InlineData(History.None)]
    [InlineData(History.ShownAgainBackwards)]
    [InlineData(History.ShownAgainShuffled)]
    public void An_overlap_query_lists_the_riders_in_the_order_they_came_in(History history)
    {
        var host = Row(dynamic: false);
        host.Steps(1);
        var expected = Live(host, history);
        var found = new List<Collider>();
        host.World().OverlapSphere(new Vector3(0, 0.5f, 0), 30, found);
        Assert.Equal(expected, found.Where(c => c.SceneObject.Name.StartsWith("Rider")).Select(c => c.SceneObject.Name));
    }

    [Theory]
    [InlineData(History.None)]
    [InlineData(History.ShownAgainBackwards)]
    [InlineData(History.ShownAgainShuffled)]
    public void The_ground_hears_riders_landing_in_one_step_in_the_order_they_came_in(History history)
    {
        var host = Row(dynamic: true);
        host.Steps(1);
        var expected = Live(host, history);
        host.Steps(60);
        // Lifted all at once, at rest, and dropped: most of them touch down in the same step.
        for (var i = 0; i < Riders; i++)
        {
            var rider = host.Object($"Rider{i}");
            rider.Transform.Position = Place(i) + new Vector3(0, 1.5f, 0);
            var body = rider.GetComponent<Body>()!;
            body.Velocity = Vector3.Zero;
            body.WakeUp();
        }
        var log = host.Object("Ground").GetComponent<OrderLog>()!;
        var busiest = 0;
        for (var step = 0; step < 60; step++)
        {
            log.Others.Clear();
            host.Steps(1);
            busiest = Math.Max(busiest, log.Others.Count);
            Assert.Equal(expected.Where(log.Others.Contains), log.Others);
        }
        Assert.True(busiest >= Riders / 2, $"at most {busiest} riders landed in one step");
    }

    /// <summary>Writes down the other side of every stay report and collision-begin, by its object's name.</summary>
    private sealed class OrderLog : Behaviour
    {
        public readonly List<string> Others = new();

        protected internal override void OnTriggerStay(Collider other) => Others.Add(other.SceneObject.Name);

        protected internal override void OnCollisionBegin(Collision collision) => Others.Add(collision.Other.SceneObject.Name);
    }
}
