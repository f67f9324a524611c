using System.Globalization;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.Farm;

/// <summary>The sign over the ranch's gate that tells how many cows the ranch holds; it only reads the worker's count.</summary>
public sealed class CowCounter : Behaviour
{
    /// <summary>Counts up to this have their text made once; a larger one is made when it comes.</summary>
    private const int PreparedCounts = 64;

    private static readonly string[] Texts = MakeTexts();

    public RenchWorker? renchWorker;
    public UiLabel? countText;

    [NotCopied] private int shown = -1;

    protected override void Tick()
    {
        if (renchWorker is null || countText is null || renchWorker.cowsCount == shown) return;
        shown = renchWorker.cowsCount;
        countText.Text = shown >= 0 && shown < Texts.Length ? Texts[shown] : TextOf(shown);
    }

    private static string[] MakeTexts()
    {
        var texts = new string[PreparedCounts];
        for (var i = 0; i < texts.Length; i++) texts[i] = TextOf(i);
        return texts;
    }

    private static string TextOf(int count) => count == 1 ? "1 cow" : count.ToString(CultureInfo.InvariantCulture) + " cows";
}
