/*
 * Start fills the first board with cubes or bubbles according to the static bonus flag, and the
 * manager's flip calls the same two methods to refill it.
 */
namespace Zanpo.Game.Games.PushPop;

/// <summary>Fills a board: a bubble or a cube at each of its spawn points (its children).</summary>
public sealed class PopSpawnGenarator : Component
{
    public const float PieceScale = 0.016f;

    public PushPopGamesceneManager? gMana;
    public Template? popTemplate, cubeTemplate;
    public List<Transform> spawnPosList = new();

    protected override void Awake()
    {
        // Copied before any piece exists: Fill parents the pieces to this same transform, so
        // reading the children later would count old pieces as spawn points.
        spawnPosList = Transform.Children.ToList();
    }

    protected override void Start()
    {
        if (PushPopGamesceneManager.isPopBonus) FeverPopSpawn();
        else PopSpawn();
    }

    public void PopSpawn() => Fill(popTemplate);

    public void FeverPopSpawn() => Fill(cubeTemplate);

    private void Fill(Template? template)
    {
        if (template is null) return;
        foreach (var spot in spawnPosList)
        {
            var piece = Host.Instantiate(template, spot.Position, null, Transform);
            piece.Transform.LocalScale = new Vector3(PieceScale);
        }
    }
}
