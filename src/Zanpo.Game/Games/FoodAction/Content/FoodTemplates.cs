/*
 * Defines one template per food, all built by the same Food method and differing only in name and
 * picture. Scale, body, collider and falling component are therefore changed for all seven in one
 * place.
 */
using Zanpo.Engine.Physics2D;

namespace Zanpo.Game.Games.FoodAction.Content;

/// <summary>The seven falling foods: a picture, a light round body tagged "Food" and its falling rules.</summary>
public static class FoodTemplates
{
    public const float Radius = 0.5f;

    public static readonly Template Apple = Food("apple", () => FoodSprites.Apple);
    public static readonly Template Coin = Food("coin", () => FoodSprites.Coin);
    public static readonly Template Buger = Food("buger", () => FoodSprites.Buger);
    public static readonly Template Donut = Food("donut", () => FoodSprites.Donut);
    public static readonly Template Banana = Food("banana", () => FoodSprites.Banana);
    public static readonly Template Grape = Food("grape", () => FoodSprites.Grape);
    public static readonly Template Kiwi = Food("kiwi", () => FoodSprites.Kiwi);

    /// <summary>
    /// The picture comes in as a function and is read only inside the build delegate, so it need
    /// not be painted when the template is defined.
    /// </summary>
    private static Template Food(string name, Func<Sprite> sprite) => new(name, host =>
    {
        var go = new GameObject(host, name) { Tag = FoodActionZanpoState.FoodTag };
        go.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite();
        r.SortingOrder = 20;
        var body = go.AddComponent<Rigidbody2D>();
        body.Mass = 0.05f;
        body.GravityScale = 0.2f;
        go.AddComponent<CircleCollider2D>().Radius = Radius;
        // Added last, so the body and the collider are already on the object.
        go.AddComponent<FoodItemState>();
        return go;
    });
}
