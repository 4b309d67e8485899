/*
 * Collects chasers as children of the cart and moves the hero's camera to suit the height of the
 * stack. Boarding happens in OnTriggerEnter while the colliders are triggers, and each rider
 * raises the count and widens the stored camera offset. From there the cart is either shot or put
 * down. ShoppingCartShot makes the colliders solid, so that OnCollisionEnter can throw the riders
 * once; ShoppingCartPut keeps riders and offset, and ShopppingCartDistantCaemera applies that
 * offset again on pick-up.
 */
using System.Collections;
using Zanpo.Engine.Audio;
using Zanpo.Engine.Particles;
using Zanpo.Engine.Physics;
using Zanpo.Game.Audio;
using Zanpo.Game.Chase.Course;
using Zanpo.Game.Chase.Player;
using Zanpo.Game.Hub;
using Zanpo.Game.Chase.Audio;

namespace Zanpo.Game.Items;

/// <summary>
/// The shopping cart pushed in front of the hero (tagged "ShoppingCart" while in hand). Chasers
/// that run into it climb on and stack up, to the course's limit, and the camera pulls back to
/// keep the stack in view. Shot, it rolls off and throws its riders at the first thing it hits;
/// put down ("ShoppingCartField"), it waits with its riders to be picked up again.
/// </summary>
public sealed class ShoppingCartState : Component
{
    public const int CartLimit = 15;
    public const int HorrorCartLimit = 5;
    public const float ShotForce = 3000f;
    public const float ThrowForce = 1000f;
    public const float CartLife = 3f;
    public const float CameraResetWait = 3f;

    /// <summary>
    /// Sets both the next rider's height and the boarding limit. Nothing in this class lowers it,
    /// even when a throw empties onCartEnemys.
    /// </summary>
    public int cartEnemyCount;
    public int maxEnemyCount = CartLimit;
    public List<GameObject> onCartEnemys = new();
    public int cameraDistantYPos = 12;
    public float cameraDistantZPos = -11.7f;
    public bool isRaidEnemy;
    public bool isZanpoVoice;

    public GameObject? mainCamera, player, playerMovement;
    public GameSceneManager? gameSceneManager;
    public ParticleEmitter? shoppingCartTriggerParticle, shoppingCartImapctParticle;
    public AudioClip? getOnClip, shoppingCartImpactClip, shoppingCartFlyClip;

    private AudioSource? audioSource;
    /// <summary>
    /// Goes from false to true once and is not reset here: it ends boarding and lets collisions
    /// count.
    /// </summary>
    private bool shot;

    protected override void Start()
    {
        // Any one of the three horror flags lowers the limit to 5. A value assigned before Start
        // is overwritten.
        maxEnemyCount = Title.isHorrorT || Title.isHorrorN || Title.isHorrorH ? HorrorCartLimit : CartLimit;
        // For these objects a successful lookup wins over an assigned reference, which is only the
        // fallback; gameSceneManager works the other way round.
        player = FindWithTag(HeroBuilder.PlayerTag) ?? player;
        mainCamera = FindWithTag("MainCamera") ?? mainCamera;
        playerMovement = player?.Parent ?? playerMovement;
        gameSceneManager ??= Find(GameSceneManager.ObjectName)?.GetComponent<GameSceneManager>();
        audioSource = GetComponent<AudioSource>();
    }

    private ItemUse? Bar => Find(ItemUse.ObjectName)?.GetComponent<ItemUse>();

    private bool Pushing => player?.GetComponent<ZanpoState>() is { isShoppingCartField: true };

    protected override void OnTriggerEnter(Collider other)
    {
        // A chaser's collider may sit on a child, so the object holding the rigidbody is
        // preferred.
        var chaser = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        // The list check keeps a chaser with several colliders from boarding twice.
        if (shot || !chaser.CompareTag(ZanpoState.EnemyTag) || onCartEnemys.Contains(chaser) || cartEnemyCount >= maxEnemyCount) return;
        isRaidEnemy = true;
        Burst(shoppingCartTriggerParticle);
        audioSource?.PlayOneShot(getOnClip, 0.1f);
        if (!isZanpoVoice) StartSequence(BoardingVoice());
        onCartEnemys.Add(chaser);
        chaser.GetComponent<EnemyShoppingCartRideAble>()?.SetRideState();
        cartEnemyCount++;
        if (gameSceneManager is not null) gameSceneManager.enemyShoppingCartCount++;
        chaser.Transform.SetParent(Transform, keepWorldPose: false);
        float step = Zanpo.Game.Hub.EnemySkinList.isSmallEnemy ? 0.6f : 1f;
        // The count already includes this rider, hence the minus one. The first sits at 0.2 and
        // the third at 2.2, or at 1.4 when the small-enemy step of 0.6 applies.
        chaser.Transform.LocalPosition = new Vector3(0f, (cartEnemyCount - 1) * step + 0.2f, 0f);
        chaser.Transform.LocalRotation = Quaternion.Identity;
        // The offset grows even when the cart is not being pushed, ready for the next pick-up. Two
        // riders take it from (12, -11.7) to (32, -37.7).
        cameraDistantYPos += 10;
        cameraDistantZPos -= 13f;
        if (Pushing) SetCamera(new Vector3(0f, cameraDistantYPos, cameraDistantZPos));
        if (Title.isOniTaiji) Host.Service<ItemKnockOuts>().Report(chaser);
    }

    /// <summary>
    /// The flag stays set for 1.5 s, so chasers boarding in quick succession share one cry.
    /// </summary>
    private IEnumerator BoardingVoice()
    {
        isZanpoVoice = true;
        player?.GetComponent<ZanpuVoice>()?.ZanpoShopingCartVoice();
        yield return Wait.Seconds(1.5f);
        isZanpoVoice = false;
    }

    public void ShoppingCartShot()
    {
        shot = true;
        cameraDistantYPos = 12;
        cameraDistantZPos = -11.7f;
        var forward = Transform.Forward;
        // Let go of the hero so the physics moves the cart on its own.
        Transform.SetParent(null, keepWorldPose: true);
        var body = GetComponent<Rigidbody>();
        if (body is not null)
        {
            // The body must stop being kinematic before the force is added, or the push would not
            // move it.
            body.IsKinematic = false;
            body.UseGravity = true;
            body.AddForce(forward * ShotForce);
        }
        // Solid colliders make the next contact arrive in OnCollisionEnter instead of
        // OnTriggerEnter.
        foreach (var c in GameObject.GetComponents<Collider>()) c.IsTrigger = false;
        StartSequence(CameraBackLater());
        GameObject.Tag = "Untagged";
        // The button goes only when no carts are left, and stays in any case while the OniTaiji
        // cart setting is on.
        if (Bar is { shoppingCartItem: <= 0 } bar && !OniTaijiSettingWeapon) bar.shoppingCartButton?.SetActive(false);
        if (gameSceneManager is not null) gameSceneManager.enemyShoppingCartCount = 0;
        Destroy(GameObject, CartLife);
    }

    private static bool OniTaijiSettingWeapon => Zanpo.Game.Games.OniHunt.OniTaijiSetting.isShoppingCartTaiji;

    private IEnumerator CameraBackLater()
    {
        yield return Wait.Seconds(CameraResetWait);
        // If the hero is pushing a cart again by now, the camera belongs to that one and is left
        // alone.
        if (!Pushing) StandardCamera();
    }

    /// <summary>
    /// shot stays false, so a cart standing in the field still takes riders.
    /// </summary>
    public void ShoppingCartPut()
    {
        Transform.SetParent(null, keepWorldPose: true);
        StandardCamera();
        GameObject.Tag = ZanpoState.ShoppingCartFieldTag;
    }

    /// <summary>Picked up again with riders on board: the camera goes back out by the stack's offset.</summary>
    public void ShopppingCartDistantCaemera()
    {
        // The offset is added to the controller's rest place rather than replacing it, so each
        // call moves the camera further out. From (0, 15, -15) with one rider aboard, (0, 22,
        // -24.7) is added and gives (0, 37, -39.7).
        var offset = new Vector3(0f, cameraDistantYPos, cameraDistantZPos);
        if (playerMovement?.GetComponent<PlayerMovement>() is not { } controller) return;
        controller.cameraStartLocalPos += offset;
        controller.cameraStartYPos += cameraDistantYPos;
        // The camera goes to the new rest place, not the offset from where a wall may have pulled it in.
        if (mainCamera is not null) mainCamera.Transform.LocalPosition = controller.cameraStartLocalPos;
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        // The list is cleared below, so only the first hit throws riders. A cart without riders
        // returns here and stays solid.
        if (!shot || onCartEnemys.Count == 0) return;
        var forward = Transform.Forward;
        foreach (var rider in onCartEnemys)
        {
            if (rider.IsDestroyed) continue;
            audioSource?.PlayOneShot(shoppingCartImpactClip, 0.01f);
            Burst(shoppingCartImapctParticle);
            player?.GetComponent<ZanpuVoice>()?.ZanpoShhopingCartShotVoice();
            // The rider is detached before the push so that it flies apart from the cart.
            rider.Transform.SetParent(null, keepWorldPose: true);
            var ride = rider.GetComponent<EnemyShoppingCartRideAble>();
            ride?.PushState();
            // The scatter is added to the unit forward vector before scaling, so it can outweigh
            // the cart's own direction. The vertical part is never negative, which keeps the throw
            // from being bent downwards.
            var push = new Vector3(forward.X + Random.Range(-2, 2), forward.Y + Random.Range(0, 2), forward.Z + Random.Range(-2, 2)) * ThrowForce;
            rider.GetComponent<Rigidbody>()?.AddForce(push);
            audioSource?.PlayOneShot(shoppingCartFlyClip, 0.01f);
        }
        onCartEnemys.Clear();
        foreach (var c in GameObject.GetComponents<Collider>()) c.IsTrigger = true;
    }

    private void StandardCamera()
    {
        // Height and distance are equal, so the camera sits on a 45-degree line: (0, 15, -15), or
        // (0, 20, -20) when distant.
        float a = TitleCamera.isDistant ? 20f : 15f;
        SetCamera(new Vector3(0f, a, -a));
    }

    /// <summary>
    /// The controller's rest place and the camera itself are set together; moving only the camera
    /// would leave the two disagreeing.
    /// </summary>
    private void SetCamera(Vector3 at)
    {
        if (playerMovement?.GetComponent<PlayerMovement>() is { } controller)
        {
            controller.cameraStartLocalPos = at;
            controller.cameraStartYPos = at.Y;
        }
        if (mainCamera is not null) mainCamera.Transform.LocalPosition = at;
    }

    private static void Burst(ParticleEmitter? effect)
    {
        if (effect is not null && effect.IsActiveAndEnabled) effect.Play();
    }
}
