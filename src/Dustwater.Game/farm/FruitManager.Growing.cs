using System.Numerics;
using Dustwater.Platform.Maths;
using Dustwater.Platform.Scenes;
using Dustwater.Platform.Timing;
using Dustwater.Platform.Tweens;

namespace Dustwater.Game.Farm;

/// <summary>How a spot grows: the sprout, the fruit swelling after the watering, and the soil wetting and drying.</summary>
public sealed partial class FruitManager
{
    /// <summary>How fast the soil's look follows toward wet or dry, per second.</summary>
    public const float SoilBlendRate = 3f;

    /// <summary>Seconds the soil takes to dry after a harvest.</summary>
    public const float DryingSeconds = 1.5f;

    /// <summary>The leaves sprout; once grown the sprout waits for the water.</summary>
    public IEnumerator<Wait> GrowSeed()
    {
        Grow(leafCon, seedScale, growingSeedTime);
        yield return Wait.Seconds(growingSeedTime);
        seedIsGrown = true;
    }

    /// <summary>The leaves grow full, then the one fruit swells; then the spot is ripe.</summary>
    public IEnumerator<Wait> GrowFruit() => Bear(severalFruits: false);

    /// <summary>As <see cref="GrowFruit"/>, every fruit of the plant swelling together.</summary>
    public IEnumerator<Wait> GrowFruits() => Bear(severalFruits: true);

    private IEnumerator<Wait> Bear(bool severalFruits)
    {
        var half = growingFruitTime * 0.5f;
        Grow(leafCon, 1f, half);
        yield return Wait.Seconds(half - 0.5f);
        soilIsWet = true;
        if (severalFruits) for (var i = 0; i < fruitCons.Count; i++) Grow(fruitCons[i], 1f, half);
        else Grow(fruitCon, 1f, half);
        yield return Wait.Seconds(half);
        fruitIsReady = true;
    }

    /// <summary>The soil darkens toward its wet look until the fruit begins to swell.</summary>
    public IEnumerator<Wait> SoilGetWet()
    {
        while (!soilIsWet)
        {
            BlendSoilToward(1f);
            yield return Wait.Frame;
        }
    }

    /// <summary>The soil fades back to its dry look over a second and a half.</summary>
    public IEnumerator<Wait> SoilGetDry()
    {
        var counter = 0f;
        while (true)
        {
            BlendSoilToward(0f);
            counter += Time.DeltaTime / DryingSeconds;
            if (counter > 1f) yield break;
            yield return Wait.Frame;
        }
    }

    /// <summary>1 is the wet look, 0 the dry one; each frame moves the look that fraction of the way.</summary>
    private void BlendSoilToward(float look)
    {
        if (soilRenderer is not null) soilRenderer.Blend = Mathx.Lerp(soilRenderer.Blend, look, Time.DeltaTime * SoilBlendRate);
    }

    private static void Grow(SceneObject? part, float scale, float seconds)
    {
        if (part is not null) Tween.Scale(part.Transform, new Vector3(scale), seconds);
    }
}
