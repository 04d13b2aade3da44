/*
 * Builds both stores from the same parts: Store makes the page, its shelf and the StoreManager,
 * Offer puts a card on the shelf, and Terms adds the plate at the card's foot that says what is
 * asked in return. Gold and Crystals put a video card at place 0 and then walk their list, so
 * entry n stands at place n + 1. The cards hold no purchase logic; a click goes straight to a
 * StoreManager method. Both return the object that carries the StoreManager.
 */
using static LoneIsle.Content.MenuWidgets;

namespace LoneIsle.Content;

/// <summary>The gold store and the crystal store.</summary>
public static class StorePages
{
    /// <summary>The gold for watching a video.</summary>
    public const int VideoGold = 100;

    /// <summary>What the host sells for <see cref="SendToAndroid.Buy1"/> and the three codes after it.</summary>
    public static readonly IReadOnlyList<(int Crystals, float Dollars)> Packs =
        [(300, 0.99f), (1000, 2.99f), (2500, 5.99f), (8000, 14.99f)];

    const float Patience = 25;

    /// <summary>
    /// Pixel width and height of a heap's picture, which a card then shows in a box of 160 by 160.
    /// </summary>
    const int HeapPixels = 240;

    /// <summary>The heap of a shelf's last card, which fills its picture; the others are drawn at its scale.</summary>
    const int LargestHeap = 4;

    internal static SceneObject Gold(SceneObject canvas)
    {
        var (store, shelf) = Store(canvas, "GoldStore", () => Hub.XiuCouemPanel());
        AskForVideo(Offer(shelf, 0, "GoldVideo", Price.Gold(VideoGold), StoreManager.VideCoinesoBtedm));
        // The loop variables are new in each round, so each card's click keeps its own number.
        foreach (var (number, (crystals, gold)) in StoreManager.Exchanges.Index())
        {
            var offer =
                Offer(shelf, number + 1, $"Exchange{number}", Price.Gold(gold), () => store.DiaMondSeccued(number));
            // An exchange that costs no crystals gets the word "Free" where the others show a
            // price, and its button is handed to the store. Were there two such entries, the store
            // would keep the later one.
            if (crystals > 0)
            {
                Terms(offer).PriceTag(At.Fill(), Price.Crystals(crystals), Theme.Heading);
                continue;
            }

            Terms(offer).Label("Free", At.Fill(8), Theme.Heading.In(Theme.Good));
            store.FreeBtn = offer;
        }

        return store.Owner;
    }

    internal static SceneObject Crystals(SceneObject canvas)
    {
        var (store, shelf) = Store(canvas, "CrystalStore", () => Hub.MoneiuyBuyView());
        // The video pays as many crystals as the smallest pack, 300, and follows that pack if it
        // changes.
        AskForVideo(Offer(shelf, 0, "CrystalVideo", Price.Crystals(Packs[0].Crystals), StoreManager.VideDiamonsoBtedm));
        // Matched to Packs by position, so the two must keep the same order, and a pack added
        // there needs an action here or the index runs out of range.
        Action[] buy = [store.LitleBten, store.MidBteun, store.LargeBtem, store.SuperBurrty];
        foreach (var (number, (crystals, dollars)) in Packs.Index())
        {
            var offer = Offer(shelf, number + 1, $"Pack{number}", Price.Crystals(crystals), buy[number]);
            Terms(offer).Text($"${dollars}", At.Fill(8), Theme.Heading);
        }

        return store.Owner;
    }

    static (StoreManager Store, SceneObject Shelf) Store(SceneObject canvas, string titleKey, Action close)
    {
        // Both stores give their page the same object name, and differ in title and close action.
        var page = canvas.Page(StoreManager.ObjectName, titleKey, close, dims: true);
        var (gold, crystals) = page.Purse();
        var shelf = page.Box("Shelf", At.Fill());
        var store = page.Add(new StoreManager
        {
            money = gold,
            crystel = crystals,
            tip = page.TipLine(At.Centre(0, -236, 40, 44)),
            LoadingPanel = page.Overlay(Patience),
        });
        return (store, shelf);
    }

    /// <summary>One of a shelf's five cards. The later ones show a larger heap, all drawn at one scale.</summary>
    static UiButton Offer(SceneObject shelf, int place, string name, Price goods, Action take)
    {
        // Place 2 is the middle: places 0 to 4 are centred at -464, -232, 0, 232 and 464, and a
        // width of 212 leaves gaps of 20.
        var offer = shelf.Card(name, At.Centre((place - 2) * 232, -14, 212, 340), take, Theme.Panel);
        var card = offer.Owner;
        card.Border(Theme.Hairline);
        var tint = goods.InCrystals ? Theme.Crystal : Theme.Accent;
        card.Image(At.Top(0, 6, 200, 200), Shapes.Halo, tint.WithAlpha(0.3f));
        var heap = Icons.Of(
            () => Treasure.Heap(goods.InCrystals, Math.Max(place, 1)),
            HeapPixels,
            HeapPixels,
            frame: () => Treasure.Heap(goods.InCrystals, LargestHeap));
        card.Icon(At.Top(0, 26, 160, 160), heap);
        card.PriceTag(At.Row(204, 44), goods, Theme.Title);
        return offer;
    }

    /// <summary>
    /// Makes a new plate at each call, so call it once for a card and chain or keep the result.
    /// </summary>
    static SceneObject Terms(UiButton offer) => offer.Owner.Plate("Terms", At.BottomRow(16, 54, 16), Theme.Raised);

    static void AskForVideo(UiButton offer)
    {
        var terms = Terms(offer);
        terms.Icon(At.Left(14, 0, 26, 26), Pictograms.Video, Theme.Accent);
        terms.Label("WatchVideo", At.Fill(48, 2, 12, 2), Theme.Strong.Wrapped);
    }
}
