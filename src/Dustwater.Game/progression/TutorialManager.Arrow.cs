using Dustwater.Game.Combat;
using Dustwater.Game.Hunting;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Progression;

/// <summary>The 3D arrow: shown and hidden, given a target, and kept on the living of a group it points into.</summary>
public sealed partial class TutorialManager
{
    /// <summary>
    /// A bandit or a buffalo the arrow points at falls: the arrow passes to one of its group still
    /// standing, rather than pointing at a body while the lesson asks to beat the rest.
    /// </summary>
    private void FollowTheLivingOfItsGroup()
    {
        if (target is null || (target.ActiveInHierarchy && !target.CompareTag(SceneObject.Untagged))) return;
        var group = target.Parent;
        if (group is null || (group != firstEnemies && group != secondEnemies && group != buffalos)) return;
        var members = group.Transform;
        for (var i = 0; i < members.ChildCount; i++)
        {
            var member = members.GetChild(i).SceneObject;
            if (!member.ActiveSelf || !(member.CompareTag(Gunfighter.EnemyTag) || member.CompareTag(BuffaloController.BuffaloTag))) continue;
            target = member;
            return;
        }
    }

    /// <summary>
    /// The gang of the bounty lesson: its wanted man falls, and the arrow goes from the gang's hideout to
    /// his body, which is the one to carry to the sheriff wherever the fight took him.
    /// </summary>
    private void FollowTheWantedMansBody()
    {
        if (target is null || gameManager is null || target != gameManager.wantedGroupIns) return;
        var members = target.Transform;
        for (var i = 0; i < members.ChildCount; i++)
        {
            if (members.GetChild(i).SceneObject.GetComponent<EnemyController>() is not { wanted: true, wantedSensor: { ActiveInHierarchy: true } body }) continue;
            target = body;
            return;
        }
    }

    /// <summary>The first child of the herd still tagged "WildHorse", among its first <paramref name="searched"/> children.</summary>
    private SceneObject? FirstWildHorse(int searched)
    {
        if (horses is null) return null;
        var herd = horses.Transform;
        var count = Math.Min(searched, herd.ChildCount);
        for (var i = 0; i < count; i++)
        {
            var horse = herd.GetChild(i).SceneObject;
            if (horse.CompareTag(WildHorseTag)) return horse;
        }
        return null;
    }

    private void PointArrowAt(SceneObject? newTarget)
    {
        target = newTarget;
        ShowArrow();
    }

    private void ShowArrow()
    {
        tutorialArrowIsShowing = true;
        Show(tutorialArrow);
    }

    private void HideArrow()
    {
        tutorialArrowIsShowing = false;
        Hide(tutorialArrow);
    }

    private static void Show(SceneObject? obj) => obj?.SetActive(true);

    private static void Hide(SceneObject? obj) => obj?.SetActive(false);
}
