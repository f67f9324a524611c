/*
 * Makes the pools of gliding icons that the coin piles and racks are given. The wiring creates one
 * StockIcons per scene build; its constructor makes the canvas and looks up the three counters,
 * and each later call for money, meat or milk adds a new batch of icons through the shared Make.
 * The counter labels must already be set on the GameManager by then, or the constructor throws.
 */
using System.Numerics;
using Dustwater.Game.Core;
using Dustwater.Platform.Interface;
using Dustwater.Platform.Rendering;
using Dustwater.Platform.Scenes;

namespace Dustwater.Game.World;

public sealed partial class PickupWiring
{
    /// <summary>Icons a coin pile uses in turn.</summary>
    public const int IconsPerPile = 12;

    /// <summary>Icons a rack uses in turn.</summary>
    public const int IconsPerRack = 6;

    /// <summary>Screen pixels per second an icon glides.</summary>
    public const float IconSpeed = 1600f;

    public static readonly Vector2 IconSize = new(44, 44);

    /// <summary>
    /// The icons that glide from the piles and racks to the counters, on a canvas of their own over the
    /// counters. Each ends at the number of its stock's counter.
    /// </summary>
    private sealed class StockIcons
    {
        private readonly GameManager game;
        private readonly SceneObject canvas;
        private readonly SceneObject moneyEnd;
        private readonly SceneObject meatEnd;
        private readonly SceneObject milkEnd;
        /// <summary>
        /// Runs on across batches and kinds, so no two icons get the same number: the three piles
        /// take 0 to 35, the meat rack 36 to 41 and the milk rack 42 to 47.
        /// </summary>
        private int made;

        public StockIcons(Scene scene, GameManager game)
        {
            this.game = game;
            canvas = scene.CreateObject("PickupIconCanvas");
            canvas.AddComponent<UiCanvas>().SortOrder = 20;
            moneyEnd = Counter(game.moneyAmountText, "money");
            meatEnd = Counter(game.meatAmountText, "meat");
            milkEnd = Counter(game.milkAmountText, "milk");
        }

        public List<SceneObject> Money(int count) => Make<MoneyIcon>(count, "coin", new Rgba(246, 196, 64), icon => icon.moneyIconLastPositionT = moneyEnd);

        public List<SceneObject> Meat(int count) => Make<MeatIcon>(count, "meat", new Rgba(192, 80, 74), icon => icon.meatIconLastPositionT = meatEnd);

        public List<SceneObject> Milk(int count) => Make<MilkCanIcon>(count, "milk", new Rgba(244, 244, 240), icon => icon.milkIconLastPositionT = milkEnd);

        /// <summary>
        /// Sets what all kinds have in common and leaves the end point to endAt, because each icon
        /// type keeps it in a differently named field.
        /// </summary>
        private List<SceneObject> Make<T>(int count, string picture, Rgba color, Action<T> endAt) where T : StockIcon, new()
        {
            var icons = new List<SceneObject>(count);
            for (var i = 0; i < count; i++)
            {
                var so = canvas.AddChild($"{typeof(T).Name}_{made++}");
                so.AddComponent<UiRect>().Size = IconSize;
                var image = so.AddComponent<UiImage>();
                image.Icon = picture;
                image.Color = color;
                var icon = so.AddComponent<T>();
                icon.movingSpeed = IconSpeed;
                icon.gameManager = game;
                endAt(icon);
                // Icons leave here inactive, so a new pool shows nothing on the canvas.
                so.SetActive(false);
                icons.Add(so);
            }
            return icons;
        }

        /// <summary>
        /// A missing label stops the scene build here instead of leaving icons without an end
        /// point.
        /// </summary>
        private static SceneObject Counter(UiLabel? counter, string stock) =>
            counter?.SceneObject ?? throw new InvalidOperationException($"The {stock} icons glide to the {stock} counter; the interface with the counters must be built first.");
    }
}
