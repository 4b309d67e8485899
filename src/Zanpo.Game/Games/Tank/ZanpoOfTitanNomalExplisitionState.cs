namespace Zanpo.Game.Games.Tank;

/// <summary>A hit explosion: two bursts that clear themselves after <see cref="Life"/> seconds, smaller late in the play when hits come thick and fast.</summary>
public sealed class ZanpoOfTitanNomalExplisitionState : Component
{
    public const float Life = 3f;
    public const float SmallScale = 0.5f;
    public const float SmallPar1Scale = 0.6f;
    public const float SmallPar2Scale = 1f;

    public GameObject? par1, par2;

    protected override void Start()
    {
        var manager = Find(ZanpoOfTitanGameSceneManager.ObjectName)?.GetComponent<ZanpoOfTitanGameSceneManager>();
        if (manager is { isExSmall: true })
        {
            Transform.LocalScale = new Vector3(SmallScale);
            if (par1 is not null) par1.Transform.LocalScale = new Vector3(SmallPar1Scale);
            if (par2 is not null) par2.Transform.LocalScale = new Vector3(SmallPar2Scale);
        }
        Destroy(GameObject, Life);
    }
}
