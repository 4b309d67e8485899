namespace Zanpo.Game.Games.PushPop;

/// <summary>A fever cube: held square to the board every frame except while the fever cut-in runs.</summary>
public sealed class PopCubeState : Component
{
    public static readonly System.Numerics.Vector3 Pose = new(0f, 90f, -90f);

    public PushPopGamesceneManager? gMana;

    protected override void Start()
    {
        gMana ??= Host.FindComponent<PushPopGamesceneManager>();
        Transform.Rotation = MathUtil.Euler(Pose);
    }

    protected override void Update()
    {
        if (gMana is not null && gMana.isFeverWait) return;
        Transform.Rotation = MathUtil.Euler(Pose);
    }
}
