using Zanpo.Engine.Physics2D;

namespace Zanpo.Engine.Tests.Physics2D;

/// <summary>Colliders move to the body they belong on when a body is added under them, or leaves.</summary>
public sealed class BodyAttachTests
{
    [Fact]
    public void A_body_added_under_a_moving_body_takes_its_collider_and_gives_it_back_when_it_goes()
    {
        var host = Scene2D.NewHost();
        host.BeginBuild();
        // Many static colliders elsewhere, as a tiled world has.
        for (int i = 0; i < 200; i++)
        {
            var rock = new GameObject(host, "Rock" + i);
            rock.Transform.Position = new Vector3(100 + i, 100, 0);
            rock.AddComponent<BoxCollider2D>();
        }
        var cart = new GameObject(host, "Cart");
        var cartBody = cart.AddComponent<Rigidbody2D>();
        cartBody.GravityScale = 0f;
        var rider = new GameObject(host, "Rider", cart);
        rider.Transform.LocalPosition = new Vector3(0, 1, 0);
        rider.AddComponent<BoxCollider2D>().IsTrigger = true;
        var gate = new GameObject(host, "Gate");
        gate.Transform.Position = new Vector3(0, -3, 0);
        gate.AddComponent<BoxCollider2D>();
        host.EndBuild();
        host.StepFrames(2);

        // The rider gets a falling body of its own: it drops away from the cart onto the gate.
        var riderBody = rider.AddComponent<Rigidbody2D>();
        rider.AddComponent<ContactLog2D>();
        host.StepFrames(90);
        Assert.Contains("trigger-enter Gate", rider.GetComponent<ContactLog2D>()!.Lines);
        Assert.True(rider.Transform.Position.Y < 0f);
        Assert.Equal(0f, cart.Transform.Position.Y, 3);

        // Its body goes: its collider rides with the cart again, which carries it away from the gate.
        host.Destroy(riderBody);
        host.StepFrames(2);
        cartBody.Velocity = new Vector2(0, 20);
        host.StepFrames(30);
        Assert.Contains("trigger-exit Gate", rider.GetComponent<ContactLog2D>()!.Lines);
    }
}
