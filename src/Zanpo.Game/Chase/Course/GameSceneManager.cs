namespace Zanpo.Game.Chase.Course;

/// <summary>
/// The course's play manager, on the object "GameSceneManager": it counts the keys the key
/// spawner placed (so it must start after the spawner), keeps the picked-up key count and the
/// shopping-cart count with its limit, and shows the cart-limit sign while the limit is reached.
/// </summary>
public sealed class GameSceneManager : Component
{
    public const string ObjectName = "GameSceneManager";
    public const int HorrorCartLimit = 5;
    public const int CartLimit = 15;

    public int keyCount;
    public int maxKeyCount;
    public int enemyShoppingCartCount;
    public int enemyMaxCartCount;
    public GameObject? enemyMaxImage;

    protected override void Start()
    {
        if (!ChaseCourse.AnySet) return;
        maxKeyCount = FindAllWithTag(Keycontroller.KeyTag).Length;
        enemyMaxCartCount = ChaseCourse.Kind == CourseKind.Horror ? HorrorCartLimit : CartLimit;
    }

    protected override void Update()
    {
        if (enemyMaxImage is null) return;
        // No limit set means none to reach: a scene without one never shows the sign.
        bool atLimit = enemyMaxCartCount > 0 && enemyShoppingCartCount >= enemyMaxCartCount;
        if (enemyMaxImage.ActiveSelf != atLimit) enemyMaxImage.SetActive(atLimit);
    }
}
