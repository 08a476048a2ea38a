using System.Numerics;

namespace KidsJigsaw.Content;

/// <summary>
/// Where things sit on a selection page (world units, screen 8.53 x 4.8): the puzzle cards in two rows
/// in the middle, previous and next at the sides, home at the top left, the page number above the cards.
/// </summary>
public static class SelectionPageLayout
{
    /// <summary>About 207 pixels on the 1280x720 screen: big enough for a small finger.</summary>
    public const float CardSize = 1.38f;

    public const float CardSpacing = 1.52f;
    public const float NavSize = 0.95f;
    public const float PageNumberHeight = 0.66f;

    public static readonly Vector2 Home = new(-3.66f, 1.82f);
    public static readonly Vector2 Previous = new(-3.66f, -0.28f);
    public static readonly Vector2 Next = new(3.66f, -0.28f);
    public static readonly Vector2 PageNumber = new(0, 1.84f);

    private static readonly float[] Rows = { 0.48f, -1.04f };

    /// <summary>Centres of <paramref name="count"/> cards: two rows, filled left to right, top row first.</summary>
    public static IReadOnlyList<Vector2> Cards(int count)
    {
        var columns = (count + 1) / 2;
        var cards = new List<Vector2>(count);
        for (var i = 0; i < count; i++)
        {
            var column = i % columns;
            cards.Add(new Vector2((column - (columns - 1) / 2f) * CardSpacing, Rows[i / columns]));
        }
        return cards;
    }
}
