namespace Zanpo.Game.Games.FoodAction.Content;

/// <summary>The kitchen's wooden floor, its top edge at the sprite's pivot, wide enough for the largest stage.</summary>
public static class FoodFloor
{
    private static readonly Lazy<Sprite> planks = new(() =>
    {
        var s = Sprite.Generate("foodFloor", 400, 60, (x, y) =>
        {
            if (y < 2) return Color.FromHex("#8a5a2b");
            bool seam = x % 25 == 0 || y % 12 == 0;
            return seam ? Color.FromHex("#c48a4e") : (x / 25 + y / 12) % 2 == 0 ? Color.FromHex("#e9a766") : Color.FromHex("#dd9a5a");
        });
        s.PixelsPerUnit = 100f;
        s.Pivot = new System.Numerics.Vector2(0.5f, 1f);
        return s;
    });

    public static Sprite Planks => planks.Value;
}
