using System.Numerics;
using Dustwater.Game.Combat;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Core;

/// <summary>
/// The sheriff's contracts: accepting the current one makes its gang appear at one of the gang places,
/// drawn at random, shows it with the camera and marks its hideout; the first member to fight the
/// cowboy sets the whole gang walking at him; the delivery of a body closes the contract. The current
/// contract's number is kept by the drop-off (<see cref="WantedReciever.wantedIndex"/>).
/// </summary>
public sealed partial class GameManager
{
    /// <summary>The sheriff's wanted poster; its accept button calls <see cref="WantedAccepted"/>.</summary>
    public SceneObject? wantedPanel;

    /// <summary>One marker per contract, shown while that contract is under way.</summary>
    public List<SceneObject> findCovers = new();

    /// <summary>The gang templates, one per contract: hidden roots whose direct children are the members.</summary>
    public List<SceneObject> wantedGroups = new();

    /// <summary>A contract is under way.</summary>
    public bool wantedIsAccepted;

    /// <summary>The gang made for the current or last contract.</summary>
    public SceneObject? wantedGroupIns;

    /// <summary>Where a gang may appear.</summary>
    public List<SceneObject> wantedZones = new();

    /// <summary>The sheriff's drop-off, which holds the contract's number.</summary>
    public WantedReciever? wantedReciever;

    /// <summary>The members of the current gang.</summary>
    public List<EnemyController> wantedGuysControllers = new();

    /// <summary>The poster's accept button: takes the current contract, or, with one under way, shows its gang again.</summary>
    public void WantedAccepted()
    {
        if (wantedIsAccepted)
        {
            wantedPanel?.SetActive(false);
            ShowTheGang();
            return;
        }
        MakeWantedGroupAppear();
        wantedPanel?.SetActive(false);
        ShowTheGang();
        wantedIsAccepted = true;
        ToggleFindCover(true);
        Sound.Play(SoundCues.ContractAccepted);
        if (tutorialManager is { tutLevel: <= 4 } && wantedGroupIns is not null) tutorialManager.FirstWantedGroupIsTarget(wantedGroupIns);
    }

    /// <summary>The current contract's gang, copied to a gang place drawn at random; its members are listed.</summary>
    internal void MakeWantedGroupAppear()
    {
        var template = At(wantedGroups, ContractIndex);
        if (template is null || wantedZones.Count == 0) return;
        var place = wantedZones[Random.Range(0, wantedZones.Count)];
        wantedGroupIns = Instantiate(template, place.Transform.Position, Quaternion.Identity);
        wantedGroupIns.SetActive(true);
        var members = wantedGroupIns.Transform.Children;
        for (var i = 0; i < members.Count; i++)
            if (members[i].SceneObject.GetComponent<EnemyController>() is { } member) wantedGuysControllers.Add(member);
    }

    /// <summary>Shows or hides the current contract's marker.</summary>
    public void ToggleFindCover(bool state) => At(findCovers, ContractIndex)?.SetActive(state);

    /// <summary>Called by a gang member the first time it fights the cowboy: every member walks at him from then on.</summary>
    public void MakeAwareWantedGuys()
    {
        for (var i = 0; i < wantedGuysControllers.Count; i++) wantedGuysControllers[i].walker = true;
    }

    /// <summary>The contract is delivered: the list is emptied, the members stay as they are.</summary>
    public void ClearWantedGuys() => wantedGuysControllers.Clear();

    private int ContractIndex => wantedReciever?.wantedIndex ?? 0;

    private void ShowTheGang()
    {
        if (camCam is not null && wantedGroupIns is not null) StartRoutine(camCam.ShowTarget(wantedGroupIns, 0));
    }

    private static SceneObject? At(List<SceneObject> list, int index) => index >= 0 && index < list.Count ? list[index] : null;
}
