/*
 * Holds what the tank's weapons share. Grant hands out one weapon, shows its button and refills
 * it; the weapon's own code then fires through Launch, or drains the beam, and calls ReleaseWeapon
 * once it is spent, which clears isItemUse and the manager's isBallon. The normal shot stands
 * outside this cycle and is blocked only when the manager reports isLast.
 */
using Zanpo.Engine.Audio;
using Zanpo.Engine.Physics;
using Zanpo.Engine.UI;

namespace Zanpo.Game.Games.Tank;

/// <summary>
/// The player's tank: the normal shot without cooldown and the three special weapons a balloon
/// grants (the rocket salvo, five bombs, the charged laser). Every launch is one push at the muzzle.
/// </summary>
public sealed partial class ZanpoOfTitanTankState : Component
{
    public const string PlayerTag = "Player";
    public const float LaunchForce = 4000f;
    public const float ShotSpread = 0.03f;
    public const float RocketSpread = 0.025f;
    public const float RocketInterval = 0.075f;
    public const float RocketStock = 100f;
    public const float BombLift = 0.03f;
    public const int BombStock = 5;
    public const float BombReload = 2f;

    public GameObject? shotPos, bombPos;
    public Template? nomalBall, bomb, rocket;
    public AudioClip? shotSE;
    public List<GameObject> itemButtonList = new();
    public bool isItemUse;
    public int bombCount;
    public Label? bombCountText;
    public ZanpoOfTitanGameSceneManager? gMana;

    private AudioSource? audioSource;

    protected override void Awake() => audioSource = GetComponent<AudioSource>();

    public void NomalShot()
    {
        if (gMana?.isLast ?? false) return;
        audioSource?.PlayOneShot(shotSE, 0.3f);
        var dir = Spread(MuzzleForward, ShotSpread);
        Launch(nomalBall, shotPos, dir);
    }

    private Vector3 MuzzleForward => shotPos?.Transform.Forward ?? Transform.Forward;

    /// <summary>
    /// Shifts X and Y along the world axes and leaves Z alone. The result is not normalised, so a
    /// unit direction spread by 0.03 is pushed with up to about 4004 instead of 4000.
    /// </summary>
    private Vector3 Spread(Vector3 dir, float amount) =>
        new(dir.X + Random.Range(-amount, amount), dir.Y + Random.Range(-amount, amount), dir.Z);

    private GameObject? Launch(Template? template, GameObject? from, Vector3 direction)
    {
        // A missing template or launch point yields null instead of an error, and the callers
        // ignore the result.
        if (template is null || from is null) return null;
        var obj = Instantiate(template, from.Transform.Position, from.Transform.Rotation);
        obj.GetComponent<Rigidbody>()?.AddForce(direction * LaunchForce);
        return obj;
    }

    /// <summary>A used-up weapon frees the way for the next balloon.</summary>
    private void ReleaseWeapon(int button)
    {
        itemButtonList[button].SetActive(false);
        isItemUse = false;
        if (gMana is not null) gMana.isBallon = false;
    }

    /// <summary>A balloon's grant: 0 rocket, 1 bomb, 2 laser.</summary>
    public void Grant(int weapon)
    {
        isItemUse = true;
        // The weapon number doubles as the index into itemButtonList, so the list must follow the
        // order of the three button constants. A number outside the list throws here, before
        // anything is refilled.
        itemButtonList[weapon].SetActive(true);
        switch (weapon)
        {
            case RocketButton:
                rocketRemain = RocketStock;
                ShowRockets();
                break;
            case BombButton:
                bombCount = BombStock;
                ShowBombs();
                break;
            default:
                ResetLaser();
                break;
        }
    }

    public const int RocketButton = 0, BombButton = 1, LaserButton = 2;
}
