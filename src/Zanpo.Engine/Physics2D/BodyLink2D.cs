using nkast.Aether.Physics2D.Dynamics;

namespace Zanpo.Engine.Physics2D;

/// <summary>
/// One Aether body and the object whose transform it follows: a <see cref="Rigidbody2D"/>'s
/// body, or the implicit static body of an object that has colliders and no rigidbody.
/// </summary>
internal sealed class BodyLink2D
{
    public BodyLink2D(Body body, GameObject owner, Rigidbody2D? rigidbody)
    {
        Body = body;
        Owner = owner;
        Rigidbody = rigidbody;
        body.Tag = this;
    }

    public Body Body { get; }
    public GameObject Owner { get; }
    public Rigidbody2D? Rigidbody { get; }
    public List<ColliderLink2D> Colliders { get; } = new();

    /// <summary>The owner's transform version after the world last read or wrote it.</summary>
    public int SeenVersion { get; set; }

    public bool MassDirty { get; set; }

    /// <summary>Linear velocity before the current step: contacts report approach speed with it.</summary>
    public Vector2 PreStepVelocity { get; set; }

    public Vector2 WrittenPosition { get; set; }
    public float WrittenAngle { get; set; }

    /// <summary>
    /// Sets the fixtures' density so the body weighs the rigidbody's mass, keeping the inertia
    /// that the shapes give at that mass.
    /// </summary>
    public void ApplyMass()
    {
        MassDirty = false;
        if (Rigidbody is null || Body.BodyType != BodyType.Dynamic || Body.FixtureList.Count == 0) return;
        foreach (var f in Body.FixtureList) f.Shape.Density = 1f;
        Body.ResetMassData();
        float area = Body.Mass;
        if (area <= 0f) return;
        float density = Rigidbody.Mass / area;
        foreach (var f in Body.FixtureList) f.Shape.Density = density;
        Body.ResetMassData();
    }
}
