/*
 * Follows a shopping cart through its whole use: it is placed before the hero, loaded with
 * chasers, then either shot away or put down and taken again. WithCart starts a course with carts
 * owned, and IntoCart moves a chaser onto the cart's spawn point so that contact boards it. Since
 * loading needs a cart in place, the tests press the cart button first. Results are read from the
 * cart's tag, parent and rider list, and from the camera's start position, which depends on the
 * load.
 */
using System.Numerics;
using Zanpo.Engine.Physics;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Content;
using Zanpo.Game.Hub;
using Zanpo.Game.Items;

namespace Zanpo.Game.Tests.Items;

[Collection(FlagCollection.Name)]
public class CartTests
{
    /// <summary>
    /// The owned count goes into the save store under the item's key, and one is spent per press.
    /// The long remainMutekiTime outlasts these tests, so it cannot run out partway through.
    /// </summary>
    private static ItemCourseFixture WithCart(CourseKind kind = CourseKind.Town, int owned = 2)
    {
        var course = new ItemCourseFixture(() => TitleCoinCounter.isShoppingCart = true, new[] { (ItemUse.SaveKey(PlayItem.ShoppingCart), owned) }, kind);
        course.State.remainMutekiTime = 1000f;
        return course;
    }

    /// <summary>
    /// Sets both the body and the transform, so physics and scene agree on the place at once. Three
    /// frames are then stepped for the contact to be noticed.
    /// </summary>
    private static void IntoCart(ItemCourseFixture course, GameObject chaser)
    {
        var spawn = course.Host.Find(ItemUse.ShoppingCartSpawnName)!.Transform.Position;
        chaser.GetComponent<Rigidbody>()!.Position = new Vector3(spawn.X, 0, spawn.Z);
        chaser.Transform.Position = new Vector3(spawn.X, 0, spawn.Z);
        course.Host.StepFrames(3);
    }

    [Fact]
    public void A_press_puts_a_cart_in_front_of_the_hero_and_spends_one()
    {
        var course = WithCart();
        course.Press("OnShoppingCartClick");
        var cart = course.Host.FindWithTag("ShoppingCart")!;
        Assert.Equal(course.Hero.Transform, cart.Transform.Parent);
        Assert.True(course.State.isShoppingCartField);
        Assert.Equal(1, course.Saved(ItemUse.SaveKey(PlayItem.ShoppingCart)));
        Assert.True(course.Shown("shoppingCartShotButton"));
        Assert.True(course.Shown("shoppingCartPutButton"));
        // While a cart is in use, the shot and put buttons are shown and the count is hidden.
        Assert.False(course.Shown("ShoppingCartCountText"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cart_stands_just_in_front_of_the_hero_in_use_big_or_small(bool catHero)
    {
        // Repeats the placement with a second hero skin, because a hero of another size could
        // shift a cart that is parented to it. The distance is measured in world space and must
        // stay in the same range.
        var course = new ItemCourseFixture(() =>
        {
            TitleCoinCounter.isShoppingCart = true;
            if (catHero) { PlayerSkinList.isPlayerZanpo = false; PlayerSkinList.isPlayerCat = true; }
        }, new[] { (ItemUse.SaveKey(PlayItem.ShoppingCart), 1) });
        course.Press("OnShoppingCartClick");
        var cart = course.Host.FindWithTag("ShoppingCart")!;
        var hero = course.Hero.Transform;
        var ahead = cart.Transform.Position - hero.Position;
        // Height is dropped, so the distance and the angle are judged on the ground plane.
        ahead.Y = 0;
        Assert.InRange(ahead.Length(), 1.2f, 2.1f);
        // A dot product of unit vectors above 0.95 means the cart is within about 18 degrees of
        // straight ahead.
        Assert.True(Vector3.Dot(Vector3.Normalize(ahead), hero.Forward) > 0.95f);
    }

    [Fact]
    public void Chasers_board_and_stack_and_the_camera_pulls_back_with_each()
    {
        var course = WithCart();
        course.Press("OnShoppingCartClick");
        var cart = course.Host.FindWithTag("ShoppingCart")!.GetComponent<ShoppingCartState>()!;
        var chasers = course.Host.FindAllWithTag("Enemy").Take(2).ToArray();
        IntoCart(course, chasers[0]);
        IntoCart(course, chasers[1]);
        Assert.Equal(2, cart.cartEnemyCount);
        // The second rider sits 1.2 above the cart's origin in the cart's own space, so riders
        // form a pile and do not share one spot.
        Assert.Equal(new Vector3(0, 1.2f, 0), chasers[1].Transform.LocalPosition);
        // With no load the camera starts at (0, 15, -15). Two riders have moved it 17 up and 22.7
        // further back.
        Assert.Equal(new Vector3(0, 32, -37.7f), course.Movement.cameraStartLocalPos);
        // The scene manager keeps its own tally of riders, which has to agree with the cart's
        // count.
        Assert.Equal(2, course.Host.Find("GameSceneManager")!.GetComponent<GameSceneManager>()!.enemyShoppingCartCount);
    }

    [Fact]
    public void In_the_horror_house_the_sixth_chaser_does_not_board_and_the_full_sign_shows_at_five()
    {
        var course = WithCart(CourseKind.Horror);
        course.Press("OnShoppingCartClick");
        var cart = course.Host.FindWithTag("ShoppingCart")!.GetComponent<ShoppingCartState>()!;
        // Six chasers are taken for five places: four leave the sign off, the fifth turns it on,
        // and the sixth is moved to the same spot but must not join the list.
        var chasers = course.Host.FindAllWithTag("Enemy").Take(6).ToArray();
        for (int i = 0; i < 4; i++) IntoCart(course, chasers[i]);
        Assert.False(course.Shown("enemyMaxImage"));
        IntoCart(course, chasers[4]);
        // One more frame is given for the sign to follow the new count.
        course.Host.StepFrames(1);
        Assert.True(course.Shown("enemyMaxImage"));
        IntoCart(course, chasers[5]);
        Assert.Equal(5, cart.cartEnemyCount);
        Assert.DoesNotContain(chasers[5], cart.onCartEnemys);
    }

    [Fact]
    public void A_shot_cart_rolls_off_and_is_gone_three_seconds_later_and_the_camera_comes_back()
    {
        var course = WithCart();
        course.Press("OnShoppingCartClick");
        var cart = course.Host.FindWithTag("ShoppingCart")!;
        IntoCart(course, course.Host.FindAllWithTag("Enemy")[0]);
        course.Press("shoppingCartShotButton");
        Assert.False(course.State.isShoppingCartField);
        Assert.False(course.Shown("shoppingCartShotButton"));
        // The cart still exists 2.8 s after the shot and is gone by 3.2 s. The camera stays pulled
        // back while the cart rolls and returns when it is removed, not at the press.
        course.Seconds(2.8);
        Assert.False(cart.IsDestroyed);
        Assert.NotEqual(new Vector3(0, 15, -15), course.Movement.cameraStartLocalPos);
        course.Seconds(0.4);
        Assert.True(cart.IsDestroyed);
        Assert.Equal(new Vector3(0, 15, -15), course.Movement.cameraStartLocalPos);
    }

    [Fact]
    public void A_shot_cart_throws_its_riders_off_at_what_it_hits_and_they_vanish_four_seconds_later()
    {
        var course = WithCart();
        course.Press("OnShoppingCartClick");
        var cart = course.Host.FindWithTag("ShoppingCart")!;
        var state = cart.GetComponent<ShoppingCartState>()!;
        var riders = course.Host.FindAllWithTag("Enemy").Take(2).ToArray();
        foreach (var rider in riders) IntoCart(course, rider);
        // Confirms that both chasers really are children of the cart before the shot; otherwise
        // the null parents checked later would prove nothing.
        Assert.All(riders, r => Assert.Equal(cart.Transform, r.Transform.Parent));
        course.Press("shoppingCartShotButton");
        course.Seconds(0.5);
        Assert.Empty(state.onCartEnemys);
        // As triggers, the cart's colliders no longer block, so the riders thrown off are not
        // stopped by them.
        Assert.All(cart.GetComponents<Collider>(), c => Assert.True(c.IsTrigger));
        foreach (var rider in riders)
        {
            Assert.Null(rider.Transform.Parent);
            var body = rider.GetComponent<Rigidbody>()!;
            // A rider thrown off is handed back to physics: it is not kinematic and no axis is
            // frozen, so it can tumble.
            Assert.False(body.IsKinematic);
            Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        }
        // The riders are still there 3.8 s after the shot and gone by 4.2 s, later than the cart
        // itself.
        course.Seconds(3.3);
        Assert.All(riders, r => Assert.False(r.IsDestroyed));
        course.Seconds(0.4);
        Assert.All(riders, r => Assert.True(r.IsDestroyed));
    }

    [Fact]
    public void A_put_cart_keeps_its_riders_and_walking_into_it_takes_it_again()
    {
        var course = WithCart();
        course.Press("OnShoppingCartClick");
        var cart = course.Host.FindWithTag("ShoppingCart")!;
        IntoCart(course, course.Host.FindAllWithTag("Enemy")[0]);
        course.Press("shoppingCartPutButton");
        // The tag tells the two states apart: ShoppingCart while the hero pushes it,
        // ShoppingCartField while it stands free.
        Assert.Equal("ShoppingCartField", cart.Tag);
        Assert.Null(cart.Transform.Parent);
        Assert.Equal(new Vector3(0, 15, -15), course.Movement.cameraStartLocalPos);
        var at = cart.Transform.Position;
        // The hero first goes six units back along Z, so the next move brings him into the cart
        // from outside instead of starting in contact with it.
        course.HeroTo(new Vector3(at.X, 0, at.Z) - new Vector3(0, 0, 6));
        course.HeroTo(new Vector3(at.X, 0, at.Z));
        Assert.Equal("ShoppingCart", cart.Tag);
        Assert.Equal(course.Hero.Transform, cart.Transform.Parent);
        Assert.Single(cart.GetComponent<ShoppingCartState>()!.onCartEnemys);
        Assert.True(course.Shown("shoppingCartShotButton"));
        // Taking the cart back with one rider aboard pulls the camera back again at once, 22 up
        // and 24.7 back from its unloaded place.
        Assert.Equal(new Vector3(0, 37, -39.7f), course.Movement.cameraStartLocalPos);
    }
}
