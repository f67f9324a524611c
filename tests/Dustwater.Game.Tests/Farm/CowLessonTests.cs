using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Farm;
using Dustwater.Game.Progression;
using Dustwater.Game.Tests.Pickups;
using Dustwater.Platform.Maths;

namespace Dustwater.Game.Tests.Farm;

/// <summary>The tutorial's cow lesson: from the ranch's unlock to the end of the worker's first milking.</summary>
public class CowLessonTests
{
    [Fact]
    public void The_arrow_leads_from_the_first_cow_to_the_worker_and_goes_when_the_first_milking_is_over()
    {
        var host = FarmScene.FreePlay((StoreKeys.RnechUnlocked, 1));
        var tutorial = host.Find<TutorialManager>();
        var cow = host.FreeCow(0);
        Assert.False(tutorial.gettingCowTut);
        Assert.Same(cow.SceneObject, tutorial.target);
        Assert.True(tutorial.tutorialArrowIsShowing);
        Assert.False(cow.cowArrowCon!.ActiveSelf);

        // The cowboy comes to the cow: the tutorial's arrow gives way to the cow's own, which points to the ranch.
        var gate = host.Object("RanchGate").Transform.Position;
        cow.Put(gate + new Vector3(0, 0, -4.5f));
        cow.Transform.Rotation = Mathx.LookAlong(Vector3.UnitZ);
        host.Frames(2);
        host.WalkTo(gate + new Vector3(2, 0, -12));
        host.WalkTo(gate + new Vector3(0, 0, -5.6f));
        Assert.True(cow.movingForward);
        Assert.False(tutorial.tutorialArrowIsShowing);
        Assert.True(cow.cowArrowCon.ActiveInHierarchy);
        host.Frames(1);
        var toRanch = Vector3.Normalize(Mathx.Flat(host.Object("RanchTrigger").Transform.Position - cow.cowArrowCon.Transform.Position));
        Assert.True(Vector3.Dot(cow.cowArrowCon.Transform.Forward, toRanch) > 0.99f);

        // In through the gate: now the worker is the target, and the cow needs its arrow no more.
        host.RunUntil(() => cow.goingToRench, 3f, "the cow reaching the ranch");
        Assert.Same(host.Object("RanchWorker"), tutorial.target);
        Assert.True(tutorial.tutorialArrowIsShowing);
        Assert.False(cow.cowArrowCon.ActiveSelf);

        var worker = host.Find<RenchWorker>();
        host.RunUntil(() => worker.working, 20f, "the first milking");
        Assert.True(tutorial.tutorialArrowIsShowing, "the lesson goes on while the cows walk to the barn");
        host.RunUntil(() => tutorial.gettingCowTut, 40f, "the end of the first milking");
        Assert.False(tutorial.tutorialArrowIsShowing);
        Assert.Equal(1, host.Store.GetInt(StoreKeys.GettingCowTut));
        Assert.Equal(1, host.Saved().GetInt(StoreKeys.GettingCowTut));
    }
}
