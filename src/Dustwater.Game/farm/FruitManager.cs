using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Game.Player;
using Dustwater.Platform.Physics;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Tweens;

namespace Dustwater.Game.Farm;

/// <summary>
/// One crop spot of a field. The farmer passing it while he sows makes its leaves sprout; passing the
/// grown sprout while he waters makes it bear, the soil darkening as it drinks. The cowboy touching a
/// ripe spot harvests it: the stock grows at once and the spot's pickups jump out toward him.
/// </summary>
public sealed partial class FruitManager : Behaviour
{
    public const string FarmerTag = "Farmer";

    /// <summary>Seconds the full-capacity panel shows when the cowboy comes to a ripe spot with a full stock.</summary>
    public const float FullPanelSeconds = 2f;

    public SceneObject? leafCon;
    public SceneObject? fruitCon;
    public List<SceneObject> fruitCons = new();
    public bool oneFruit;
    public float seedScale = 0.5f;
    public bool seedIsGrowing;
    public bool seedIsGrown;
    public bool fruitIsReady;
    public Renderer? soilRenderer;
    public Material? soilDryMat;
    public Material? soilWetMat;
    public bool soilIsWet;
    public SceneObject? collectingFruit;
    public List<SceneObject> collectingFruits = new();
    public FarmerController? farmerController;
    public GameManager? gameManager;
    public bool itsPumpkin;
    public bool itsTomato;
    public float growingSeedTime = 4f;
    public float growingFruitTime = 8f;

    protected override void OnCreate() => gameManager = FindSingle<GameManager>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.CompareTag(FarmerTag)) FarmerPasses();
        else if (other.SceneObject.CompareTag(PlayerController.PlayerTag)) Harvest();
    }

    /// <summary>The fire took the spot: bare and dry at once, ready to be sown by the next pass.</summary>
    public void FruitGetBurned()
    {
        soilIsWet = false;
        seedIsGrowing = false;
        seedIsGrown = false;
        fruitIsReady = false;
        ClearThePlant();
        if (soilRenderer is not null) soilRenderer.Blend = 0;
    }

    /// <summary>After a harvest the spot is bare again and its soil dries.</summary>
    public void SoilGetsFresh()
    {
        seedIsGrowing = false;
        soilIsWet = false;
        ClearThePlant();
        StartRoutine(SoilGetDry());
    }

    private void FarmerPasses()
    {
        if (farmerController is null) return;
        if (farmerController.seeding && !seedIsGrowing)
        {
            seedIsGrowing = true;
            StartRoutine(GrowSeed());
        }
        if (seedIsGrown && farmerController.watering)
        {
            seedIsGrown = false;
            StartRoutine(oneFruit ? GrowFruit() : GrowFruits());
            StartRoutine(SoilGetWet());
        }
    }

    private void Harvest()
    {
        if (!fruitIsReady || gameManager is null) return;
        if (itsPumpkin)
        {
            if (gameManager.pumpkinAmountIsMax)
            {
                StartRoutine(gameManager.FullCapacityPanelAppear(FullPanelSeconds));
                return;
            }
            gameManager.ChangePumpkinAmount();
        }
        else if (itsTomato)
        {
            if (gameManager.tomatoAmountIsMax)
            {
                StartRoutine(gameManager.FullCapacityPanelAppear(FullPanelSeconds));
                return;
            }
            gameManager.ChangeTomatoAmount();
        }
        fruitIsReady = false;
        SoilGetsFresh();
        if (oneFruit) collectingFruit?.SetActive(true);
        else for (var i = 0; i < collectingFruits.Count; i++) collectingFruits[i].SetActive(true);
    }

    /// <summary>Leaves and fruit back to nothing at once; a growth still under way must not bring them back.</summary>
    private void ClearThePlant()
    {
        Shrink(leafCon);
        if (oneFruit) Shrink(fruitCon);
        else for (var i = 0; i < fruitCons.Count; i++) Shrink(fruitCons[i]);
    }

    private static void Shrink(SceneObject? part)
    {
        if (part is null) return;
        Tween.KillAll(part.Transform);
        part.Transform.LocalScale = Vector3.Zero;
    }
}
